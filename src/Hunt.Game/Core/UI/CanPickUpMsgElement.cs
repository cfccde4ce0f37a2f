using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>The floating pick-up prompt's parts; <see cref="MsgWindow"/> places and fills it.</summary>
public class CanPickUpMsgElement : Component
{
    public Label? m_Title;
    public Image? m_Icon;
}
