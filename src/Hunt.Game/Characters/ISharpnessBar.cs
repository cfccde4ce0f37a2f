namespace Hunt.Game.Characters;

/// <summary>
/// The HUD's sharpness bar as the local hunter's blade fills it, one value per level left. The bar
/// registers itself as it wakes, so the blade names no HUD type.
/// </summary>
public interface ISharpnessBar
{
    private static readonly SceneInstance<ISharpnessBar> s_live = new();

    /// <summary>The scene's live bar, or null.</summary>
    static ISharpnessBar? Live => s_live.Live;

    static void Register(ISharpnessBar bar) => s_live.Set(bar);

    void InitSharpnessState(IReadOnlyList<float> value);

    void SetSharpnessState(IReadOnlyList<float> value);
}
