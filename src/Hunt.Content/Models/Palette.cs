/*
 * Shared RGBA colours for the models, sky, light and effects, held as static readonly vectors that
 * are set once and cannot be reassigned. Channels run from 0 to 1 and alpha is 1 throughout, so
 * nothing here is see-through. The suits take their main and trim colours as arguments but reach
 * into this table for fixed details, such as eyes, straps, claws and underlayers. Changing one
 * value therefore recolours each suit that names it, even where the name suggests another use.
 */
using System.Numerics;

namespace Hunt.Content.Models;

/// <summary>
/// The colours of the procedural characters: warm, slightly muted tones for the hunter and her
/// gear, cold sickly ones for the undead, so friend and foe read apart at a glance; and of the
/// town at dusk: warm stone and plaster, dark timber, slate roofs under a dusk-blue sky.
/// </summary>
public static class Palette
{
    public static readonly Vector4 Skin = new(0.93f, 0.74f, 0.60f, 1f);
    /// <summary>
    /// Keeps about 86% of Skin's red but only 78% of its green and 77% of its blue, so shaded skin
    /// turns warmer instead of grey.
    /// </summary>
    public static readonly Vector4 SkinShade = new(0.80f, 0.58f, 0.46f, 1f);
    /// <summary>
    /// Also colours the hide flaps on the waist of BoneSuit, so a new hair tone changes that armour
    /// too.
    /// </summary>
    public static readonly Vector4 Hair = new(0.36f, 0.17f, 0.11f, 1f);
    public static readonly Vector4 Eye = new(0.12f, 0.10f, 0.12f, 1f);
    public static readonly Vector4 EyeWhite = new(0.95f, 0.93f, 0.9f, 1f);
    public static readonly Vector4 Lips = new(0.74f, 0.40f, 0.38f, 1f);
    public static readonly Vector4 Linen = new(0.86f, 0.81f, 0.68f, 1f);
    public static readonly Vector4 Tunic = new(0.20f, 0.42f, 0.47f, 1f);
    public static readonly Vector4 Trousers = new(0.36f, 0.27f, 0.20f, 1f);
    public static readonly Vector4 Leather = new(0.52f, 0.33f, 0.18f, 1f);
    /// <summary>
    /// Doubles as the dark strap leather of LeatherSuit: goggle band, crossed straps, belts and
    /// bracer lacing.
    /// </summary>
    public static readonly Vector4 Boots = new(0.24f, 0.17f, 0.12f, 1f);
    public static readonly Vector4 Steel = new(0.72f, 0.75f, 0.79f, 1f);
    public static readonly Vector4 SteelDark = new(0.42f, 0.45f, 0.50f, 1f);
    public static readonly Vector4 Gold = new(0.86f, 0.64f, 0.24f, 1f);
    public static readonly Vector4 Grip = new(0.30f, 0.16f, 0.10f, 1f);
    public static readonly Vector4 Crimson = new(0.55f, 0.16f, 0.14f, 1f);

    /// <summary>
    /// Green is the strongest channel here, where red leads in Skin; that swap is what makes the
    /// undead look sickly.
    /// </summary>
    public static readonly Vector4 ZombieSkin = new(0.47f, 0.58f, 0.38f, 1f);
    public static readonly Vector4 ZombieBruise = new(0.36f, 0.30f, 0.38f, 1f);
    public static readonly Vector4 ZombieRags = new(0.34f, 0.30f, 0.24f, 1f);
    public static readonly Vector4 ZombieRagsDark = new(0.22f, 0.20f, 0.17f, 1f);
    public static readonly Vector4 Bone = new(0.86f, 0.82f, 0.69f, 1f);
    public static readonly Vector4 ZombieEye = new(0.95f, 0.35f, 0.12f, 1f);
    public static readonly Vector4 ZombieMouth = new(0.25f, 0.08f, 0.08f, 1f);

    public static readonly Vector4 Obsidian = new(0.20f, 0.18f, 0.24f, 1f);
    public static readonly Vector4 Ember = new(0.90f, 0.36f, 0.12f, 1f);
    /// <summary>
    /// Serves as the lens colour of the goggles in LeatherSuit.
    /// </summary>
    public static readonly Vector4 Frost = new(0.62f, 0.82f, 0.92f, 1f);
    public static readonly Vector4 Jade = new(0.24f, 0.56f, 0.40f, 1f);
    public static readonly Vector4 Silver = new(0.84f, 0.86f, 0.90f, 1f);

