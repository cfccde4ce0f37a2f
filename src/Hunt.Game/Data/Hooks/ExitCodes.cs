namespace Hunt.Game.Data;

/// <summary>The process exit codes of a start-up that ends before the game can be played.</summary>
public static class ExitCodes
{
    public const int Done = 0;

    /// <summary>The packaged data could not be copied into the data folder and the player chose to quit.</summary>
    public const int DataCopyFailed = 3;

    /// <summary>A save record could not be read and the player chose to quit without resetting.</summary>
    public const int SaveLoadFailed = 4;

    /// <summary>A copied table stayed unreadable after it was copied again.</summary>
    public const int DataDamaged = 5;
}
