namespace Hunt.Content.Bundles;

/// <summary>
/// The content that goes into the game's bundles: each piece of content code adds itself to
/// <see cref="Contents"/> (templates also register their object-tree builders with the engine's
/// <c>TemplateRegistry</c> in the game, under the names their bundle entries carry).
/// </summary>
public static class GameBundles
{
    public static IReadOnlyList<IBundleContent> Contents { get; } = [new UI.UiBundleContent()];
}
