using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Hunt.Engine;

namespace Hunt.Game.Data.Files;

/// <summary>The minute stamp a save file was written with and the digest of its decrypted text.</summary>
public sealed record SaveIndexEntry(string Stamp, string Check);

/// <summary>
/// "SaveIndex.json" beside the save files, written with them: each file's stamp, so a file whose
/// last-write time was lost (a copy, a restore, a sync) still finds its key, and a digest of its
/// decrypted text, so damage anywhere in the file is caught. Builds that do not know the index
/// never open it; an entry whose stamp is not the file's was left behind by such a build and
/// checks nothing.
/// </summary>
public static class SaveIndex
{
    public const string FileName = "SaveIndex.json";

    private static readonly UTF8Encoding s_Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The entries of the index in <paramref name="folder"/>; none when it is missing or unreadable.</summary>
    public static Dictionary<string, SaveIndexEntry> Read(IDataFileSystem fileSystem, string folder)
    {
        string path = folder + "/" + FileName;
        try
        {
            if (fileSystem.FileExists(path)
                && JsonSerializer.Deserialize<Dictionary<string, SaveIndexEntry>>(fileSystem.ReadAllBytes(path)) is { } entries)
            {
                return entries.Where(e => e.Value?.Stamp is not null && e.Value.Check is not null)
                    .ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"存档索引无法读取:{path} {e.Message}");
        }
        return new Dictionary<string, SaveIndexEntry>(StringComparer.Ordinal);
    }

    public static string ToText(IReadOnlyDictionary<string, SaveIndexEntry> entries) => JsonSerializer.Serialize(entries);

    /// <summary>Base64 of the SHA-256 digest of a save file's decrypted text (record and stamp).</summary>
    public static string Check(string plain) => Convert.ToBase64String(SHA256.HashData(s_Utf8.GetBytes(plain)));
}
