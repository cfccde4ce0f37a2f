/*
 * Covers how table rows behave as objects and as stored text: cloning, joining room lists,
 * building lookup maps, writing and parsing JSON, and naming armour models. The clone tests change
 * the copy and then read the source row, because a shared array or record shows up as a change in
 * the row. The JSON test compares literal text, so renaming or reordering a column breaks it even
 * when a round trip would still succeed.
 */
using System.Numerics;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Tables;

public class TableShapeTests
{
    [Fact]
    public void ClonesCopyEveryArraySoTheTableRowStaysUntouched()
    {
        // The source rows hold non-default values in the places written below, so a leaked write
        // can be told from an empty column.
        var weapon = new WeaponBaseSubJson { Id = 1001, Sharpness = [10f, 20f] };
        var type = new WeaponTypeSubJson { FocusMultiple = [1f], FocusSharpnessLevel = [0], SharpnessAttackAddition = [1f], AttackDataId = [1] };
        var monster = new MonsterBaseSubJson { MeatQualityDataID = [1, 2], NormalSkillDataID = [3] };
        var skill = new MonsterSkillSubJson { ResetCDAtID = [4], currentCD = 2f };
        var mission = new MissionSubJson { CrusadeId_1 = [2001], PropIds = [10001] };

        var weaponCopy = weapon.Clone();
        var typeCopy = type.Clone();
        var monsterCopy = monster.Clone();
        var skillCopy = skill.Clone();
        var missionCopy = mission.Clone();
        // The writes come after all five clones are made. One array per row type is changed, so an
        // array is covered here only once it has its own write.
        weaponCopy.Sharpness[0] = 0f;
        typeCopy.AttackDataId[0] = 9;
        monsterCopy.MeatQualityDataID[0] = 9;
        skillCopy.ResetCDAtID[0] = 9;
        skillCopy.currentCD = 0f;
        missionCopy.CrusadeId_1[0] = 9;

        Assert.Equal(10f, weapon.Sharpness[0]);
        Assert.Equal(1, type.AttackDataId[0]);
        Assert.Equal(1, monster.MeatQualityDataID[0]);
        Assert.Equal((4, 2f), (skill.ResetCDAtID[0], skill.currentCD));
        Assert.Equal(2001, mission.CrusadeId_1[0]);
        Assert.Equal(1001, weaponCopy.Id);
    }

    [Fact]
    public void ARoomCloneSharesNoRecordWithItsRow()
    {
        var room = new RoomPrefSubInfoJsonData
        {
            RoomName = "Room_A",
            Size = new Vector3(10, 4, 10),
            DoorPrefSubInfoJsonDatas = [new() { LocalPosition = new Vector3(5, 0, 0), LocalRotation = Quaternion.Identity }],
        };

        // The door is changed through the copied list. A clone that copied just the list would
        // pass the NotSame check yet still move the row's door to zero, which the LocalPosition
        // check catches.
        var copy = room.Clone();
        copy.DoorPrefSubInfoJsonDatas[0].LocalPosition = Vector3.Zero;
        copy.Position = Vector3.One;

        Assert.NotSame(room.DoorPrefSubInfoJsonDatas, copy.DoorPrefSubInfoJsonDatas);
        Assert.Equal(new Vector3(5, 0, 0), room.DoorPrefSubInfoJsonDatas[0].LocalPosition);
        Assert.Equal(Vector3.Zero, room.Position);
        Assert.Equal(("Room_A", new Vector3(10, 4, 10)), (copy.RoomName, copy.Size));
    }

    [Fact]
    public void TheCandidateListJoinsTheRoomKindsInTheirOrder()
    {
        var row = new RoomPrefSubJsonData
        {
            StartRooms = [new() { RoomName = "S" }],
            NormalRooms = [new() { RoomName = "N1" }, new() { RoomName = "N2" }],
            EndRooms = [new() { RoomName = "E" }],
            BossRooms = [new() { RoomName = "B" }],
            LeaveRooms = [new() { RoomName = "L" }],
            OccupyRooms = [new() { RoomName = "O" }],
            GuardRooms = [new() { RoomName = "G" }],
        };

        // The start room S is filled in but must be absent from the result. Rooms of one kind keep
        // their row order, as N1 before N2 shows.
        Assert.Equal(["N1", "N2", "E", "B", "L", "O", "G"], row.GetCandidateRooms().Select(r => r.RoomName));
    }

    [Fact]
    public void ARepeatedKeyRaisesWhenTheMapIsBuilt()
    {
        // Assert.Throws accepts exactly ArgumentException, not a derived type, and the map has to
        // be built inside the lambda for the error to be seen.
        Assert.Throws<ArgumentException>(() => new PropJson { Attribute = [new() { Id = 1 }, new() { Id = 1 }] }.ToIdDictionary());
        // Two untouched rows share the default key, which is enough for a collision.
        Assert.Throws<ArgumentException>(() => new WeaponTypeJson { Attribute = [new(), new()] }.ToWeaponTypeDictionary());
        // The ids differ here and the texts match, so the collision proves that this map is keyed
        // by the text.
        Assert.Throws<ArgumentException>(() =>
            new LanguageJson { Attribute = [new() { Id = 1, ChineseSimplified = "a" }, new() { Id = 2, ChineseSimplified = "a" }] }
                .ToChineseSimplifiedDictionary());
    }

    [Fact]
    public void RowsAreStoredWithOneKeyPerColumnAndVectorsAsXyz()
    {
        var table = new RoomPrefJsonData
        {
            Attribute = [new() { SceneName = "GameScene_1", StartRooms = [new() { Size = new Vector3(1, 2, 3) }] }],
        };

        string json = TableJson.Write(table);
        var back = TableJson.Parse<RoomPrefJsonData>(json)!;

        // The prefix fixes the column order and shows that an unset name is written as an empty
        // string and unset doors as an empty list, not as null or left out.
        Assert.StartsWith("{\"Attribute\":[{\"SceneName\":\"GameScene_1\",\"StartRooms\":[{\"RoomName\":\"\",\"DoorPrefSubInfoJsonDatas\":[],\"Size\":{\"x\":1,\"y\":2,\"z\":3}", json);
        // A rotation nobody set is stored as the identity, with w at 1; four zeros would not be a
        // valid rotation.
        Assert.Contains("\"Rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1}", json);
        Assert.Equal(new Vector3(1, 2, 3), back.Attribute[0].StartRooms[0].Size);
        Assert.Contains("\"currentCD\":0", TableJson.Write(new MonsterSkillJson { Attribute = [new()] }));
        Assert.Contains("\"CanCheck\":true", TableJson.Write(new MakeClothJson { Attribute = [new() { CanCheck = true }] }));
    }

    [Theory]
    [InlineData(0, "A_1000_Hair")]
    [InlineData(4, "A_1000_Legs")]
    public void ArmourModelsAreNamedBySuitAndSlot(int slot, string model) =>
        Assert.Equal(model, new ClothSubJson { SuitId = 1000, ClothType = slot }.GetModelName());
}
