namespace Hunt.Game.Net.Rooms;

/// <summary>What the game flow needs of a network entity: its scene and its presence in the world.</summary>
public interface INetWorldEntity
{
    sbyte m_SceneId { get; }

    bool inWorld { get; }

    void enterWorld();

    void leaveWorld();
}
