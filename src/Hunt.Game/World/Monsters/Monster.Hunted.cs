/*
 * Lets hunter-side code read, strike and carve a monster through IHuntedMonster alone; the members
 * are explicit and forward to the class's own fields and damage code.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Data;

namespace Hunt.Game.World.Monsters;

/// <summary>The monster as the hunters' blades, lock-on, pick-ups and carving reach it.</summary>
public partial class Monster : IHuntedMonster
{
    MonsterBaseSubJson IHuntedMonster.MonsterData => m_MonsterData;

    bool IHuntedMonster.IsDead => m_IsDie;

    IReadOnlyList<Transform> IHuntedMonster.LockCameraTargets => m_LockCameraTargets;

    int IHuntedMonster.PeelingCount { get => m_CurrentPeelingCount; set => m_CurrentPeelingCount = value; }

    /// <summary>
    /// Flattens the driver's part groups and skips parts without a collider; a monster without a
    /// driver gives an empty sequence.
    /// </summary>
    IEnumerable<Collider> IHuntedMonster.PartColliders =>
        m_MonsterAnimator?.m_Bodys.SelectMany(g => g).Select(part => part.m_Collider).OfType<Collider>() ?? [];

    /// <summary>
    /// The part must be a BodyCollider, or the cast throws.
    /// </summary>
    int IHuntedMonster.GetHit(Character character, IMonsterPart part, Vector3 point, Vector3 forward, Vector3 hitUIForward) =>
        GetHit(character, (BodyCollider)part, point, forward, hitUIForward);

    void IHuntedMonster.CarvedOut() => m_MonsterAnimator?.SetBodyColliderLayer(MonsterLayers.DeathMonster);
}
