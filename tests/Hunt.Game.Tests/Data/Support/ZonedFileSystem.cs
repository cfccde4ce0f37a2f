/*
 * Lets a test move the device to another time zone while real files stay in place. Time stamps are
 * kept in UTC on disk and converted through LocalZone on each read and write; the other calls go
 * straight to the real file system.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>The machine's file system seen from a device whose time zone a test sets and changes.</summary>
public sealed class ZonedFileSystem(TimeZoneInfo zone) : IDataFileSystem
{
    private readonly LocalFileSystem m_Inner = LocalFileSystem.Instance;

    /// <summary>
    /// Changing this shifts the times read from existing files: one stamped 12:00 at UTC+8 is 04:00
    /// UTC, and reads 05:00 at UTC+1.
    /// </summary>
    public TimeZoneInfo LocalZone { get; set; } = zone;

    /// <summary>
    /// Builds a zone with a fixed offset and no daylight saving. For a negative offset both parts
    /// need the sign: (-3, -30) is -03:30, while (-3, 30) gives -02:30.
    /// </summary>
    public static TimeZoneInfo Offset(int hours, int minutes = 0)
    {
        var offset = new TimeSpan(hours, minutes, 0);
        return TimeZoneInfo.CreateCustomTimeZone($"UTC{offset}", offset, $"UTC{offset}", $"UTC{offset}");
    }

    public bool FileExists(string path) => m_Inner.FileExists(path);

    public bool DirectoryExists(string path) => m_Inner.DirectoryExists(path);

    public void CreateDirectory(string path) => m_Inner.CreateDirectory(path);

    public void DeleteDirectory(string path) => m_Inner.DeleteDirectory(path);

    public byte[] ReadAllBytes(string path) => m_Inner.ReadAllBytes(path);

    public void WriteAllBytes(string path, byte[] bytes) => m_Inner.WriteAllBytes(path, bytes);

    public Stream OpenWrite(string path) => m_Inner.OpenWrite(path);

    public long GetLength(string path) => m_Inner.GetLength(path);

    public DateTime GetLastWriteTime(string path) => TimeZoneInfo.ConvertTimeFromUtc(File.GetLastWriteTimeUtc(path), LocalZone);

    /// <summary>
    /// The kind is cleared because ConvertTimeToUtc throws when a time marked Utc or Local does not
    /// fit the zone passed.
    /// </summary>
    public void SetLastWriteTime(string path, DateTime localTime) =>
        File.SetLastWriteTimeUtc(path, TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified), LocalZone));

    public void Replace(string source, string destination) => m_Inner.Replace(source, destination);

    public void DeleteFile(string path) => m_Inner.DeleteFile(path);

    public IEnumerable<string> GetFiles(string folder, string pattern) => m_Inner.GetFiles(folder, pattern);
}
