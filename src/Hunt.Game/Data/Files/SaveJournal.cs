using System.Text.Json;
using Hunt.Engine;

namespace Hunt.Game.Data.Files;

/// <summary>
/// Makes a group of save files change together. Every file is first written complete as
/// "NAME.tmp"; the journal "SaveJournal.json", listing the names, is then put in place in one
/// rename: that is the moment the group counts as written. The temporaries are renamed over their
/// files and the journal is deleted. A process that stops before the journal is in place leaves
/// only temporaries, which the next start deletes (none of the group); one that stops after it
/// leaves the journal, and the next start finishes the renames (all of the group).
/// </summary>
public static class SaveJournal
{
    public const string FileName = "SaveJournal.json";

    /// <summary>Puts the journal of <paramref name="names"/> in place: from here on the group is written.</summary>
    public static void Commit(IDataFileSystem fileSystem, string folder, IReadOnlyList<string> names)
    {
        string path = folder + "/" + FileName;
        fileSystem.WriteAllBytes(path + TextFileStore.TempSuffix, JsonSerializer.SerializeToUtf8Bytes(names));
        fileSystem.Replace(path + TextFileStore.TempSuffix, path);
    }

    /// <summary>Renames each written temporary over its file, then deletes the journal.</summary>
    public static void Finish(IDataFileSystem fileSystem, string folder, IReadOnlyList<string> names)
    {
        foreach (string name in names)
        {
            string temp = folder + "/" + name + TextFileStore.TempSuffix;
            if (fileSystem.FileExists(temp))
            {
                fileSystem.Replace(temp, folder + "/" + name);
            }
        }
        fileSystem.DeleteFile(folder + "/" + FileName);
    }

    /// <summary>Whether a group was committed here and not finished.</summary>
    public static bool IsPending(IDataFileSystem fileSystem, string folder) => fileSystem.FileExists(folder + "/" + FileName);

    /// <summary>
    /// Finishes a committed group left by a stopped process, then deletes every temporary left in
    /// <paramref name="folder"/>. A journal that cannot be read (a power loss before it reached
    /// the disk) counts as never committed.
    /// </summary>
    public static void Recover(IDataFileSystem fileSystem, string folder)
    {
        if (!fileSystem.DirectoryExists(folder))
        {
            return;
        }
        if (IsPending(fileSystem, folder))
        {
            var names = ReadNames(fileSystem, folder);
            Log.Warning($"存档上次未写完,{(names.Count > 0 ? "补写" : "放弃")}:{string.Join(",", names)}");
            Finish(fileSystem, folder, names);
        }
        foreach (string temp in fileSystem.GetFiles(folder, "*" + TextFileStore.TempSuffix))
        {
            Log.Info("删除残留临时文件:" + temp);
            fileSystem.DeleteFile(temp);
        }
    }

    /// <summary>The names in the journal, only plain file names of this folder; none when it is unreadable.</summary>
    private static List<string> ReadNames(IDataFileSystem fileSystem, string folder)
    {
        try
        {
            var names = JsonSerializer.Deserialize<List<string>>(fileSystem.ReadAllBytes(folder + "/" + FileName)) ?? [];
            return names.All(IsPlainName) ? names : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name == Path.GetFileName(name) && name is not ("." or "..") && !name.Contains('\\');
}
