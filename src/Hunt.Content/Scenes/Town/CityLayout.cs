/*
 * Turns a fixed plan of a walled town into geometry. The plan is held in static tables and
 * constants, in metres with y = 0 as the ground and +z as north, and Build walks it from the
 * ground up to the distant hills, adding boxes, cylinders and gables to the TownGeometry it is
 * given. Houses and props are drawn by their own helpers, and only the lamps also receive the
 * lights transform. Nothing is kept between calls, and the scattered landscape uses a fixed seed,
 * so each build gives the same town. Static fields initialise from top to bottom, so a table must
 * stay below the values it reads.
 */
using System.Numerics;
using Hunt.Content.Models;
using Hunt.Content.Textures;
using Hunt.Engine;

namespace Hunt.Content.Scenes.Town;

/// <summary>
/// The hunters' town of the city, as a plan that the scene, the start menu's view over it and the
/// city's map picture all read: the walled square (inner faces at ±<see cref="InnerHalf"/> m), its
/// cobbled middle in a ring of beaten earth, the houses, the corner towers and the north gate, the
/// solid props, the lamps and trees, and the fields and hills beyond the wall.
/// </summary>
public static class CityLayout
{
    /// <summary>
    /// Distance from the town's centre to the centre line of each wall, not to a face: the walls
    /// are 1 m thick, so they span 19.5 to 20.5 m.
    /// </summary>
    public const float Half = 20f;
    /// <summary>
    /// Takes off half of the 1 m wall thickness. The gate and the wall banners are placed from this
    /// face, so a change of thickness in Wall has to be matched here.
    /// </summary>
    public const float InnerHalf = Half - 0.5f;
    public const float WallHeight = 3f;
    /// <summary>
    /// The gate stands east of the middle of the north wall. The cobbled lane, both gate towers,
    /// the lintel, the planks and the iron bands take their x from here and move together.
    /// </summary>
    public const float GateX = 4.5f;

    /// <summary>The cobbled square (min x, min z, max x, max z) and the earth streets round it.</summary>
    public static readonly (float X0, float Z0, float X1, float Z1) Paving = (-13.5f, -11.5f, 13.5f, 7.6f);
    /// <summary>
    /// Has to reach beyond Paving on all four sides, since the cobbles are laid on top and hide
    /// whatever earth lies beneath them.
    /// </summary>
    public static readonly (float X0, float Z0, float X1, float Z1) Streets = (-17.5f, -14f, 17.5f, 16f);

    /// <summary>
    /// These four tints must stay above Houses: its initialiser reads them, and further down they
    /// would still hold their default value at that moment.
    /// </summary>
    private static readonly Color Warm = new(1f, 0.9f, 0.8f);
    private static readonly Color Blue = new(0.78f, 0.86f, 1f);
    private static readonly Color Pale = new(0.96f, 0.96f, 0.92f);
    private static readonly Color Clay = new(1f, 0.82f, 0.75f);

    /// <summary>Houses whose fronts face the square; turns are whole quarter turns so their walls stay axis-aligned.</summary>
    public static readonly IReadOnlyList<TownHouse> Houses =
    [
        new("House_1", new Footing(new Vector3(-9f, 0f, 10f)), 5f, 4f, 4f, Warm, Color.White),
        new("House_2", new Footing(new Vector3(0f, 0f, 13f)), 5f, 4f, 4.8f, Pale, new Color(0.9f, 0.9f, 1f)),
        new("House_3", new Footing(new Vector3(9f, 0f, 10f)), 5f, 4f, 4f, Blue, Color.White, 1.2f),
        new("House_4", new Footing(new Vector3(16.5f, 0f, -4f), 90f), 5f, 4f, 4.2f, Clay, Color.White),
        new("House_5", new Footing(new Vector3(-16.5f, 0f, 9f), -90f), 5f, 4f, 4f, Pale, Color.White, 1f),
        new("House_6", new Footing(new Vector3(-12.5f, 0f, -16.5f), 180f), 5f, 4f, 4.2f, Warm, Color.White),
        new("House_7", new Footing(new Vector3(8.5f, 0f, -16.5f), 180f), 6f, 4f, 4.4f, Blue, Color.White, -1.2f),
        new("House_8", new Footing(new Vector3(16.5f, 0f, -14f), 90f), 4.5f, 4f, 3.8f, Warm, Color.White),
    ];

