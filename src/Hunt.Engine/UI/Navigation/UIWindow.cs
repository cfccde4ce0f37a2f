namespace Hunt.Engine.UI.Navigation;

/// <summary>
/// Marks a window the keyboard and the pad drive (see <see cref="UINavigator"/>): while it is the
/// topmost one drawn, the navigation keys and pad buttons work its controls and drive nothing else.
/// A window names its default button (what Enter presses when the focus is on no button) and its
/// cancel button (what Esc presses); subclasses may answer from their own fields.
/// </summary>
public class UIWindow : Component
{
    private GameObject? m_defaultButton;
    private GameObject? m_cancelButton;

    public virtual GameObject? DefaultButton
    {
        get => m_defaultButton;
        set => m_defaultButton = value;
    }

    public virtual GameObject? CancelButton
    {
        get => m_cancelButton;
        set => m_cancelButton = value;
    }
}
