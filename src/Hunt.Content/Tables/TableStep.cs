using System.Text;
using Hunt.Content.Build;
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

/// <summary>
/// The tables' build step: reads the sources in "Tables/Source", derives the room table's geometry
/// from the room kits, validates the data set, and writes
/// each table as the game reads it, compact JSON encrypted with the static key, to "Data/&lt;Table&gt;.io".
/// </summary>
public sealed class TableStep : IPackageStep
{
    private static readonly UTF8Encoding s_Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string m_SourceFolder;

    public TableStep(string sourceFolder) => m_SourceFolder = sourceFolder;

    public string Name => "tables";

    /// <summary>The data set of a source folder, its room geometry derived from the room kits.</summary>
    public static TableSet ReadSources(string folder, ICollection<BuildError> errors)
    {
        var set = TableSourceReader.ReadFolder(folder, errors);
        if (errors.Count == 0)
        {
            Rooms.RoomRows.Derive(set.RoomPrefs, Rooms.MapKits.All, errors);
        }
        return set;
    }

    public void Run(PackageContext context)
    {
        var errors = new List<BuildError>();
        var set = ReadSources(m_SourceFolder, errors);
        if (errors.Count == 0)
        {
            errors.AddRange(TableValidator.Validate(set));
        }
        foreach (var error in errors)
        {
            context.Error(error);
        }
        if (errors.Count > 0)
        {
            return;
        }
        string key = context.Keys.StaticDataKey();
        foreach (var (name, type) in DataTables.All)
        {
            string json = System.Text.Json.JsonSerializer.Serialize(set[name], type, TableJson.Options);
            byte[] bytes = s_Utf8.GetBytes(DataProtect.AesEncrypt(json, key)!);
            context.AddFile(DataTables.FilePath(name), bytes, File.GetLastWriteTimeUtc(Path.Combine(m_SourceFolder, name + ".json")));
        }
    }
}
