/*
 * Breaks a valid fixture in one place at a time and checks that TableValidator reports the fault
 * at the right table, row and field. The faults are edits kept by name in s_Faults; the theory
 * looks one up, applies it to a table set and validates the result. Further tests remove rows that
 * must exist, and call the check for quarter-turn door rotations directly.
 */
using System.Numerics;
using Hunt.Content.Tables;

namespace Hunt.Content.Tests.Tables;

/// <summary>
/// To cover another rule, add an edit to s_Faults and an InlineData line for each error it should
/// raise. An edit that no line names is never run.
/// </summary>
public class TableValidatorTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and the edit is looked up
    /// here. A name without an entry throws KeyNotFoundException, and an entry that repeats a name
    /// silently replaces the earlier one. Indexes count from zero while the reported rows count
    /// from one: the edit to Mission.Attribute[1] is reported as row #2 (Id 1002).
    /// </summary>
    private static readonly Dictionary<string, Action<TableSet>> s_Faults = new()
    {
        ["repeated item id"] = s => s.Prop.Attribute.Add(new() { Id = 10001, NameId = FixtureTables.Name, DescribeId = FixtureTables.Name, Icon = "x", Color = "FFFFFF", BagCountMax = 1 }),
        ["starter potions over the bag's cap"] = s => s.Prop.Attribute[0].BagCountMax = 4,
        ["three charge multipliers"] = s => s.WeaponType.Attribute[0].FocusMultiple = [1f, 1f, 1f],
        ["three charge sharpness levels"] = s => s.WeaponType.Attribute[0].FocusSharpnessLevel = [0, 1, 1],
        ["sharpness bonus too short"] = s => s.WeaponType.Attribute[0].SharpnessAttackAddition = [1f, 1f, 1f, 1f, 1f],
        ["eight hit zones"] = s => s.MonsterBase.Attribute[0].MeatQualityDataID = [1, 1, 1, 1, 1, 1, 1, 1],
        ["unknown hit zone row"] = s => s.MonsterBase.Attribute[0].MeatQualityDataID[8] = 77,
        ["unknown skill"] = s => s.MonsterBase.Attribute[0].CrazySkillDataID = [42],
        ["mission on a missing map"] = s => s.Mission.Attribute[1].MapId = 9999,
        ["kill objective of no monster"] = s => s.Mission.Attribute[0].CrusadeId_1 = [3001],
        ["reward counts short"] = s => s.Mission.Attribute[0].PropCounts = [],
        ["no deaths allowed"] = s => s.Mission.Attribute[0].MaxDeathCount = 0,
        ["follow-up of no mission"] = s => s.Mission.Attribute[3].LastMissionId = 5555,
        ["guard on a one-layer map"] = s => s.MapData.Attribute[1].MainRoomLayer = 1,
        ["recipe of zero minutes"] = s => s.MakeWeapon.Attribute[0].NeedMin = 0,
        ["recipe counts short"] = s => s.MakeProp.Attribute[0].NeedPropCounts = [],
        ["experience factor 0"] = s => s.Exp.Attribute[1].Max = 0,
        ["untranslated text"] = s => s.Language.Attribute[3].Spanish = "",
        ["repeated source text"] = s => s.Language.Attribute[1].ChineseSimplified = s.Language.Attribute[0].ChineseSimplified,
        ["name of no text"] = s => s.Prop.Attribute[2].NameId = 31337,
        ["shop good of no weapon"] = s => s.WeaponShop.Attribute[0].MerchandiseId = [1001, 1999],
        ["door at 45 degrees"] = s => s.RoomPrefs.Attribute[0].NormalRooms[0].DoorPrefSubInfoJsonDatas[1].LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4),
        ["reserved armour id"] = s => s.Cloth.Attribute[1].Id = 10026,
        ["attack type without reduction"] = s => s.MeatQuality.Attribute[0].GetHitTypeReduction = [0],
        ["map scene without rooms"] = s => s.MapData.Attribute[1].MapName = "GameScene_Nowhere",
        ["unknown quick-use operation"] = s => s.Shortcut.Attribute[0].ShortcutName = "Quit",
        ["bad colour"] = s => s.WeaponBase.Attribute[0].Color = "#FFFFFF",
        ["weapon of no type"] = s => s.WeaponBase.Attribute[0].WeaponType = 3,
        ["group that never unlocks"] = s => s.MakeCloth.Attribute[0].CanCheck = false,
    };

    /// <summary>
    /// The baseline for the fault tests: only while the untouched fixture gives no errors can an
    /// error there be put down to the edit. If this fails, look into it first.
    /// </summary>
    [Fact]
    public void TheFixtureIsValid() => Assert.Empty(TableValidator.Validate(FixtureTables.Valid()));

    /// <summary>
    /// The row label shows the value after the edit, so the reserved armour id appears as 10026.
    /// Tables without an Id column use another one, such as WeaponType or SceneName. A repeated
    /// value is reported at the later row: the added item is row #4, behind the three of the
    /// fixture. The one-layer map is listed twice because that single edit must raise an error in
    /// both Mission and MapData.
    /// </summary>
    [Theory]
    [InlineData("repeated item id", "Prop", "row #4 (Id 10001)", "Id")]
    [InlineData("starter potions over the bag's cap", "Prop", "row #1 (Id 10001)", "BagCountMax")]
    [InlineData("three charge multipliers", "WeaponType", "row #1 (WeaponType 0)", "FocusMultiple")]
    [InlineData("three charge sharpness levels", "WeaponType", "row #1 (WeaponType 0)", "FocusSharpnessLevel")]
    [InlineData("sharpness bonus too short", "WeaponType", "row #1 (WeaponType 0)", "SharpnessAttackAddition")]
    [InlineData("eight hit zones", "MonsterBase", "row #1 (Id 1001)", "MeatQualityDataID")]
    [InlineData("unknown hit zone row", "MonsterBase", "row #1 (Id 1001)", "MeatQualityDataID")]
    [InlineData("unknown skill", "MonsterBase", "row #1 (Id 1001)", "CrazySkillDataID")]
    [InlineData("mission on a missing map", "Mission", "row #2 (Id 1002)", "MapId")]
    [InlineData("kill objective of no monster", "Mission", "row #1 (Id 1001)", "CrusadeId_1")]
    [InlineData("reward counts short", "Mission", "row #1 (Id 1001)", "PropCounts")]
    [InlineData("no deaths allowed", "Mission", "row #1 (Id 1001)", "MaxDeathCount")]
    [InlineData("follow-up of no mission", "Mission", "row #4 (Id 1004)", "LastMissionId")]
    [InlineData("guard on a one-layer map", "Mission", "row #3 (Id 1003)", "MapId")]
    [InlineData("guard on a one-layer map", "MapData", "row #2 (Id 1002)", "MainRoomLayer")]
    [InlineData("recipe of zero minutes", "MakeWeapon", "row #1 (Id 1)", "NeedMin")]
    [InlineData("recipe counts short", "MakeProp", "row #1 (Id 1)", "NeedPropCounts")]
    [InlineData("experience factor 0", "Exp", "row #2 (Id 2)", "Max")]
    [InlineData("untranslated text", "Language", "row #4 (Id 1033)", "Spanish")]
    [InlineData("repeated source text", "Language", "row #2 (ChineseSimplified 文本1030)", "ChineseSimplified")]
    [InlineData("name of no text", "Prop", "row #3 (Id 10003)", "NameId")]
    [InlineData("shop good of no weapon", "WeaponShop", "row #1 (Id 1001)", "MerchandiseId")]
    [InlineData("door at 45 degrees", "RoomPrefs", "row #1 (SceneName GameScene_Test)", "NormalRooms[0].DoorPrefSubInfoJsonDatas[1].LocalRotation")]
    [InlineData("reserved armour id", "Cloth", "row #2 (Id 10026)", "Id")]
    [InlineData("attack type without reduction", "MeatQuality", "row #1 (Id 1)", "GetHitTypeReduction")]
    [InlineData("map scene without rooms", "MapData", "row #2 (Id 1002)", "MapName")]
    [InlineData("unknown quick-use operation", "Shortcut", "row #1 (Id 1001)", "ShortcutName")]
    [InlineData("bad colour", "WeaponBase", "row #1 (Id 1001)", "Color")]
    [InlineData("weapon of no type", "WeaponBase", "row #1 (Id 1001)", "WeaponType")]
    [InlineData("group that never unlocks", "MakeCloth", "row #1 (Id 1)", "CanCheck")]
    public void ABadRowIsNamedByTableRowAndField(string fault, string table, string row, string field)
    {
        var set = FixtureTables.Valid();
        // The edit changes the set in place, so each case asks for its own fixture.
        s_Faults[fault](set);

        var errors = TableValidator.Validate(set);

        // Contains, not Single, because one edit may break several rules. The message is not
        // compared, so its wording can change freely.
        Assert.Contains(errors, e => e.Table == table && e.Row == row && e.Field == field);
    }

    /// <summary>
    /// These ids have to be present whatever else the tables hold; mission 1001, for instance, is
    /// the one StarterMission takes by default.
    /// </summary>
    [Theory]
    [InlineData("Mission", 1001)]
    [InlineData("Shortcut", 1004)]
    [InlineData("Exp", 3)]
    public void ARowTheGameNamesMustExist(string table, int id)
    {
        var set = FixtureTables.Valid();
        switch (table)
        {
            case "Mission": set.Mission.Attribute.RemoveAll(r => r.Id == id); break;
            case "Shortcut": set.Shortcut.Attribute.RemoveAll(r => r.Id == id); break;
            // Exp has no label of its own, so a new table in the InlineData lines needs a case
            // above or its id would be removed from Exp instead.
            default: set.Exp.Attribute.RemoveAll(r => r.Id == id); break;
        }

        var errors = TableValidator.Validate(set);

        // The row is gone, so the error has no row to name and must carry the id in its message.
        Assert.Contains(errors, e => e.Table == table && e.Row is null && e.Message.Contains(id.ToString()));
    }

    /// <summary>
    /// The check allows a small deviation: 270.2 degrees is 0.2 off a quarter turn and passes, 91
    /// is a full degree off and fails. The limit lies somewhere between the two. Negative angles
    /// count as well, -90 being the same turn as 270.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, true)]
    [InlineData(-90f, true)]
    [InlineData(180f, true)]
    [InlineData(270.2f, true)]
    [InlineData(45f, false)]
    [InlineData(91f, false)]
    public void DoorsTurnInQuarterSteps(float degrees, bool valid) =>
        Assert.Equal(valid, TableValidator.IsQuarterTurnYaw(Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f)));

    /// <summary>
    /// The angle is an exact quarter turn and only the axis is wrong, so a check of the angle alone
    /// would let this door through.
    /// </summary>
    [Fact]
    public void ADoorTiltedOffTheUpAxisIsRefused() =>
        Assert.False(TableValidator.IsQuarterTurnYaw(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)));
}
