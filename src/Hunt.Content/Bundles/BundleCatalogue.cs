namespace Hunt.Content.Bundles;

/// <summary>The thirteen bundles of the game, in the manifest's order; each is a file of that name in "ABPacket/".</summary>
public static class BundleCatalogue
{
    public const string Folder = "ABPacket";

    public static IReadOnlyList<string> Names { get; } =
    [
        "cams", "character", "citymapicon", "cloth", "effects", "mapicon", "maps", "monster", "sceneprop", "sounds", "ui", "uiimage",
        "weapon",
    ];
}
