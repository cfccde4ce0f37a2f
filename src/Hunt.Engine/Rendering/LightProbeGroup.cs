using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// Baked light at points of a room, for what moves through it (actors have no light map): each
/// probe holds the light arriving at its position. <see cref="Sample"/> blends the nearest probes
/// by inverse distance. Installed scene-wide through <see cref="LightmapSettings.LightProbes"/>.
/// </summary>
public sealed class LightProbeGroup
{
    private const int Blended = 4;

    public LightProbeGroup(IReadOnlyList<(Vector3 Position, Color Light)> probes)
    {
        Probes = probes?.ToArray() ?? throw new ArgumentNullException(nameof(probes));
    }

    public (Vector3 Position, Color Light)[] Probes { get; }

    /// <summary>The light at a point; null without probes.</summary>
    public Color? Sample(Vector3 position)
    {
        if (Probes.Length == 0)
        {
            return null;
        }
        Span<(float Distance, int Index)> nearest = stackalloc (float, int)[Math.Min(Blended, Probes.Length)];
        int found = 0;
        for (int i = 0; i < Probes.Length; i++)
        {
            float d = Vector3.Distance(Probes[i].Position, position);
            if (d < 1e-4f)
            {
                return Probes[i].Light;
            }
            int at = found < nearest.Length ? found++ : nearest.Length;
            while (at > 0 && nearest[at - 1].Distance > d)
            {
                if (at < nearest.Length)
                {
                    nearest[at] = nearest[at - 1];
                }
                at--;
            }
            if (at < nearest.Length)
            {
                nearest[at] = (d, i);
            }
        }
        Vector4 sum = Vector4.Zero;
        float total = 0f;
        foreach ((float distance, int index) in nearest[..found])
        {
            float w = 1f / (distance * distance);
            Color c = Probes[index].Light;
            sum += new Vector4(c.R, c.G, c.B, c.A) * w;
            total += w;
        }
        sum /= total;
        return new Color(sum.X, sum.Y, sum.Z, sum.W);
    }
}
