/*
 * Turns an icon name into a finished texture through a table of small painting recipes. Build
 * looks the name up, runs the recipe on a fresh IconCanvas and converts the result, while Names
 * and Contains read the same table without painting. A recipe lays shapes in call order, later
 * ones covering earlier ones, so the order of Fill and Tint calls is part of the picture. Motifs
 * that several icons share, such as bottles, faces and doors, are helper methods that take colours
 * or a number. Coordinates run from 0 to 1 with y pointing down.
 */
using System.Numerics;
using Hunt.Content.Models;
using Hunt.Engine;
using static Hunt.Content.Icons.Shapes;

namespace Hunt.Content.Icons;

/// <summary>
/// Every picture of the "uiimage" bundle, painted from simple shapes in the models' palette: the
/// item and monster icons the tables name (<c>Prop.Icon</c>, <c>MonsterBase.Icon</c>,
/// <c>Shortcut.ShortcutIcon</c>), the equipment slot and weapon icons, map doors and the two
/// items' size badges. The content builder asks <see cref="Build"/> for each name.
/// </summary>
public static class IconLibrary
{
    // Colours the characters do not use: liquids, blood, fire, crystals.
    private static readonly Vector4 Potion = new(0.40f, 0.80f, 0.42f, 1f);
    /// <summary>
    /// Shared by the "Medicine" liquid, the "Blood" drop and the red map door, so changing it
    /// recolours all three.
    /// </summary>
    private static readonly Vector4 Blood = new(0.72f, 0.10f, 0.12f, 1f);
    /// <summary>
    /// Colours the "Core" orb and also the eyes of the "DemonMinion" face.
    /// </summary>
    private static readonly Vector4 Fire = new(0.95f, 0.55f, 0.15f, 1f);
    private static readonly Vector4 Crystal = new(0.45f, 0.80f, 0.92f, 1f);
    private static readonly Vector4 Ruby = new(0.85f, 0.18f, 0.30f, 1f);
    /// <summary>
    /// Used for both the "Neidan" orb and the skin of the "DemonMinion" face.
    /// </summary>
    private static readonly Vector4 Demon = new(0.46f, 0.26f, 0.52f, 1f);
    /// <summary>
    /// Ties the dragon items to their monster: "Scale", "Wing" and the "FireDragon" face share it.
    /// </summary>
    private static readonly Vector4 Dragon = new(0.78f, 0.24f, 0.14f, 1f);
    private static readonly Vector4 Leaf = new(0.35f, 0.62f, 0.25f, 1f);
    /// <summary>
    /// The dark backing disc behind faces and inside size badges. Its alpha of 0.92 lets 8% of
    /// whatever lies beneath show through; over empty canvas the disc itself stays slightly
    /// see-through.
    /// </summary>
    private static readonly Vector4 Frame = new(0.16f, 0.15f, 0.17f, 0.92f);

