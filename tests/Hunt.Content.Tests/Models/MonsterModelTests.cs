/*
 * Checks the monster models and their animator controllers as data, without running an engine.
 * Make builds a model and then a controller from that model's clips; the tests look up nodes,
 * states, tags, parameters and clip events in the pair. One test starts from the shipped tables
 * and asks that each skill listed for a monster leads to an attack state. Others measure the clips
 * themselves, to see that an attack moves visibly before it can do harm, or compare a green kind
 * with its normal one.
 */
using System.Numerics;
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Content.Tables;
using Hunt.Engine.Animation;

namespace Hunt.Content.Tests.Models;

/// <summary>Every monster model carries what the monster driver, its hit volumes and the shipped skills ask for.</summary>
public class MonsterModelTests
{
    private static readonly string[] GroundStates = ["Idle", "IdleWarn", "AttackIdle", "Walk", "GetHit1", "GetHit2", "Die", "FastTurnRt", "FastTurnLt"];

    public static TheoryData<string> Monsters => new() { ZombieModel.ModelName, DemonMinionModel.ModelName, FireDragonModel.ModelName };

    /// <summary>
    /// A name that is neither the zombie's nor the minion's falls through to the dragon in both
    /// switches, so a new monster needs an arm in each or it is tested as a dragon. The model comes
    /// first because the controller is built from its clips.
    /// </summary>
    internal static (ModelData Model, AnimatorController Controller) Make(string name)
    {
        var m = name switch
        {
            ZombieModel.ModelName => ZombieModel.Build(),
            DemonMinionModel.ModelName => DemonMinionModel.Build(),
            _ => FireDragonModel.Build(),
        };
        var c = name switch
        {
            ZombieModel.ModelName => ZombieController.Build(m.Clips),
            DemonMinionModel.ModelName => DemonMinionController.Build(m.Clips),
            _ => FireDragonController.Build(m.Clips),
        };
        return (m, c);
    }

    [Theory]
    [MemberData(nameof(Monsters))]
    public void HitZonesGroundStatesAndTagsAreComplete(string name)
    {
        var (m, c) = Make(name);
        // The comparison is ordered: the children of Colliders must stand in the same order as
        // ZombieModel.HitZones, for the other monsters too.
        Assert.Equal(ZombieModel.HitZones, m.Nodes.Where(n => n.Parent == m.IndexOf("Colliders")).Select(n => n.Name));
        Assert.Equal(0, m.Nodes[m.IndexOf("Colliders")].Parent);
        Assert.All(GroundStates, s => Assert.NotNull(c.FindState(0, s)));
        Assert.All(c.StatesOf(0), s => Assert.Contains(s.Tag, CharacterModelTests.MonsterTags));
        Assert.Equal(["IsGround", "IsDie", "UnAct", "LoopAttack", "Turn"], c.Parameters.Select(p => p.Name));
    }

    [Theory]
    [MemberData(nameof(Monsters))]
    public void EverySkillOfTheShippedTablesHasItsAttackState(string name)
    {
        var (_, c) = Make(name);
        var tables = ShippedTables();
        var monster = Assert.Single(tables.MonsterBase.Attribute, r => r.ModelName == name);
        // Turns a skill id into the number used in state names. A ground skill with AttackIndex 4
        // needs Attack.Attack_4, while the same index in a flying list needs AttackFly.Attack_4.
        // Single throws if the id is missing from the skill table or stands there twice.
        int Index(int id) => tables.MonsterSkill.Attribute.Single(s => s.Id == id).AttackIndex;
        var ground = monster.NormalSkillDataID.Concat(monster.CrazySkillDataID).Select(id => $"Attack.Attack_{Index(id)}");
        var flight = monster.NormalFlySkillDataID.Concat(monster.CrazyFlySkillDataID).Select(id => $"AttackFly.Attack_{Index(id)}");
        // The pattern also fails on null, so a missing state and a state with the wrong tag give
        // the same message.
        foreach (var path in ground.Concat(flight).Distinct())
            Assert.True(c.FindState(0, path) is { Tag: "Attack" or "AttackAir" }, $"{name} lacks {path}");
    }

    [Fact]
    public void TheDragonFliesLandsAndFallsWhereTheDriverLooks()
    {
        var (m, c) = Make(FireDragonModel.ModelName);
        (string State, string Tag)[] flight =
        [
            ("FlyIdle", "FlyIdle"), ("FlyMove", "FlyMove"), ("FlyTurnRt", "Turn"), ("FlyTurnLt", "Turn"), ("Land", "Land"),
            ("FlyGetHitToFalling", "GetHitAir"), ("Falling", "Falling"), ("AttackFly.Attack_2", "AttackAir"),
        ];
        // A missing state yields a null tag, which differs from the expected one and fails without
        // a null reference.
        Assert.All(flight, f => Assert.Equal(f.Tag, c.FindState(0, f.State)?.Tag));
        Assert.Contains(m.Clips.Single(k => k.Name == "Attack_7").Events, e => e.FunctionName == "TakeOff");
        Assert.Contains(m.Clips.Single(k => k.Name == "AttackFly_3").Events, e => e.FunctionName == "JustLand");
        Assert.Contains(m.Clips.Single(k => k.Name == "FlyGetHitToFalling").Events, e => e.FunctionName == "JustLand");
        Assert.True(m.IndexOf("Muzzle") > 0 && m.IndexOf("wing_l") > 0 && m.IndexOf("tail_4") > 0);
    }

