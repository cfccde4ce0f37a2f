using Hunt.Engine;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The HUD's level panel, which the team panel hides while it shows. The level panel registers itself
/// as it wakes, so the team panel names no HUD type.
/// </summary>
public interface ILevelPanel
{
    private static readonly SceneInstance<ILevelPanel> s_live = new();

    /// <summary>The scene's live level panel, or null.</summary>
    static ILevelPanel? Live => s_live.Live;

    static void Register(ILevelPanel panel) => s_live.Set(panel);

    GameObject GameObject { get; }
}