    /// <summary>
    /// Names match by ordinal comparison, so case counts. The entries use the indexer form, so a
    /// repeated name would silently replace the earlier recipe instead of throwing. The lambdas
    /// read their colours when they run, not when the table is built. Fill adds a dark rim of 0.025
    /// units, about 1.6 of the 64 pixels, unless the call passes another width; the 0f seen on
    /// small details turns it off so that the rim does not swallow them.
    /// </summary>
    private static readonly Dictionary<string, Action<IconCanvas>> s_Painters = new(StringComparer.Ordinal)
    {
        ["Potion"] = c => Bottle(c, Potion),
        ["Medicine"] = c => Bottle(c, Blood),
        ["Whetstone"] = Whetstone,
        ["Sharpen"] = c => { Whetstone(c); Sword(c, 0.14f); },
        ["Ore"] = c => c.Fill(Polygon(0.18f, 0.7f, 0.3f, 0.38f, 0.55f, 0.25f, 0.8f, 0.42f, 0.84f, 0.72f, 0.5f, 0.82f), Palette.SteelDark)
            .Fill(Circle(0.42f, 0.5f, 0.06f), Palette.Gold, 0f).Fill(Circle(0.63f, 0.62f, 0.05f), Palette.Gold, 0f).Fill(Circle(0.58f, 0.4f, 0.04f), Palette.Gold, 0f),
        ["IronBlock"] = c => c.Fill(Polygon(0.15f, 0.72f, 0.28f, 0.42f, 0.72f, 0.42f, 0.85f, 0.72f), Palette.Steel)
            .Tint(Polygon(0.28f, 0.42f, 0.72f, 0.42f, 0.66f, 0.52f, 0.34f, 0.52f), Vector4.One, 0.4f),
        ["Crystal"] = c => c.Fill(Polygon(0.5f, 0.1f, 0.7f, 0.35f, 0.62f, 0.88f, 0.38f, 0.88f, 0.3f, 0.35f), Crystal)
            .Tint(Polygon(0.5f, 0.1f, 0.55f, 0.35f, 0.5f, 0.88f, 0.38f, 0.88f, 0.3f, 0.35f), Vector4.One, 0.35f),
        ["Gem"] = c => c.Fill(Polygon(0.28f, 0.35f, 0.4f, 0.22f, 0.6f, 0.22f, 0.72f, 0.35f, 0.5f, 0.8f), Ruby)
            .Tint(Polygon(0.28f, 0.35f, 0.72f, 0.35f, 0.5f, 0.8f), Vector4.One, 0.25f),
        ["Herb"] = c => c.Fill(Line(0.5f, 0.88f, 0.5f, 0.45f, 0.03f), Palette.Leather)
            .Fill(Ellipse(0.36f, 0.42f, 0.14f, 0.24f), Leaf).Fill(Ellipse(0.64f, 0.42f, 0.14f, 0.24f), Leaf)
            .Fill(Ellipse(0.5f, 0.3f, 0.13f, 0.22f), IconCanvas.Lighten(Leaf, 0.15f)),
        ["Mushroom"] = c => c.Fill(Box(0.5f, 0.68f, 0.1f, 0.2f, 0.06f), Palette.Linen)
            .Fill(Intersect(Ellipse(0.5f, 0.52f, 0.36f, 0.34f), Box(0.5f, 0.33f, 0.4f, 0.19f)), Ruby)
            .Fill(Circle(0.38f, 0.36f, 0.05f), Palette.Linen, 0f).Fill(Circle(0.6f, 0.3f, 0.06f), Palette.Linen, 0f),
        ["Leather"] = c => Hide(c, Palette.Leather),
        ["Skin"] = c => Hide(c, Palette.ZombieSkin),
        ["Bone"] = c => Bone(c, Palette.Bone),
        ["Rag"] = c => c.Fill(Polygon(0.15f, 0.3f, 0.4f, 0.22f, 0.62f, 0.3f, 0.85f, 0.24f, 0.8f, 0.55f, 0.86f, 0.8f, 0.6f, 0.72f, 0.45f, 0.82f, 0.2f, 0.74f, 0.24f, 0.5f),
            Palette.ZombieRags).Fill(Line(0.3f, 0.45f, 0.7f, 0.5f, 0.015f), Palette.ZombieRagsDark, 0f),
        ["Fang"] = c => c.Fill(Polygon(0.35f, 0.18f, 0.68f, 0.18f, 0.6f, 0.5f, 0.5f, 0.85f, 0.44f, 0.5f), Palette.Bone),
        ["Tooth"] = c => c.Fill(Union(Box(0.5f, 0.36f, 0.22f, 0.16f, 0.1f), Polygon(0.3f, 0.4f, 0.46f, 0.4f, 0.4f, 0.82f), Polygon(0.54f, 0.4f, 0.7f, 0.4f, 0.6f, 0.82f)), Palette.Linen),
        ["Horn"] = c => c.Fill(Polygon(0.22f, 0.85f, 0.46f, 0.85f, 0.56f, 0.6f, 0.66f, 0.38f, 0.8f, 0.14f, 0.5f, 0.35f, 0.32f, 0.6f), IconCanvas.Shade(Palette.Bone, 0.8f))
            .Fill(Line(0.36f, 0.7f, 0.5f, 0.72f, 0.012f), Palette.Leather, 0f).Fill(Line(0.45f, 0.52f, 0.58f, 0.55f, 0.012f), Palette.Leather, 0f),
        ["Claw"] = c =>
        {
            // One claw outline shifted sideways three times. Its tip at x = 0.5 lands on 0.3, 0.5
            // and 0.7, and the whole set stays between 0.22 and 0.8, clear of the canvas edge even
            // with the rim.
            foreach (var dx in new[] { -0.2f, 0f, 0.2f })
                c.Fill(Polygon(0.42f + dx, 0.85f, 0.56f + dx, 0.85f, 0.6f + dx, 0.45f, 0.5f + dx, 0.15f, 0.47f + dx, 0.48f), Palette.Bone);
        },
        ["Scale"] = c =>
        {
            // The two upper scales come first so that the lower one, painted last, overlaps them
            // as on a real hide. The box reaches from y - 0.15 to y + 0.25 while the circle spans
            // y ± 0.2, so the intersection cuts a flat strip of 0.05 off the top and leaves the
            // bottom round.
            foreach (var (x, y) in new[] { (0.38f, 0.4f), (0.62f, 0.4f), (0.5f, 0.6f) })
                c.Fill(Intersect(Circle(x, y, 0.2f), Box(x, y + 0.05f, 0.2f, 0.2f)), Dragon).Tint(Circle(x - 0.05f, y - 0.06f, 0.07f), Vector4.One, 0.3f);
        },
        ["Core"] = c => Orb(c, Fire),
        ["Neidan"] = c => Orb(c, Demon),
        ["Wing"] = c => c.Fill(Polygon(0.12f, 0.3f, 0.88f, 0.2f, 0.78f, 0.45f, 0.82f, 0.7f, 0.6f, 0.58f, 0.48f, 0.82f, 0.36f, 0.6f, 0.14f, 0.7f), Dragon)
            .Fill(Union(Line(0.12f, 0.3f, 0.88f, 0.2f, 0.03f), Line(0.5f, 0.26f, 0.36f, 0.6f, 0.015f), Line(0.5f, 0.26f, 0.6f, 0.58f, 0.015f),
                Line(0.5f, 0.26f, 0.82f, 0.7f, 0.015f), Line(0.5f, 0.26f, 0.14f, 0.7f, 0.015f)), IconCanvas.Shade(Dragon, 0.6f), 0f),
        ["Blood"] = c => c.Fill(Union(Circle(0.5f, 0.62f, 0.22f), Polygon(0.3f, 0.55f, 0.5f, 0.12f, 0.7f, 0.55f)), Blood)
            .Tint(Circle(0.42f, 0.6f, 0.06f), Vector4.One, 0.45f),
        ["Wood"] = c => c.Fill(Box(0.48f, 0.5f, 0.32f, 0.16f, 0.12f), Palette.Leather)
            .Fill(Ellipse(0.78f, 0.5f, 0.1f, 0.16f), Palette.Linen).Fill(Ellipse(0.78f, 0.5f, 0.04f, 0.07f), Palette.Leather, 0f),
        ["Zombie"] = c => Face(c, Palette.ZombieSkin, Palette.ZombieEye, horns: null),
        ["DemonMinion"] = c => Face(c, Demon, Fire, horns: Palette.Bone),
        ["FireDragon"] = c => Face(c, Dragon, Palette.Gold, horns: IconCanvas.Shade(Palette.Bone, 0.75f)),
        ["GreatSword"] = c => Sword(c, 0f),
        ["Hair"] = c => c.Fill(Intersect(Circle(0.5f, 0.56f, 0.34f), Box(0.5f, 0.38f, 0.4f, 0.3f)), Palette.Steel)
            .Fill(Box(0.5f, 0.6f, 0.36f, 0.05f, 0.03f), Palette.Gold).Fill(Box(0.5f, 0.38f, 0.03f, 0.16f), Palette.SteelDark, 0f),
        ["Upper"] = c => c.Fill(Polygon(0.3f, 0.18f, 0.7f, 0.18f, 0.88f, 0.32f, 0.8f, 0.48f, 0.7f, 0.42f, 0.7f, 0.84f, 0.3f, 0.84f, 0.3f, 0.42f, 0.2f, 0.48f, 0.12f, 0.32f), Palette.Tunic)
            .Fill(Box(0.5f, 0.62f, 0.2f, 0.035f), Palette.Leather, 0f),
        ["ClothProp"] = c => c.Fill(Polygon(0.3f, 0.18f, 0.7f, 0.18f, 0.88f, 0.32f, 0.8f, 0.48f, 0.7f, 0.42f, 0.7f, 0.84f, 0.3f, 0.84f, 0.3f, 0.42f, 0.2f, 0.48f, 0.12f, 0.32f), Palette.Steel)
            .Fill(Polygon(0.4f, 0.18f, 0.6f, 0.18f, 0.5f, 0.34f), Palette.Gold, 0f).Fill(Box(0.5f, 0.62f, 0.2f, 0.035f), Palette.Gold, 0f),
        ["Arms"] = c => c.Fill(Box(0.5f, 0.52f, 0.18f, 0.26f, 0.08f), Palette.Leather)
            .Fill(Line(0.3f, 0.5f, 0.2f, 0.36f, 0.06f), Palette.Leather).Fill(Box(0.5f, 0.78f, 0.2f, 0.06f, 0.03f), Palette.Steel),
        ["Lower"] = c => c.Fill(Polygon(0.26f, 0.18f, 0.74f, 0.18f, 0.8f, 0.86f, 0.56f, 0.86f, 0.5f, 0.42f, 0.44f, 0.86f, 0.2f, 0.86f), Palette.Trousers)
            .Fill(Box(0.5f, 0.22f, 0.25f, 0.05f), Palette.Leather, 0f),
        ["Legs"] = c => c.Fill(Polygon(0.32f, 0.14f, 0.58f, 0.14f, 0.58f, 0.62f, 0.84f, 0.72f, 0.84f, 0.86f, 0.3f, 0.86f), Palette.Boots)
            .Fill(Box(0.45f, 0.2f, 0.14f, 0.05f), Palette.Leather, 0f),
        ["Question"] = c => c.Fill(Circle(0.5f, 0.5f, 0.38f), Palette.Tunic)
            .Fill(Union(Line(0.38f, 0.36f, 0.44f, 0.27f, 0.05f), Line(0.44f, 0.27f, 0.58f, 0.27f, 0.05f), Line(0.58f, 0.27f, 0.62f, 0.38f, 0.05f),
                Line(0.62f, 0.38f, 0.5f, 0.5f, 0.05f), Line(0.5f, 0.5f, 0.5f, 0.58f, 0.05f), Circle(0.5f, 0.72f, 0.055f)), Palette.Linen, 0f),
        ["MapDoor_Green"] = c => Door(c, Leaf),
        ["MapDoor_Red"] = c => Door(c, Blood),
        ["MapDoor_Yellow"] = c => Door(c, Palette.Gold),
        ["BigIcon"] = c => SizeBadge(c, Palette.Gold, 2),
        ["MiddleIcon"] = c => SizeBadge(c, Palette.Silver, 1),
    };

