using Hunt.Engine;

namespace Hunt.Game.Data.Save;

/// <summary>
/// What the save-data manager is built from: the file access, the persistent folder, the device
/// language for its dialogs, and the hooks of the runtime (the dialog, quitting, the boot object
/// that a failed load deactivates).
/// </summary>
public sealed class SaveDataManagerSetup
{
    public required TextFileStore Files { get; init; }

    public required string PersistentFolder { get; init; }

    public SystemLanguage Language { get; init; }

    /// <summary>The load error dialog and, on its YES, the reset warning; the dialog service supplies the real one.</summary>
    public ICopyFailureDialog Dialog { get; init; } = new LoggedSaveErrorDialog();

    public IAppQuit Quit { get; init; } = EngineAppQuit.Instance;

    /// <summary>Shows a toast with a text already in the device language; none while the game has no message window.</summary>
    public Action<string>? Toast { get; init; }

    /// <summary>The object with the loading service, the game controller and the file access; none in plain tests.</summary>
    public GameObject? BootObject { get; init; }

    /// <summary>The game's set-up: the persistent folder, the data service's language and the file access on the boot object.</summary>
    public static SaveDataManagerSetup FromDevice(IOBase io, DataService service) => new()
    {
        Files = io.Files,
        PersistentFolder = AppFolders.Persistent,
        Language = service.m_Language,
        BootObject = io.GameObject,
    };
}
