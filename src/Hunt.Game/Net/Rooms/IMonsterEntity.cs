using System.Numerics;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// What the game messages' receivers need of a monster's network entity in the session service's
/// monster table: its row and spawn point, its presence and control, the state and animation it
/// mirrors, and its position sync.
/// </summary>
public interface IMonsterEntity : INetWorldEntity, INetEventTargets
{
    int MonsterId { get; }

    Vector3 m_InitPosition { get; }

    bool IsControlled { get; }

    /// <summary>Its monster died: a player who joins later is not told of it.</summary>
    bool IsGone { get; }

    /// <summary>Whether its body exists and has finished its set-up.</summary>
    bool IsInited();

    void UpdateState(float time, float px, float py, float pz, float fx, float fy, float fz, float animTurn);

    void UpdateAnimation(sbyte layer, int animationState, float normalizedTime, float transitionDuration);

    void ClientSetActive(bool active);

    void SendSynchronizePosition(int eid);

    void ForceSetSynchronizePosition(Vector3 position);
}