    /// <summary>
    /// The table's own key collection, so it lists exactly the names Build accepts, and reading it
    /// paints nothing.
    /// </summary>
    public static IReadOnlyCollection<string> Names => s_Painters.Keys;

    /// <summary>
    /// Same ordinal lookup as Build: "Potion" is found, "potion" is not. A null name throws
    /// ArgumentNullException.
    /// </summary>
    public static bool Contains(string name) => s_Painters.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">The name is not an icon of the game.</exception>
    public static Texture2D Build(string name)
    {
        // An unknown name fails loudly here instead of giving a blank icon. A null name throws
        // ArgumentNullException from the lookup itself, before this check can answer.
        if (!s_Painters.TryGetValue(name, out var paint))
            throw new KeyNotFoundException($"No icon named {name}");
        // The recipes assume an empty, fully transparent canvas, so a new one is made per call.
        // Nothing is cached: asking twice for a name paints twice and gives two textures.
        var canvas = new IconCanvas();
        paint(canvas);
        return canvas.ToTexture(name);
    }

    /// <summary>
    /// Painted from back to front: glass, liquid, cork, glint. Moving the liquid ahead of the glass
    /// would bury it under a layer that is 90% opaque.
    /// </summary>
    private static void Bottle(IconCanvas c, Vector4 liquid)
    {
        // Body and neck are joined into one shape so that a single rim runs round both, with no
        // dark line where the neck enters the body.
        c.Fill(Union(Circle(0.5f, 0.62f, 0.26f), Box(0.5f, 0.3f, 0.09f, 0.14f, 0.03f)), IconCanvas.Lighten(Palette.Steel, 0.4f) with { W = 0.9f });
        // The liquid's radius of 0.22 inside the 0.26 body leaves a glass wall 0.04 thick. The box
        // starts at y = 0.72 - 0.16 = 0.56, which cuts the circle to a level surface at that
        // height.
        c.Fill(Intersect(Circle(0.5f, 0.62f, 0.22f), Box(0.5f, 0.72f, 0.3f, 0.16f)), liquid, 0f);
        c.Fill(Box(0.5f, 0.16f, 0.1f, 0.05f, 0.02f), Palette.Leather);
        // Laid last, because the glint spans y 0.45 to 0.65 and so crosses the liquid's surface at
        // 0.56.
        c.Tint(Ellipse(0.4f, 0.55f, 0.05f, 0.1f), Vector4.One, 0.6f);
    }

