/*
 * Lists what the content builder has to store, as entries that pair a bundle and asset name with a
 * function building the model. All yields them lazily, and no model is built until an entry's
 * Build is called. The list comes to 41 entries: the character, two base models, 27 garments, six
 * swords and five monsters.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Content.Models;

/// <summary>
/// Every procedural model with the bundle it belongs in and its asset name, for the content
/// builder, which stores each as glTF binary. Armour suits: 1000 holds the plain default garments
/// (Upper and Lower only), 1001 to 1005 are full five-piece suits. Swords 01 to 06 each have their own form and colours.
/// </summary>
public static class ModelCatalog
{
    /// <summary>
    /// Asset is written apart from the name the built model carries, so the two have to be kept in
    /// step by hand.
    /// </summary>
    public sealed record Entry(string Bundle, string Asset, Func<ModelData> Build);

    /// <summary>
    /// The key goes into the asset names, and an added suit gets all five slots without further
    /// code. Suit 1000 stays out because it has only two pieces.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, (Vector4 Main, Vector4 Trim)> Suits = new Dictionary<int, (Vector4, Vector4)>
    {
        [1001] = (Palette.Leather, Palette.Gold),
        [1002] = (Palette.Bone, Palette.Leather),
        [1003] = (Palette.Steel, Palette.Crimson),
        [1004] = (Palette.Jade, Palette.Bone),
        [1005] = (Palette.DragonScale, Palette.Gold),
    };

    public static IEnumerable<Entry> All()
    {
        yield return new Entry("character", HunterModel.ModelName, HunterModel.Build);
        yield return new Entry("cloth", HunterModel.BaseBodyName, HunterModel.BaseBody);
        yield return new Entry("cloth", HunterModel.BaseHairName, HunterModel.BaseHair);
        // Each pass has its own slot variable, so the delayed lambda still builds the right piece.
        // replacesBare stays false, so these garments leave the bare parts on.
        foreach (var slot in new[] { "Upper", "Lower" })
            yield return new Entry("cloth", $"A_1000_{slot}", () => HunterModel.Armour(1000, slot, Palette.Linen, Palette.Leather));
        // Suit 1001 gives "A_1001_Hair", whose mesh is named "Hair" and takes the bare hair off,
        // and "A_1001_Upper", whose mesh "A_1001_Upper_Mesh" is worn over the body.
        // HunterModel.Suit follows the same rule.
        foreach (var (suit, (main, trim)) in Suits)
            foreach (var slot in HunterParts.Slots)
                yield return new Entry("cloth", $"A_{suit}_{slot}", () => HunterModel.Armour(suit, slot, main, trim, replacesBare: slot == "Hair"));
        // The defaults of Build supply this sword's name, steel blade, gold guard and broad form;
        // changing them changes this asset.
        yield return new Entry("weapon", "GreatSword_01", () => GreatSwordModel.Build());
        yield return new Entry("weapon", "GreatSword_02", () => GreatSwordModel.Build("GreatSword_02", Palette.SteelDark, Palette.Steel, SwordForm.Cleaver));
        yield return new Entry("weapon", "GreatSword_03", () => GreatSwordModel.Build("GreatSword_03", Palette.Bone, Palette.Leather, SwordForm.Bone));
        yield return new Entry("weapon", "GreatSword_04", () => GreatSwordModel.Build("GreatSword_04", Palette.Frost, Palette.Gold, SwordForm.Winged));
        yield return new Entry("weapon", "GreatSword_05", () => GreatSwordModel.Build("GreatSword_05", Palette.Obsidian, Palette.Ember, SwordForm.Horn));
        yield return new Entry("weapon", "GreatSword_06", () => GreatSwordModel.Build("GreatSword_06", Palette.Ember, Palette.Gold, SwordForm.Flame));
        yield return new Entry("monster", ZombieModel.ModelName, ZombieModel.Build);
        yield return new Entry("monster", DemonMinionModel.ModelName, () => DemonMinionModel.Build());
        yield return new Entry("monster", FireDragonModel.ModelName, () => FireDragonModel.Build());
        // GreenVariant.Of recolours and renames the model it is handed, so it gets a Build call of
        // its own. NameOf only replaces "_Normal"; a model name without it would come back
        // unchanged and clash with the normal entry.
        yield return new Entry("monster", GreenVariant.NameOf(DemonMinionModel.ModelName), () => GreenVariant.Of(DemonMinionModel.Build(green: true)));
        yield return new Entry("monster", GreenVariant.NameOf(FireDragonModel.ModelName), () => GreenVariant.Of(FireDragonModel.Build(green: true)));
    }
}