    /// <summary>Barrels and crates, solid and low enough to climb.</summary>
    public static readonly IReadOnlyList<(Vector3 Foot, bool Barrel)> Goods =
    [
        (new Vector3(3.2f, 0f, 11.6f), true), (new Vector3(3.3f, 0f, 12.5f), true), (new Vector3(-5.9f, 0f, 8.6f), false),
        (new Vector3(-6.1f, 0f, 9.5f), true), (new Vector3(12.1f, 0f, 7.2f), false), (new Vector3(15.6f, 0f, 0.6f), true),
        (new Vector3(15.4f, 0f, -0.4f), true), (new Vector3(-14.4f, 0f, 12.9f), false), (new Vector3(5.5f, 0f, -13.9f), true),
        (new Vector3(-15.2f, 0f, -12.2f), false), (new Vector3(14.2f, 0f, -10.4f), true),
    ];

    /// <summary>
    /// Stone blocks to climb west of the square: a half-metre and a one-metre ledge, a terrace with
    /// three steps up to it, and a two-metre tower behind the one-metre ledge, climbed from it and fallen from.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Vector3 Foot, Vector3 Size)> Blocks =
    [
        ("Ledge_05m", new Vector3(-9f, 0f, -4f), new Vector3(2f, 0.6f, 2f)),
        ("Ledge_1m", new Vector3(-12f, 0f, -4f), new Vector3(2f, 1f, 2f)),
        ("Tower", new Vector3(-12f, 0f, -6.25f), new Vector3(2f, 2f, 2.5f)),
        ("Terrace", new Vector3(-6f, 0f, -11f), new Vector3(3f, 0.6f, 2f)),
        ("Step_1", new Vector3(-6f, 0f, -8.5f), new Vector3(3f, 0.15f, 0.6f)),
        ("Step_2", new Vector3(-6f, 0f, -9.1f), new Vector3(3f, 0.3f, 0.6f)),
        ("Step_3", new Vector3(-6f, 0f, -9.7f), new Vector3(3f, 0.45f, 0.6f)),
    ];

    /// <summary>
    /// The sign of x also picks the way a lamp is turned in Build, so moving one across x = 0 turns
    /// it round.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Lamps =
    [
        new(-5f, 0f, -5f), new(5f, 0f, -5f), new(-15f, 0f, -2.6f), new(15f, 0f, -8.6f), new(-3.2f, 0f, 8.6f),
        new(12.6f, 0f, 7.8f), new(-15.2f, 0f, 4.6f), new(3.2f, 0f, -12.5f),
    ];

    public static readonly IReadOnlyList<(Vector3 Foot, float Scale)> Trees =
    [
        (new Vector3(-17.6f, 0f, 17.6f), 0.9f), (new Vector3(17.5f, 0f, 17.6f), 0.9f), (new Vector3(-17.8f, 0f, -18.1f), 0.8f),
        (new Vector3(13.4f, 0f, -18.4f), 0.7f), (new Vector3(-4.6f, 0f, 17.8f), 0.75f), (new Vector3(11.9f, 0f, 17.1f), 0.8f),
        (new Vector3(-15.8f, 0f, -9.8f), 0.7f),
    ];

    /// <summary>Adds the town (ground, wall, houses, props, landscape) to <paramref name="g"/>; its lights go under <paramref name="lights"/>.</summary>
    public static void Build(TownGeometry g, Transform lights)
    {
        Ground(g);
        Wall(g);
        foreach (var house in Houses)
        {
            house.Build(g);
        }
        foreach (var (_, foot, size) in Blocks)
        {
            // The plan gives the point on the ground, but a box is placed by its centre, so it is
            // raised by half its height: the 1 m ledge gets its centre at y = 0.5.
            var centre = foot + new Vector3(0f, size.Y / 2f, 0f);
            g.Box(Surfaces.WallStone, new Color(0.95f, 0.93f, 0.9f), centre, size);
            g.Box(Surfaces.WallStone, new Color(0.8f, 0.78f, 0.75f), centre + new Vector3(0f, size.Y / 2f, 0f), size + new Vector3(0.08f, 0.04f, 0.08f));
        }
        SmithyShed(g);
        foreach (var (foot, barrel) in Goods)
        {
            if (barrel)
            {
                TownProps.Barrel(g, foot);
            }
            else
            {
                // The last argument comes from the crate's own x, so crates differ from each other
                // yet stay the same on every build: x = -5.9 gives -41.3.
                TownProps.Crate(g, foot, 0.8f, foot.X * 7f);
            }
        }
        foreach (var lamp in Lamps)
        {
            // Lamps west of the middle get -90 and the others 90; a lamp at exactly x = 0 would
            // count as east.
            TownProps.Lamp(g, lights, lamp, lamp.X < 0f ? -90f : 90f);
        }
        foreach (var (foot, scale) in Trees)
        {
            TownProps.Tree(g, foot, scale);
        }
        // The two runs share the corner (17.2, 8.4) and form an L; move that point in both calls
        // or the fence opens.
        TownProps.Fence(g, new Vector3(12.4f, 0f, 8.4f), new Vector3(17.2f, 0f, 8.4f));
        TownProps.Fence(g, new Vector3(17.2f, 0f, 8.4f), new Vector3(17.2f, 0f, 13.5f));
        TownProps.Banner(g, new Vector3(1.4f, 0f, 6.6f), Palette.BannerBlue);
        TownProps.Banner(g, new Vector3(-13.4f, 0f, 6.9f), Palette.BannerRed);
        Landscape(g);
    }

