namespace Hunt.Game.Core.UI;

/// <summary>
/// The mission HUD's state panel as the UI root feeds its bars and the mirrored hunters their team
/// rows. The panel registers itself as it wakes, so neither names a HUD type.
/// </summary>
public interface IStatePanel
{
    HealthyUI? HealthyBar { get; }

    ValuesUI? EnduranceBar { get; }

    void AddOtherPlayerState(int eid, string playerName, int weaponType);

    void SetOtherPlayerHealthy(int eid, float healthyRate);
}
