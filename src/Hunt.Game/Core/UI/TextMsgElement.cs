using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>A toast of one line of text (a save that did not reach the disk); slides and fades as the item toasts do.</summary>
public class TextMsgElement : MsgWindowElementBase
{
    public Label? m_Text;
}
