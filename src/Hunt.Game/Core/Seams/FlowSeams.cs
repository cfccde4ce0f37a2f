using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core.Seams;

/// <summary>
/// Where the game flow finds its services, its loading overlay and the dialogs of the start-up;
/// the running game keeps the ones the flow installs, tests set their own before the boot scene loads.
/// </summary>
public static class FlowSeams
{
    /// <summary>Makes a new engine's flow services; the flow installs it as the game's code loads, so the services name no flow type.</summary>
    internal static Func<IFlowServices>? MakeServices { get; set; }

    private static readonly EngineSlot<IFlowServices> s_Services = new(
        () => (MakeServices ?? throw new InvalidOperationException("no flow services installed"))(), inherited: true);
    public static IFlowServices Services { get => s_Services.Value; set => s_Services.Value = value ?? throw new ArgumentNullException(nameof(value)); }

    private static readonly EngineSlot<Func<ILoadingOverlay>> s_CreateOverlay = new(() => LoadingUI.Create, inherited: true);
    /// <summary>Makes the loading overlay (kept across scene loads) when the loading service is created.</summary>
    public static Func<ILoadingOverlay> CreateOverlay { get => s_CreateOverlay.Value; set => s_CreateOverlay.Value = value; }

    private static readonly EngineSlot<Func<ICopyFailureDialog>> s_CreateSaveErrorDialog = new(() => BootSceneDialog.ForSaveErrors, inherited: true);
    /// <summary>The save-load error dialog and its reset warning.</summary>
    public static Func<ICopyFailureDialog> CreateSaveErrorDialog { get => s_CreateSaveErrorDialog.Value; set => s_CreateSaveErrorDialog.Value = value; }

    private static readonly EngineSlot<Func<ICopyFailureDialog>> s_CreateCopyFailureDialog = new(() => BootSceneDialog.ForCopyFailures, inherited: true);
    /// <summary>The retry-or-quit dialog of a failed data copy.</summary>
    public static Func<ICopyFailureDialog> CreateCopyFailureDialog { get => s_CreateCopyFailureDialog.Value; set => s_CreateCopyFailureDialog.Value = value; }
}
