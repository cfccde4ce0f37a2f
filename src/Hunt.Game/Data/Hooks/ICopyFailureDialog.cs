namespace Hunt.Game.Data.Hooks;

/// <summary>
/// The retry-or-quit dialog of a failed data copy (and the save-load error dialogs), shown with
/// texts already chosen for the device language. The game shows the boot scene's dialog; without a
/// window <see cref="LoggedCopyFailureDialog"/> answers.
/// </summary>
public interface ICopyFailureDialog
{
    /// <summary>Shows the dialog; its OK button calls <paramref name="onOk"/>, its cancel button <paramref name="onCancel"/>.</summary>
    void Show(CopyFailureTexts texts, Action onOk, Action onCancel);
}