    /// <summary>
    /// Used alone for "Whetstone" and as the lower layer of "Sharpen". The tint is a strip along
    /// the upper long edge, 30% white, which makes the flat outline read as a block with a lit
    /// face.
    /// </summary>
    private static void Whetstone(IconCanvas c) =>
        c.Fill(Polygon(0.14f, 0.7f, 0.7f, 0.5f, 0.86f, 0.62f, 0.3f, 0.84f), Palette.SteelDark)
            .Tint(Polygon(0.14f, 0.7f, 0.7f, 0.5f, 0.76f, 0.55f, 0.2f, 0.75f), Vector4.One, 0.3f);

    /// <summary>
    /// Lift raises the hilt by its full amount but the blade's tip by a fifth of it, so the sword
    /// also tilts flatter. With 0.14 the pommel moves from y = 0.8 to 0.66 and the tip from 0.1 to
    /// 0.072; a full lift would push the tip to -0.04, off the canvas.
    /// </summary>
    private static void Sword(IconCanvas c, float lift)
    {
        c.Fill(Polygon(0.78f, 0.1f - lift * 0.2f, 0.9f, 0.14f - lift * 0.2f, 0.44f, 0.62f - lift, 0.36f, 0.54f - lift), Palette.Steel);
        // The blade's two base corners lie on this stroke's centre line, so the guard has to
        // follow the blade to hide its cut end. Guard, grip and pommel share the same lift and
        // therefore stay joined.
        c.Fill(Line(0.3f, 0.48f - lift, 0.5f, 0.68f - lift, 0.035f), Palette.Gold);
        c.Fill(Line(0.38f, 0.6f - lift, 0.2f, 0.78f - lift, 0.035f), Palette.Grip);
        c.Fill(Circle(0.18f, 0.8f - lift, 0.045f), Palette.Gold);
    }

