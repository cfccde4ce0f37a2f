namespace Hunt.Game.Net.Client.Hooks;

/// <summary>What the client's dialogs need of the game flow: the current networked mission's lobby record, which they clear.</summary>
public interface IGameController
{
    object? m_CurrentMissionNetSubData { get; set; }
}
