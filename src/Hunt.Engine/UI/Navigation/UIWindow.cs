namespace Hunt.Engine.UI.Navigation;

/// <summary>
/// Marks a window the keyboard and the pad drive (see <see cref="UINavigator"/>): while it is the
/// topmost one drawn, the navigation keys and pad buttons work its controls and drive nothing else.
/// A window names its default button (what Enter presses when the focus is on no button) and its
/// cancel button (what Esc presses); subclasses may answer from their own fields.
/// </summary>
public class UIWindow : Component
{
    private GameObject? _defaultButton;
    private GameObject? _cancelButton;

    public virtual GameObject? DefaultButton
    {
        get => _defaultButton;
        set => _defaultButton = value;
    }

    public virtual GameObject? CancelButton
    {
        get => _cancelButton;
        set => _cancelButton = value;
    }
}
