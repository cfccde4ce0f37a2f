using System.Security.Cryptography;
using System.Text;
using Hunt.Engine;

namespace Hunt.Game.Data;

/// <summary>
/// The game's own text files below the persistent folder: plain text (the data manifest), static
/// table files and save files. A save file is bound to the minute of its write through the stamp
/// inside its cipher text, its key and its last-write time, all from one clock reading. Every
/// write goes to a temporary file beside the target and is renamed over it, so a crash never
/// leaves a half-written file. <see cref="IOBase"/> exposes it to the game; the data copy,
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
        WriteReplacing(folders, name, text, lastWriteTime: null);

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
    /// A save record's JSON text; the empty text when a folder or the file is missing or when the
    /// stamp inside does not match the file's last-write minute. A file that does not decrypt
    /// (zero bytes included) raises an error. The minute of the last write is local time, so after
    /// a change of time zone or daylight saving the same instant is tried under every other
    /// whole-quarter-hour offset from UTC before the file counts as damaged.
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
        string stamp = MinuteStamp.Format(lastWrite);
        string cipher = ReadText(path);
        string plain;
        try
        {
            plain = DataProtect.AesDecrypt(cipher, Keys.SaveKey(stamp)) ?? throw new InvalidDataException($"存档文件为空:{name}");
        }
        catch (CryptographicException)
        {
            if (UnderAnotherOffset(cipher, lastWrite, stamp, name) is { } written)
            {
                return written;
            }
            throw;
        }
        if (plain.Length >= MinuteStamp.Length && plain.EndsWith(stamp, StringComparison.Ordinal))
        {
            return plain[..^MinuteStamp.Length];
        }
        if (UnderAnotherOffset(cipher, lastWrite, stamp, name) is { } moved)
        {
            return moved;
        }
        Log.Error("日期不对应");
        return "";
    }

    /// <summary>
    /// Writes a save record bound to the current minute. When the write fails late in the minute
    /// (second 55 on) the whole write is tried again 6 s of game time later; otherwise it is written
    /// again at once without binding the last-write time. A write that still fails is logged as an
    /// error and reported as <see cref="SaveWriteResult.Failed"/>. A delayed retry is dropped when
    /// the file has been written again since, so it never puts older data over newer.
    /// </summary>
    public SaveWriteResult WriteStringEncrypt(IReadOnlyList<string> folders, string name, string data)
    {
        string key = JoinFolders(folders) + "/" + name;
        int write = m_SaveWrites.GetValueOrDefault(key) + 1;
        m_SaveWrites[key] = write;
        DateTime now = Clock.Now;
        string stamp = MinuteStamp.Format(now);
        try
        {
            WriteReplacing(folders, name, EncryptSave(data, stamp), now);
            return SaveWriteResult.Written;
        }
        catch (Exception first)
        {
            if (now.Second >= LateSecond)
            {
                Log.Warning($"存档写入失败,{RetryDelaySeconds}秒后重试:{name} {first.Message}");
                Timer.AddEndCallback(() =>
                {
                    if (m_SaveWrites[key] == write)
                    {
                        WriteStringEncrypt(folders, name, data);
                    }
                }, RetryDelaySeconds);
                return SaveWriteResult.RetryScheduled;
            }
            Log.Warning($"存档写入失败,立即重写:{name} {first.Message}");
        }
        try
        {
            WriteReplacing(folders, name, EncryptSave(data, stamp), lastWriteTime: null);
            return SaveWriteResult.Written;
        }
        catch (Exception second)
        {
            Log.Error($"存档写入失败,未保存:{name} {second.Message}");
            return SaveWriteResult.Failed;
        }
    }

    /// <summary>
    /// The record text of a save written at the instant <paramref name="lastWrite"/> (local time
    /// now) while the device used another UTC offset: the first offset whose minute stamp both
    /// decrypts the file and ends its text; null when none does.
    /// </summary>
    private string? UnderAnotherOffset(string cipher, DateTime lastWrite, string stamp, string name)
    {
        DateTime utc;
        try
        {
            utc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(lastWrite, DateTimeKind.Unspecified), FileSystem.LocalZone);
        }
        catch (ArgumentException)
        {
            return null;
        }
        for (int quarter = MinOffsetQuarters; quarter <= MaxOffsetQuarters; quarter++)
        {
            string other = MinuteStamp.Format(utc.AddMinutes(quarter * 15));
            if (other == stamp)
            {
                continue;
            }
            string? plain;
            try
            {
                plain = DataProtect.AesDecrypt(cipher, Keys.SaveKey(other));
            }
            catch (CryptographicException)
            {
                continue;
            }
            if (plain is not null && plain.Length >= MinuteStamp.Length && plain.EndsWith(other, StringComparison.Ordinal))
            {
                Log.Warning($"存档写于另一时区({quarter * 15}分钟):{name}");
                return plain[..^MinuteStamp.Length];
            }
        }
        return null;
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

    private string EncryptSave(string data, string stamp) =>
        DataProtect.AesEncrypt(data + stamp, Keys.SaveKey(stamp))!;

    private FileHandle WriteReplacing(IReadOnlyList<string> folders, string name, string text, DateTime? lastWriteTime)
    {
        CreateFolders(folders, folders.Count);
        string path = JoinFolders(folders) + "/" + name;
        string temp = path + TempSuffix;
        try
        {
            FileSystem.WriteAllBytes(temp, s_Utf8.GetBytes(text));
            if (lastWriteTime is { } time)
            {
                FileSystem.SetLastWriteTime(temp, time);
            }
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
