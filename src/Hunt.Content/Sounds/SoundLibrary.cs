/*
 * Holds a table from clip name to a recipe delegate, filled once when the class is first used.
 * Nothing is synthesised at that point: Render looks a name up and runs its recipe, and Build
 * turns the resulting buffer into WAV bytes. Names and Contains answer from the same table, while
 * KindOf judges by the spelling of the name alone. A new sound therefore needs only an entry in
 * BuildTable, with the "bgm_" prefix if it is music.
 */
using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Content.Sounds;

/// <summary>
/// Every clip of the "sounds" bundle, made by the synthesiser: the names the game plays and a
/// recipe for each. The content builder asks <see cref="Build"/> for the WAV bytes of each name;
/// the same name always gives the same bytes.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Filled by the static initialiser and only read afterwards. The values are delegates, so
    /// holding the whole table costs no audio memory.
    /// </summary>
    private static readonly Dictionary<string, Func<SynthBuffer>> s_recipes = BuildTable();

    /// <summary>
    /// The dictionary's own key view, not a copy. Its order is not part of the dictionary's
    /// contract, so callers should not depend on it.
    /// </summary>
    public static IReadOnlyCollection<string> Names => s_recipes.Keys;

    /// <summary>
    /// Tests the prefix only and never consults the table, so an unknown name gets an answer too:
    /// "bgm_x" is Music and "x" is Effect. The test is case-sensitive, so "BGM_x" counts as an
    /// Effect.
    /// </summary>
    public static SoundKind KindOf(string name) => name.StartsWith("bgm_", StringComparison.Ordinal) ? SoundKind.Music : SoundKind.Effect;

    /// <summary>
    /// Exact, case-sensitive match: "StartMenu" is found, "startmenu" is not.
    /// </summary>
    public static bool Contains(string name) => s_recipes.ContainsKey(name);

    /// <summary>The clip as 16-bit mono WAV bytes.</summary>
    /// <exception cref="KeyNotFoundException">The name is not a sound of the game.</exception>
    public static byte[] Build(string name) => Render(name).ToWav();

    /// <summary>
    /// Runs the recipe again on every call and caches nothing, so a caller that needs the clip
    /// repeatedly should keep the buffer. An unknown name throws with that name in the message,
    /// which a plain dictionary lookup would word less clearly.
    /// </summary>
    public static SynthBuffer Render(string name) =>
        s_recipes.TryGetValue(name, out var recipe) ? recipe() : throw new KeyNotFoundException($"No sound named {name}");

    /// <summary>
    /// Literal entries come first, then the numbered families are added in loops. All later
    /// additions go through the indexer, so a name used twice replaces the earlier recipe silently
    /// instead of throwing.
    /// </summary>
    private static Dictionary<string, Func<SynthBuffer>> BuildTable()
    {
        // Ordinal comparison keeps lookups independent of culture and makes case significant, in
        // line with the ordinal prefix test in KindOf.
        var table = new Dictionary<string, Func<SynthBuffer>>(StringComparer.Ordinal)
        {
            ["bgm_normal_01"] = () => MusicComposer.Town(),
            ["bgm_normal_02"] = () => MusicComposer.Field(),
            ["bgm_attack_01"] = () => MusicComposer.Battle(),
            ["StartMenu"] = () => EffectRecipes.Jingle([60, 64, 67, 72], 0.12f, 1),
            ["missionsuccess"] = () => EffectRecipes.Jingle([67, 72, 76, 79, 84], 0.16f, 2, [5, 8, 12]),
            ["missionfailure"] = () => EffectRecipes.Jingle([67, 66, 63, 60], 0.26f, 3, [5, 9, 12]),
            ["kaishirenwu"] = () => EffectRecipes.Jingle([62, 69, 74], 0.1f, 4),
            ["lingdang"] = () => EffectRecipes.Bell(1760f),
            ["CustomButton"] = () => EffectRecipes.Click(1400f, 0.05f),
            ["tanchuang"] = () => EffectRecipes.Chirp(700f, 1300f, 0.12f),
            ["zhankaijiemian"] = () => EffectRecipes.Swoosh(600f, 3000f, 0.25f, 5),
            ["guanbijiemian"] = () => EffectRecipes.Swoosh(3000f, 600f, 0.22f, 6),
            ["fanye"] = () => EffectRecipes.Rustle(0.25f, 7),
            ["fanye_s"] = () => EffectRecipes.Rustle(0.12f, 8),
            ["gaizhang"] = () => EffectRecipes.Thump(120f, 0.18f, 9),
            ["getprop"] = () => EffectRecipes.Jingle([76, 83], 0.07f, 10),
            ["pickup"] = () => EffectRecipes.Chirp(900f, 1800f, 0.1f),
            ["cangku"] = () => EffectRecipes.Thump(90f, 0.3f, 11),
            ["datie"] = () => EffectRecipes.Anvil(12),
            ["heyao"] = () => EffectRecipes.Gulp(13),
            ["heyao_end"] = () => EffectRecipes.Jingle([72, 79], 0.09f, 14),
            ["damo"] = () => EffectRecipes.Grind(0.6f, 15),
            ["damo_end"] = () => EffectRecipes.Bell(2637f),
            ["peeling"] = () => EffectRecipes.Grind(0.35f, 16),
            ["character_gethit_1"] = () => EffectRecipes.Impact(180f, 0.2f, 17),
            ["character_getup"] = () => EffectRecipes.Rustle(0.3f, 18),
            ["character_roll"] = () => EffectRecipes.Swoosh(300f, 1200f, 0.35f, 19),
            ["character_downground_sand"] = () => EffectRecipes.Fall(false, 20),
            ["character_downground_wood"] = () => EffectRecipes.Fall(true, 21),
            ["femaleattack_01"] = () => EffectRecipes.Voice(520f, 380f, 0.25f, 22),
            ["femaleattack_02"] = () => EffectRecipes.Voice(580f, 420f, 0.3f, 23),
            ["femalegethit_01"] = () => EffectRecipes.Voice(640f, 330f, 0.28f, 24),
            ["OpenDoor_Wood"] = () => EffectRecipes.Creak(25),
            ["DeathEffect_1"] = () => EffectRecipes.Dissolve(0.8f, 26),
            ["DeathEffect_2"] = () => EffectRecipes.Dissolve(1.1f, 27),
            ["monster_downground_n_sand"] = () => EffectRecipes.Impact(60f, 0.5f, 28),
            ["monster_downground_n_wood"] = () => EffectRecipes.Impact(80f, 0.45f, 29),
            ["m1001_huoqiubao"] = () => EffectRecipes.Explosion(0.9f, 30),
            ["m1001_huoqiuqi"] = () => EffectRecipes.Swoosh(200f, 900f, 0.4f, 31),
            ["m1001_penhuo"] = () => EffectRecipes.Fire(1.4f, 32),
            ["m1001_zhuaji_01"] = () => EffectRecipes.Slash(0.25f, 33),
            ["m2001_fire_loop"] = () => EffectRecipes.Fire(2f, 34),
            ["m2001_fire_start"] = () => EffectRecipes.Explosion(0.5f, 35),
            ["m2001_jump"] = () => EffectRecipes.Swoosh(150f, 500f, 0.4f, 36),
            ["m2001_jumpsound"] = () => EffectRecipes.Impact(55f, 0.6f, 37),
            ["m2001_laugh"] = () => CreatureVoices.Cackle(38),
            ["m2001_startjump"] = () => CreatureVoices.Snarl(190f, 0.35f, 39),
            ["leave_boom"] = () => EffectRecipes.Explosion(1.2f, 40),
            ["leave_start"] = () => EffectRecipes.Chirp(300f, 1200f, 0.6f),
            ["taociposui"] = () => EffectRecipes.Shatter(41),
            ["chongming"] = () => EffectRecipes.Crickets(42),
            ["piao"] = () => EffectRecipes.Swoosh(800f, 2400f, 0.3f, 43),
            ["brandish_1"] = () => EffectRecipes.Swoosh(250f, 1500f, 0.28f, 44),
            ["greatsword_focus"] = () => EffectRecipes.Charge(1f, 45),
            ["greatsword_focusmax"] = () => EffectRecipes.Bell(1318f),
            ["greatsword_forceattackcheck"] = () => EffectRecipes.Chirp(1200f, 2400f, 0.15f),
            ["hit_greatsword_sand"] = () => EffectRecipes.Impact(140f, 0.3f, 46),
            ["hit_greatsword_wood"] = () => EffectRecipes.Knock(47),
        };

        // Three variants of each hit sound, numbered 1 to 3 in the name.
        for (var i = 1; i <= 3; i++)
        {
            // The lambdas run long after the loop has ended, and a for loop has one variable
            // shared by all its passes. Capturing i would make every recipe see its final value,
            // 4; a copy declared inside the body gives each recipe its own number.
            var n = i;
            // The name is built now but the recipe's arguments are worked out when it runs:
            // "hit_body_2" calls Flesh(2, 52).
            table[$"hit_body_{n}"] = () => EffectRecipes.Flesh(n, 50 + n);
            // First argument 225, 250 and 275 for n = 1, 2 and 3, so the variants differ by more
            // than their last argument.
            table[$"m2001_gethit_0{n}"] = () => CreatureVoices.Snarl(200f + 25f * n, 0.3f, 60 + n);
            // Both leading arguments grow with n: 68 and 0.65, 76 and 0.75, then 84 and 0.85.
            table[$"m2002_gethit_0{n}"] = () => CreatureVoices.Roar(60f + 8f * n, 0.55f + 0.1f * n, 70 + n);
            // Same shape as the m2001 family but starting higher: 255, 280 and 305.
            table[$"m2003_gethit_0{n}"] = () => CreatureVoices.Snarl(230f + 25f * n, 0.3f, 120 + n);
            // Same steps as the m2002 family from a base 8 higher, giving 76, 84 and 92.
            table[$"m2004_gethit_0{n}"] = () => CreatureVoices.Roar(68f + 8f * n, 0.55f + 0.1f * n, 125 + n);
        }

        // The zombie's swing and its two hit cries.
        table["m1001_attack_01"] = () => CreatureVoices.Moan(105f, 0.7f, 130);
        table["m1001_gethit_01"] = () => CreatureVoices.Moan(125f, 0.4f, 131);
        table["m1001_gethit_02"] = () => CreatureVoices.Moan(140f, 0.35f, 132);

        // Four variants of each footstep. The names carry a literal 0 before the digit, so a count
        // above 9 would give "010" rather than "10".
        for (var i = 1; i <= 4; i++)
        {
            // Copied for the same reason as in the loop above: a captured i would read 5 in every
            // recipe.
            var n = i;
            // Across these four lines the first flag is true for the wood names and the second for
            // the monster names. The last argument starts from a different base in each family, 81
            // to 84 here and 111 to 114 in the last, so no two of these steps share one.
            table[$"footsteps_sand_0{n}"] = () => EffectRecipes.Step(false, false, 80 + n);
            table[$"footsteps_wood_0{n}"] = () => EffectRecipes.Step(true, false, 90 + n);
            table[$"monster_footsteps_sand_n_0{n}"] = () => EffectRecipes.Step(false, true, 100 + n);
            table[$"monster_footsteps_wood_n_0{n}"] = () => EffectRecipes.Step(true, true, 110 + n);
        }

        return table;
    }
}
