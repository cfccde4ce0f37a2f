using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Core.Post;

/// <summary>
/// Graphics settings given for one run (<c>--quality</c>, <c>--post</c>): laid over a copy of the
/// saved graphics record, which the post-processing controller then applies and changes as the
/// graphics window would, so the saved record and its file stay as they were.
/// </summary>
public static class RunGraphics
{
    /// <summary>The names of the five quality levels, lowest first, as the options take them.</summary>
    public static readonly string[] LevelNames = ["VeryLow", "Low", "Medium", "High", "Ultra"];

    private static readonly EngineSlot<QualitySettingSaveData?> s_Copy = new(() => null);

    /// <summary>Makes <see cref="PostController.Record"/> a copy of the saved record with these values over it, or the saved record itself when neither is given.</summary>
    public static void Use(int? qualityLevel, bool? post)
    {
        s_Copy.Value = null;
        PostController.Record = qualityLevel is null && post is null
            ? PostController.SavedRecord
            : () => s_Copy.Value ??= Over(PostController.SavedRecord(), qualityLevel, post);
    }

    /// <summary>A copy of <paramref name="record"/> at the given level, with every post-processing effect of the window on or off.</summary>
    public static QualitySettingSaveData Over(QualitySettingSaveData record, int? qualityLevel, bool? post) => new()
    {
        QualityLevel = qualityLevel ?? record.QualityLevel,
        Bloom = post ?? record.Bloom,
        MotionBlur = post ?? record.MotionBlur,
        Vignette = post ?? record.Vignette,
        Tonemapping = post ?? record.Tonemapping,
        AntiAliasing = record.AntiAliasing,
        RenderScale = record.RenderScale,
    };
}
