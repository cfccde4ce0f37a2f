using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>
/// A monster as a hunter's blade, lock-on, pick-up and carving reach it. The monsters implement it,
/// so the hunter names no world type.
/// </summary>
public interface IHuntedMonster
{
    GameObject GameObject { get; }

    Transform Transform { get; }

    /// <summary>Whether the monster's component is switched on; lock-on lets a switched-off one go.</summary>
    bool Enabled { get; }

    bool IsDestroyed { get; }

    /// <summary>The body points the lock-on cycles through.</summary>
    IReadOnlyList<Transform> LockCameraTargets { get; }

    MonsterBaseSubJson MonsterData { get; }

    bool IsDead { get; }

    /// <summary>Materials still to carve from the corpse.</summary>
    int PeelingCount { get; set; }

    /// <summary>The monster's hit volumes, which a blade that has met the monster stops colliding with.</summary>
    IEnumerable<Collider> PartColliders { get; }

    /// <summary>Takes a blade hit on <paramref name="part"/>; answers the hit-stop strength (0 none).</summary>
    int GetHit(Character character, IMonsterPart part, Vector3 point, Vector3 forward, Vector3 hitUIForward);

    /// <summary>The corpse has nothing left to carve: its hit volumes move to the dead monsters' layer.</summary>
    void CarvedOut();
}
