/*
 * Joins the separate name classes into one lookup from bundle name to asset names, so a new class
 * must be entered here to be found.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Every catalogue: bundle name and the asset names the game asks it for.</summary>
public static class Catalogues
{
    /// <summary>
    /// Keys compare by exact character codes, so a bundle name in different case finds nothing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> All = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        [Cams.name] = Cams.All,
        [Character.name] = Character.All,
        [Citymapicon.name] = Citymapicon.All,
        [Cloth.name] = Cloth.All,
        [Effects.name] = Effects.All,
        [Mapicon.name] = Mapicon.All,
        [Maps.name] = Maps.All,
        [Monster.name] = Monster.All,
        [Sceneprop.name] = Sceneprop.All,
        [Sounds.name] = Sounds.All,
        [Ui.name] = Ui.All,
        [Uiimage.name] = Uiimage.All,
        [Weapon.name] = Weapon.All,
    };
}
