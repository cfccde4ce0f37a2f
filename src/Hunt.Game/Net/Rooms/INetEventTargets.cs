using Hunt.Engine;

namespace Hunt.Game.Net.Rooms;

/// <summary>The scene objects a mirrored character or monster replays received named events on: its own and its animation driver's.</summary>
public interface INetEventTargets
{
    GameObject? NormalEventObject { get; }

    GameObject? AnimationEventObject { get; }
}
