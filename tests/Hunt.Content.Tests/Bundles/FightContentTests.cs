/*
 * Gathers the asset names a fight refers to and looks them up in the built package. The names come
 * from three sources: the events on the clips of four model kinds, hit cries worked out per
 * monster row, and two hand-kept lists of names used by code. All become ContentReference records
 * marked "sounds" or "effects", and a single Check call returns those that are missing. Nothing
 * here reads the game's code, so a name newly used there has to be added to the lists by hand.
 */
using Hunt.Content.Build;
using Hunt.Content.Bundles;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Bundles;

/// <summary>
/// Every effect and sound a fight names is in the built bundles: the ones the hunter's and the
/// monsters' clip events name, each monster row's hit cries, and the ones the code spawns and plays.
/// </summary>
public sealed class FightContentTests(BuiltPackage package) : IClassFixture<BuiltPackage>
{
    /// <summary>
    /// An event's function name decides which bundle its string parameter is looked up in. A
    /// function found in neither this set nor EffectEvents is dropped, so a new audio event goes
    /// unchecked until it is added. PlayGetHitRandomAudio is handled apart, because its names are
    /// built from a number.
    /// </summary>
    private static readonly HashSet<string> SoundEvents =
        ["PlayAudio", "PlayBigAudio", "PlayAttackAudio", "PlayAttackLoopAudio", "PlayLoopAudio", "StopAudio", "PlayRandomAudio", "PlayRandomLoopAudio"];

    private static readonly HashSet<string> EffectEvents =
        ["PlayEffect", "PlayEffectFollowSelf", "PlayLoopEffect", "PlayLoopEffectFollowSelf", "StopLoopEffect"];

    /// <summary>The names the fight code spawns or plays itself, some built from a stem and a number.</summary>
    private static readonly string[] CodeEffects =
    [
        "force_1", "force_2", "force_3", "forceattackcheck", Character.GuardEffect, Character.DefaultGetHitEffect, "HitEffect_Blood_Big_World",
        "HitEffect_Blood_Small_World", BloodEffect.DecalName, "Blood1", "Blood2", "Blood3", "Impact_Dirt", "Impact_Wood", WeaponCollider.TrailName,
        "Damo_End", "RecoveryMedicine_Loop", "RecoveryMedicine_End", MonsterDeathEffect.EffectName, "MonsterDeathEffectImpact",
        MonsterEffects.DropItemName, Monster.NormalHitMark, Monster.CriticalHitMark,
    ];

    private static readonly string[] CodeSounds =
    [
        "hit_body_1", "hit_body_2", "hit_body_3", "greatsword_focus", "greatsword_focusmax", "greatsword_forceattackcheck", "hit_greatsword_sand",
        "hit_greatsword_wood", "character_gethit_1", "character_roll", "character_downground_sand", "character_downground_wood", "femaleattack_01",
        "femaleattack_02", "footsteps_sand_01", "footsteps_sand_04", "footsteps_wood_01", "footsteps_wood_04", "monster_footsteps_sand_n_01",
        "monster_footsteps_sand_n_04", "monster_footsteps_wood_n_01", "monster_footsteps_wood_n_04", "monster_downground_n_sand",
        "monster_downground_n_wood", "DeathEffect_1", "DeathEffect_2", "pickup",
    ];

    [Fact]
    public void EveryEffectAndSoundOfAFightIsInTheBuiltBundles()
    {
        // The keys serve twice: as the label in a failure message and as the prefix that ties a
        // monster row's ModelName to its clips.
        var clips = new Dictionary<string, AnimationClip[]>
        {
            ["Hunter"] = [.. HunterClips.All(BipedSkeleton.Hunter())],
            ["Zombie"] = [.. ZombieClips.All(ZombieModel.Skeleton())],
            ["DemonMinion"] = [.. DemonMinionClips.All(DemonMinionModel.Skeleton())],
            ["FireDragon"] = [.. FireDragonClips.All(FireDragonModel.Skeleton())],
        };
        var events = clips.SelectMany(kind => kind.Value.SelectMany(c => c.Events.Select(e => (Kind: kind.Key, Clip: c.Name, Event: e)))).ToList();
        var cries = package.Tables.MonsterBase.Attribute.SelectMany(row =>
        {
            // Single throws unless exactly one key is a prefix of the model name, so "Zombie_1"
            // finds "Zombie", while a row of a new kind needs its clips added above.
            string kind = clips.Keys.Single(k => row.ModelName.StartsWith(k, StringComparison.Ordinal));
            // The highest parameter on the kind's hit events is taken as the number of cries. For
            // a row with Id 7 and a highest parameter of 3, the names run from m7_gethit_01 to
            // m7_gethit_03. Without such events DefaultIfEmpty supplies 0, and the row asks for
            // nothing.
            int most = events.Where(e => e.Kind == kind && e.Event.FunctionName == "PlayGetHitRandomAudio").Select(e => e.Event.IntParameter).DefaultIfEmpty().Max();
            return Enumerable.Range(1, most).Select(n => new ContentReference("MonsterBase", $"Id {row.Id}", "PlayGetHitRandomAudio", "sounds", $"m{row.Id}_gethit_{n:00}"));
        });
        var references = events
            .Where(e => SoundEvents.Contains(e.Event.FunctionName) || EffectEvents.Contains(e.Event.FunctionName))
            .Select(e => new ContentReference(e.Kind + " clips", e.Clip, e.Event.FunctionName, SoundEvents.Contains(e.Event.FunctionName) ? "sounds" : "effects",
                e.Event.StringParameter))
            .Concat(cries)
            .Concat(ContentReferences.FromList("fight code", "effects", CodeEffects))
            .Concat(ContentReferences.FromList("fight code", "sounds", CodeSounds))
            .ToList();

        var (missing, _) = ContentReferences.Check(references, ContentReferences.ReadPackage(package.Folder), new HashSet<(string, string)>());

        // This name is in neither code list and is no hit cry, so it can come only from a clip
        // event. It proves that events were collected, since an empty collection would have
        // nothing missing.
        Assert.Contains(references, r => r.Asset == "m2001_fire_loop");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