    [Theory]
    [InlineData("DemonMinion_Normal", "Attack_4", "Shoot", 0)]
    [InlineData("FireDragon_Normal", "AttackFly_1", "Shoot", 0)]
    [InlineData("FireDragon_Normal", "Attack_5", "DamageCatch", 1)]
    [InlineData("FireDragon_Normal", "Attack_8", "DamageCatch", 1)]
    public void RangedAttacksFireTheirMuzzle(string model, string clip, string function, int shooter)
    {
        var (m, _) = Make(model);
        Assert.Contains(m.Clips.Single(k => k.Name == clip).Events, e => e.FunctionName == function && e.IntParameter == shooter);
    }

    [Theory]
    [MemberData(nameof(Monsters))]
    public void EveryAttackWindsUpVisiblyBeforeItCanHurt(string name)
    {
        string[] harmful = ["EnableAttackCheck", "Shoot", "DamageCatch"];
        var (m, _) = Make(name);
        var attacks = m.Clips.Where(c => System.Text.RegularExpressions.Regex.IsMatch(c.Name, @"^(Attack|AttackFly)_\d+$")).ToList();
        Assert.NotEmpty(attacks);
        foreach (var clip in attacks)
        {
            // The cast to a nullable float makes Min return null for a clip without harmful
            // events, where a plain float would throw. Such a clip is skipped, as it has no moment
            // to measure.
            if (clip.Events.Where(e => harmful.Contains(e.FunctionName)).Select(e => (float?)e.Time).Min() is not { } armed)
                continue;
            Assert.True(armed >= 0.35f, $"{name} {clip.Name} can hurt {armed:0.00} s in, before a player can read it");
            // Takes eleven evenly spaced samples from the start up to the harmful event and keeps
            // the largest turn of any one bone away from its first rotation. With the event at 0.5
            // s the samples fall at 0, 0.05 and so on to 0.5. Tracks with an empty bone name are
            // left out, so their motion does not count as a wind-up.
            var turn = clip.Tracks.Where(t => t.Bone != "" && t.HasRotation).Max(t =>
                Enumerable.Range(0, 11).Max(i => Angle(t.SampleRotation(0f), t.SampleRotation(armed * i / 10f))));
            Assert.True(turn >= 25f, $"{name} {clip.Name} barely moves ({turn:0} degrees) before it can hurt");
        }
    }

    /// <summary>
    /// Angle in degrees between two rotations. The absolute value is needed because q and -q are
    /// the same rotation, and the clamp keeps a rounding error above 1 from turning Acos into NaN.
    /// A dot product of 0.966 gives about 15 degrees, doubled to 30.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData("DemonMinion_Normal", "DemonMinion_Green")]
    [InlineData("FireDragon_Normal", "FireDragon_Green")]
    public void GreenKindsDifferFromTheNormalInOutlineAndKeepItsRig(string normal, string green)
    {
        ModelData Asset(string name) => ModelCatalog.All().Single(e => e.Asset == name).Build();
        var (a, b) = (Asset(normal), Asset(green));
        // Multiplying by 50 rounds to steps of 0.02 units, so smaller shifts of a vertex mostly
        // vanish and do not count as another outline.
        HashSet<(int, int, int)> Outline(ModelData m) => m.Meshes.Single().Positions
            .Select(p => ((int)MathF.Round(p.X * 50f), (int)MathF.Round(p.Y * 50f), (int)MathF.Round(p.Z * 50f))).ToHashSet();
        Assert.False(Outline(a).SetEquals(Outline(b)), $"{green} is {normal} in other colours only");
        // Names and parent indices must match in order, so the node at a given index is the same
        // in both kinds.
        Assert.Equal(a.Nodes.Select(n => (n.Name, n.Parent)), b.Nodes.Select(n => (n.Name, n.Parent)));
        Assert.Equal(a.Clips.Select(c => (c.Name, c.Events.Count)), b.Clips.Select(c => (c.Name, c.Events.Count)));
    }

    private static TableSet ShippedTables()
    {
        // The table folder is read from metadata stored in the builder's assembly, so the test
        // does not depend on the working directory. First throws if that entry is absent.
        var folder = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        var errors = new List<BuildError>();
        var set = TableSourceReader.ReadFolder(folder, errors);
        // Reading collects errors in the list instead of returning them, so it must be empty
        // before the set is used.
        Assert.Empty(errors);
        return set;
    }
}
