using System.Globalization;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The modal dialog component of the dialog templates, with the factories that open an OK, an
/// OK/Cancel or a count-entry dialog under the UI root. It counts the enabled dialogs
/// (<see cref="CurrentCount"/>) so that interaction points ignore their use key while one is open.
/// Callers pass already translated messages; the factories translate only the button labels.
/// Enter works OK, Esc Cancel (Back where there is no Cancel).
/// </summary>
public class TipWindow : UIWindow
{
    public const string NoRootError = "当前没有UI父节点，无法创建弹窗";
    public const string OkTemplate = "TipOkWindow";
    public const string NormalTemplate = "TipWindow";
    public const string FieldTemplate = "TipFieldWindow";
    public const string OkText = "确认";
    public const string CancelText = "取消";
    public const string YesText = "是";
    public const string NoText = "否";

    private static readonly EngineSlot<int> s_CurrentCount = new(() => 0);
    public static int CurrentCount { get => s_CurrentCount.Value; set => s_CurrentCount.Value = value; }

    public Label? m_TipText;
    public CustomButton? m_OKButton;
    public CustomButton? m_CancelButton;
    public CustomButton? m_BackButton;
    public InputField? m_InputField;
    public CustomScrollRect? m_ScrollRect;

    public override GameObject? DefaultButton => base.DefaultButton ?? m_OKButton?.GameObject;

    public override GameObject? CancelButton => base.CancelButton ?? (m_CancelButton ?? m_BackButton)?.GameObject;

    public static TipWindow? CreateOKTipWindow(string title) => CreateOKTipWindow(title, null);

    /// <summary>An OK dialog whose OK and Back both run <paramref name="okEvent"/> and close it.</summary>
    public static TipWindow? CreateOKTipWindow(string title, Action? okEvent)
    {
        var tip = Open(OkTemplate, title);
        if (tip is null)
        {
            return null;
        }
        void Ok()
        {
            okEvent?.Invoke();
            tip.Close();
        }
        Bind(tip.m_OKButton, Ok);
        Bind(tip.m_BackButton, Ok);
        return tip;
    }

    /// <summary>An OK/Cancel dialog: OK runs <paramref name="okEvent"/> and closes; Cancel and Back only close.</summary>
    public static TipWindow? CreateNormalTipWindow(string title, Action? okEvent)
    {
        var tip = Open(NormalTemplate, title);
        if (tip is null)
        {
            return null;
        }
        tip.m_CancelButton?.SetText(Translate(CancelText), 0);
        Bind(tip.m_OKButton, () =>
        {
            okEvent?.Invoke();
            tip.Close();
        });
        Bind(tip.m_CancelButton, tip.Close);
        Bind(tip.m_BackButton, tip.Close);
        return tip;
    }

    /// <summary>
    /// A Yes/No question whose answer cannot be taken back: the keys start on No. Yes closes it and
    /// runs <paramref name="yesEvent"/>; No and Back close it and run <paramref name="noEvent"/>.
    /// </summary>
    public static TipWindow? CreateYesNoTipWindow(string title, Action yesEvent, Action? noEvent)
    {
        var tip = Open(NormalTemplate, title);
        if (tip is null)
        {
            return null;
        }
        tip.m_OKButton?.SetText(Translate(YesText), 0);
        tip.m_CancelButton?.SetText(Translate(NoText), 0);
        tip.DefaultButton = tip.m_CancelButton?.GameObject;
        Bind(tip.m_OKButton, () =>
        {
            tip.Close();
            yesEvent();
        });
        void No()
        {
            tip.Close();
            noEvent?.Invoke();
        }
        Bind(tip.m_CancelButton, No);
        Bind(tip.m_BackButton, No);
        return tip;
    }

    /// <summary>
    /// A count-entry dialog: the field holds whole numbers from 1, starting at "1". Every change
    /// calls <paramref name="onChange"/> with the count (1 for an empty field), which may rewrite
    /// the field; OK passes the count to <paramref name="okEvent"/> and closes. A text that is no
    /// count (a lone minus, out of range) calls nothing; a number below 1 is turned into 1.
    /// </summary>
    public static TipWindow? CreateFieldTipWindow(string title, Action<int> okEvent, Action<int, InputField>? onChange)
    {
        var tip = Open(FieldTemplate, title);
        if (tip is null)
        {
            return null;
        }
        tip.m_CancelButton?.SetText(Translate(CancelText), 0);
        var field = tip.m_InputField;
        if (field is not null)
        {
            field.ContentType = InputContentType.IntegerNumber;
            field.OnValueChanged.AddListener(text =>
            {
                if (!TryReadCount(text, out var value))
                {
                    return;
                }
                if (value < 1)
                {
                    field.Text = "1";
                    return;
                }
                onChange?.Invoke(value, field);
            });
            field.Text = "1";
        }
        Bind(tip.m_OKButton, () =>
        {
            if (field is null || !TryReadInteger(field.Text, out var value) || value < 1)
            {
                return;
            }
            okEvent(value);
            tip.Close();
        });
        Bind(tip.m_CancelButton, tip.Close);
        Bind(tip.m_BackButton, tip.Close);
        return tip;
    }

    /// <summary>Returns the dialog to the pool (which disables it: buttons and default reset, count lowered).</summary>
    public void Close() => UIServices.Current.Give(GameObject, "");

    protected override void OnEnable() => CurrentCount++;

    protected override void OnDisable()
    {
        m_OKButton?.ResetButton();
        m_CancelButton?.ResetButton();
        m_BackButton?.ResetButton();
        // A pooled dialog's next use starts on its own OK again.
        DefaultButton = null;
        if (m_InputField is not null)
        {
            m_InputField.ContentType = InputContentType.IntegerNumber;
            m_InputField.OnValueChanged.RemoveAllListeners();
            m_InputField.Text = "";
        }
        CurrentCount = Math.Max(0, CurrentCount - 1);
    }

    private static TipWindow? Open(string templateName, string title)
    {
        var root = UIManager.Base;
        if (!root.IsAlive())
        {
            Log.Error(NoRootError);
            return null;
        }
        var template = UIServices.Current.GetGameObject("ui", templateName);
        if (template is null)
        {
            Log.Error($"UI template \"{templateName}\" is missing");
            return null;
        }
        var go = UIServices.Current.Take(templateName, template, root!.Transform, true);
        var tip = go.GetComponent<TipWindow>();
        if (tip is null)
        {
            Log.Error($"UI template \"{templateName}\" has no dialog component");
            UIServices.Current.Give(go, templateName);
            return null;
        }
        go.Transform.SetAsLastSibling();
        if (tip.m_TipText is not null)
        {
            tip.m_TipText.Text = title;
        }
        tip.m_OKButton?.SetText(Translate(OkText), 0);
        return tip;
    }

    private static void Bind(CustomButton? button, Action action)
    {
        if (button is not null)
        {
            button.onUp = action;
        }
    }

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;

    private static bool TryReadCount(string text, out int value)
    {
        if (text.Length == 0)
        {
            value = 1;
            return true;
        }
        return TryReadInteger(text, out value);
    }

    private static bool TryReadInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
