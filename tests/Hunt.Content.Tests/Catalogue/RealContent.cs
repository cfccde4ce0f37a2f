using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Engine.Assets;
using Hunt.Engine.Audio;
using Hunt.Engine.UI;

namespace Hunt.Content.Tests.Catalogue;

/// <summary>
/// Whether a loaded asset holds something a player would see or hear: a model or mesh with
/// triangles, a texture of more than one colour, a sound above silence, a template that draws
/// (a mesh, a UI graphic, particles or a trail) or, for camera rigs, carries a camera.
/// </summary>
public static class RealContent
{
    public const float SilentPeak = 0.05f;
    public const float SilentRms = 0.005f;

    /// <summary>Why <paramref name="asset"/> is empty; null when it is real content.</summary>
    public static string? Fault(object? asset) => asset switch
    {
        null => "does not load",
        Mesh mesh => mesh.TriangleCount > 0 ? null : "a mesh without triangles",
        Texture2D texture => Colours(texture) > 2 ? null : $"a texture of {Colours(texture)} colour(s)",
        AudioClip clip => Audible(clip) ? null : "a silent sound",
        AnimationClip clip => clip.Length > 0f && (clip.Tracks.Count > 0 || clip.Curves.Count > 0) ? null : "a clip that moves nothing",
        RawAsset raw => raw.Bytes.Length > 0 ? null : "empty bytes",
        GameObject template => TemplateFault(template),
        _ => null,
    };

    /// <summary>The triangles of every mesh a copy of <paramref name="template"/> draws, rigid and skinned, inactive parts included.</summary>
    public static int Triangles(GameObject root) =>
        root.GetComponentsInChildren<MeshFilter>(true).Sum(f => f.Mesh?.TriangleCount ?? 0)
        + root.GetComponentsInChildren<SkinnedMeshRenderer>(true).Sum(r => r.SharedMesh?.Source.TriangleCount ?? 0);

    private static string? TemplateFault(GameObject template)
    {
        var copy = GameObject.Instantiate(template);
        try
        {
            bool draws = Triangles(copy) > 0
                || copy.GetComponentsInChildren<Graphic>(true).Length > 0
                || copy.GetComponentsInChildren<ParticleSystem>(true).Length > 0
                || copy.GetComponentsInChildren<TrailRenderer>(true).Length > 0
                || copy.GetComponentsInChildren<VirtualCameraBase>(true).Length > 0
                || copy.GetComponentsInChildren<Camera>(true).Length > 0;
            return draws ? null : "a template that draws nothing";
        }
        finally
        {
            GameObject.Destroy(copy);
        }
    }

    private static int Colours(Texture2D texture) => texture.Pixels.Distinct().Take(3).Count();

    private static bool Audible(AudioClip clip)
    {
        if (clip.Samples.Length == 0)
        {
            return false;
        }
        float peak = clip.Samples.Max(MathF.Abs);
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        return peak >= SilentPeak && rms >= SilentRms;
    }
}
