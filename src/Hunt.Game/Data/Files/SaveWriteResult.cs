namespace Hunt.Game.Data.Files;

/// <summary>The outcome of a save write; only <see cref="Written"/> means the record is on disk.</summary>
public enum SaveWriteResult
{
    Written,
    RetryScheduled,
    Failed,
}
