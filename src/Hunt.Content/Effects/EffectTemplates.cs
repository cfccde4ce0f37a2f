using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Effects;

/// <summary>
/// The effect templates of bundle "effects" by name, registered as template builders: charge
/// flashes, sparks, impacts, the sword trail, the blood hit effects with their splashes and the
/// decal that sticks to a struck body, the hit marks, the item effects, a dead monster's spirit
/// and the item it drops. Particles and simple shapes only.
/// </summary>
public static class EffectTemplates
{
    public const string Bundle = "effects";
    private static readonly Color BloodRed = new(0.62f, 0.04f, 0.05f, 1f);

    private static readonly (string Name, Action<GameObject> Build)[] s_builders =
    [
        ("force_1", r => Burst(r, new Color(1f, 0.2f, 0.1f, 1f), 30, 0.5f)),
        ("force_2", r => Burst(r, new Color(1f, 0.85f, 0.2f, 1f), 40, 0.55f)),
        ("force_3", r => Burst(r, Color.White, 60, 0.6f)),
        ("forceattackcheck", r => Burst(r, new Color(0.6f, 0.8f, 1f, 1f), 40, 0.5f)),
        ("HitEffect_Sparkles", r => Burst(r, new Color(1f, 0.9f, 0.5f, 1f), 24, 0.25f)),
        ("Impact_Dirt", r => Burst(r, new Color(0.55f, 0.45f, 0.32f, 1f), 30, 0.4f, gravity: 1f)),
        ("Impact_Wood", r => Burst(r, new Color(0.6f, 0.42f, 0.22f, 1f), 24, 0.4f, gravity: 1f)),
        ("HitEffect_Blood_Big_World", r => BloodHit(r, 40)),
        ("HitEffect_Blood_Small_World", r => BloodHit(r, 20)),
        ("Blood1", r => Splash(r, 0.9f)),
        ("Blood2", r => Splash(r, 1.2f)),
        ("Blood3", r => Splash(r, 0.7f)),
        ("AttachedBloodDecal", Decal),
        (WeaponCollider.TrailName, Trail),
        ("Damo_End", r => Burst(r, new Color(0.8f, 0.9f, 1f, 1f), 20, 0.3f)),
        ("RecoveryMedicine_Loop", r => Loop(r, new Color(0.4f, 1f, 0.5f, 1f))),
        ("RecoveryMedicine_End", r => Burst(r, new Color(0.4f, 1f, 0.5f, 1f), 30, 0.5f)),
        (Monster.NormalHitMark, r => Burst(r, new Color(1f, 0.95f, 0.85f, 1f), 12, 0.2f)),
        (Monster.CriticalHitMark, r => Burst(r, new Color(1f, 0.75f, 0.2f, 1f), 24, 0.3f)),
        (MonsterDeathEffect.EffectName, Spirit),
        ("MonsterDeathEffectImpact", r => Burst(r, new Color(0.7f, 0.85f, 1f, 1f), 50, 0.6f)),
        (MonsterEffects.DropItemName, DroppedItem),
    ];

    public static IEnumerable<string> Names => s_builders.Select(b => b.Name);

    /// <summary>Registers every builder not registered yet.</summary>
    public static void Register()
    {
        foreach (var (name, build) in s_builders)
        {
            if (!TemplateRegistry.IsRegistered(name))
            {
                TemplateRegistry.Register(name, build);
            }
        }
    }

    private static void Burst(GameObject root, Color color, int count, float lifetime, float gravity = 0f)
    {
        var particles = root.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = lifetime;
        particles.Burst = count;
        particles.EmissionRate = 0f;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = 4f;
        particles.StartSize = 0.08f;
        particles.StartColor = color;
        particles.EndColor = color with { A = 0f };
        particles.ConeAngle = 70f;
        particles.GravityModifier = gravity;
        particles.Additive = true;
        root.AddComponent<EffectBase>();
    }

