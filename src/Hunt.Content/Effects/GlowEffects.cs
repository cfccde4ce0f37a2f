using System.Numerics;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Effects;

/// <summary>
/// The things that glow: green motes of a medicine at work, a dead monster's spirit with its
/// trail and the flash where it reaches the hunter, a dropped item's gem in a beam of light, and
/// the rune ward that seals a door.
/// </summary>
internal static class GlowEffects
{
    /// <summary>Green motes rising round the body while the medicine works.</summary>
    public static void Healing(GameObject root)
    {
        new Emitter
        {
            Rate = 22f, Life = 1.1f, Speed = 0.9f, Size = 0.13f, Grow = 0.3f, Radius = 0.45f, Cone = 10f, Up = true, Start = Emitter.Colour(Palette.Healing, 0.9f),
        }.AddTo(root, "Motes");
    }

    /// <summary>The medicine taking hold: a green flare and a ring of motes going up.</summary>
    public static void Healed(GameObject root)
    {
        var green = Emitter.Colour(Palette.Healing);
        new Emitter { Burst = 1, Life = 0.35f, Speed = 0f, Size = 1.6f, Grow = 1.5f, Start = green with { A = 0.5f }, Offset = new Vector3(0f, 1f, 0f) }.AddTo(root, "Flare");
        new Emitter { Burst = 30, Life = 0.8f, Speed = 2.2f, Size = 0.14f, Grow = 0.3f, Radius = 0.5f, Cone = 15f, Up = true, Start = green }.AddTo(root, "Motes");
        root.AddComponent<EffectBase>();
    }

    /// <summary>The spirit: a bright core in a cold halo, trailing light and shedding motes as it flies.</summary>
    public static void Spirit(GameObject root)
    {
        var light = Emitter.Colour(Palette.SpiritLight);
        Billboard(root, "Halo", 0.8f, light with { A = 0.8f });
        Billboard(root, "Core", 0.3f, Color.White);
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.45f;
        trail.StartWidth = 0.3f;
        trail.EndWidth = 0f;
        trail.StartColor = light with { A = 0.7f };
        trail.EndColor = light with { A = 0f };
        new Emitter { Rate = 30f, Life = 0.6f, Speed = 0.3f, Size = 0.12f, Grow = 0.2f, Radius = 0.15f, Cone = 180f, Start = light }.AddTo(root, "Motes");
        root.AddComponent<MonsterDeathEffect>();
    }

    /// <summary>The spirit bursting into the hunter.</summary>
    public static void SpiritArrives(GameObject root)
    {
        var light = Emitter.Colour(Palette.SpiritLight);
        new Emitter { Burst = 1, Life = 0.3f, Speed = 0f, Size = 1.8f, Grow = 1.6f, Start = light with { A = 0.7f } }.AddTo(root, "Flash");
        new Emitter { Burst = 40, Life = 0.6f, Speed = 3f, Size = 0.12f, Grow = 0.2f, Cone = 180f, Start = light }.AddTo(root, "Motes");
        new Emitter { Burst = 16, Life = 1f, Speed = 1.5f, Size = 0.1f, Grow = 0.2f, Radius = 0.4f, Cone = 15f, Up = true, Start = light }.AddTo(root, "Rising");
    }

    /// <summary>A gem on the ground in a soft beam, with a glow ring and sparkles rising; the hunter's pick-up check finds it.</summary>
    public static void DroppedItem(GameObject root)
    {
        root.Tag = CharacterLayers.DropItemTag;
        root.Layer = CharacterLayers.PickUp;
        var reach = root.AddComponent<SphereCollider>();
        reach.Radius = 0.4f;
        reach.IsTrigger = true;
        var gold = Emitter.Colour(Palette.Treasure);
        var gem = new GameObject("Item");
        gem.Transform.SetParent(root.Transform, false);
        gem.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        gem.AddComponent<MeshFilter>().Mesh = Mesh.Sphere(0.14f, 4, 2);
        var shine = new Material("DropItem") { Color = gold, Lit = true };
        shine.SetColor(Material.EmissionProperty, new Color(0.45f, 0.32f, 0.1f, 1f));
        gem.AddComponent<MeshRenderer>().Material = shine;
        Billboard(root, "Beam", new Vector2(0.35f, 2.2f), gold with { A = 0.35f }, new Vector3(0f, 1.1f, 0f));
        Billboard(root, "Glint", 0.6f, gold with { A = 0.6f }, new Vector3(0f, 0.25f, 0f));
        var ring = new GameObject("Ring");
        ring.Transform.SetParent(root.Transform, false);
        var decal = ring.AddComponent<DecalRenderer>();
        decal.Texture = EffectTextures.Ring;
        decal.Color = gold with { A = 0.7f };
        decal.Size = new Vector2(0.9f, 0.9f);
        new Emitter { Rate = 6f, Life = 1.4f, Speed = 0.6f, Size = 0.08f, Radius = 0.25f, Cone = 5f, Up = true, Start = gold }.AddTo(root, "Sparkles");
        root.AddComponent<DropItem>();
    }

    /// <summary>A red ward across a doorway: a faint veil, a rune circle and embers drifting up its face.</summary>
    public static void Seal(GameObject root)
    {
        var red = Emitter.Colour(Palette.SealGlow);
        Panel(root, "Veil", new Vector3(3f, 3.5f, 0.02f), EffectTextures.Glow, red with { A = 0.45f });
        Panel(root, "Runes", new Vector3(2.4f, 2.4f, 0.03f), EffectTextures.Runes, red with { A = 0.95f });
        new Emitter
        {
            Rate = 14f, Life = 1.6f, Speed = 0.8f, Size = 0.1f, Grow = 0.3f, Radius = 1.3f, Cone = 8f, Up = true, Start = red, Offset = new Vector3(0f, -1.6f, 0f),
        }.AddTo(root, "Embers");
    }

    private static void Billboard(GameObject root, string name, float size, Color colour) => Billboard(root, name, new Vector2(size, size), colour, Vector3.Zero);

    private static void Billboard(GameObject root, string name, float size, Color colour, Vector3 offset) =>
        Billboard(root, name, new Vector2(size, size), colour, offset);

    private static void Billboard(GameObject root, string name, Vector2 size, Color colour, Vector3 offset)
    {
        var host = new GameObject(name);
        host.Transform.SetParent(root.Transform, false);
        var billboard = host.AddComponent<BillboardRenderer>();
        billboard.Texture = EffectTextures.Glow;
        billboard.Color = colour;
        billboard.Size = size;
        billboard.Offset = offset;
        billboard.Additive = true;
    }

    /// <summary>A thin see-through slab, seen from both sides.</summary>
    private static void Panel(GameObject root, string name, Vector3 size, Texture2D texture, Color colour)
    {
        var panel = new GameObject(name);
        panel.Transform.SetParent(root.Transform, false);
        panel.AddComponent<MeshFilter>().Mesh = Mesh.Box(size);
        var renderer = panel.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.Material = new Material(name) { Color = colour, Texture = texture, Transparent = true, Lit = false };
    }
}
