/*
 * Builds a small set of game tables in memory and can write it out as JSON sources. Valid fills
 * the tables with rows that refer to each other by id, using Room and Mission for the longer rows.
 * WriteSources then saves a set, whether untouched or changed by a test, as a folder of files.
 * Because rows are linked by plain numbers and names, changing one id means changing the rows that
 * point at it.
 */
using System.Numerics;
using Hunt.Content.Tables;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.Support;

/// <summary>The smallest data set that passes the lint: every row the game names, one of each kind.</summary>
public static class FixtureTables
{
    /// <summary>
    /// The one text id that the rows share for names and descriptions. It must stay in the list of
    /// text ids below.
    /// </summary>
    public const int Name = 2000;

    /// <summary>
    /// Returns a new set on each call, so a test can break a row without affecting another test.
    /// </summary>
    public static TableSet Valid()
    {
        var set = new TableSet();
        int[] textIds = [1030, 1031, 1032, 1033, 1037, 1054, 1055, 1056, 1057, 1058, 1059, Name];
        set.Language.Attribute.AddRange(textIds.Select(id => new LanguageSubJson
        {
            Id = id,
            ChineseSimplified = "文本" + id,
            English = "text " + id,
            ChineseTraditional = "文本" + id,
            Spanish = "texto " + id,
        }));
        set.CharacterBase.Attribute.Add(new() { Id = 1001, ModelName = "Female_01", MaxHealthy = 100, MaxEndurance = 100 });
        set.AttackData.Attribute.Add(new() { Id = 1, AttackType = 0, SharpnessLevel = 0, AttackMultiple = 1 });
        set.AttackData.Attribute.Add(new() { Id = 2, AttackType = 1, SharpnessLevel = 1, AttackMultiple = 1.2f });
        // AttackDataId points at the two attack rows above, so both must exist.
        set.WeaponType.Attribute.Add(new()
        {
            WeaponType = 0,
            TypeName = "GreatSword",
            NameId = Name,
            FocusMultiple = [1f, 1.2f, 1.5f, 2f],
            FocusSharpnessLevel = [0, 1, 1, 2],
            SharpnessAttackAddition = [0.5f, 0.75f, 1f, 1.05f, 1.2f, 1.32f],
            AttackDataId = [1, 2],
        });
        set.WeaponBase.Attribute.Add(new()
        {
            Id = 1001, ModelName = "GreatSword_01", NameId = Name, Color = "FFFFFF", WeaponType = 0, Attack = 100,
            Sharpness = [50f, 50f, 50f], CriticalRate = 0.1f, AttackAddition = 5,
        });
        set.Cloth.Attribute.Add(new() { Id = 10001, NameId = Name, SuitNameId = Name, Color = "FFFFFF", SuitId = 1000, ClothType = 1 });
        set.Cloth.Attribute.Add(new() { Id = 10003, NameId = Name, SuitNameId = Name, Color = "FFFFFF", SuitId = 1000, ClothType = 3 });
        // Props and clothes are separate tables that reuse the same numbers, so 10001 is both a
        // prop and a piece of clothing.
        foreach (int id in new[] { 10001, 10002, 10003 })
        {
            set.Prop.Attribute.Add(new() { Id = id, NameId = Name, DescribeId = Name, Icon = "Potion", Color = "FF0000", BagCountMax = 10 });
        }
        set.WeaponShop.Attribute.Add(new() { Id = 1001, MerchandiseId = [1001] });
        // The shop's own table decides what an id means: 10001 is clothing here and a prop in the
        // next row.
        set.ClothShop.Attribute.Add(new() { Id = 1001, MerchandiseId = [10001, 10003] });
        set.PropShop.Attribute.Add(new() { Id = 1001, MerchandiseId = [10001] });
        // Needed ids and counts pair by position: one of prop 10001 makes weapon 1001.
        set.MakeWeapon.Attribute.Add(new() { Id = 1, NeedPropIds = [10001], NeedPropCounts = [1], MakedId = 1001, NeedMin = 1 });
        // MakedId is a clothing id while the needed and checked ids are props, so two of prop
        // 10001 make clothing 10001.
        set.MakeCloth.Attribute.Add(new()
        {
            Id = 1, CheckPropIds = [10002], NeedPropIds = [10001], NeedPropCounts = [2], MakedId = 10001, NeedMin = 5,
            MakedGroup = 1, CanCheck = true,
        });
        set.MakeProp.Attribute.Add(new() { Id = 1, CheckPropIds = [10002], NeedPropIds = [10001], NeedPropCounts = [2], MakedId = 10002, NeedMin = 1 });
        set.Shortcut.Attribute.Add(new() { Id = 1001, NameId = Name, ShortcutName = "RecoveryMedicine", ShortcutIcon = "Icon", PropId = 10001 });
        set.Shortcut.Attribute.Add(new() { Id = 1002, NameId = Name, ShortcutName = "RecoveryMedicine", ShortcutIcon = "Icon", PropId = 10002 });
        set.Shortcut.Attribute.Add(new() { Id = 1003, NameId = Name, ShortcutName = "RecoveryMedicine", ShortcutIcon = "Icon", PropId = 10003 });
        // Sharpening uses up no prop, so PropId is -1 where the other shortcuts name a prop row.
        set.Shortcut.Attribute.Add(new() { Id = 1004, NameId = Name, ShortcutName = "Sharpen", ShortcutType = 1, ShortcutIcon = "Icon", PropId = -1 });
        set.MeatQuality.Attribute.Add(new() { Id = 1, NeedSharpnessLevel = 1, GetHitTypeReduction = [0, 1], WeaponTypeReduction = [1f], HealthyReduction = 1 });
        set.MonsterSkill.Attribute.Add(new() { Id = 1, Weight = 10, AttackIndex = 1, CheckDistanceMax = 5 });
        // The row ties several tables together: skill 1, meat quality 1 for all nine entries, and
        // props 10002 and 10003 as rewards. Each reward list needs a weight list of the same
        // length.
        set.MonsterBase.Attribute.Add(new()
        {
            Id = 1001, ModelName = "Zombie_1", NameId = Name, Icon = "m1001", ModelScale = 1, MaxHealthy = 500, MaxEndurance = 100,
            MaxState = 100, NormalSkillDataID = [1], MeatQualityDataID = [1, 1, 1, 1, 1, 1, 1, 1, 1],
            PeelingMonsterProps = [10002], PeelingMonsterPropWeights = [1], PeelingGetPropCount = 2,
            DefeatMonsterProps = [10003], DefeatMonsterPropWeights = [1], GetPropCount = 1,
            StartCrazyAttackTime = -1, AttackTimeMin = 1, AttackTimeMax = 2, Exp = 10,
        });
        // SceneName must equal the MapName of map 1002 below, which is how the rooms and their map
        // are matched. Each list holds one room, and End and Exit have no doors.
        set.RoomPrefs.Attribute.Add(new()
        {
            SceneName = "GameScene_Test",
            StartRooms = [Room("Start", doors: 1)],
            NormalRooms = [Room("Hall", doors: 2)],
            EndRooms = [Room("End", doors: 0)],
            BossRooms = [Room("Boss", doors: 1)],
            LeaveRooms = [Room("Exit", doors: 0)],
            OccupyRooms = [Room("Occupy", doors: 1)],
            GuardRooms = [Room("Guard", doors: 1)],
        });
        // The city row carries no rooms, monsters or props; only the mission map after it fills
        // those in.
        set.MapData.Attribute.Add(new() { Id = 1001, MapName = "City_1", NameId = Name, DescribeId = Name });
        set.MapData.Attribute.Add(new()
        {
            Id = 1002, MapName = "GameScene_Test", NameId = Name, DescribeId = Name, MainRoomLayer = 2, RoomCountMax = 6,
            SpawnMonsterIds = [1001], SpawnMonsterWeights = [1], MonsterCountGroup = [2], SceneProps = [10001], ScenePropWeights = [1],
        });
        // LastMissionId makes a small tree: 1001 has none before it, 1002 and 1003 follow 1001,
        // and 1004 follows 1002. Each id must name a mission in this table.
        set.Mission.Attribute.Add(Mission(1001, MissionKind.CrusadeMission, lastMission: 0));
        set.Mission.Attribute.Add(Mission(1002, MissionKind.LeaveMission, lastMission: 1001));
        set.Mission.Attribute.Add(Mission(1003, MissionKind.GuardMission, lastMission: 1001));
        set.Mission.Attribute.Add(Mission(1004, MissionKind.OccupyMission, lastMission: 1002));
        set.Exp.Attribute.Add(new() { Id = 1, ExpName = "玩家", Max = 10 });
        set.Exp.Attribute.Add(new() { Id = 2, ExpName = "武器", Max = 10, AddToCharacterExp = 5 });
        set.Exp.Attribute.Add(new() { Id = 3, ExpName = "防具", Max = 10, AddToCharacterExp = 3 });
        return set;
    }

