using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The base of every sub-window: opened from a menu window, which it remembers and shows again when
/// its back button is released. The opener takes it from the pool under the UI root, hides itself
/// and calls <see cref="Init"/>. There is no window stack: a window knows only its own parent.
/// Esc works its back button.
/// </summary>
public class WindowBase : UIWindow
{
    public CustomButton? m_BackButton;
    public GameObject? m_ParentWindow;

    public override GameObject? CancelButton => base.CancelButton ?? m_BackButton?.GameObject;

    public virtual void Init(GameObject? parentWindow)
    {
        m_ParentWindow = parentWindow;
        if (m_BackButton is not null)
        {
            m_BackButton.onUp = BackToParent;
        }
    }

    public virtual void BackToParent()
    {
        if (m_ParentWindow.IsAlive())
        {
            m_ParentWindow!.SetActive(true);
        }
        UIServices.Current.Give(GameObject, "");
    }
}
