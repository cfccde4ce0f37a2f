using System.Numerics;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Content.Effects;

/// <summary>
/// What the blade makes: the charge glows (hotter and bigger each level), the release flash, the
/// sparks of steel on steel, the dust and splinters of a blow that strikes the ground or wood, the
/// grinding sparks of the whetstone and the trail of a swing.
/// </summary>
internal static class HitEffects
{
    private static readonly Color[] s_chargeColours =
    [
        Emitter.Colour(Palette.Ember),
        Emitter.Colour(Palette.Gold),
        Emitter.Colour(Palette.SparkHot),
    ];

    /// <summary>A flare round the hunter's body with motes rising off it and sparks flung out.</summary>
    public static void Charge(GameObject root, int level)
    {
        var colour = s_chargeColours[Math.Clamp(level, 1, s_chargeColours.Length) - 1];
        new Emitter
        {
            Burst = 1, Life = 0.3f, Speed = 0f, Size = 1.2f + 0.5f * level, Grow = 1.5f, Start = colour with { A = 0.55f }, Offset = new Vector3(0f, 1f, 0f),
        }.AddTo(root, "Flare");
        new Emitter
        {
            Burst = 8 + 6 * level, Life = 0.7f, Speed = 1.2f + 0.5f * level, Size = 0.1f + 0.03f * level, Grow = 0.2f, Radius = 0.5f, Cone = 20f,
            Start = colour, Up = true,
        }.AddTo(root, "Motes");
        new Emitter
        {
            Texture = EffectTextures.Spark, Burst = 10 * level, Life = 0.35f, Speed = 4f + level, Size = 0.07f, Grow = 0.3f, Cone = 180f, Gravity = 0.6f,
            Start = colour, Offset = new Vector3(0f, 1f, 0f),
        }.AddTo(root, "Sparks");
        root.AddComponent<EffectBase>();
    }

    /// <summary>The flash when a charged blow is released against a hit.</summary>
    public static void ChargeRelease(GameObject root)
    {
        var frost = Emitter.Colour(Palette.Frost);
        new Emitter { Burst = 1, Life = 0.2f, Speed = 0f, Size = 2.4f, Grow = 1.4f, Start = frost with { A = 0.7f }, Offset = new Vector3(0f, 1f, 0f) }.AddTo(root, "Flash");
        new Emitter
        {
            Texture = EffectTextures.Spark, Burst = 36, Life = 0.4f, Speed = 6f, Size = 0.08f, Grow = 0.3f, Cone = 180f, Start = frost,
            Offset = new Vector3(0f, 1f, 0f),
        }.AddTo(root, "Sparks");
        root.AddComponent<EffectBase>();
    }

    /// <summary>Steel on hide or steel: a white flash and hot sparks that fall and cool as they fly.</summary>
    public static void Sparks(GameObject root)
    {
        new Emitter
        {
            Texture = EffectTextures.Spark, Burst = 22, Life = 0.3f, Speed = 7f, Size = 0.16f, Grow = 0.4f, Cone = 55f, Gravity = 1.2f,
            Start = Emitter.Colour(Palette.SparkHot), End = Emitter.Colour(Palette.Ember, 0f),
        }.AddTo(root, "Sparks");
        new Emitter { Burst = 1, Life = 0.1f, Speed = 0f, Size = 0.9f, Grow = 1.3f, Start = Emitter.Colour(Palette.SparkHot, 0.9f) }.AddTo(root, "Flash");
        root.AddComponent<EffectBase>();
    }

    /// <summary>A blow into the ground: a puff of dust that spreads and settles, grit thrown up and a few sparks.</summary>
    public static void Dust(GameObject root, float scale)
    {
        var dust = Emitter.Colour(Palette.Dust);
        new Emitter
        {
            Texture = EffectTextures.Puff, Burst = (int)(12 * scale), Life = 0.9f, Speed = 1.6f * scale, Size = 0.4f * scale, Grow = 2.6f, Cone = 65f,
            Gravity = -0.03f, Additive = false, Start = dust with { A = 0.85f }, End = dust with { A = 0f },
        }.AddTo(root, "Dust");
        new Emitter
        {
            Texture = EffectTextures.Drop, Burst = (int)(14 * scale), Life = 0.55f, Speed = 4.5f, Size = 0.05f, Grow = 0.8f, Cone = 40f, Gravity = 2.5f, Additive = false,
            Start = Emitter.Colour(Palette.Trousers), End = Emitter.Colour(Palette.Trousers, 0f),
        }.AddTo(root, "Grit");
        new Emitter
        {
            Texture = EffectTextures.Spark, Burst = 5, Life = 0.2f, Speed = 5f, Size = 0.06f, Cone = 50f, Gravity = 1f, Start = Emitter.Colour(Palette.SparkHot),
        }.AddTo(root, "Sparks");
        root.AddComponent<EffectBase>();
    }

    /// <summary>A blow into wood: chips that tumble down and a little pale dust.</summary>
    public static void Splinters(GameObject root)
    {
        var wood = Emitter.Colour(Palette.Splinter);
        new Emitter
        {
            Texture = EffectTextures.Drop, Burst = 16, Life = 0.7f, Speed = 5f, Size = 0.07f, Grow = 0.9f, Cone = 50f, Gravity = 2.5f, Additive = false, Start = wood, End = wood with { A = 0f },
        }.AddTo(root, "Chips");
        new Emitter
        {
            Texture = EffectTextures.Puff, Burst = 5, Life = 0.7f, Speed = 1.2f, Size = 0.25f, Grow = 2.2f, Cone = 60f, Additive = false,
            Start = Emitter.Colour(Palette.Linen, 0.45f), End = Emitter.Colour(Palette.Linen, 0f),
        }.AddTo(root, "Dust");
        root.AddComponent<EffectBase>();
    }

    /// <summary>Orange sparks off the whetstone.</summary>
    public static void Grinding(GameObject root)
    {
        new Emitter
        {
            Texture = EffectTextures.Spark, Burst = 12, Life = 0.35f, Speed = 3.5f, Size = 0.05f, Cone = 35f, Gravity = 1.5f,
            Start = Emitter.Colour(Palette.SparkHot), End = Emitter.Colour(Palette.Ember, 0f),
        }.AddTo(root, "Sparks");
        root.AddComponent<EffectBase>();
    }

    /// <summary>The pale arc a swing leaves, thin at its tail.</summary>
    public static void Trail(GameObject root)
    {
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.12f;
        trail.MinVertexDistance = 0.03f;
        trail.StartWidth = 0.35f;
        trail.EndWidth = 0f;
        trail.StartColor = Emitter.Colour(Palette.Frost, 0.3f);
        trail.EndColor = Emitter.Colour(Palette.Frost, 0f);
    }
}