    /// <summary>
    /// The doors share one place at the far side of the room, opposite the entrance, and differ
    /// only in turn. Door i is rotated i quarter turns about the vertical axis, so two doors face 0
    /// and 90 degrees. Zero doors give an empty list, and a negative count throws.
    /// </summary>
    public static RoomPrefSubInfoJsonData Room(string name, int doors) => new()
    {
        RoomName = name,
        Size = new Vector3(10, 4, 10),
        EnterLocalPosition = new Vector3(0, 0, -5),
        DoorPrefSubInfoJsonDatas = [.. Enumerable.Range(0, doors).Select(i => new DoorPrefSubInfoJsonData
        {
            LocalPosition = new Vector3(0, 0, 5),
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2 * i),
        })],
    };

    /// <summary>
    /// Only a crusade mission gets targets, two of monster 1001; the other kinds get two empty
    /// lists. Ids and counts must stay the same length because they pair by position.
    /// </summary>
    private static MissionSubJson Mission(int id, int type, int lastMission) => new()
    {
        Id = id, TypeId = type, NameId = Name, DescribeId = Name, Star = 1, MapId = 1002, LastMissionId = lastMission,
        MonsterRebirthTime = 3, MaxDeathCount = 3, MaxPlayerCount = 4, Time = 20, Money = 1000, Exp = 100,
        CrusadeId_1 = type == MissionKind.CrusadeMission ? [1001] : [],
        CrusadeCount_1 = type == MissionKind.CrusadeMission ? [2] : [],
        PropIds = [10002], PropCounts = [1],
    };

    /// <summary>Writes each table of <paramref name="set"/> as its JSON source into <paramref name="folder"/>.</summary>
    public static void WriteSources(TableSet set, string folder)
    {
        // An existing folder is accepted, and table files already in it are overwritten.
        Directory.CreateDirectory(folder);
        // Starts from a copy of the shared table options, so the files keep the same JSON rules
        // and indenting does not change the shared ones.
        var options = new System.Text.Json.JsonSerializerOptions(TableJson.Options) { WriteIndented = true };
        foreach (var (name, type) in DataTables.All)
        {
            // The table's own type is passed explicitly, so the output does not depend on the type
            // the indexer is declared to return.
            File.WriteAllText(Path.Combine(folder, name + ".json"), System.Text.Json.JsonSerializer.Serialize(set[name], type, options));
        }
    }
}
