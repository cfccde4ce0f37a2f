using System.Collections;
using Hunt.Engine;

namespace Hunt.Game.Data.Files;

/// <summary>
/// The file-access component on the boot object, added by the game controller; the single
/// <see cref="Instance"/> for the whole process. Joins folder lists, reads and writes plain and
/// encrypted text files (through <see cref="TextFileStore"/>) and runs the packaged data copy as a
/// routine on itself (through <see cref="DataCopy"/>). Used by the data service and the save records.
/// </summary>
public sealed class IOBase : Component, IDataFileHost
{
    private TextFileStore? m_Files;
    private DataCopy? m_Copy;

    public static IOBase? Instance { get => PerEngine<IOBase>.Value; private set => PerEngine<IOBase>.Value = value; }

    public TextFileStore Files => m_Files ?? throw new InvalidOperationException("IOBase is not created yet");

    /// <summary>Whether the boot object is active; a failed save load deactivates it and nothing further starts.</summary>
    public bool IsActive => GameObject.ActiveInHierarchy;

    /// <summary>Replaces the file access and the packaged-file source (a test's fakes, another packaged folder).</summary>
    public void Use(TextFileStore files, IPackagedFileSource source)
    {
        m_Files = files;
        m_Copy = new DataCopy(files, source);
    }

    public static string JoinFolders(IReadOnlyList<string> folders) => TextFileStore.JoinFolders(folders);

    public string ReadString(string path) => Files.ReadString(path);

    public FileHandle WriteString(IReadOnlyList<string> folders, string name, string text) => Files.WriteString(folders, name, text);

    public string? ReadStaticDataStringDecrypt(string path) => Files.ReadStaticDataStringDecrypt(path);

    public string ReadStringDecrypt(IReadOnlyList<string> folders, string name) => Files.ReadStringDecrypt(folders, name);

    public SaveWriteResult WriteStringEncrypt(IReadOnlyList<string> folders, string name, string data) =>
        Files.WriteStringEncrypt(folders, name, data);

    public void DeleteDirectory(IReadOnlyList<string> folders) => Files.DeleteDirectory(folders);

    public void CreateFile(IReadOnlyList<string> folders, string? name, int levelCount) => Files.CreateFile(folders, name, levelCount);

    /// <summary>Starts the packaged data copy as a routine on this component and returns at once.</summary>
    public void CopyAllDataFromWWW(string destination, string source, Action onComplete,
        DataCopy.FailureCallback onFailure, Action<float> onProgress, string manifestName) =>
        StartRoutine(Copy.CopyAllDataFromWWWC(destination, source, onComplete, onFailure, onProgress, manifestName));

    public IEnumerator CopyFileFromWWWC(string destinationFile, string sourceFile, Action onComplete, DataCopy.FailureCallback onFailure) =>
        Copy.CopyFileFromWWWC(destinationFile, sourceFile, onComplete, onFailure);

    public IEnumerator ReadStringFromWWWC(string folder, string name, Action<string> onSuccess, Action<string> onFailure) =>
        Copy.ReadStringFromWWWC(folder, name, onSuccess, onFailure);

    protected override void Awake()
    {
        Instance = this;
        if (m_Files is null)
        {
            var fileSystem = SaveFaultFileSystem.FromEnvironment(LocalFileSystem.Instance, AppFolders.Persistent, Environment.GetEnvironmentVariable);
            Use(new TextFileStore(fileSystem, SystemDeviceClock.Instance, new RoutineDataTimer(this), DataKeys.Current),
                new FolderPackagedFileSource());
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private DataCopy Copy => m_Copy ?? throw new InvalidOperationException("IOBase is not created yet");
}
