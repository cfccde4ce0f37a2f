using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Cameras;

namespace Hunt.Game.Characters.Cameras;

/// <summary>
/// The player controller's lock-on: which monster and which of its lock points the camera holds,
/// found among the monster roots within <see cref="LockTargetDistance"/>, nearest first, and let go (the camera unlocked) once the target dies, is switched off or is
/// farther than <see cref="AutoUnlockDistance"/>. The steps take the controller's position.
/// Monsters she can see (a clear line from the camera's follow target to the first lock point
/// through the still world) are the only choices while there is one; those behind walls and
/// doors count only when none is in sight, so Tab never takes the zombie in the next room over
/// the one beside her.
/// </summary>
[CopiedByValue]
public sealed class LockOnTargets
{
    public const float LockTargetDistance = 20f;
    public const float AutoUnlockDistance = 50f;

    public IHuntedMonster? m_TargetMonster;
    public int m_TargetIndex = -1;
    public int m_TargetPart;

    /// <summary>The chosen monster while it can be held: not destroyed, not dead, its component on.</summary>
    public IHuntedMonster? LiveTarget => IsLive(m_TargetMonster) ? m_TargetMonster : null;

    public void NextTargetMonster(Vector3 origin) => StepMonster(origin, 1, afresh: false);

    /// <summary>
    /// Locking on afresh takes the nearest choice, whatever was locked before: stepping on from a
    /// remembered index would pass over the monster at hand once the one before it died or was let go.
    /// </summary>
    public void FirstTargetMonster(Vector3 origin) => StepMonster(origin, 1, afresh: true);

    public void LastTargetMonster(Vector3 origin) => StepMonster(origin, -1, afresh: false);

    public void NextTargetPart() => StepPart(1);

    public void LastTargetPart() => StepPart(-1);

    /// <summary>Unlocks the camera when there is no live target within reach; the target itself stays chosen.</summary>
    public void AutoUnlockTarget(Vector3 origin)
    {
        if (!IsLive(m_TargetMonster) || Vector3.Distance(m_TargetMonster.Transform.Position, origin) > AutoUnlockDistance)
        {
            CameraController.Instance?.UnlockTarget();
        }
    }

    /// <summary>The node the camera aims at for a lock point: the point, or the monster's root when it has none.</summary>
    public static Transform LockPoint(IHuntedMonster monster, int part) =>
        part >= 0 && part < monster.LockCameraTargets.Count && monster.LockCameraTargets[part].IsAlive()
            ? monster.LockCameraTargets[part]
            : monster.Transform;

    private void StepMonster(Vector3 origin, int step, bool afresh)
    {
        Collider[] found = Choices(origin);
        if (found.Length == 0)
        {
            return;
        }
        if (afresh)
        {
            m_TargetMonster = null;
            m_TargetIndex = -1;
        }
        int index = Wrap(m_TargetIndex + step, found.Length);
        if (MonsterOf(found[index]) is { } first && first == m_TargetMonster)
        {
            index = Wrap(index + step, found.Length);
        }
        m_TargetIndex = index;
        if (MonsterOf(found[index]) is not { } monster)
        {
            return;
        }
        m_TargetMonster = monster;
        m_TargetPart = 0;
        Aim(monster);
    }

    /// <summary>The monster roots in reach, nearest first, and only those in sight while any is.</summary>
    private static Collider[] Choices(Vector3 origin)
    {
        Collider[] found = Physics.OverlapSphere(origin, LockTargetDistance, LayerMask.Of(GameLayers.MonsterRoot));
        // The query's own order is arbitrary; nearest first makes the first Tab take the monster at hand.
        Array.Sort(found, (a, b) => Vector3.DistanceSquared(a.Transform.Position, origin).CompareTo(Vector3.DistanceSquared(b.Transform.Position, origin)));
        if (FreeCamera.Instance?.m_FreeLook?.Follow is not { } eye || !eye.IsAlive())
        {
            return found;
        }
        Collider[] seen = Array.FindAll(found, root => MonsterOf(root) is not { } monster
            || !CameraCollision.SegmentBlocked(eye.Position, LockPoint(monster, 0).Position, CharacterLayers.StaticWorld));
        return seen.Length > 0 ? seen : found;
    }

    private void StepPart(int step)
    {
        if (!IsLive(m_TargetMonster))
        {
            return;
        }
        int count = m_TargetMonster.LockCameraTargets.Count;
        m_TargetPart = count == 0 ? 0 : Wrap(m_TargetPart + step, count);
        Aim(m_TargetMonster);
    }

    private void Aim(IHuntedMonster monster) => LockTargetCamera.Instance?.SetTarget(LockPoint(monster, m_TargetPart), monster.Transform);

    private static IHuntedMonster? MonsterOf(Collider collider) => collider.GetComponent<IHuntedMonster>() ?? collider.GetComponentInParent<IHuntedMonster>();

    private static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] IHuntedMonster? monster) =>
        monster is { IsDestroyed: false, IsDead: false, Enabled: true };

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
