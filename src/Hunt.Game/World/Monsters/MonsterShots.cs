/*
 * Fireball, Burst and Flame each return a template held in a slot, building it on first use and
 * again if the held one is no longer alive. Fireball also asks for Burst, so that its bullet knows
 * what to leave on impact. Burst and Flame differ only in the numbers they pass to Zone, which
 * assembles the damage volume and its flames. Callers share the returned object, so changing it
 * changes the template itself.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// The templates the muzzles fire: a glowing arcing "Fireball" trailing flame that bursts into a
/// short "FireBurst" zone, and the "FlameZone" a breath leaves in front of the mouth, both drawn as
/// rolling flame particles. Built once; the pool copies them.
/// </summary>
public static class MonsterShots
{
    // Templates live in one engine's template store: each engine builds its own.
    private static readonly EngineSlot<GameObject?> s_Fireball = new(() => null);
    private static readonly EngineSlot<GameObject?> s_Burst = new(() => null);
    private static readonly EngineSlot<GameObject?> s_Flame = new(() => null);

    public static GameObject Fireball()
    {
        if (s_Fireball.Value is { } built && built.IsAlive())
        {
            return built;
        }
        var root = GameObject.CreateTemplate("Fireball");
        Glow(root, 0.25f, new Color(1f, 0.45f, 0.1f));
        var trail = Flames(Child(root, "Flames"), 0.2f, 0f, 180f, 70f);
        // The trail does not start by itself when enabled; it is handed to the bullet through
        // m_Effects.
        trail.PlayOnEnable = false;
        var bullet = root.AddComponent<GrivityBullet>();
        bullet.m_Effects.Add(trail);
        bullet.m_Speed = 9f;
        bullet.m_BoomDamageCatchPrefab = Burst();
        var point = Child(root, "DamagePoint");
        point.AddComponent<SphereCollider>().Radius = 0.3f;
        point.GetComponent<SphereCollider>()!.IsTrigger = true;
        var body = point.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so the damage point keeps its place on the ball instead
        // of falling away from it.
        body.IsKinematic = true;
        body.UseGravity = false;
        s_Fireball.Value = root;
        return root;
    }

    public static GameObject Burst() => Built(s_Burst, () => Zone("FireBurst", 1.2f, 0f, 0.5f, 180f));

    public static GameObject Flame() => Built(s_Flame, () => Zone("FlameZone", 1.5f, 0.1f, 1.2f, 20f));

    /// <summary>
    /// The assignment is also the result, so a new template is stored and returned in one step.
    /// </summary>
    private static GameObject Built(EngineSlot<GameObject?> slot, Func<GameObject> build) =>
        slot.Value is { } built && built.IsAlive() ? built : slot.Value = build();

    private static GameObject Zone(string name, float radius, float delay, float seconds, float spread)
    {
        var root = GameObject.CreateTemplate(name);
        var zone = root.AddComponent<DamageCatch>();
        zone.m_DelayTime = delay;
        zone.m_Durration = seconds;
        zone.m_DamageCheckTime = seconds;
        zone.m_EffectDurration = seconds;
        var point = Child(root, "DamagePoint");
        // Moves the sphere forward by its own radius, so it begins at the root and reaches ahead:
        // a radius of 1.5 covers 0 to 3 along the forward axis.
        point.Transform.LocalPosition = new Vector3(0f, 0f, radius);
        var volume = point.AddComponent<SphereCollider>();
        volume.Radius = radius;
        volume.IsTrigger = true;
        var body = point.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var effect = Child(point, "Effect");
        Flames(effect, radius * 0.6f, 2.5f, spread, 80f);
        zone.m_DamageCheckEffect = effect;
        point.AddComponent<DamageTriggerPoint>();
        return root;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        // Not keeping the world pose places the child at its parent's origin.
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>Flame puffs that flare yellow, redden and grow as they rise and fade, sent along the object's forward within the spread.</summary>
    private static ParticleSystem Flames(GameObject target, float radius, float speed, float spread, float rate)
    {
        var fire = target.AddComponent<ParticleSystem>();
        fire.EmissionRate = rate;
        // Leaves headroom over the number alive at once: a rate of 70 with a lifetime of 0.5 s
        // keeps about 35, and the limit is 50.
        fire.MaxParticles = (int)(rate * 0.6f) + 8;
        fire.StartLifetime = 0.5f;
        fire.StartSpeed = speed;
        fire.StartSize = 0.35f + radius * 0.4f;
        fire.EndSizeFactor = 1.8f;
        fire.ConeAngle = spread;
        fire.ShapeRadius = radius;
        fire.GravityModifier = -0.25f;
        fire.StartColor = new Color(1f, 0.55f, 0.15f, 0.5f);
        fire.EndColor = new Color(0.5f, 0.05f, 0.01f, 0f);
        fire.Additive = true;
        return fire;
    }

    private static void Glow(GameObject target, float radius, Color color)
    {
        target.AddComponent<MeshFilter>().Mesh = Mesh.Sphere(radius, 12, 8);
        // Unlit, so the ball shows its full colour in dark places.
        target.AddComponent<MeshRenderer>().Material = new Material("Glow") { Color = color, Lit = false, Transparent = color.A < 1f };
    }
}