    /// <summary>
    /// The patch in the middle uses the hide's own colour at 0.7 brightness with half cover, about
    /// 0.85 of the original, so it suits whatever colour the caller passes.
    /// </summary>
    private static void Hide(IconCanvas c, Vector4 colour) =>
        c.Fill(Polygon(0.2f, 0.2f, 0.38f, 0.28f, 0.62f, 0.28f, 0.8f, 0.2f, 0.74f, 0.48f, 0.84f, 0.8f, 0.6f, 0.72f, 0.4f, 0.72f, 0.16f, 0.8f, 0.26f, 0.48f), colour)
            .Tint(Ellipse(0.5f, 0.5f, 0.14f, 0.18f), IconCanvas.Shade(colour, 0.7f), 0.5f);

    /// <summary>
    /// Shaft and knobs are merged before filling. Separate fills would draw a rim across the
    /// joints, and the bone would look like five loose pieces.
    /// </summary>
    private static void Bone(IconCanvas c, Vector4 colour) =>
        c.Fill(Union(Line(0.3f, 0.7f, 0.7f, 0.3f, 0.07f), Circle(0.22f, 0.7f, 0.08f), Circle(0.3f, 0.78f, 0.08f), Circle(0.7f, 0.22f, 0.08f), Circle(0.78f, 0.3f, 0.08f)), colour);

