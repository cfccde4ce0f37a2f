using System.Numerics;
using Hunt.Engine;

namespace Hunt.Content.Rooms;

/// <summary>
/// The built look of a room's shell in its kit's style: the floor, the walls with their relief
/// (a plinth and broken courses for the ruins, rock bulging from the cave walls, basalt columns
/// for the volcano, sharpened logs and rails for the fort), a frame round every doorway and the
/// corner pillars. Floor, walls and trim are baked into the room's light map; the relief is not.
/// Nothing here collides: the colliders are the plain boxes of <see cref="RoomWalls"/>.
/// </summary>
public sealed class RoomShell
{
    private const float FrameWidth = 0.4f;
    private const float FrameDepth = 0.15f;
    private readonly RoomSpec m_Spec;
    private readonly KitPalette m_Palette;
    private readonly Random m_Random;

    public RoomShell(RoomSpec spec, KitPalette palette)
    {
        m_Spec = spec;
        m_Palette = palette;
        m_Random = new Random(StableSeed(spec.Name));
        PaveFloor();
        foreach (var piece in RoomWalls.Pieces(spec))
        {
            Walls.Box(piece.Centre, piece.Size);
            if (!piece.Lintel)
            {
                Raise(piece);
            }
        }
        foreach (var doorway in RoomWalls.Doorways(spec))
        {
            Frame(doorway);
        }
        foreach (var pillar in RoomWalls.Pillars(spec))
        {
            Pillar(pillar);
        }
    }

    public RoomMesh Floor { get; } = new("Floor", baked: true);

    public RoomMesh Walls { get; } = new("Walls", baked: true);

    public RoomMesh Trim { get; } = new("Trim", baked: true);

    /// <summary>Wall-textured relief, lit live.</summary>
    public RoomMesh Relief { get; } = new("Relief", baked: false);

