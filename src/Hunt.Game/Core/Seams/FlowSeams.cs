using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core.Seams;

/// <summary>
/// Where the game flow finds its services, its loading overlay and the dialogs of the start-up;
/// the running game keeps the ones the flow installs, tests set their own before the boot scene loads.
/// </summary>
public static class FlowSeams
{
    private static IFlowServices? s_services;

    /// <summary>The flow's services; the flow puts the running game's in as the game's code loads.</summary>
    public static IFlowServices Services
    {
        get => s_services ?? throw new InvalidOperationException("no flow services installed");
        set => s_services = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Makes the loading overlay (kept across scene loads) when the loading service is created.</summary>
    public static Func<ILoadingOverlay> CreateOverlay { get; set; } = LoadingUI.Create;

    /// <summary>The save-load error dialog and its reset warning.</summary>
    public static Func<ICopyFailureDialog> CreateSaveErrorDialog { get; set; } = BootSceneDialog.ForSaveErrors;

    /// <summary>The retry-or-quit dialog of a failed data copy.</summary>
    public static Func<ICopyFailureDialog> CreateCopyFailureDialog { get; set; } = BootSceneDialog.ForCopyFailures;
}
