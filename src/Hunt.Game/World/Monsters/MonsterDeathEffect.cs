/*
 * Spawn takes an effect object from the pool, or makes a bare one, and Init aims it from the
 * corpse at the player. Update then moves it along the curve until it arrives, plays the impact
 * and hands the object back to the pool. m_Init is set only while a flight is under way, which
 * matters because pooled objects are used again.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World.Monsters;

/// <summary>The spirit a dead monster sends to the player: it flies a curve from the corpse to the player and bursts there.</summary>
public class MonsterDeathEffect : Component
{
    public const string EffectName = "MonsterDeathEffect";

    public float m_Speed = 6f;
    public float m_Height = 5f;
    public Transform? m_Player;
    public Vector3 m_BezierPoint;
    public bool m_Init;

    /// <summary>A pooled effect for the monster (a bare one when the bundle has no template).</summary>
    public static void Spawn(Transform monster)
    {
        var template = MonsterEffects.Template(EffectName);
        var effect = template is not null
            ? PoolBase.Instance.Instantiate(EffectName, template, monster.Position, monster.Rotation, true)
            : new GameObject(EffectName);
        (effect.GetComponent<MonsterDeathEffect>() ?? effect.AddComponent<MonsterDeathEffect>()).Init(monster);
    }

    public void Init(Transform monster)
    {
        m_Player = ActorController.Instance?.m_Player?.Transform;
        if (m_Player is null)
        {
            // With no player to fly to, the object goes back at once and m_Init is not set.
            PoolBase.Instance.Destroy(GameObject, EffectName);
            return;
        }
        SoundManager.Instance?.Play3D("DeathEffect_1", GameObject, false, 20f);
        Transform.Position = monster.Position;
        Transform.LookAt(m_Player.Position);
        // The control point is shifted 3 units behind the monster, so the path first swings out
        // backwards.
        m_BezierPoint = TransformContent.Instance.GetBezierPoint(monster.Position, m_Player.Position, m_Height) - 3f * monster.Forward;
        m_Init = true;
    }

    protected override void Update()
    {
        if (!m_Init || !m_Player.IsAlive())
        {
            return;
        }
        // The control point is read and written back at each step, and the end point is taken
        // anew, so the spirit follows a moving player.
        if (!TransformContent.Instance.BezierPath(Transform, m_BezierPoint, m_Player!.Position + Vectors.Up * 0.5f, m_Speed, out m_BezierPoint, true))
        {
            return;
        }
        SoundManager.Instance?.Stop("DeathEffect_1", GameObject);
        if (MonsterEffects.Template("MonsterDeathEffectImpact") is { } impact)
        {
            var burst = PoolBase.Instance.Instantiate(impact.Name, impact, Transform.Position, Transform.Rotation, true);
            SoundManager.Instance?.Play3D("DeathEffect_2", burst, false, 20f);
            // The key has to match the one used to instantiate the burst.
            PoolBase.Instance.Destroy(burst, 2f, impact.Name);
        }
        m_Init = false;
        PoolBase.Instance.Destroy(GameObject, EffectName);
    }
}
