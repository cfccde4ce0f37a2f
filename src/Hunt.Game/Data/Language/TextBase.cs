using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Data.Language;

/// <summary>
/// A label placed in a template with its Simplified-Chinese design text, which it translates through
/// the data service before its first frame (and at each enabling with <see cref="m_AtEnable"/>).
/// Outside Chinese its font shrinks to 0.65 at creation. Needs the data service when created.
/// </summary>
public class TextBase : Component
{
    public ITextLabel? m_Text;
    public bool m_AtEnable;
    public bool m_AtStart = true;
    public string m_InitString = "";

    private bool m_Remembered;

    /// <summary>A font size shrunk for the non-Chinese languages (cut toward zero).</summary>
    public static int ShrunkSize(int size) => (int)(size * 0.65f);

    public virtual void ChangeText()
    {
        if (m_Text is not null && DataService.Instance is { } data)
        {
            m_Text.Text = data.GetLanguage(m_InitString);
        }
    }

    protected override void Awake()
    {
        m_Text ??= GetComponent<ITextLabel>();
        if (DataService.Instance?.m_Language is not (SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional)
            && GetComponent<Label>() is { } label)
        {
            label.FontSize = ShrunkSize(label.FontSize);
            label.MaxSize = ShrunkSize(label.MaxSize);
        }
    }

    protected override void Start()
    {
        m_InitString = m_Text?.Text ?? "";
        m_Remembered = true;
        if (m_AtStart)
        {
            ChangeText();
        }
    }

    protected override void OnEnable()
    {
        if (m_AtEnable && m_Remembered)
        {
            ChangeText();
        }
    }
}
