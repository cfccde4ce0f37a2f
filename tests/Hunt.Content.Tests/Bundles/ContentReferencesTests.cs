/*
 * Checks that asset names used by the tables, the played sounds and the windows exist in the built
 * bundles. The first test runs against the real package, which the class fixture builds once for
 * the class; the second uses a small hand-made table set and bundle list to pin down what is
 * reported. ContentReferences.Check splits absent assets into missing ones, which fail the test,
 * and known gaps, which are only printed.
 */
using Hunt.Content.Build;
using Hunt.Content.Bundles;
using Hunt.Content.Tests.Sounds;
using Hunt.Content.Tables;
using Xunit.Abstractions;

namespace Hunt.Content.Tests.Bundles;

public sealed class ContentReferencesTests(BuiltPackage package, ITestOutputHelper output) : IClassFixture<BuiltPackage>
{
    /// <summary>Content the tables name that is not made yet (none at present).</summary>
    private static readonly HashSet<(string Bundle, string Asset)> KnownGaps = [];

    /// <summary>The icon names the windows ask "uiimage" for by name.</summary>
    private static readonly string[] WindowIcons =
    [
        "Arms", "BigIcon", "Blood", "Bone", "Claw", "ClothProp", "GreatSword", "Hair", "Herb", "IronBlock", "Legs", "Lower",
        "MapDoor_Green", "MapDoor_Red", "MapDoor_Yellow", "Medicine", "MiddleIcon", "Neidan", "Question", "Sharpen", "Skin", "Tooth",
        "Upper", "Wood",
    ];

    [Fact]
    public void Every_name_the_tables_and_the_game_use_is_in_the_built_bundles_but_the_known_gaps()
    {
        // Build errors come first, since names missing from a failed build would only hide the
        // real cause.
        Assert.Empty(package.Errors);
        var references = ContentReferences.FromTables(package.Tables)
            .Concat(ContentReferences.FromList("played sounds", "sounds", SoundLibraryTests.Catalogue.Split(' ')))
            .Concat(ContentReferences.FromList("window icons", "uiimage", WindowIcons))
            .ToList();

        var (missing, gaps) = ContentReferences.Check(references, ContentReferences.ReadPackage(package.Folder), KnownGaps);

        foreach (var gap in gaps)
            output.WriteLine($"known gap: {gap.Table} {gap.Row} field {gap.Field}: \"{gap.Asset}\" is not in \"{gap.Bundle}\" yet");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // Keeps the list of gaps honest: an entry that Check no longer returns as a gap, because
        // the asset exists or nothing names it, must be removed.
        var stale = KnownGaps.Except(gaps.Select(g => (g.Bundle, g.Asset))).ToList();
        Assert.True(stale.Count == 0, "listed as gaps but no longer missing or no longer named: " + string.Join(", ", stale));
    }

    [Fact]
    public void A_missing_asset_names_its_table_row_and_field()
    {
        var set = new TableSet();
        set.WeaponBase.Attribute.Add(new() { Id = 1001, ModelName = "GreatSword_01" });
        set.WeaponBase.Attribute.Add(new() { Id = 1002, ModelName = "GreatSword_99" });
        set.Cloth.Attribute.Add(new() { Id = 10001, SuitId = 1000, ClothType = 1 });
        // Type 1 resolves to A_1000_Upper, which is present. Type 7 has no part name, so the error
        // shows A_1000_<ClothType 7> in its place.
        set.Cloth.Attribute.Add(new() { Id = 10002, SuitId = 1000, ClothType = 7 });
        set.Prop.Attribute.Add(new() { Id = 10001, Icon = "Potion" });
        var bundles = new Dictionary<string, HashSet<string>>
        {
            ["weapon"] = ["GreatSword_01"],
            ["cloth"] = ["A_1000_Upper"],
        };

        // The bundle "uiimage" is not in the dictionary at all, yet Potion is returned as a gap
        // and not as missing, because the pair is listed as known.
        var (missing, gaps) = ContentReferences.Check(ContentReferences.FromTables(set), bundles, new HashSet<(string, string)> { ("uiimage", "Potion") });

        Assert.Equal(
        [
            new BuildError("WeaponBase", "row #2 (Id 1002)", "ModelName", "\"GreatSword_99\" is not in the bundle \"weapon\""),
            new BuildError("Cloth", "row #2 (Id 10002)", "SuitId/ClothType", "\"A_1000_<ClothType 7>\" is not in the bundle \"cloth\""),
        ], missing);
        Assert.Equal(("Prop", "Icon"), (Assert.Single(gaps).Table, gaps[0].Field));
    }
}
