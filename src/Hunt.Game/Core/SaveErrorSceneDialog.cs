using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core;

/// <summary>
/// The save-load error dialog and its reset warning as the boot scene holds them: the inactive
/// objects "LoadSaveDataWrongTip" and "LoadSaveDataWrongTip_2" under its "Canvas", each with a
/// "Text" label and "Yes" and "No" buttons. The first request opens the first, the next the
/// second. Without them (a run with no boot scene) the message is logged and NO is answered.
/// </summary>
public sealed class SaveErrorSceneDialog : ICopyFailureDialog
{
    public static readonly string[] DialogNames = ["LoadSaveDataWrongTip", "LoadSaveDataWrongTip_2"];

    private int m_Shown;

    public void Show(CopyFailureTexts texts, Action onOk, Action onCancel)
    {
        string name = DialogNames[Math.Min(m_Shown, DialogNames.Length - 1)];
        m_Shown++;
        Log.Error(texts.Message);
        var dialog = FindDialog(name);
        if (dialog is null)
        {
            onCancel();
            return;
        }
        SetText(dialog, "Text", texts.Message);
        Bind(dialog, "Yes", texts.OkLabel, () =>
        {
            dialog.SetActive(false);
            onOk();
        });
        Bind(dialog, "No", texts.CancelLabel, onCancel);
        dialog.SetActive(true);
    }

    /// <summary>The dialog object under the boot scene's canvas, found also while it is inactive.</summary>
    private static GameObject? FindDialog(string name) =>
        GameObject.Find(UIService.CanvasName)?.Transform.Find(name)?.GameObject;

    private static void SetText(GameObject dialog, string child, string text)
    {
        if (dialog.Transform.FindDeep(child)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private static void Bind(GameObject dialog, string child, string caption, Action click)
    {
        var button = dialog.Transform.FindDeep(child);
        if (button is null)
        {
            return;
        }
        if (button.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = caption;
        }
        if (button.GetComponent<Button>() is { } control)
        {
            control.OnClick.RemoveAllListeners();
            control.OnClick.AddListener(click);
        }
    }
}