    private static void Loop(GameObject root, Color color)
    {
        var particles = root.AddComponent<ParticleSystem>();
        particles.EmissionRate = 20f;
        particles.StartLifetime = 0.8f;
        particles.StartSpeed = 0.6f;
        particles.StartSize = 0.06f;
        particles.StartColor = color;
        particles.EndColor = color with { A = 0f };
        particles.ShapeRadius = 0.4f;
        particles.Additive = true;
    }

    /// <summary>A spray of drops with the "Blood" child whose blood effect lays the splash.</summary>
    private static void BloodHit(GameObject root, int count)
    {
        var drops = root.AddComponent<ParticleSystem>();
        drops.Looping = false;
        drops.Burst = count;
        drops.EmissionRate = 0f;
        drops.StartLifetime = 0.5f;
        drops.StartSpeed = 3.5f;
        drops.StartSize = 0.07f;
        drops.StartColor = BloodRed;
        drops.EndColor = BloodRed with { A = 0f };
        drops.GravityModifier = 1.5f;
        drops.ConeAngle = 45f;
        var blood = new GameObject("Blood");
        blood.Transform.SetParent(root.Transform, false);
        blood.AddComponent<BloodEffect>();
        root.AddComponent<BloodEffect>();
        root.AddComponent<BloodMatSelect>();
    }

    /// <summary>A flat pool of blood on the ground.</summary>
    private static void Splash(GameObject root, float size)
    {
        var quad = new GameObject("Splash");
        quad.Transform.SetParent(root.Transform, false);
        quad.Transform.LocalScale = new Vector3(size, 1f, size * 0.7f);
        quad.AddComponent<MeshFilter>().Mesh = Mesh.Plane(1f, 1f);
        quad.AddComponent<MeshRenderer>().Material = new Material("Blood") { Color = BloodRed, Lit = true };
        root.AddComponent<BloodSplash>();
        root.AddComponent<BloodMatSelect>();
    }

    /// <summary>A small dark quad that sticks to the struck body.</summary>
    private static void Decal(GameObject root)
    {
        var quad = new GameObject("Decal");
        quad.Transform.SetParent(root.Transform, false);
        quad.Transform.LocalScale = new Vector3(0.25f, 1f, 0.25f);
        quad.AddComponent<MeshFilter>().Mesh = Mesh.Plane(1f, 1f);
        quad.AddComponent<MeshRenderer>().Material = new Material("BloodDecal") { Color = new Color(0.45f, 0.03f, 0.04f, 1f), Lit = true };
        root.AddComponent<BloodMatSelect>();
    }

    private static void Trail(GameObject root)
    {
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.2f;
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 1f, 1f, 0.6f);
        trail.EndColor = new Color(1f, 1f, 1f, 0f);
    }

    /// <summary>The glowing spirit a dead monster sends to the hunter.</summary>
    private static void Spirit(GameObject root)
    {
        var orb = new GameObject("Orb");
        orb.Transform.SetParent(root.Transform, false);
        orb.AddComponent<MeshFilter>().Mesh = Mesh.Sphere(0.15f, 12, 8);
        orb.AddComponent<MeshRenderer>().Material = new Material("Spirit") { Color = new Color(0.7f, 0.85f, 1f, 1f), Lit = false };
        Loop(root, new Color(0.6f, 0.8f, 1f, 1f));
        root.AddComponent<MonsterDeathEffect>();
    }

    /// <summary>A glinting item on the ground that the hunter's pick-up check finds.</summary>
    private static void DroppedItem(GameObject root)
    {
        root.Tag = CharacterLayers.DropItemTag;
        root.Layer = CharacterLayers.PickUp;
        var reach = root.AddComponent<SphereCollider>();
        reach.Radius = 0.4f;
        reach.IsTrigger = true;
        var gem = new GameObject("Item");
        gem.Transform.SetParent(root.Transform, false);
        gem.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        gem.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(0.2f, 0.2f, 0.2f));
        gem.AddComponent<MeshRenderer>().Material = new Material("DropItem") { Color = new Color(1f, 0.85f, 0.35f, 1f), Lit = true };
        Loop(root, new Color(1f, 0.9f, 0.5f, 1f));
        root.AddComponent<DropItem>();
    }
}
