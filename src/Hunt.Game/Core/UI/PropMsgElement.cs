using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>The item and experience toast: name, count, icon and size badge; plays "getprop" when it has slid in.</summary>
public class PropMsgElement : MsgWindowElementBase
{
    public const string ShowSound = "getprop";

    public Label? m_PropName;
    public Label? m_Count;
    public Image? m_Icon;
    public Image? m_Size;

    public override void ShowEnd() => UIServices.Current.Play2D(ShowSound);
}
