/*
 * Feeds small JSON texts to TableSourceReader and checks which table, row and field each error
 * names. Most tests go through the Read helper, which parses a single table; the last one reads a
 * whole folder with one file gone.
 */
using Hunt.Content.Build;
using Hunt.Content.Tables;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.Tables;

public class TableSourceReaderTests
{
    /// <summary>
    /// The type's name is passed as the table name, which is why errors here say ExpJson.
    /// </summary>
    private static List<BuildError> Read<T>(string json, out object? table)
    {
        var errors = new List<BuildError>();
        table = TableSourceReader.Read(typeof(T).Name, typeof(T), json, errors);
        return errors;
    }

    /// <summary>
    /// The columns of one complete row without its braces, so that a case can close it as it stands
    /// or append a further column first.
    /// </summary>
    private const string ExpRow = "\"Id\":1,\"ExpName\":\"玩家\",\"Max\":10,\"AddToCharacterExp\":0";

    [Fact]
    public void ACompleteSourceReadsWithCommentsAndTrailingCommas()
    {
        var errors = Read<ExpJson>("{ // experience\n \"Attribute\": [ {" + ExpRow + "}, ] }", out var table);

        Assert.Empty(errors);
        Assert.Equal(10, Assert.IsType<ExpJson>(table).Attribute[0].Max);
    }

    /// <summary>
    /// Rows are counted from one: the 5 that follows a complete row is row #2, and has no Id to
    /// show. A value of the wrong type is named by its JSON path instead, with no row.
    /// </summary>
    [Theory]
    [InlineData("{\"Attribute\":[{\"Id\":1,\"ExpName\":\"a\",\"AddToCharacterExp\":0}]}", "row #1 (Id 1)", "Max", "column is missing")]
    [InlineData("{\"Attribute\":[{" + ExpRow + ",\"Maximum\":3}]}", "row #1 (Id 1)", "Maximum", "unknown column")]
    [InlineData("{\"Attribute\":[{\"Id\":1,\"ExpName\":null,\"Max\":10,\"AddToCharacterExp\":0}]}", "row #1 (Id 1)", "ExpName", "is null")]
    [InlineData("{\"Attribute\":[{" + ExpRow + "}, 5]}", "row #2", null, "expected an object")]
    [InlineData("{\"Rows\":[]}", null, null, "expected an object with the array \"Attribute\"")]
    [InlineData("{\"Attribute\":[{\"Id\":1,", null, null, "not valid JSON")]
    [InlineData("{\"Attribute\":[{\"Id\":\"one\",\"ExpName\":\"a\",\"Max\":10,\"AddToCharacterExp\":0}]}", null, "$.Attribute[0].Id", "")]
    public void ABrokenSourceIsNamedByRowAndField(string json, string? row, string? field, string message)
    {
        var errors = Read<ExpJson>(json, out var table);

        // One bad row costs the whole table, even when another row is complete, as in the case
        // with the stray 5.
        Assert.Null(table);
        var error = Assert.Single(errors);
        Assert.Equal(("ExpJson", row, field), (error.Table, error.Row, error.Field));
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void NestedRoomRecordsAreCheckedToo()
    {
        // The door's LocalRotation is the one column left out, two lists below the row.
        const string json = "{\"Attribute\":[{\"SceneName\":\"GameScene_A\",\"StartRooms\":[{\"RoomName\":\"S\",\"DoorPrefSubInfoJsonDatas\":[{\"LocalPosition\":{\"x\":0,\"y\":0,\"z\":1}}],"
            + "\"Size\":{\"x\":1,\"y\":1,\"z\":1},\"Center\":{\"x\":0,\"y\":0,\"z\":0},\"EnterLocalPosition\":{\"x\":0,\"y\":0,\"z\":0}}],"
            + "\"NormalRooms\":[],\"EndRooms\":[],\"BossRooms\":[],\"LeaveRooms\":[],\"OccupyRooms\":[],\"GuardRooms\":[]}]}";

        var errors = Read<RoomPrefJsonData>(json, out _);

        var error = Assert.Single(errors);
        // A row without an Id is labelled by its SceneName. Rows count from one, but the indexes
        // in the field path count from zero.
        Assert.Equal(("row #1 (SceneName GameScene_A)", "StartRooms[0].DoorPrefSubInfoJsonDatas[0].LocalRotation"), (error.Row, error.Field));
    }

    [Fact]
    public void AMissingSourceFileNamesItsTable()
    {
        using var temp = new TempFolder();
        FixtureTables.WriteSources(FixtureTables.Valid(), temp.Path);
        // All the sources were written first, so this file is the only thing missing and must give
        // the only error.
        File.Delete(Path.Combine(temp.Path, "MeatQuality.json"));
        var errors = new List<BuildError>();

        TableSourceReader.ReadFolder(temp.Path, errors);

        Assert.Equal("MeatQuality", Assert.Single(errors).Table);
    }
}
