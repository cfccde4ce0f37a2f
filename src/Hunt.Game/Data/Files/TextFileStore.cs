using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using Hunt.Engine;

namespace Hunt.Game.Data.Files;

/// <summary>
/// The game's own text files below the persistent folder: plain text (the data manifest), static
/// table files and save files. A save file is bound to the minute of its write through the stamp
/// inside its cipher text, its key and its last-write time, all from one clock reading, and
/// through the save index beside it (<see cref="SaveIndex"/>: the stamp again and a digest).
/// Every write goes to a temporary file beside the target and is renamed over it, so a crash never
/// leaves a half-written file; save files written together go in through one journal
/// (<see cref="SaveJournal"/>). <see cref="IOBase"/> exposes it to the game; the data copy,
/// <see cref="DataService"/> and the save records call it. Main thread only.
/// </summary>
public sealed class TextFileStore
{
    public const string TempSuffix = ".tmp";

    /// <summary>A failed save write is retried later only from this second of its minute on.</summary>
    public const int LateSecond = 55;

    public const float RetryDelaySeconds = 6f;

    /// <summary>The UTC offsets in use, in quarter hours: from UTC−12:00 to UTC+14:00.</summary>
    public const int MinOffsetQuarters = -48;

    public const int MaxOffsetQuarters = 56;

    private static readonly UTF8Encoding s_Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Save writes per file, so a delayed retry that a later write overtook stays away.</summary>
    private readonly Dictionary<string, int> m_SaveWrites = [];

    public TextFileStore(IDataFileSystem fileSystem, IDeviceClock clock, IDataTimer timer, DataKeys keys)
    {
        FileSystem = fileSystem;
        Clock = clock;
        Timer = timer;
        Keys = keys;
    }

    public IDataFileSystem FileSystem { get; }

    public IDeviceClock Clock { get; }

    /// <summary>Runs the delayed retries of failed save writes; the timer service replaces it.</summary>
    public IDataTimer Timer { get; set; }

    public DataKeys Keys { get; }

    /// <summary>The first element followed by "/" and each further element.</summary>
    public static string JoinFolders(IReadOnlyList<string> folders)
    {
        if (folders.Count == 0)
        {
            throw new ArgumentException("A folder list needs at least one element.", nameof(folders));
        }
        var path = new StringBuilder(folders[0]);
        for (int i = 1; i < folders.Count; i++)
        {
            path.Append('/').Append(folders[i]);
        }
        return path.ToString();
    }

    /// <summary>Plain read; the empty text when no file of that path exists.</summary>
    public string ReadString(string path) =>
        FileSystem.FileExists(path) && !FileSystem.DirectoryExists(path) ? ReadText(path) : "";

    /// <summary>Plain write, creating missing folders level by level.</summary>
    public FileHandle WriteString(IReadOnlyList<string> folders, string name, string text) =>
        WriteReplacing(folders, name, text);

    /// <summary>
    /// A static table's JSON text; the empty text when the file is missing or the path names a
    /// folder, null for a file of zero bytes. A file that does not decrypt raises an error.
    /// </summary>
    public string? ReadStaticDataStringDecrypt(string path)
    {
        if (FileSystem.DirectoryExists(path) || !FileSystem.FileExists(path))
        {
            return "";
        }
        return DataProtect.AesDecrypt(ReadText(path), Keys.StaticDataKey());
    }

    /// <summary>
    /// A save record's JSON text; the empty text when a folder or the file is missing. The key is
    /// tried under the stamp of the file's last-write minute first, then under the stamp the save
    /// index keeps for the file (a copy that lost the file times), then under the same instant at
    /// every other whole-quarter-hour offset from UTC (a change of time zone or daylight saving).
    /// A file that no stamp reads (zero bytes included), whose stamp inside does not match, or whose
    /// text does not match the index's digest is damaged and raises an error: it is never read as
    /// a missing record, so a new one never replaces it.
    /// </summary>
    public string ReadStringDecrypt(IReadOnlyList<string> folders, string name)
    {
        string? folder = ExistingFolder(folders);
        if (folder is null)
        {
            return "";
        }
        string path = folder + "/" + name;
        if (!FileSystem.FileExists(path))
        {
            return "";
        }
        DateTime lastWrite = FileSystem.GetLastWriteTime(path);
        string fileStamp = MinuteStamp.Format(lastWrite);
        string cipher = ReadText(path);
        if (cipher.Length == 0)
        {
            throw new InvalidDataException($"存档文件为空:{name}");
        }
        var entry = SaveIndex.Read(FileSystem, folder).GetValueOrDefault(name);
        Exception? firstError = null;
        bool first = true;
        foreach (string stamp in CandidateStamps(lastWrite, fileStamp, entry))
        {
            string? plain = null;
            try
            {
                plain = DataProtect.AesDecrypt(cipher, Keys.SaveKey(stamp));
            }
            catch (CryptographicException e)
            {
                firstError ??= first ? e : null;
            }
            first = false;
            if (plain is null || plain.Length < MinuteStamp.Length || !plain.EndsWith(stamp, StringComparison.Ordinal))
            {
                continue;
            }
            if (entry is not null && entry.Stamp == stamp && entry.Check != SaveIndex.Check(plain))
            {
                throw new InvalidDataException($"存档校验不符:{name}");
            }
            if (stamp != fileStamp)
            {
                Log.Warning($"存档按{(entry?.Stamp == stamp ? "索引" : "另一时区")}的时间读取:{name}");
            }
            return plain[..^MinuteStamp.Length];
        }
        if (firstError is not null)
        {
            ExceptionDispatchInfo.Throw(firstError);
        }
        Log.Error("日期不对应");
        throw new InvalidDataException($"日期不对应:{name}");
    }

