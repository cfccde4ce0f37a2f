using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core.UI;

/// <summary>The UI toolkit's label as the translated scene texts write to it.</summary>
public class LabelText : Component, ITextLabel
{
    public Label? m_Label;

    public string Text
    {
        get => m_Label?.Text ?? "";
        set
        {
            if (m_Label is not null)
            {
                m_Label.Text = value;
            }
        }
    }

    protected override void Awake() => m_Label ??= GetComponent<Label>();
}
