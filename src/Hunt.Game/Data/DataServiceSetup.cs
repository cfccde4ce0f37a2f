using Hunt.Engine;

namespace Hunt.Game.Data;

/// <summary>
/// What the data service is built from: the device's language and folders, the file access, and
/// the hooks that the runtime services fill in (progress, dialog, quit, asset-bundle service) and
/// the save-data manager.
/// </summary>
public sealed class DataServiceSetup
{
    public required IDataFileHost Files { get; init; }

    public required string PersistentFolder { get; init; }

    public required string PackagedFolder { get; init; }

    public SystemLanguage Language { get; init; }

    public ILoadingProgress Progress { get; init; } = new LoggedLoadingProgress();

    public ICopyFailureDialog CopyFailureDialog { get; init; } = new LoggedCopyFailureDialog();

    public IAssetBundleServiceFactory AssetBundles { get; init; } = new NoAssetBundleServiceFactory();

    /// <summary>Creates the save-data manager, which loads the save records before it returns.</summary>
    public Func<DataService, ISaveDataManager>? CreateSaveDataManager { get; init; }

    /// <summary>Ends the application: the copy-failure dialog's NO, or tables that stay unreadable.</summary>
    public IAppQuit Quit { get; init; } = EngineAppQuit.Instance;

    /// <summary>The device's folders and language, with the file access of <paramref name="files"/>.</summary>
    public static DataServiceSetup FromDevice(IDataFileHost files, Func<DataService, ISaveDataManager>? createSaveDataManager) => new()
    {
        Files = files,
        PersistentFolder = AppFolders.Persistent,
        PackagedFolder = AppFolders.Packaged,
        Language = SystemLanguages.FromCultureName(DeviceInfo.SystemLanguage),
        CreateSaveDataManager = createSaveDataManager,
    };
}