    private static void Ground(TownGeometry g)
    {
        // Centred 5 cm down and 10 cm thick, so its top lies exactly at y = 0, the height at which
        // the plan's feet stand.
        g.Box(Surfaces.Grass, Color.White, new Vector3(0f, -0.05f, 0f), new Vector3(2f * Half, 0.1f, 2f * Half));
        // The layers end at different heights, earth at 4 mm and cobbles at 12 mm, so the upper
        // one shows and their faces don't flicker against each other. The lane's top, at 2 cm,
        // clears both.
        Patch(g, Surfaces.Earth, Streets, 0.004f);
        Patch(g, Surfaces.Cobbles, Paving, 0.012f);
        // A low kerb of dressed stone round the cobbles.
        var (x0, z0, x1, z1) = Paving;
        var kerb = new Color(0.9f, 0.88f, 0.85f);
        // The strips along x are 0.3 m longer than the square, one strip width, so they fill the
        // corners where the strips along z end: 27 m of paving gets 27.3 m of kerb.
        g.Box(Surfaces.WallStone, kerb, new Vector3((x0 + x1) / 2f, 0.02f, z0), new Vector3(x1 - x0 + 0.3f, 0.05f, 0.3f));
        g.Box(Surfaces.WallStone, kerb, new Vector3((x0 + x1) / 2f, 0.02f, z1), new Vector3(x1 - x0 + 0.3f, 0.05f, 0.3f));
        g.Box(Surfaces.WallStone, kerb, new Vector3(x0, 0.02f, (z0 + z1) / 2f), new Vector3(0.3f, 0.05f, z1 - z0));
        g.Box(Surfaces.WallStone, kerb, new Vector3(x1, 0.02f, (z0 + z1) / 2f), new Vector3(0.3f, 0.05f, z1 - z0));
        // The lane from the square to the north gate.
        g.Box(Surfaces.Cobbles, new Color(0.92f, 0.92f, 0.92f), new Vector3(GateX, 0.01f, 14f), new Vector3(3f, 0.02f, 12f));
    }

    /// <summary>
    /// Lays a flat slab with its underside at y = 0 and its top at the given height; the centre is
    /// the middle of the rectangle's two corners.
    /// </summary>
    private static void Patch(TownGeometry g, Surface surface, (float X0, float Z0, float X1, float Z1) rect, float height) =>
        g.Box(surface, Color.White, new Vector3((rect.X0 + rect.X1) / 2f, height / 2f, (rect.Z0 + rect.Z1) / 2f),
            new Vector3(rect.X1 - rect.X0, height, rect.Z1 - rect.Z0));

