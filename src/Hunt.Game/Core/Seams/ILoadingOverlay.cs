using Hunt.Game.Data;

namespace Hunt.Game.Core.Seams;

/// <summary>
/// The loading overlay as the scene loads and the fades use it: held runs in picture or plain
/// mode, the covered state the loads wait for, the fade service and the start-up progress bar.
/// </summary>
public interface ILoadingOverlay : ILoadingProgress
{
    /// <summary>The screen is fully hidden behind the overlay.</summary>
    bool m_ColorChange { get; }

    /// <summary>A run is held.</summary>
    bool m_Flag { get; }

    void StartImage(int imageIndex);

    void StartNull();

    void EndImage();

    void EndNull();

    /// <summary>Fades to black, runs <paramref name="end"/> once covered, then fades out; false while another end callback is pending.</summary>
    bool UseLoadingUI(Action end);
}
