/*
 * Works out all the decoration of one room in the constructor and leaves the result in lists and
 * two meshes for the caller to turn into scene objects. The passes run in a fixed order: pillar
 * braziers, wall torches, the special room's marks, pieces along the walls, then litter. They
 * share one seeded Random, so an added, removed or reordered draw changes everything placed after
 * it. They also share the light budget, which the earlier passes use up first. Most spots are
 * chosen at random and then tested against RoomClearance; a spot that fails is dropped, not moved.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.World;
using ModelPalette = Hunt.Content.Models.Palette;

namespace Hunt.Content.Rooms;

/// <summary>One piece of a room's dressing: what, where on the floor, how far it reaches, and whether it stops a body.</summary>
public readonly record struct DressingPiece(string Kind, Vector2 At, float Radius, bool Solid);

/// <summary>
/// Dresses a room template in its kit's style: fires in braziers on the corner pillars and on
/// the long walls (each a <see cref="RoomLight"/>), pieces along the walls (fallen blocks and
/// column stumps in the ruins, stalagmites, boulders and glowing crystals in the cave, obsidian,
/// boulders and lava pools in the volcano, crates, barrels and shields in the fort), small
/// litter over the floor, banners, and what marks a special room (the lair's ring and its
/// great braziers, the standing stones round the occupation zone, the lanterns of the exit).
/// Every piece keeps off the <see cref="RoomClearance"/>; only the solid ones get colliders,
/// and those stand within reach of the walls, so the walkable floor stays joined.
/// </summary>
public sealed class RoomDressing
{
    /// <summary>
    /// Fire stops adding lights once the list holds this many, but still draws its flames;
    /// WallFires stops hanging torches altogether.
    /// </summary>
    public const int MaxLights = 6;
    /// <summary>
    /// Range and intensity for a fire of size 1. Fire scales both by the square root of the size,
    /// so a 0.7 torch gets a range of about 7.5 and an intensity of about 1.13.
    /// </summary>
    public const float FireRange = 9f;
    public const float FireIntensity = 1.35f;
    /// <summary>
    /// Base distance of wall pieces from the wall's face. AlongWalls scales it by 0.8 to 1.05,
    /// giving 0.84 to 1.10, which is more than the largest radius in Pick (0.75), so pieces stay
    /// out of the wall.
    /// </summary>
    private const float Band = 1.05f;
    private readonly RoomSpec m_Spec;
    private readonly KitPalette m_Palette;
    private readonly RoomClearance m_Clearance;
    private readonly Random m_Random;

    public RoomDressing(RoomSpec spec, KitPalette palette)
    {
        m_Spec = spec;
        m_Palette = palette;
        m_Clearance = new RoomClearance(spec);
        // Seeded from the room's name, so a template is dressed the same way each time it is
        // built. The constant makes the sequence differ from one seeded with the bare StableSeed
        // value.
        m_Random = new Random(RoomShell.StableSeed(spec.Name) ^ 0x5F3759);
        foreach (var pillar in RoomWalls.Pillars(spec))
        {
            // Moves the brazier 0.75 from the pillar's centre towards the middle of the room.
            // Clearing Y keeps the shift level: from a pillar at x 8, z 6 the direction is (-0.8,
            // 0, -0.6) and the brazier hangs at x 7.4, z 5.55.
            Brazier(pillar + Vector3.Normalize(-pillar with { Y = 0f }) * 0.75f, wallMounted: true);
        }
        // Runs before Special, so in a boss room it has to leave lights over for the great
        // braziers.
        WallFires();
        Special();
        AlongWalls();
        Litter();
    }

    /// <summary>Vertex-coloured pieces, lit live.</summary>
    public RoomMesh Props { get; } = new("Props", baked: false);

    /// <summary>Unlit flames, embers, lava and crystals.</summary>
    public RoomMesh Glow { get; } = new("Glow", baked: false);

    public List<RoomLight> Lights { get; } = [];

    /// <summary>
    /// A record of what was placed. Clearance tests don't consult it, so two pieces may touch or
    /// overlap. Wall fires and hangings are not listed.
    /// </summary>
    public List<DressingPiece> Pieces { get; } = [];

    /// <summary>The boxes of the fires high on the walls and pillars, in the room's frame: they stop the view, and nothing moving meets them.</summary>
    public List<(Vector3 Centre, Vector3 Size)> ViewBlockers { get; } = [];

    /// <summary>The boxes of the solid pieces, in the room's frame.</summary>
    public List<(Vector3 Centre, Vector3 Size)> Colliders { get; } = [];

    private Color Stone => m_Palette.Wall;

    private Color Timber => m_Palette.Door;

    private void Brazier(Vector3 at, bool wallMounted)
    {
        // Height the bowl and flame are built around: 2.6 on a wall or pillar, 1.1 on top of the
        // post for a standing brazier. The flame starts 0.05 below the bowl's rim, so no gap
        // shows.
        float y = wallMounted ? 2.6f : 0f;
        Props.Tint = (Color)ModelPalette.SteelDark * 0.6f;
        if (!wallMounted)
        {
            Props.Prism(at, 0.12f, 0.08f, 1.1f, 6);
            Props.Prism(at, 0.45f, 0.2f, 0.15f, 6);
            y = 1.1f;
        }
        Props.Prism(at + new Vector3(0f, y - 0.15f, 0f), 0.2f, 0.42f, 0.35f, 8);
        Fire(at + new Vector3(0f, y + 0.15f, 0f), wallMounted ? 1f : 1.2f);
        if (wallMounted)
        {
            // Spans 2.25 to 3.35 above the given point, around bowl and flame. A standing brazier
            // adds no box.
            ViewBlockers.Add((at + new Vector3(0f, y + 0.2f, 0f), new Vector3(0.85f, 1.1f, 0.85f)));
        }
    }

    private void Fire(Vector3 at, float size)
    {
        Glow.Tint = Color.Lerp(m_Palette.Flame, new Color(0.8f, 0.15f, 0.05f), 0.45f);
        // The flame is three nested cones, from a dark, wide one to a pale, thin core, the outer
        // two leaning opposite ways. Three random turns are drawn whether or not a light follows,
        // so the light limit doesn't disturb later placement.
        Glow.Prism(at, 0.32f * size, 0f, 0.7f * size, 5, m_Random.Next(70), lean: 0.04f * size);
        Glow.Tint = m_Palette.Flame;
        Glow.Prism(at + new Vector3(0.02f, 0.02f, 0.03f) * size, 0.24f * size, 0f, 0.85f * size, 5, m_Random.Next(70), lean: -0.05f * size);
        Glow.Tint = Color.Lerp(m_Palette.Flame, new Color(1f, 0.97f, 0.75f), 0.7f);
        Glow.Prism(at + new Vector3(0f, 0.03f, 0f) * size, 0.13f * size, 0f, 0.5f * size, 4, m_Random.Next(70));
        if (Lights.Count < MaxLights)
        {
            Lights.Add(new RoomLight(at + new Vector3(0f, 0.45f * size, 0f), m_Palette.Flame, FireIntensity * MathF.Sqrt(size), FireRange * MathF.Sqrt(size)));
        }
    }

    /// <summary>A torch on the middle of each long wall, or a quarter along when a doorway is there, while lights remain.</summary>
    private void WallFires()
    {
        // Longest walls come first because lights may run out. The sort is stable, so walls of
        // equal length keep the order of WallFaces.
        foreach (var (face, length) in WallFaces().Where(f => f.Length >= 16f).OrderByDescending(f => f.Length))
        {
            // Tries the middle and then each quarter point, and stops at the first that fits: a
            // wall of 20 tries 0, -5 and 5. A wall where none fits stays without a torch.
            foreach (float s in new[] { 0f, -length / 4f, length / 4f })
            {
                Vector3 at = face.Foot + face.Along * s;
                // The torch hangs above head height, but the test is made on the floor 0.8 in
                // front of it, which is how doorways and pillars rule a place out.
                var floor = new Vector2(at.X, at.Z) + new Vector2(face.Inward.X, face.Inward.Z) * 0.8f;
                // A boss room stops at four lights here, keeping two for the braziers Special
                // adds. If the pillars already took four, its walls get no torches.
                if (Lights.Count < MaxLights - (m_Spec.Kind == RoomKind.Boss ? 2 : 0) && m_Clearance.IsClear(floor, 0.3f))
                {
                    Props.Tint = (Color)ModelPalette.SteelDark * 0.6f;
                    // Turning about this axis tips the top of the bracket into the room by 0.5
                    // radians, bringing it under the bowl, which sits 0.38 from the wall.
                    Props.Box(at + face.Inward * 0.2f + new Vector3(0f, 2.3f, 0f), new Vector3(0.12f, 0.5f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.Cross(Vector3.UnitY, face.Inward), 0.5f));
                    Props.Prism(at + face.Inward * 0.38f + new Vector3(0f, 2.45f, 0f), 0.08f, 0.16f, 0.2f, 6);
                    Fire(at + face.Inward * 0.38f + new Vector3(0f, 2.65f, 0f), 0.7f);
                    ViewBlockers.Add((at + face.Inward * 0.25f + new Vector3(0f, 2.55f, 0f), RoomWalls.AlongWall(face.Along, 0.45f, 0.95f, 0.5f)));
                    break;
                }
            }
        }
    }

    private void Special()
    {
        switch (m_Spec.Kind)
        {
            case RoomKind.Boss:
                Props.Tint = m_Palette.Trim * 0.55f;
                // The floor layers lie at slightly different heights, 0.012 for the disc and 0.02
                // for the glowing lines, so they don't flicker against each other.
                Props.Ring(new Vector3(0f, 0.012f, 0f), 0f, 5.3f, 28);
                Glow.Tint = m_Palette.Accent * 0.8f;
                Glow.Ring(new Vector3(0f, 0.02f, 0f), 1.1f, 1.3f, 20);
                for (int spoke = 0; spoke < 8; spoke++)
                {
                    float a = spoke * MathF.Tau / 8f;
                    // The spoke is centred at 3.2 and 3.6 long, so it runs from 1.4 to 5, between
                    // the inner ring and the stones. The angle is negated because a positive turn
                    // about Y carries +x towards -z.
                    Glow.Box(new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 3.2f + new Vector3(0f, 0.02f, 0f), new Vector3(3.6f, 0.01f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a));
                }
                Ring(Vector2.Zero, 5.5f, 28);
                foreach (float side in new[] { -1f, 1f })
                {
                    var pile = new Vector2(side * (m_Spec.Width / 2f - 3f), m_Spec.Depth / 2f - 2.5f);
                    if (m_Clearance.IsClear(pile, 1f))
                    {
                        for (int i = 0; i < 4; i++)
                        {
                            // Lays four heaps in a two by two square, 0.8 apart, each 0.05 higher
                            // than the last. The integer division i / 2 picks the row: 0 and 1
                            // give the first, 2 and 3 the second.
                            Bones(new Vector3(pile.X + (i % 2 - 0.5f) * 0.8f, 0.05f * i, pile.Y + (i / 2 - 0.5f) * 0.8f));
                        }
                        Pieces.Add(new DressingPiece("Skulls", pile, 1f, false));
                    }
                }
                float z = m_Spec.Depth / 2f - 4.5f;
                foreach (float x in new[] { -6f, 6f })
                {
                    // These two use the lights that WallFires held back.
                    Brazier(new Vector3(x, 0f, z), wallMounted: false);
                    Pieces.Add(new DressingPiece("Brazier", new Vector2(x, z), 0.5f, false));
                }
                break;
            case RoomKind.Occupy:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8f + 0.2f;
                    // At radius 6.1 the stones stand outside both the rim (5.35) and the circle
                    // RoomClearance keeps free (5.4).
                    var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (ObjectiveBuilder.ZoneRadius + 1.1f);
                    Props.Tint = Stone * (0.8f + 0.1f * (i % 3));
                    // Every second stone is 2.1 high instead of 1.8 around the same centre, so it
                    // rises 0.15 higher and sinks 0.15 into the floor.
                    Props.Box(new Vector3(at.X, 0.9f, at.Y), new Vector3(0.6f, 1.8f + 0.3f * (i % 2), 0.4f), Quaternion.CreateFromYawPitchRoll(-a, 0.05f * (i % 3), 0f));
                    Pieces.Add(new DressingPiece("StandingStone", at, 0.4f, false));
                }
                break;
            case RoomKind.Leave:
                float o = ObjectiveBuilder.LeaveOffset;
                // Opposite corners of the pad, at (1.3, 5.7) and (5.7, 1.3), about 3.1 from its
                // centre and so outside both the 2.6 clearance circle and the trigger box.
                foreach (var (dx, dz) in new[] { (-2.2f, 2.2f), (2.2f, -2.2f) })
                {
                    var at = new Vector3(o + dx, 0f, o + dz);
                    Props.Tint = Timber;
                    Props.Prism(at, 0.08f, 0.08f, 1.6f, 6);
                    Glow.Tint = m_Palette.Accent;
                    Glow.Box(at + new Vector3(0f, 1.75f, 0f), new Vector3(0.25f, 0.3f, 0.25f));
                    Pieces.Add(new DressingPiece("Lantern", new Vector2(at.X, at.Z), 0.15f, false));
                }
                Lights.Add(new RoomLight(new Vector3(o, 2f, o), m_Palette.Accent, 0.9f, 6f));
                break;
        }
    }

    /// <summary>A ring of flat stones set in the floor with glowing marks at its quarters.</summary>
    private void Ring(Vector2 centre, float radius, int stones)
    {
        for (int i = 0; i < stones; i++)
        {
            float a = i * MathF.Tau / stones;
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            Props.Tint = m_Palette.Trim * 0.9f;
            // Each stone takes its share of the circumference less a 0.08 joint: radius 5.5 with
            // 28 stones gives about 1.15. The angle lays its long side along the circle.
            Props.Box(new Vector3(at.X, 0.03f, at.Y), new Vector3(radius * MathF.Tau / stones - 0.08f, 0.06f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f - a));
            // With 28 stones this marks 0, 7, 14 and 21. The count must be at least 4, or the
            // integer division gives zero and the remainder throws; a count that isn't a multiple
            // of 4 can give more than four marks.
            if (i % (stones / 4) == 0)
            {
                Glow.Tint = m_Palette.Accent;
                Glow.Box(new Vector3(at.X, 0.065f, at.Y), new Vector3(0.3f, 0.02f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f - a));
            }
        }
    }

    private void AlongWalls()
    {
        foreach (var (face, length) in WallFaces())
        {
            // Starts and ends 1.8 from the corners and advances by 1.6 to 3 at a time. The step is
            // drawn after a continue as well, so skipped spots still use up random numbers.
            for (float s = -length / 2f + 1.8f; s < length / 2f - 1.8f; s += 1.6f + (float)m_Random.NextDouble() * 1.4f)
            {
                // Leaves about two spots in five empty before anything is picked.
                if (m_Random.NextDouble() < 0.4)
                {
                    continue;
                }
                Vector3 at3 = face.Foot + face.Along * s + face.Inward * (Band * (0.8f + 0.25f * (float)m_Random.NextDouble()));
                var at = new Vector2(at3.X, at3.Z);
                var (kind, radius, solid) = Pick();
                // The piece is picked before the test because its radius decides whether it fits.
                // A rejected piece is not replaced by a smaller one.
                if (!m_Clearance.IsClear(at, radius))
                {
                    continue;
                }
                Place(kind, at3);
                Pieces.Add(new DressingPiece(kind, at, radius, solid));
            }
            if (m_Palette.Style != RoomStyle.Rock)
            {
                Hangings(face, length);
            }
        }
    }

    /// <summary>
    /// Compares one roll with cumulative limits, so a share is the gap between neighbours: in
    /// Masonry 0.35 and 0.65 give stumps 30 percent, and a roll of 0.5 is a stump. Each name must
    /// have a case in Place, whose default builds a barrel, and the Solid flag must agree with
    /// whether that case adds a collider.
    /// </summary>
    private (string Kind, float Radius, bool Solid) Pick()
    {
        double roll = m_Random.NextDouble();
        return m_Palette.Style switch
        {
            RoomStyle.Masonry => roll < 0.35 ? ("Block", 0.6f, true) : roll < 0.65 ? ("Stump", 0.5f, true) : roll < 0.9 ? ("Rubble", 0.6f, false) : ("Bones", 0.5f, false),
            RoomStyle.Rock => roll < 0.45 ? ("Stalagmite", 0.55f, true) : roll < 0.7 ? ("Boulder", 0.6f, true) : ("Crystals", 0.45f, false),
            RoomStyle.Basalt => roll < 0.3 ? ("Obsidian", 0.5f, false) : roll < 0.55 ? ("Boulder", 0.6f, true) : roll < 0.85 ? ("Lava", 0.75f, false) : ("Bones", 0.5f, false),
            _ => roll < 0.45 ? ("Crates", 0.65f, true) : roll < 0.8 ? ("Barrel", 0.45f, true) : ("Rubble", 0.6f, false),
        };
    }

    private void Place(string kind, Vector3 at)
    {
        // Drawn for every kind, even those that ignore it, so it is always the first number a
        // piece uses.
        float yaw = (float)m_Random.NextDouble() * MathF.Tau;
        switch (kind)
        {
            case "Block":
                Props.Tint = Stone * 0.95f;
                Solid(at + new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.6f), Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0.08f));
                Props.Box(at + new Vector3(0.2f, 0.75f, 0f), new Vector3(0.6f, 0.35f, 0.45f), Quaternion.CreateFromYawPitchRoll(yaw + 0.5f, 0.1f, 0.15f));
                break;
            case "Stump":
                Props.Tint = Stone * 0.8f;
                float height = 0.6f + (float)m_Random.NextDouble();
                Props.Prism(at, 0.42f, 0.38f, height, 8, yaw * 10f);
                Props.Box(at + new Vector3(0f, 0.1f, 0f), new Vector3(0.95f, 0.2f, 0.95f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
                // Collider boxes carry no rotation, so the stump's box stays aligned with the room
                // whatever the yaw. It follows the drum's height, 0.6 to 1.6, not the wider base
                // slab.
                Colliders.Add((at + new Vector3(0f, height / 2f, 0f), new Vector3(0.8f, height, 0.8f)));
                break;
            case "Rubble":
                Rubble(at, Stone, 6);
                break;
            case "Bones":
                Bones(at);
                break;
            case "Stalagmite":
                Props.Tint = Stone * 0.9f;
                float tall = 1.2f + (float)m_Random.NextDouble() * 1.6f;
                Props.Prism(at, 0.5f, 0f, tall, 6, yaw * 10f, lean: 0.1f);
                Props.Prism(at + new Vector3(0.45f, 0f, 0.2f), 0.28f, 0f, tall * 0.5f, 6, yaw * 20f);
                // Covers only the lower half, where the cone is thick: a stalagmite 2 high gets a
                // box from the floor to 1.
                Colliders.Add((at + new Vector3(0f, tall / 4f, 0f), new Vector3(0.7f, tall / 2f, 0.7f)));
                break;
            case "Boulder":
                Props.Tint = Stone * 0.85f;
                Solid(at + new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.85f, 0.9f), Quaternion.CreateFromYawPitchRoll(yaw, 0.3f, 0.2f));
                break;
            case "Crystals":
                Glow.Tint = m_Palette.Accent;
                for (int i = 0; i < 4; i++)
                {
                    // The index drives everything: heights run 0.5, 0.75, 1 and 1.25, and the lean
                    // goes from -0.225 to 0.225, so the cluster fans outwards.
                    Glow.Prism(at + new Vector3((i - 1.5f) * 0.18f, 0f, (i % 2) * 0.15f), 0.1f + 0.03f * i, 0f, 0.5f + 0.25f * i, 4, yaw * 30f + i * 20f, lean: (i - 1.5f) * 0.15f);
                }
                break;
            case "Obsidian":
                Props.Tint = ModelPalette.Obsidian;
                for (int i = 0; i < 3; i++)
                {
                    Props.Prism(at + new Vector3((i - 1) * 0.3f, 0f, (i % 2) * 0.2f), 0.18f, 0f, 0.6f + 0.4f * i, 4, yaw * 30f + i * 35f, lean: (i - 1) * 0.25f);
                }
                break;
            case "Lava":
                Props.Tint = ModelPalette.Obsidian;
                for (int i = 0; i < 9; i++)
                {
                    float a = i * MathF.Tau / 9f, reach = 0.55f + 0.2f * (float)m_Random.NextDouble();
                    // The slabs' centres lie 0.55 to 0.75 out, hiding the edge of the glowing
                    // disc, whose radius is 0.62.
                    Props.Box(at + new Vector3(MathF.Cos(a) * reach, 0.06f, MathF.Sin(a) * reach), new Vector3(0.3f + 0.25f * (float)m_Random.NextDouble(), 0.14f, 0.28f), Quaternion.CreateFromYawPitchRoll(-a + 0.3f, 0f, 0.12f));
                }
                Glow.Tint = Color.Lerp(m_Palette.Accent, new Color(1f, 0.85f, 0.3f), 0.3f);
                Glow.Ring(at + new Vector3(0f, 0.03f, 0f), 0f, 0.62f, 9);
                Glow.Tint = m_Palette.Accent * 0.85f;
                // Lies 0.005 under the first disc and off centre, so it shows only where it sticks
                // out and breaks the round outline.
                Glow.Ring(at + new Vector3(0.25f, 0.025f, -0.15f), 0f, 0.5f, 7);
                break;
            case "Crates":
                Crate(at, 0.9f, yaw);
                if (m_Random.NextDouble() < 0.5)
                {
                    Crate(at + new Vector3(0f, 0.9f, 0f), 0.6f, yaw + 0.4f);
                }
                // One box for the lower crate, whether or not a smaller one was stacked on it.
                Colliders.Add((at + new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f)));
                break;
            default:
                Props.Tint = Timber;
                Props.Prism(at, 0.36f, 0.36f, 0.95f, 8);
                Props.Tint = (Color)ModelPalette.SteelDark * 0.7f;
                Props.Prism(at + new Vector3(0f, 0.18f, 0f), 0.375f, 0.375f, 0.08f, 8);
                Props.Prism(at + new Vector3(0f, 0.7f, 0f), 0.375f, 0.375f, 0.08f, 8);
                Colliders.Add((at + new Vector3(0f, 0.48f, 0f), new Vector3(0.7f, 0.95f, 0.7f)));
                break;
        }
    }

    /// <summary>
    /// Draws a turned box and adds an unturned collider around the same centre. The collider is cut
    /// to 85 percent because the turn isn't carried over: a boulder 1 wide blocks 0.85.
    /// </summary>
    private void Solid(Vector3 centre, Vector3 size, Quaternion turn)
    {
        Props.Box(centre, size, turn);
        Colliders.Add((centre, size * 0.85f));
    }

    private void Crate(Vector3 foot, float size, float yaw)
    {
        // Only a fifth of the yaw is used, so the 0.4 added for an upper crate turns it just 0.08
        // radians against the lower one.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * 0.2f);
        Props.Tint = Timber * 1.1f;
        Props.Box(foot + new Vector3(0f, size / 2f, 0f), new Vector3(size), turn);
        Props.Tint = Timber * 0.6f;
        foreach (float y in new[] { 0.06f, size - 0.06f })
        {
            // The bands are 0.04 wider than the crate, so they stand out 0.02 on each side.
            Props.Box(foot + new Vector3(0f, y, 0f), new Vector3(size + 0.04f, 0.1f, size + 0.04f), turn);
        }
    }

    private void Rubble(Vector3 at, Color colour, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float s = 0.15f + (float)m_Random.NextDouble() * 0.3f;
            // The height 0.4 s is half of the stone's 0.8 s, so an unturned stone rests exactly on
            // the floor; the tilt then sinks a corner. Sideways the stones scatter up to 0.55 from
            // the middle.
            var offset = new Vector3((float)m_Random.NextDouble() - 0.5f, s * 0.4f, (float)m_Random.NextDouble() - 0.5f) * new Vector3(1.1f, 1f, 1.1f);
            Props.Tint = colour * (0.75f + 0.3f * (float)m_Random.NextDouble());
            Props.Box(at + offset, new Vector3(s, s * 0.8f, s * 1.1f), Quaternion.CreateFromYawPitchRoll((float)m_Random.NextDouble() * 3f, (float)m_Random.NextDouble(), (float)m_Random.NextDouble()));
        }
    }

    private void Bones(Vector3 at)
    {
        Props.Tint = ModelPalette.Bone;
        for (int i = 0; i < 4; i++)
        {
            Props.Box(at + new Vector3(((float)m_Random.NextDouble() - 0.5f) * 0.7f, 0.04f, ((float)m_Random.NextDouble() - 0.5f) * 0.7f), new Vector3(0.5f, 0.07f, 0.07f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)m_Random.NextDouble() * MathF.Tau));
        }
        Props.Box(at + new Vector3(0.1f, 0.12f, 0.05f), new Vector3(0.24f, 0.22f, 0.28f), Quaternion.CreateFromYawPitchRoll((float)m_Random.NextDouble() * 6f, 0.2f, 0f));
        Props.Tint = ModelPalette.ZombieRagsDark;
        Props.Box(at + new Vector3(0.1f, 0.15f, 0.05f), new Vector3(0.26f, 0.05f, 0.1f), Quaternion.Identity);
    }

    /// <summary>Banners in the kit's accent, or trailing moss on the ruins, high on the walls away from the doorways.</summary>
    private void Hangings(Face face, float length)
    {
        // Keeps 3 clear of each corner and steps 5 to 8, so a wall of 6 or less gets none.
        for (float s = -length / 2f + 3f; s < length / 2f - 3f; s += 5f + (float)m_Random.NextDouble() * 3f)
        {
            Vector3 at = face.Foot + face.Along * s + face.Inward * 0.03f;
            // Tested on the floor 0.63 from the wall with radius 0.5, so the wall itself doesn't
            // fail the test but doorways and pillars do.
            if (!m_Clearance.IsClear(new Vector2(at.X, at.Z) + new Vector2(face.Inward.X, face.Inward.Z) * 0.6f, 0.5f))
            {
                continue;
            }
            if (m_Palette.Style == RoomStyle.Masonry)
            {
                Props.Tint = m_Palette.Accent;
                for (int i = 0; i < 5; i++)
                {
                    float drop = 0.8f + (float)m_Random.NextDouble() * 1.6f;
                    // Centring each strand half its length below the wall's top makes all five
                    // hang from the same edge, however long they are.
                    Props.Box(at + face.Along * ((i - 2) * 0.25f) + new Vector3(0f, RoomSpec.WallHeight - drop / 2f, 0f), RoomWalls.AlongWall(face.Along, 0.22f, drop, 0.04f));
                }
                continue;
            }
            Props.Tint = (Color)ModelPalette.SteelDark * 0.6f;
            Props.Box(at + face.Inward * 0.05f + new Vector3(0f, 3.55f, 0f), RoomWalls.AlongWall(face.Along, 1.3f, 0.07f, 0.07f));
            Props.Tint = m_Palette.Accent;
            Props.Box(at + face.Inward * 0.05f + new Vector3(0f, 2.6f, 0f), RoomWalls.AlongWall(face.Along, 1.1f, 1.8f, 0.03f));
            Props.Tint = m_Palette.Trim;
            // Sits 0.02 further out than the cloth, so its front stays visible. The turn about the
            // wall's normal stands the square on its corner while keeping it flat to the wall.
            Props.Box(at + face.Inward * 0.07f + new Vector3(0f, 2.8f, 0f), RoomWalls.AlongWall(face.Along, 0.5f, 0.5f, 0.02f), Quaternion.CreateFromAxisAngle(face.Inward, MathF.PI / 4f));
        }
    }

    private void Litter()
    {
        // One attempt per 40 units of floor area, rounded down: a room of 20 by 16 gets 8. Failed
        // attempts aren't repeated, so fewer may land.
        int count = (int)(m_Spec.Width * m_Spec.Depth / 40f);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(((float)m_Random.NextDouble() - 0.5f) * (m_Spec.Width - 2f), ((float)m_Random.NextDouble() - 0.5f) * (m_Spec.Depth - 2f));
            if (!m_Clearance.IsClear(at, 0.4f))
            {
                continue;
            }
            var at3 = new Vector3(at.X, 0f, at.Y);
            // The Palisade test comes first and short-circuits, so that style never leaves bones
            // and draws no number for the choice.
            if (m_Palette.Style == RoomStyle.Palisade || m_Random.NextDouble() < 0.75)
            {
                Rubble(at3, m_Palette.Style == RoomStyle.Palisade ? m_Palette.Floor : Stone, 3);
                Pieces.Add(new DressingPiece("Pebbles", at, 0.4f, false));
            }
            else
            {
                Bones(at3);
                Pieces.Add(new DressingPiece("Bones", at, 0.4f, false));
            }
        }
    }

    /// <summary>A wall's inner face: its middle on the floor, the way into the room and the way along it.</summary>
    private readonly record struct Face(Vector3 Foot, Vector3 Inward, Vector3 Along);

    /// <summary>
    /// Lengths run between the inner faces, without the wall thickness. Along is +x or +z on
    /// opposite walls alike, so a negative offset means the same side of the room on both.
    /// AlongWalls draws its random numbers in this order, so reordering the faces changes the
    /// layout.
    /// </summary>
    private IEnumerable<(Face Face, float Length)> WallFaces()
    {
        float x = m_Spec.Width / 2f - RoomSpec.WallThickness, z = m_Spec.Depth / 2f - RoomSpec.WallThickness;
        return
        [
            (new Face(new Vector3(0f, 0f, -z), Vector3.UnitZ, Vector3.UnitX), 2f * x),
            (new Face(new Vector3(0f, 0f, z), -Vector3.UnitZ, Vector3.UnitX), 2f * x),
            (new Face(new Vector3(x, 0f, 0f), -Vector3.UnitX, Vector3.UnitZ), 2f * z),
            (new Face(new Vector3(-x, 0f, 0f), Vector3.UnitX, Vector3.UnitZ), 2f * z),
        ];
    }
}
