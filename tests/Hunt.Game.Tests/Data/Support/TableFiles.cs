using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>Writes tables into a persistent folder as the packaged copy leaves them: encrypted "Data/&lt;Table&gt;.io".</summary>
public static class TableFiles
{
    public static void Write(string persistentFolder, string name, object table) =>
        WriteText(persistentFolder, name, System.Text.Json.JsonSerializer.Serialize(table, table.GetType(), TableJson.Options));

    public static void WriteText(string persistentFolder, string name, string json)
    {
        Directory.CreateDirectory(persistentFolder + "/Data");
        File.WriteAllText(persistentFolder + DataTables.FilePath(name), DataProtect.AesEncrypt(json, DataKeys.Default.StaticDataKey()));
    }

    /// <summary>Every table, each empty but for the rows given in <paramref name="tables"/>.</summary>
    public static void WriteAll(string persistentFolder, params object[] tables)
    {
        foreach (var (name, type) in DataTables.All)
        {
            Write(persistentFolder, name, tables.FirstOrDefault(t => t.GetType() == type) ?? Activator.CreateInstance(type)!);
        }
    }
}
