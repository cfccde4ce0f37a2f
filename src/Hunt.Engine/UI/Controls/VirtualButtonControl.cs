namespace Hunt.Engine.UI.Controls;

/// <summary>
/// An on-screen button that holds the named input button while a pointer presses it, so game code
/// reads it like a key (<c>Input.GetButton(ButtonName)</c>). Its virtual button is registered while
/// the control is enabled. Subclasses (radial selectors) extend the press, release, enable and disable steps.
/// </summary>
public class VirtualButtonControl : Component, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied]
    private VirtualButton? _button;
    private string _buttonName = "";

    /// <summary>The input button name pressed by this control; a change re-registers it.</summary>
    public string ButtonName
    {
        get => _buttonName;
        set
        {
            if (value == _buttonName)
            {
                return;
            }

            var live = IsActiveAndEnabled;
            if (live)
            {
                Unregister();
            }

            _buttonName = value ?? "";
            if (live)
            {
                Register();
            }
        }
    }

    public VirtualButton? Button => _button;

    public virtual void OnPointerDown(PointerEventData data) => _button?.Press();

    public virtual void OnPointerUp(PointerEventData data) => _button?.Release();

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    private void Register()
    {
        if (_buttonName.Length == 0)
        {
            return;
        }

        if (_button is null || _button.Name != _buttonName)
        {
            _button = new VirtualButton(_buttonName);
        }

        Input.RegisterVirtualButton(_button);
    }

    private void Unregister()
    {
        if (_button is { } button)
        {
            button.Release();
            Input.UnregisterVirtualButton(button);
        }
    }
}