    private static void Wall(TownGeometry g)
    {
        // Two half thicknesses longer than the distance between centre lines, so each wall reaches
        // the outer faces of its neighbours at ±20.5 and leaves no notch at the corners.
        const float length = 2f * Half + 1f;
        foreach (var (centre, alongX) in new[] { (new Vector3(0f, 0f, Half), true), (new Vector3(0f, 0f, -Half), true), (new Vector3(Half, 0f, 0f), false), (new Vector3(-Half, 0f, 0f), false) })
        {
            var size = alongX ? new Vector3(length, WallHeight, 1f) : new Vector3(1f, WallHeight, length);
            g.Box(Surfaces.WallStone, Color.White, centre + new Vector3(0f, WallHeight / 2f, 0f), size);
            g.Box(Surfaces.WallStone, new Color(0.85f, 0.84f, 0.82f), centre + new Vector3(0f, WallHeight + 0.05f, 0f),
                alongX ? new Vector3(length, 0.1f, 1.2f) : new Vector3(1.2f, 0.1f, length));
            // Merlons 0.8 m long every 1.6 m leave gaps as wide as themselves. Positions run from
            // -18.8 to 18, which makes 24 on each wall.
            for (float t = -Half + 1.2f; t < Half - 1f; t += 1.6f)
            {
                var at = centre + (alongX ? new Vector3(t, 0f, 0f) : new Vector3(0f, 0f, t));
                // The coping ends at 3.1 m, and a 0.6 m merlon centred at 3.4 m stands right on
                // it, up to 3.7 m.
                g.Box(Surfaces.WallStone, Color.White, at + new Vector3(0f, WallHeight + 0.4f, 0f), alongX ? new Vector3(0.8f, 0.6f, 1.1f) : new Vector3(1.1f, 0.6f, 0.8f));
            }
        }
        foreach (float x in (ReadOnlySpan<float>)[-Half, Half])
        {
            foreach (float z in (ReadOnlySpan<float>)[-Half, Half])
            {
                var foot = new Vector3(x, 0f, z);
                // The shaft narrows from 2 m to 1.8 m over 5.6 m. The roof starts at that height
                // and runs to a point, its 2.3 m base overhanging the shaft; change both heights
                // together.
                g.Cylinder(Surfaces.WallStone, Color.White, foot, 2f, 5.6f, 12, 1.8f);
                g.Cylinder(Surfaces.RoofTiles, Color.White, foot + new Vector3(0f, 5.6f, 0f), 2.3f, 3f, 12, 0f);
            }
        }
        // The north gate: two towers and the shut gate between them, with the town's banners.
        foreach (float dx in (ReadOnlySpan<float>)[-2f, 2f])
        {
            // The towers are 1.6 m wide with centres 2 m either side of GateX, which leaves 4 -
            // 1.6 = 2.4 m between them. The lintel, planks and iron bands use that width.
            g.Box(Surfaces.WallStone, Color.White, new Vector3(GateX + dx, 2.5f, Half), new Vector3(1.6f, 5f, 2f));
            g.Gable(Surfaces.RoofTiles, Surfaces.WallStone, Color.White, Color.White, new Vector3(GateX + dx, 5f, Half), 1.6f, 2f, 1f, 0.2f, 90f);
        }
        // Spans 3.4 to 5 m in height: it rests on the top edge of the 3.4 m gate and ends level
        // with the towers' walls.
        g.Box(Surfaces.WallStone, Color.White, new Vector3(GateX, 4.2f, Half), new Vector3(2.4f, 1.6f, 1.6f));
        // The north wall runs on unbroken behind these planks, so the gate is a facing on the
        // wall's inner side and not an opening.
        g.Box(Surfaces.Planks, new Color(0.7f, 0.6f, 0.55f), new Vector3(GateX, 1.7f, InnerHalf - 0.05f), new Vector3(2.4f, 3.4f, 0.1f), turned: true);
        foreach (float y in (ReadOnlySpan<float>)[0.8f, 2.6f])
        {
            // Set 7 cm further into the town than the planks' centre, so the bands stand out from
            // the wood instead of being buried in it.
            g.Box(Surfaces.Metal, Palette.Iron, new Vector3(GateX, y, InnerHalf - 0.12f), new Vector3(2.4f, 0.12f, 0.05f));
        }
        foreach (float x in (ReadOnlySpan<float>)[-10f, -3f, 12f])
        {
            // Centred 3 cm inside the wall face and 3 cm thick, which leaves 1.5 cm of air behind
            // the cloth. The gold emblem sits 2 cm further in, so it shows in front.
            g.Box(Surfaces.Cloth, x < 0f ? Palette.BannerRed : Palette.BannerBlue, new Vector3(x, 2f, InnerHalf - 0.03f), new Vector3(1f, 1.8f, 0.03f));
            g.Box(Surfaces.Cloth, Palette.Gold, new Vector3(x, 2.1f, InnerHalf - 0.05f), new Vector3(0.32f, 0.32f, 0.02f), 45f);
        }
    }

    /// <summary>
    /// Follows the smithy's position, so the shed moves with it. ShedPosts and ShedWall read this
    /// value while they initialise and have to stay below it.
    /// </summary>
    private static readonly Vector3 s_ShedCentre = CityScene.SmithyPosition + new Vector3(0.3f, 0f, 1.3f);

