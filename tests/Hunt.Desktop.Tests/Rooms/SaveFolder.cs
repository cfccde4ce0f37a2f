/*
 * Reads and writes the encrypted save records of one data folder through the game's own
 * TextFileStore, one file for each record type, named after the type.
 */
using Hunt.Game.Data;

namespace Hunt.Desktop.Tests.Rooms;

/// <summary>The save records of one game's data folder, read and written as the game does (encrypted, bound to the minute).</summary>
public sealed class SaveFolder(string dataFolder)
{
    private readonly TextFileStore m_files = new(LocalFileSystem.Instance, SystemDeviceClock.Instance, new NoRetry(), DataKeys.Current);
    private readonly string[] m_folders = [dataFolder, SaveDataManager.SaveFolder];

    public string File<T>() => Path.Combine([.. m_folders, typeof(T).Name + SaveDataManager.FileExtension]);

    public override string ToString() => dataFolder;

    /// <summary>
    /// A parse that gives null becomes an exception naming the type and the folder, so a caller
    /// never gets null.
    /// </summary>
    public T Read<T>() where T : class =>
        TableJson.Parse<T>(m_files.ReadStringDecrypt(m_folders, typeof(T).Name + SaveDataManager.FileExtension))
        ?? throw new InvalidDataException($"No {typeof(T).Name} in {dataFolder}.");

    public void Write<T>(T record) where T : class
    {
        Directory.CreateDirectory(Path.Combine(m_folders));
        // Any result but Written fails the calling test here, before it goes on with a save that
        // is not there.
        Assert.Equal(SaveWriteResult.Written, m_files.WriteStringEncrypt(m_folders, typeof(T).Name + SaveDataManager.FileExtension, TableJson.Write(record)));
    }

    /// <summary>
    /// Drops the callback, so nothing the store hands to this timer is run later.
    /// </summary>
    private sealed class NoRetry : IDataTimer
    {
        public void AddEndCallback(Action callback, float seconds)
        {
        }
    }
}
