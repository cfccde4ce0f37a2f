using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core;

/// <summary>
/// The dialogs that start-up can raise before any table or UI root exists, as the boot scene holds
/// them: the inactive objects "LoadSaveDataWrongTip" and "LoadSaveDataWrongTip_2" under its
/// "Canvas" (drawn above the loading overlay), each with a "Text" label and "Yes" and "No"
/// buttons, answered by a click, or as every window by the keyboard and pad (Yes its default, No its
/// cancel button). The save-load error
/// opens the first and its reset warning the second; a copy failure opens the first each time.
/// Without the objects (a run with no boot scene) the fallback answers.
/// </summary>
public sealed class BootSceneDialog : ICopyFailureDialog
{
    public static readonly string[] DialogNames = ["LoadSaveDataWrongTip", "LoadSaveDataWrongTip_2"];

    private readonly bool m_SecondForNext;
    private readonly ICopyFailureDialog m_Fallback;
    private int m_Shown;

    private BootSceneDialog(bool secondForNext, ICopyFailureDialog fallback)
    {
        m_SecondForNext = secondForNext;
        m_Fallback = fallback;
    }

    /// <summary>The load error dialog, then its reset warning on the second object; without them NO is answered.</summary>
    public static BootSceneDialog ForSaveErrors() => new(true, new LoggedSaveErrorDialog());

    /// <summary>The retry-or-quit dialog of the packaged data copy; without it the logged dialog answers.</summary>
    public static BootSceneDialog ForCopyFailures() => new(false, new LoggedCopyFailureDialog());

    public void Show(CopyFailureTexts texts, Action onOk, Action onCancel)
    {
        string name = DialogNames[m_SecondForNext ? Math.Min(m_Shown, DialogNames.Length - 1) : 0];
        m_Shown++;
        var dialog = FindDialog(name);
        if (dialog is null)
        {
            m_Fallback.Show(texts, onOk, onCancel);
            return;
        }
        Log.Error(texts.Message);
        SetText(dialog, "Text", texts.Message);
        var window = dialog.GetComponent<UIWindow>() ?? dialog.AddComponent<UIWindow>();
        window.DefaultButton = Bind(dialog, "Yes", texts.OkLabel, () =>
        {
            dialog.SetActive(false);
            onOk();
        })?.GameObject;
        window.CancelButton = Bind(dialog, "No", texts.CancelLabel, onCancel)?.GameObject;
        dialog.SetActive(true);
    }

    /// <summary>The dialog object under the boot scene's canvas, found also while it is inactive.</summary>
    private static GameObject? FindDialog(string name) =>
        GameObject.Find(UIManager.CanvasName)?.Transform.Find(name)?.GameObject;

    private static void SetText(GameObject dialog, string child, string text)
    {
        if (dialog.Transform.FindDeep(child)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private static Button? Bind(GameObject dialog, string child, string caption, Action click)
    {
        var button = dialog.Transform.FindDeep(child);
        if (button is null)
        {
            return null;
        }
        if (button.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = caption;
        }
        var control = button.GetComponent<Button>();
        if (control is not null)
        {
            control.OnClick.RemoveAllListeners();
            control.OnClick.AddListener(click);
        }
        return control;
    }
}
