using Hunt.Content.Build;
using Hunt.Content.Models;
using Hunt.Content.Tables;
using Hunt.Engine.Assets;

namespace Hunt.Content.Bundles;

/// <summary>
/// The check that the built bundles hold what the data names: the model of every character,
/// weapon and monster, the armour piece "A_&lt;SuitId&gt;_&lt;slot&gt;" of every cloth row, every
/// item, monster and shortcut icon, and the names of lists the code asks for (the sounds it plays).
/// A missing asset is a <see cref="BuildError"/> naming the table, row and field; the
/// known gaps (content not made yet) are left out and reported apart. The content tests run it
/// on the built package.
/// </summary>
public static class ContentReferences
{
    public static IEnumerable<ContentReference> FromTables(TableSet set)
    {
        foreach (var (row, i) in set.CharacterBase.Attribute.Select((r, i) => (r, i)))
            yield return new("CharacterBase", Label(i, row.Id), "ModelName", "character", row.ModelName);
        foreach (var (row, i) in set.WeaponBase.Attribute.Select((r, i) => (r, i)))
            yield return new("WeaponBase", Label(i, row.Id), "ModelName", "weapon", row.ModelName);
        foreach (var (row, i) in set.MonsterBase.Attribute.Select((r, i) => (r, i)))
        {
            yield return new("MonsterBase", Label(i, row.Id), "ModelName", "monster", row.ModelName);
            yield return new("MonsterBase", Label(i, row.Id), "Icon", "uiimage", row.Icon);
        }
        foreach (var (row, i) in set.Cloth.Attribute.Select((r, i) => (r, i)))
        {
            string slot = row.ClothType >= 0 && row.ClothType < HunterParts.Slots.Length ? HunterParts.Slots[row.ClothType] : $"<ClothType {row.ClothType}>";
            yield return new("Cloth", Label(i, row.Id), "SuitId/ClothType", "cloth", $"A_{row.SuitId}_{slot}");
        }
        foreach (var (row, i) in set.Prop.Attribute.Select((r, i) => (r, i)))
            yield return new("Prop", Label(i, row.Id), "Icon", "uiimage", row.Icon);
        foreach (var (row, i) in set.Shortcut.Attribute.Select((r, i) => (r, i)))
            yield return new("Shortcut", Label(i, row.Id), "ShortcutIcon", "uiimage", row.ShortcutIcon);
    }

    /// <summary>Names a piece of code asks <paramref name="bundle"/> for, under the list's name.</summary>
    public static IEnumerable<ContentReference> FromList(string list, string bundle, IEnumerable<string> names) =>
        names.Select(n => new ContentReference(list, n, null, bundle, n));

    /// <summary>The asset names of every bundle of a built package folder, by bundle name.</summary>
    public static Dictionary<string, HashSet<string>> ReadPackage(string packageFolder)
    {
        var names = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (string bundle in BundleCatalogue.Names)
        {
            var open = AssetBundle.LoadFromFile(AssetBundle.PathOf(Path.Combine(packageFolder, BundleCatalogue.Folder), bundle));
            names[bundle] = new HashSet<string>(open.Entries.Select(e => e.Name), StringComparer.Ordinal);
            open.Unload(false);
        }
        return names;
    }

    /// <summary>The references whose asset the bundles lack, but for the known gaps (bundle, asset), which come back apart.</summary>
    public static (List<BuildError> Missing, List<ContentReference> KnownGaps) Check(IEnumerable<ContentReference> references,
        IReadOnlyDictionary<string, HashSet<string>> bundles, IReadOnlySet<(string Bundle, string Asset)> knownGaps)
    {
        var missing = new List<BuildError>();
        var gaps = new List<ContentReference>();
        foreach (var reference in references)
        {
            if (bundles.TryGetValue(reference.Bundle, out var names) && names.Contains(reference.Asset))
                continue;
            if (knownGaps.Contains((reference.Bundle, reference.Asset)))
                gaps.Add(reference);
            else
                missing.Add(new BuildError(reference.Table, reference.Row, reference.Field,
                    $"\"{reference.Asset}\" is not in the bundle \"{reference.Bundle}\""));
        }
        return (missing, gaps);
    }

    private static string Label(int index, int id) => $"row #{index + 1} (Id {id})";
}
