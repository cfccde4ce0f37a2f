using Hunt.Engine;

namespace Hunt.Game.Data.Language;

/// <summary>
/// A scene label that shows before the data service exists (the boot scene's loading label): it
/// remembers its design text before its first frame and shows it on Chinese devices, "正在加載……"
/// on Traditional-Chinese ones and "LOADING……" elsewhere, reading the device language each time.
/// </summary>
public class TextLang : Component
{
    public const string TraditionalLoading = "正在加載……";
    public const string OtherLoading = "LOADING……";

    public ITextLabel? m_Text;
    public bool m_AtEnable;
    public bool m_AtStart = true;
    public string m_InitString = "";

    private bool m_Remembered;

    /// <summary>The text a label with design text <paramref name="initString"/> shows in <paramref name="language"/>.</summary>
    public static string TextFor(SystemLanguage language, string initString) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => initString,
        SystemLanguage.ChineseTraditional => TraditionalLoading,
        _ => OtherLoading,
    };

    public virtual void ChangeText()
    {
        if (m_Text is not null)
        {
            m_Text.Text = TextFor(SystemLanguages.FromCultureName(DeviceInfo.SystemLanguage), m_InitString);
        }
    }

    protected override void Awake() => m_Text ??= GetComponent<ITextLabel>();

    protected override void Start()
    {
        m_InitString = m_Text?.Text ?? "";
        m_Remembered = true;
        if (m_AtStart)
        {
            ChangeText();
        }
    }

    /// <summary>The first enabling comes before the design text is remembered; only later ones translate.</summary>
    protected override void OnEnable()
    {
        if (m_AtEnable && m_Remembered)
        {
            ChangeText();
        }
    }
}