    private static void Orb(IconCanvas c, Vector4 colour)
    {
        // The glow is a tint, so it has no rim, and it must go first: the body of radius 0.28 then
        // covers its middle and leaves a faint ring out to 0.42.
        c.Tint(Circle(0.5f, 0.5f, 0.42f), colour, 0.3f);
        c.Fill(Circle(0.5f, 0.5f, 0.28f), colour);
        c.Tint(Circle(0.5f, 0.5f, 0.16f), Palette.Gold, 0.8f);
        c.Tint(Circle(0.42f, 0.42f, 0.07f), Vector4.One, 0.7f);
    }

    /// <summary>
    /// Shared by the three monster icons. Null horns leaves the head bare, as for the zombie. Back
    /// to front the order is disc, horns, head, eyes, mouth.
    /// </summary>
    private static void Face(IconCanvas c, Vector4 skin, Vector4 eye, Vector4? horns)
    {
        c.Fill(Circle(0.5f, 0.5f, 0.46f), Frame, 0f);
        if (horns is { } horn)
        {
            // The second horn is the first with x replaced by 1 - x. The tips lie about 0.52 from
            // the centre, beyond the 0.46 disc, so they break its outline.
            c.Fill(Polygon(0.26f, 0.4f, 0.16f, 0.1f, 0.4f, 0.3f), horn);
            c.Fill(Polygon(0.74f, 0.4f, 0.84f, 0.1f, 0.6f, 0.3f), horn);
        }
        // Painted after the horns because their base corners lie inside this ellipse, which hides
        // the cut ends and makes the horns seem to grow from the skull.
        c.Fill(Ellipse(0.5f, 0.54f, 0.28f, 0.3f), skin);
        // A thinner rim than usual, about one pixel, since the eyes are just 0.1 high and the
        // normal rim would crowd them.
        c.Fill(Ellipse(0.39f, 0.48f, 0.07f, 0.05f), eye, 0.015f).Fill(Ellipse(0.61f, 0.48f, 0.07f, 0.05f), eye, 0.015f);
        c.Fill(Box(0.5f, 0.68f, 0.12f, 0.035f, 0.02f), Palette.ZombieMouth, 0f);
    }

    /// <summary>
    /// An arch made of a box with a circle on top, and a smaller, darker arch for the opening. Both
    /// boxes end at y = 0.88, so the opening reaches the floor, while the frame is 0.1 wide at the
    /// sides and 0.16 at the crown.
    /// </summary>
    private static void Door(IconCanvas c, Vector4 colour) =>
        c.Fill(Union(Box(0.5f, 0.62f, 0.26f, 0.26f), Circle(0.5f, 0.38f, 0.26f)), colour)
            .Fill(Union(Box(0.5f, 0.66f, 0.16f, 0.22f), Circle(0.5f, 0.44f, 0.16f)), IconCanvas.Shade(colour, 0.45f), 0f);

    // The size badge of an item: a round seal with one chevron per grade above the plain one, gold for the big size and silver for the middle one.
    private static void SizeBadge(IconCanvas c, Vector4 metal, int chevrons)
    {
        // Radius 0.44 plus the 0.04 rim gives 0.48, which just fits the half width of 0.5. The
        // inner disc then leaves a metal ring 0.1 wide.
        c.Fill(Circle(0.5f, 0.5f, 0.44f), metal, 0.04f);
        c.Fill(Circle(0.5f, 0.5f, 0.34f), Frame, 0f);
        // Chosen to keep the marks centred at the same height: one chevron spans 0.42 to 0.54, two
        // span 0.32 to 0.64, and both have their middle at 0.48. A count of three would start at
        // 0.32 too and end at 0.84, running onto the ring, so it would need its own start.
        float top = chevrons == 1 ? 0.42f : 0.32f;
        for (int i = 0; i < chevrons; i++)
        {
            float y = top + i * 0.2f;
            // The middle point has the smaller y, and y runs down, so the chevron points up.
            c.Fill(Union(Line(0.3f, y + 0.12f, 0.5f, y, 0.055f), Line(0.5f, y, 0.7f, y + 0.12f, 0.055f)), IconCanvas.Lighten(metal, 0.2f), 0f);
        }
        c.Tint(Ellipse(0.4f, 0.3f, 0.12f, 0.06f), Vector4.One, 0.25f);
    }
}
