using System.Numerics;
using Hunt.Engine;

namespace Hunt.Content.Rooms;

/// <summary>A fire of a room template in the room's frame: where, its colour and intensity, and how far it reaches.</summary>
public readonly record struct RoomLight(Vector3 Position, Color Color, float Intensity, float Range);

/// <summary>
/// Bakes the still light of a room template into one light map: every quad of its baked meshes
/// gets a chart (four texels a metre, a border texel round it so filtering never reads a
/// neighbour), lit by the sky colour, darkened where the floor meets the walls and the walls meet
/// each other, and warmed by the room's fires with the same fall-off the renderer gives point
/// lights. The flickering point lights then only add a little on top.
/// </summary>
public static class RoomLightmap
{
    public const float TexelsPerMetre = 4f;
    private const int MaxChart = 126;

    /// <summary>How much of each fire the map holds.</summary>
    public const float BakedShare = 0.6f;

    /// <summary>How much of each fire its live, flickering light gives: on top of the baked share on the still surfaces, and all the light the characters and the dressing get from it.</summary>
    public const float LiveShare = 0.7f;

    public sealed record Result(Texture2D Texture, IReadOnlyList<Vector2[]> Uvs);

    /// <summary>The light map of <paramref name="meshes"/> (all baked) and the second uvs of each, in order.</summary>
    public static Result Bake(string name, IReadOnlyList<RoomMesh> meshes, RoomSpec spec, Color sky, IReadOnlyList<RoomLight> lights)
    {
        var faces = meshes.SelectMany((m, i) => m.Faces.Select(f => (Mesh: i, Face: f))).ToList();
        var charts = faces.Select(f => (Chart(f.Face.AlongU - f.Face.Origin), Chart(f.Face.AlongV - f.Face.Origin))).ToList();
        var placement = RectanglePacker.Pack([.. charts.Select(c => (c.Item1 + 2, c.Item2 + 2))], 0);
        var texture = new Texture2D(placement.Width, placement.Height, name + "_Lightmap");
        var uvs = meshes.Select(m => new Vector2[m.VertexCount]).ToArray();
        var planes = Occluders(spec);
        for (int i = 0; i < faces.Count; i++)
        {
            var (mesh, face) = faces[i];
            var (cw, ch) = charts[i];
            var (x0, y0) = placement.Positions[i];
            Vector3 u = face.AlongU - face.Origin, v = face.AlongV - face.Origin;
            for (int y = 0; y < ch + 2; y++)
            {
                for (int x = 0; x < cw + 2; x++)
                {
                    Vector3 p = face.Origin + u * ((x - 0.5f) / cw) + v * ((y - 0.5f) / ch);
                    texture.SetPixel(x0 + x, y0 + y, Light(p, face.Normal, sky, lights, planes));
                }
            }
            Vector2 Texel(float a, float b) => new((x0 + 1 + a * cw) / placement.Width, (y0 + 1 + b * ch) / placement.Height);
            var target = uvs[mesh];
            target[face.FirstVertex] = Texel(0f, 0f);
            target[face.FirstVertex + 1] = Texel(1f, 0f);
            target[face.FirstVertex + 2] = Texel(1f, 1f);
            target[face.FirstVertex + 3] = Texel(0f, 1f);
        }
        texture.Apply();
        return new Result(texture, uvs);
    }

    /// <summary>The baked light at a point of a surface facing <paramref name="normal"/>.</summary>
    public static Color Light(Vector3 p, Vector3 normal, Color sky, IReadOnlyList<RoomLight> lights, IReadOnlyList<(Vector3 Point, Vector3 Normal)> occluders)
    {
        float open = 1f;
        foreach (var (point, facing) in occluders)
        {
            if (MathF.Abs(Vector3.Dot(normal, facing)) > 0.9f)
            {
                continue;
            }
            float distance = Vector3.Dot(p - point, facing);
            if (distance >= 0f)
            {
                open *= 1f - 0.5f * MathF.Exp(-distance / 0.8f);
            }
        }
        open *= 0.8f + 0.2f * Math.Clamp(p.Y / RoomSpec.WallHeight, 0f, 1f) + 0.1f * normal.Y;
        var light = sky * open;
        foreach (var l in lights)
        {
            Vector3 d = l.Position - p;
            float distance = d.Length();
            float fade = Math.Clamp(1f - distance / l.Range, 0f, 1f);
            float facing = (Vector3.Dot(normal, d / MathF.Max(distance, 1e-4f)) + 0.15f) / 1.15f;
            light += l.Color * (l.Intensity * BakedShare * MathF.Max(facing, 0f) * fade * fade);
        }
        return new Color(light.R, light.G, light.B, 1f);
    }

    /// <summary>The surfaces that shade their surroundings: the floor and the inner planes of the four walls.</summary>
    public static IReadOnlyList<(Vector3 Point, Vector3 Normal)> Occluders(RoomSpec spec)
    {
        float x = spec.Width / 2f - RoomSpec.WallThickness, z = spec.Depth / 2f - RoomSpec.WallThickness;
        return [(Vector3.Zero, Vector3.UnitY), (new Vector3(-x, 0f, 0f), Vector3.UnitX), (new Vector3(x, 0f, 0f), -Vector3.UnitX),
            (new Vector3(0f, 0f, -z), Vector3.UnitZ), (new Vector3(0f, 0f, z), -Vector3.UnitZ)];
    }

    private static int Chart(Vector3 edge) => Math.Clamp((int)MathF.Ceiling(edge.Length() * TexelsPerMetre), 1, MaxChart);
}
