namespace Hunt.Game.Data.Hooks;

/// <summary>The process exit codes of the game; the README's exit-code table lists the same.</summary>
public static class ExitCodes
{
    public const int Done = 0;

    /// <summary>The data folder cannot be made or used, or the window cannot be opened.</summary>
    public const int CannotStart = 1;

    /// <summary>An option, its value or the input script is not valid.</summary>
    public const int BadArguments = 2;

    /// <summary>The packaged data could not be copied into the data folder (or the packaged folder has no data) and the player chose to quit.</summary>
    public const int DataCopyFailed = 3;

    /// <summary>A save record could not be read and the player chose to quit without resetting.</summary>
    public const int SaveLoadFailed = 4;

    /// <summary>A copied table stayed unreadable after it was copied again.</summary>
    public const int DataDamaged = 5;

    /// <summary>Another copy of the game runs on the same data folder.</summary>
    public const int DataFolderInUse = 6;

    /// <summary>A save record changed during the run could not be written, so that change is lost.</summary>
    public const int SaveNotWritten = 7;

    /// <summary>The run report or the screenshot could not be written.</summary>
    public const int OutputNotWritten = 8;
}