    /// <summary>
    /// Four posts 3 m high, centred 1.5 m up so that they stand on the shed's base height. The
    /// offsets are the corners of a 4.2 by 3.2 m rectangle.
    /// </summary>
    public static readonly IReadOnlyList<(Vector3 Centre, Vector3 Size)> ShedPosts =
    [
        .. new[] { (-2.1f, -1.6f), (-2.1f, 1.6f), (2.1f, -1.6f), (2.1f, 1.6f) }
            .Select(d => (s_ShedCentre + new Vector3(d.Item1, 1.5f, d.Item2), new Vector3(0.2f, 3f, 0.2f))),
    ];

    /// <summary>
    /// Closes the lower 1.2 m of the north side only, running between the centres of the two rear
    /// posts.
    /// </summary>
    public static readonly (Vector3 Centre, Vector3 Size) ShedWall = (s_ShedCentre + new Vector3(0f, 0.6f, 1.6f), new Vector3(4.2f, 1.2f, 0.3f));

    /// <summary>The smithy's open shed behind the anvil and forge: posts, a half wall and a slate roof.</summary>
    private static void SmithyShed(TownGeometry g)
    {
        foreach (var (centre, size) in ShedPosts)
        {
            g.Box(Surfaces.Wood, Color.White, centre, size);
        }
        g.Box(Surfaces.WallStone, Color.White, ShedWall.Centre, ShedWall.Size);
        // The roof starts at the posts' tops, 3 m up. Its 4.4 by 3.4 m matches the outer faces of
        // the posts: 4.2 + 0.2 and 3.2 + 0.2.
        g.Gable(Surfaces.RoofTiles, Surfaces.Wood, Color.White, Color.White, s_ShedCentre + new Vector3(0f, 3f, 0f), 4.4f, 3.4f, 1.1f, 0.3f);
    }

    /// <summary>Fields, woods and hills beyond the wall, fading into the fog.</summary>
    private static void Landscape(TownGeometry g)
    {
        // Its top lies at -0.07, below the town's own grass at 0, so the two never share a plane
        // where they overlap.
        g.Box(Surfaces.Grass, new Color(0.85f, 0.9f, 0.82f), new Vector3(0f, -0.12f, 0f), new Vector3(400f, 0.1f, 400f));
        // The fixed seed repeats the same landscape. All three loops draw from this one sequence,
        // so an added, removed or reordered draw changes everything placed after it.
        var random = new Random(7);
        for (int i = 0; i < 46; i++)
        {
            // An even step round the circle is about 0.137 rad and the random shift stays under
            // 0.12, so trees vary in spacing but keep their order.
            float angle = i / 46f * MathF.Tau + (float)random.NextDouble() * 0.12f;
            float distance = 25f + (float)random.NextDouble() * 35f;
            TownProps.Tree(g, new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance), 1f + (float)random.NextDouble() * 0.6f);
        }
        for (int i = 0; i < 9; i++)
        {
            float angle = i / 9f * MathF.Tau + 0.3f;
            // The widest hill at its nearest still starts 95 - 52 = 43 m from the centre, beyond
            // the wall's corners at about 29 m.
            float distance = 95f + (float)random.NextDouble() * 30f;
            // The foot is sunk 3 cm below the top of the fields, so no gap shows under the rim.
            var foot = new Vector3(MathF.Sin(angle) * distance, -0.1f, MathF.Cos(angle) * distance);
            g.Cylinder(Surfaces.Grass, new Color(0.62f, 0.7f, 0.66f), foot, 38f + (float)random.NextDouble() * 14f, 9f + (float)random.NextDouble() * 8f, 14, 9f);
        }
        for (int i = 0; i < 7; i++)
        {
            // At 165 m these peaks lie between the fog's start at 35 m and its end at 190 m, as
            // SceneParts.Sun sets them, so from the town they look hazy but don't vanish. Only
            // their height is random, 26 to 40 m.
            float angle = i / 7f * MathF.Tau + 0.8f;
            var foot = new Vector3(MathF.Sin(angle) * 165f, -0.1f, MathF.Cos(angle) * 165f);
            g.Cylinder(Surfaces.WallStone, new Color(0.55f, 0.58f, 0.7f), foot, 60f, 26f + (float)random.NextDouble() * 14f, 11, 6f);
        }
    }
}