    /// <summary>Writes one save record bound to the current minute, with the save index; see <see cref="WriteStringsEncrypt"/>.</summary>
    public SaveWriteResult WriteStringEncrypt(IReadOnlyList<string> folders, string name, string data) =>
        WriteStringsEncrypt(folders, [new KeyValuePair<string, string>(name, data)]);

    /// <summary>
    /// Writes save records (file name, JSON text) as one group bound to the current minute: after a
    /// crash at any moment the next <see cref="RecoverSaves"/> finds all of them or none
    /// (<see cref="SaveJournal"/>). When the write fails late in the minute (second 55 on) the
    /// whole write is tried again 6 s of game time later; otherwise it is written again at once
    /// without binding the last-write time. A write that still fails is logged as an error and
    /// reported as <see cref="SaveWriteResult.Failed"/>. A delayed retry leaves out each file
    /// written again since, so it never puts older data over newer.
    /// </summary>
    public SaveWriteResult WriteStringsEncrypt(IReadOnlyList<string> folders, IReadOnlyList<KeyValuePair<string, string>> records)
    {
        string folder = JoinFolders(folders);
        var writes = records.Select(r =>
        {
            string key = folder + "/" + r.Key;
            int write = m_SaveWrites.GetValueOrDefault(key) + 1;
            m_SaveWrites[key] = write;
            return (Key: key, Write: write, Record: r);
        }).ToList();
        string names = string.Join(",", records.Select(r => r.Key));
        DateTime now = Clock.Now;
        string stamp = MinuteStamp.Format(now);
        try
        {
            CommitSaves(folders, records, stamp, now);
            return SaveWriteResult.Written;
        }
        catch (Exception first)
        {
            if (now.Second >= LateSecond)
            {
                Log.Warning($"存档写入失败,{RetryDelaySeconds}秒后重试:{names} {first.Message}");
                Timer.AddEndCallback(() =>
                {
                    var current = writes.Where(w => m_SaveWrites[w.Key] == w.Write).Select(w => w.Record).ToList();
                    if (current.Count > 0)
                    {
                        WriteStringsEncrypt(folders, current);
                    }
                }, RetryDelaySeconds);
                return SaveWriteResult.RetryScheduled;
            }
            Log.Warning($"存档写入失败,立即重写:{names} {first.Message}");
        }
        try
        {
            CommitSaves(folders, records, stamp, lastWriteTime: null);
            return SaveWriteResult.Written;
        }
        catch (Exception second)
        {
            Log.Error($"存档写入失败,未保存:{names} {second.Message}");
            return SaveWriteResult.Failed;
        }
    }

    /// <summary>
    /// Completes or rolls back a group of save writes that a stopped process left in the folder,
    /// and deletes leftover temporaries; run once at start, before the records are read. A folder
    /// that cannot be changed (read-only) is logged and left as it is.
    /// </summary>
    public void RecoverSaves(IReadOnlyList<string> folders)
    {
        if (ExistingFolder(folders) is not { } folder)
        {
            return;
        }
        try
        {
            SaveJournal.Recover(FileSystem, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"存档目录无法整理:{folder} {e.Message}");
        }
    }

    /// <summary>Deletes the joined folder with everything in it, when every level of it exists.</summary>
    public void DeleteDirectory(IReadOnlyList<string> folders)
    {
        string? folder = ExistingFolder(folders);
        if (folder is not null)
        {
            FileSystem.DeleteDirectory(folder);
        }
    }

    /// <summary>
    /// Creates the missing folders of the first <paramref name="levelCount"/> elements (all for −1,
    /// only the first below 2), then the empty file <paramref name="name"/> when given and missing.
    /// </summary>
    public void CreateFile(IReadOnlyList<string> folders, string? name, int levelCount)
    {
        int levels = levelCount == -1 ? folders.Count : Math.Clamp(levelCount, 1, folders.Count);
        string path = JoinFolders(folders);
        CreateFolders(folders, levels);
        if (name is not null && !FileSystem.FileExists(path + "/" + name))
        {
            FileSystem.WriteAllBytes(path + "/" + name, []);
        }
    }