    /// <summary>A seed that is the same in every process for the same room name.</summary>
    public static int StableSeed(string name)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in name)
            {
                hash = (hash ^ c) * 16777619;
            }
            return hash & 0x7FFFFFFF;
        }
    }

    private void PaveFloor()
    {
        float x = m_Spec.Width / 2f, z = m_Spec.Depth / 2f;
        Floor.Quad(new Vector3(-x, 0f, -z), new Vector3(x, 0f, -z), new Vector3(x, 0f, z), new Vector3(-x, 0f, z), Vector3.UnitY);
    }

    /// <summary>The inner face of a wall piece: its middle on the floor, the way into the room and the way along it.</summary>
    private (Vector3 Foot, Vector3 Inward, Vector3 Along, float Length) Face(WallPiece piece)
    {
        bool axisX = piece.Size.X > piece.Size.Z;
        Vector3 inward = axisX ? new Vector3(0f, 0f, -MathF.Sign(piece.Centre.Z)) : new Vector3(-MathF.Sign(piece.Centre.X), 0f, 0f);
        Vector3 foot = new Vector3(piece.Centre.X, 0f, piece.Centre.Z) + inward * (RoomSpec.WallThickness / 2f);
        return (foot, inward, axisX ? Vector3.UnitX : Vector3.UnitZ, axisX ? piece.Size.X : piece.Size.Z);
    }

    private void Raise(WallPiece piece)
    {
        var (foot, inward, along, length) = Face(piece);
        Vector3 top = new(piece.Centre.X, RoomSpec.WallHeight, piece.Centre.Z);
        switch (m_Palette.Style)
        {
            case RoomStyle.Masonry:
                Trim.Box(foot + inward * 0.06f + new Vector3(0f, 0.25f, 0f), RoomWalls.AlongWall(along, length, 0.5f, 0.12f));
                for (float s = -length / 2f; s < length / 2f - 0.3f;)
                {
                    float block = MathF.Min(0.6f + (float)m_Random.NextDouble() * 0.9f, length / 2f - s);
                    float height = m_Random.NextDouble() < 0.35 ? 0f : 0.15f + (float)m_Random.NextDouble() * 0.8f;
                    if (height > 0f)
                    {
                        Relief.Box(top + along * (s + block / 2f) + new Vector3(0f, height / 2f, 0f), RoomWalls.AlongWall(along, block - 0.04f, height, RoomSpec.WallThickness * 0.9f));
                    }
                    s += block;
                }
                break;
            case RoomStyle.Rock:
                for (float s = -length / 2f + 0.6f; s < length / 2f - 0.6f; s += 1.1f + (float)m_Random.NextDouble() * 0.8f)
                {
                    float size = 0.7f + (float)m_Random.NextDouble() * 0.7f;
                    Relief.Box(foot + along * s + new Vector3(0f, 0.2f + (float)m_Random.NextDouble() * 0.5f, 0f), new Vector3(size), Tumble());
                    float crest = 0.6f + (float)m_Random.NextDouble() * 1.1f;
                    Relief.Box(top + along * s + new Vector3(0f, crest * 0.3f, 0f), new Vector3(crest, crest, crest * 0.8f), Tumble());
                }
                break;
            case RoomStyle.Basalt:
                for (float s = -length / 2f + 0.3f; s < length / 2f - 0.3f; s += 0.5f)
                {
                    float rise = 0.1f + (float)m_Random.NextDouble() * 1.2f;
                    Relief.Prism(top + along * s - new Vector3(0f, 0.1f, 0f), 0.27f, 0.27f, rise, 6, m_Random.Next(60));
                    if (m_Random.NextDouble() < 0.45)
                    {
                        Relief.Prism(foot + along * s, 0.26f, 0.26f, 0.4f + (float)m_Random.NextDouble() * 1.6f, 6, m_Random.Next(60));
                    }
                }
                break;
            default:
                for (float s = -length / 2f + 0.22f; s < length / 2f - 0.1f; s += 0.44f)
                {
                    float rise = 0.35f + (float)m_Random.NextDouble() * 0.25f;
                    Vector3 at = top + along * s - inward * 0.02f;
                    Relief.Prism(at - new Vector3(0f, 0.05f, 0f), 0.22f, 0.22f, rise, 7, m_Random.Next(50));
                    Relief.Prism(at + new Vector3(0f, rise - 0.05f, 0f), 0.22f, 0f, 0.4f, 7, m_Random.Next(50));
                }
                foreach (float y in new[] { 1.1f, 3.1f })
                {
                    Trim.Box(foot + inward * 0.1f + new Vector3(0f, y, 0f), RoomWalls.AlongWall(along, length, 0.28f, 0.2f));
                }
                break;
        }
    }

    private void Frame(Doorway doorway)
    {
        float gap = RoomSpec.DoorWidth / 2f, h = RoomSpec.DoorHeight;
        foreach (float side in new[] { -1f, 1f })
        {
            Trim.Box(doorway.Sill + doorway.Along * side * (gap + FrameWidth / 2f) + doorway.Inward * (FrameDepth / 2f) + new Vector3(0f, (h + 0.1f) / 2f, 0f),
                RoomWalls.AlongWall(doorway.Along, FrameWidth, h + 0.1f, FrameDepth + 0.02f));
        }
        Trim.Box(doorway.Sill + doorway.Inward * (FrameDepth / 2f + 0.02f) + new Vector3(0f, h + 0.22f, 0f), RoomWalls.AlongWall(doorway.Along, RoomSpec.DoorWidth + 2f * FrameWidth + 0.3f, 0.44f, FrameDepth + 0.06f));
        if (m_Palette.Style is RoomStyle.Masonry or RoomStyle.Basalt)
        {
            Trim.Box(doorway.Sill + doorway.Inward * (FrameDepth + 0.05f) + new Vector3(0f, h + 0.3f, 0f), RoomWalls.AlongWall(doorway.Along, 0.5f, 0.6f, 0.12f));
        }
    }

    private void Pillar(Vector3 at)
    {
        float h = RoomSpec.WallHeight + 0.4f;
        switch (m_Palette.Style)
        {
            case RoomStyle.Rock:
                Relief.Box(at + new Vector3(0f, h / 2f, 0f), new Vector3(1.15f, h, 1.15f), Quaternion.CreateFromYawPitchRoll(0.4f, 0.05f, -0.04f));
                Relief.Box(at + new Vector3(0f, h, 0f), new Vector3(0.9f, 0.9f, 0.9f), Tumble());
                break;
            case RoomStyle.Palisade:
                Trim.Box(at + new Vector3(0f, h / 2f, 0f), new Vector3(1f, h, 1f));
                Trim.Box(at + new Vector3(0f, h + 0.1f, 0f), new Vector3(1.2f, 0.2f, 1.2f));
                break;
            default:
                Trim.Box(at + new Vector3(0f, h / 2f, 0f), new Vector3(1f, h, 1f));
                Trim.Box(at + new Vector3(0f, 0.2f, 0f), new Vector3(1.3f, 0.4f, 1.3f));
                Trim.Box(at + new Vector3(0f, h - 0.15f, 0f), new Vector3(1.25f, 0.3f, 1.25f));
                break;
        }
    }

    private Quaternion Tumble() => Quaternion.CreateFromYawPitchRoll((float)m_Random.NextDouble() * MathF.Tau, (float)(m_Random.NextDouble() - 0.5) * 0.8f, (float)(m_Random.NextDouble() - 0.5) * 0.8f);
}