    public static readonly Vector4 Plaster = new(0.74f, 0.66f, 0.54f, 1f);
    public static readonly Vector4 PlasterWarm = new(0.78f, 0.60f, 0.44f, 1f);
    public static readonly Vector4 Timber = new(0.36f, 0.24f, 0.15f, 1f);
    public static readonly Vector4 TimberDark = new(0.22f, 0.14f, 0.09f, 1f);
    public static readonly Vector4 Slate = new(0.30f, 0.33f, 0.40f, 1f);
    public static readonly Vector4 SlateDark = new(0.19f, 0.21f, 0.27f, 1f);
    public static readonly Vector4 RoofClay = new(0.60f, 0.30f, 0.20f, 1f);
    public static readonly Vector4 Cobble = new(0.56f, 0.52f, 0.47f, 1f);
    /// <summary>
    /// Each channel is about 0.71 to 0.72 of Cobble, so the two differ in brightness and hardly in
    /// hue; scale both together to keep that.
    /// </summary>
    public static readonly Vector4 CobbleDark = new(0.40f, 0.37f, 0.34f, 1f);
    public static readonly Vector4 Mortar = new(0.28f, 0.26f, 0.23f, 1f);
    public static readonly Vector4 WallStone = new(0.58f, 0.53f, 0.46f, 1f);
    public static readonly Vector4 WallStoneDark = new(0.43f, 0.39f, 0.35f, 1f);
    public static readonly Vector4 Grass = new(0.33f, 0.44f, 0.22f, 1f);
    public static readonly Vector4 GrassDry = new(0.47f, 0.48f, 0.26f, 1f);
    public static readonly Vector4 Earth = new(0.42f, 0.32f, 0.22f, 1f);
    public static readonly Vector4 Foliage = new(0.22f, 0.38f, 0.20f, 1f);
    public static readonly Vector4 FoliageDark = new(0.14f, 0.27f, 0.15f, 1f);
    public static readonly Vector4 Iron = new(0.25f, 0.25f, 0.27f, 1f);
    public static readonly Vector4 BannerRed = new(0.62f, 0.16f, 0.14f, 1f);
    public static readonly Vector4 BannerBlue = new(0.18f, 0.30f, 0.56f, 1f);
    public static readonly Vector4 Parchment = new(0.86f, 0.78f, 0.60f, 1f);
    public static readonly Vector4 Blanket = new(0.55f, 0.20f, 0.24f, 1f);
    public static readonly Vector4 WindowGlow = new(0.85f, 0.55f, 0.22f, 1f);
    public static readonly Vector4 LampGlow = new(0.90f, 0.62f, 0.28f, 1f);
    public static readonly Vector4 ForgeGlow = new(0.95f, 0.38f, 0.10f, 1f);
    /// <summary>
    /// The one glow of these four led by blue (0.90); window, lamp and forge are led by red.
    /// </summary>
    public static readonly Vector4 RuneGlow = new(0.30f, 0.62f, 0.90f, 1f);

    public static readonly Vector4 SkyZenith = new(0.20f, 0.30f, 0.52f, 1f);
    public static readonly Vector4 SkyHorizon = new(0.72f, 0.50f, 0.42f, 1f);
    public static readonly Vector4 SkyGround = new(0.09f, 0.085f, 0.10f, 1f);
    public static readonly Vector4 Sunlight = new(1.00f, 0.80f, 0.60f, 1f);
    public static readonly Vector4 SkyAmbient = new(0.34f, 0.34f, 0.42f, 1f);
    /// <summary>
    /// Sits midway between SkyZenith and SkyHorizon: their mean is (0.46, 0.40, 0.47), and only
    /// blue is taken down a little, to 0.44. If either sky colour changes, work this out again so
    /// that distance still fades into the sky.
    /// </summary>
    public static readonly Vector4 DuskFog = new(0.46f, 0.40f, 0.44f, 1f);

    // Effects: blood stays dark and dull, light effects are warm except the spirit's cold glow.
    public static readonly Vector4 Blood = new(0.40f, 0.03f, 0.04f, 1f);
    public static readonly Vector4 BloodDark = new(0.24f, 0.02f, 0.03f, 1f);
    public static readonly Vector4 SparkHot = new(1.00f, 0.93f, 0.72f, 1f);
    public static readonly Vector4 Dust = new(0.84f, 0.78f, 0.66f, 1f);
    public static readonly Vector4 Splinter = new(0.56f, 0.38f, 0.20f, 1f);
    /// <summary>
    /// Same red and green as Frost (0.62, 0.82), with blue raised from 0.92 to 1.00.
    /// </summary>
    public static readonly Vector4 SpiritLight = new(0.62f, 0.82f, 1.00f, 1f);
    public static readonly Vector4 Healing = new(0.45f, 1.00f, 0.55f, 1f);
    public static readonly Vector4 SealGlow = new(0.95f, 0.32f, 0.22f, 1f);
    public static readonly Vector4 Treasure = new(1.00f, 0.84f, 0.40f, 1f);

    public static readonly Vector4 DemonSkin = new(0.50f, 0.16f, 0.20f, 1f);
    /// <summary>
    /// Used by DemonhornSuit for the hide that shows beneath and between the horn plates.
    /// </summary>
    public static readonly Vector4 DemonShade = new(0.30f, 0.09f, 0.14f, 1f);
    public static readonly Vector4 DemonBelly = new(0.72f, 0.42f, 0.32f, 1f);
    /// <summary>
    /// Dark enough to read as a hollow, so BoneSuit paints its eye sockets with it, while
    /// DragonSuit uses it for finger and toe claws.
    /// </summary>
    public static readonly Vector4 Horn = new(0.20f, 0.16f, 0.14f, 1f);
    /// <summary>
    /// Also the colour of the diamond gems on the brow and belt of DemonhornSuit.
    /// </summary>
    public static readonly Vector4 DemonEye = new(1.00f, 0.84f, 0.22f, 1f);

    public static readonly Vector4 DragonScale = new(0.72f, 0.20f, 0.10f, 1f);
    public static readonly Vector4 DragonScaleDark = new(0.44f, 0.10f, 0.08f, 1f);
    /// <summary>
    /// Lighter than both scale tones, so the chest and shin plates of DragonSuit stand out from the
    /// scale around them.
    /// </summary>
    public static readonly Vector4 DragonBelly = new(0.92f, 0.66f, 0.30f, 1f);
    public static readonly Vector4 DragonWing = new(0.56f, 0.14f, 0.12f, 1f);
    public static readonly Vector4 DragonEye = new(1.00f, 0.92f, 0.35f, 1f);
}