    /// <summary>
    /// The stamps a save file may have been written with: its last-write minute, the index's
    /// stamp, then the same instant under every other quarter-hour offset, each once.
    /// </summary>
    private IEnumerable<string> CandidateStamps(DateTime lastWrite, string fileStamp, SaveIndexEntry? entry)
    {
        var tried = new HashSet<string>(StringComparer.Ordinal) { fileStamp };
        yield return fileStamp;
        if (entry is not null && tried.Add(entry.Stamp))
        {
            yield return entry.Stamp;
        }
        DateTime utc;
        try
        {
            utc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(lastWrite, DateTimeKind.Unspecified), FileSystem.LocalZone);
        }
        catch (ArgumentException)
        {
            yield break;
        }
        for (int quarter = MinOffsetQuarters; quarter <= MaxOffsetQuarters; quarter++)
        {
            string other = MinuteStamp.Format(utc.AddMinutes(quarter * 15));
            if (tried.Add(other))
            {
                yield return other;
            }
        }
    }

    /// <summary>
    /// Writes every record and the updated index as temporaries, commits them with the journal and
    /// renames them into place. A failure before the commit deletes the temporaries (none of the
    /// group); one after it leaves the journal, which the next write or start finishes.
    /// </summary>
    private void CommitSaves(IReadOnlyList<string> folders, IReadOnlyList<KeyValuePair<string, string>> records, string stamp,
        DateTime? lastWriteTime)
    {
        CreateFolders(folders, folders.Count);
        string folder = JoinFolders(folders);
        if (SaveJournal.IsPending(FileSystem, folder))
        {
            SaveJournal.Recover(FileSystem, folder);
        }
        var index = SaveIndex.Read(FileSystem, folder);
        var names = new List<string>();
        try
        {
            foreach (var (name, data) in records)
            {
                string plain = data + stamp;
                names.Add(name);
                WriteTemporary(folder + "/" + name, DataProtect.AesEncrypt(plain, Keys.SaveKey(stamp))!, lastWriteTime);
                index[name] = new SaveIndexEntry(stamp, SaveIndex.Check(plain));
            }
            names.Add(SaveIndex.FileName);
            WriteTemporary(folder + "/" + SaveIndex.FileName, SaveIndex.ToText(index), lastWriteTime: null);
            SaveJournal.Commit(FileSystem, folder, names);
        }
        catch
        {
            foreach (string name in names.Append(SaveJournal.FileName))
            {
                TryDelete(folder + "/" + name + TempSuffix);
            }
            throw;
        }
        SaveJournal.Finish(FileSystem, folder, names);
    }

    private void WriteTemporary(string path, string text, DateTime? lastWriteTime)
    {
        string temp = path + TempSuffix;
        FileSystem.WriteAllBytes(temp, s_Utf8.GetBytes(text));
        if (lastWriteTime is { } time)
        {
            FileSystem.SetLastWriteTime(temp, time);
        }
    }

    private FileHandle WriteReplacing(IReadOnlyList<string> folders, string name, string text)
    {
        CreateFolders(folders, folders.Count);
        string path = JoinFolders(folders) + "/" + name;
        string temp = path + TempSuffix;
        try
        {
            WriteTemporary(path, text, lastWriteTime: null);
            FileSystem.Replace(temp, path);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return new FileHandle(path, FileSystem);
    }

    private void CreateFolders(IReadOnlyList<string> folders, int levels)
    {
        var path = new StringBuilder();
        for (int i = 0; i < levels; i++)
        {
            if (i > 0)
            {
                path.Append('/');
            }
            path.Append(folders[i]);
            string folder = path.ToString();
            if (!FileSystem.DirectoryExists(folder))
            {
                FileSystem.CreateDirectory(folder);
            }
        }
    }

    private string? ExistingFolder(IReadOnlyList<string> folders)
    {
        if (folders.Count == 0)
        {
            throw new ArgumentException("A folder list needs at least one element.", nameof(folders));
        }
        var path = new StringBuilder();
        for (int i = 0; i < folders.Count; i++)
        {
            if (i > 0)
            {
                path.Append('/');
            }
            path.Append(folders[i]);
            if (!FileSystem.DirectoryExists(path.ToString()))
            {
                return null;
            }
        }
        return path.ToString();
    }

    private string ReadText(string path)
    {
        byte[] bytes = FileSystem.ReadAllBytes(path);
        int start = bytes.AsSpan().StartsWith(s_Utf8.Preamble) ? s_Utf8.Preamble.Length : 0;
        return s_Utf8.GetString(bytes, start, bytes.Length - start);
    }

    private void TryDelete(string path)
    {
        try
        {
            if (FileSystem.FileExists(path))
            {
                FileSystem.DeleteFile(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"临时文件未删除:{path} {e.Message}");
        }
    }
}
