namespace Hunt.Game.Data.Hooks;

/// <summary>
/// The loading overlay's progress bar as the data layer drives it ("解包中" during the copy).
/// The loading overlay takes this over; until then <see cref="LoggedLoadingProgress"/> keeps it.
/// </summary>
public interface ILoadingProgress
{
    void ResetProgress(string text);

    void SetProgress(float fraction);
}
