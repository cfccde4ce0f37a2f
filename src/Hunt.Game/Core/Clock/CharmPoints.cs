using Hunt.Game.Data;

namespace Hunt.Game.Core.Clock;

/// <summary>
/// The charm-point refresh behind <c>GameController.SetNetworkTime</c>: one point per whole eight
/// minutes of trusted time since the last refresh (capped at 160), the rest of the minutes
/// dropped; the player record is then written.
/// </summary>
public static class CharmPoints
{
    public const int MinutesPerPoint = 8;

    /// <summary>Refreshes <paramref name="player"/> at the trusted time <paramref name="t"/>; returns the points added.</summary>
    public static int Refresh(PlayerSaveData player, DateTime t, Action savePlayer)
    {
        int added = 0;
        if (SaveTime.TryParse(player.LastGetTime, out var last))
        {
            double points = Math.Truncate((t - last).TotalMinutes / MinutesPerPoint);
            if (points > 0)
            {
                added = points >= int.MaxValue ? int.MaxValue : (int)points;
                player.AddFortuneCount(added);
            }
        }
        string text = SaveTime.ToText(t);
        player.LastGetTime = text;
        if (string.IsNullOrEmpty(player.FristGetTime))
        {
            player.FristGetTime = text;
        }
        savePlayer();
        return added;
    }
}
