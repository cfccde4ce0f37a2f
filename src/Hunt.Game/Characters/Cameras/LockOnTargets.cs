using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.World;

namespace Hunt.Game.Characters.Cameras;

/// <summary>
/// The player controller's lock-on: which monster and which of its lock points the camera holds,
/// found among the monster roots within <see cref="LockTargetDistance"/>, nearest first, and let go (the camera unlocked) once the target dies, is switched off or is
/// farther than <see cref="AutoUnlockDistance"/>. The steps take the controller's position.
/// </summary>
[CopiedByValue]
public sealed class LockOnTargets
{
    public const float LockTargetDistance = 20f;
    public const float AutoUnlockDistance = 50f;

    public Monster? m_TargetMonster;
    public int m_TargetIndex = -1;
    public int m_TargetPart;

    public void NextTargetMonster(Vector3 origin) => StepMonster(origin, 1);

    public void LastTargetMonster(Vector3 origin) => StepMonster(origin, -1);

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
    public static Transform LockPoint(Monster monster, int part) =>
        part >= 0 && part < monster.m_LockCameraTargets.Count && monster.m_LockCameraTargets[part].IsAlive()
            ? monster.m_LockCameraTargets[part]
            : monster.Transform;

    private void StepMonster(Vector3 origin, int step)
    {
        Collider[] found = Physics.OverlapSphere(origin, LockTargetDistance, LayerMask.Of(GameLayers.MonsterRoot));
        // The query's own order is arbitrary; nearest first makes the first Tab take the monster at hand.
        Array.Sort(found, (a, b) => Vector3.DistanceSquared(a.Transform.Position, origin).CompareTo(Vector3.DistanceSquared(b.Transform.Position, origin)));
        if (found.Length == 0)
        {
            return;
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

    private void StepPart(int step)
    {
        if (!IsLive(m_TargetMonster))
        {
            return;
        }
        int count = m_TargetMonster.m_LockCameraTargets.Count;
        m_TargetPart = count == 0 ? 0 : Wrap(m_TargetPart + step, count);
        Aim(m_TargetMonster);
    }

    private void Aim(Monster monster) => LockTargetCamera.Instance?.SetTarget(LockPoint(monster, m_TargetPart), monster.Transform);

    private static Monster? MonsterOf(Collider collider) => collider.GetComponent<Monster>() ?? collider.GetComponentInParent<Monster>();

    private static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Monster? monster) =>
        monster.IsAlive() && !monster.m_IsDie && monster.Enabled;

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
