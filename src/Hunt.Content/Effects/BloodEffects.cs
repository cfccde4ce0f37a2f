using System.Numerics;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Content.Effects;

/// <summary>
/// Blood: a spray of dark drops and a little mist at the hit, the soft splat it leaves on the
/// ground under it ("Blood1" small to "Blood10" large) and the smaller one that sticks to the
/// struck body. The splats are textured, see-through quads, so the blood setting's tint and
/// hiding reach them.
/// </summary>
internal static class BloodEffects
{
    /// <summary>The spray with the "Blood" child whose blood effect lays one of <paramref name="splashes"/> under it.</summary>
    public static void Hit(GameObject root, int drops, int[] splashes)
    {
        Spray(root, drops);
        var blood = new GameObject("Blood");
        blood.Transform.SetParent(root.Transform, false);
        blood.AddComponent<BloodEffect>().m_BloodIndex = splashes;
        root.AddComponent<BloodEffect>().m_BloodIndex = splashes;
        root.AddComponent<BloodMatSelect>();
    }

    /// <summary>Drops flung along the hit that fall quickly, and a short puff of mist.</summary>
    public static void Spray(GameObject root, int drops)
    {
        new Emitter
        {
            Texture = EffectTextures.Drop, Burst = drops, Life = 0.5f, Speed = 3.2f, Size = 0.07f, Grow = 0.7f, Cone = 35f, Gravity = 2.2f, Additive = false,
            Start = Emitter.Colour(Palette.Blood), End = Emitter.Colour(Palette.BloodDark, 0f),
        }.AddTo(root, "Drops");
        new Emitter
        {
            Texture = EffectTextures.Puff, Burst = 2 + drops / 8, Life = 0.3f, Speed = 0.8f, Size = 0.18f, Grow = 2.2f, Cone = 40f, Additive = false,
            Start = Emitter.Colour(Palette.Blood, 0.5f), End = Emitter.Colour(Palette.BloodDark, 0f),
        }.AddTo(root, "Mist");
    }

    /// <summary>A splat on the ground, from 0.3 m across for the first to 0.8 m for the last.</summary>
    public static void Splash(GameObject root, int n)
    {
        var size = 0.3f + 0.5f * (n - 1) / (EffectTemplates.SplashCount - 1);
        var colour = Vector4.Lerp(Palette.Blood, Palette.BloodDark, (n % 3) / 3f);
        Quad(root, "Splash", size, n, colour);
        root.AddComponent<BloodSplash>();
        root.AddComponent<BloodMatSelect>();
    }

    /// <summary>A small splat that sticks to the struck body.</summary>
    public static void Decal(GameObject root)
    {
        Quad(root, "Decal", 0.2f, 0, Palette.BloodDark);
        root.AddComponent<BloodMatSelect>();
    }

    private static void Quad(GameObject root, string name, float size, int shape, Vector4 colour)
    {
        var quad = new GameObject(name);
        quad.Transform.SetParent(root.Transform, false);
        quad.Transform.LocalScale = new Vector3(size, 1f, size);
        quad.AddComponent<MeshFilter>().Mesh = Mesh.Plane(1f, 1f);
        quad.AddComponent<MeshRenderer>().Material = new Material("Blood")
        {
            Color = Emitter.Colour(colour, 0.92f), Texture = EffectTextures.Splat(shape), Transparent = true, Lit = true,
        };
    }
}
