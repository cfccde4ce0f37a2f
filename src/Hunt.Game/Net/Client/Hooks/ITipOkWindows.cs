namespace Hunt.Game.Net.Client.Hooks;

/// <summary>Opens "TipOkWindow" dialogs of the asset bundle "ui" through the object pool.</summary>
public interface ITipOkWindows
{
    ITipOkWindow Open();
}
