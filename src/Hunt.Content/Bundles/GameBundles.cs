namespace Hunt.Content.Bundles;

/// <summary>
/// The content that goes into the game's bundles, collected from one slot per kind of content.
/// Each slot is a partial method that the content's own file implements
/// (<c>static partial void AddWindowTemplates(List&lt;IBundleContent&gt; contents) =&gt; contents.Add(...)</c>
/// in "GameBundles.WindowTemplates.cs"), so pieces of content join without touching each other's
/// files; a slot nobody implements adds nothing. Templates also register their object-tree
/// builders with the engine's <c>TemplateRegistry</c> in the game, under the names their entries carry.
/// </summary>
public static partial class GameBundles
{
    public static IReadOnlyList<IBundleContent> Contents { get; } = Collect();

    private static List<IBundleContent> Collect()
    {
        var contents = new List<IBundleContent>();
        AddSounds(contents);
        AddModels(contents);
        AddIcons(contents);
        AddCameraRigs(contents);
        AddEffects(contents);
        AddWindowTemplates(contents);
        AddMapIcons(contents);
        AddMaps(contents);
        AddSceneProps(contents);
        return contents;
    }

    /// <summary>"sounds": the synthesised clips.</summary>
    static partial void AddSounds(List<IBundleContent> contents);

    /// <summary>"character", "cloth", "weapon", "monster": the procedural models.</summary>
    static partial void AddModels(List<IBundleContent> contents);

    /// <summary>"uiimage": the painted icons.</summary>
    static partial void AddIcons(List<IBundleContent> contents);

    /// <summary>"cams": the camera rig templates.</summary>
    static partial void AddCameraRigs(List<IBundleContent> contents);

    /// <summary>"effects": the effect templates.</summary>
    static partial void AddEffects(List<IBundleContent> contents);

    /// <summary>"ui": window, panel, button and canvas templates.</summary>
    static partial void AddWindowTemplates(List<IBundleContent> contents);

    /// <summary>"mapicon", "citymapicon": the map icon templates and pictures.</summary>
    static partial void AddMapIcons(List<IBundleContent> contents);

    /// <summary>"maps": the map pictures.</summary>
    static partial void AddMaps(List<IBundleContent> contents);

    /// <summary>"sceneprop": the breakable scene prop templates.</summary>
    static partial void AddSceneProps(List<IBundleContent> contents);
}
