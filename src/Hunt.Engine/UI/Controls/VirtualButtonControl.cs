namespace Hunt.Engine.UI.Controls;

/// <summary>
/// An on-screen button that holds the named input button while a pointer presses it, so game code
/// reads it like a key (<c>Input.GetButton(ButtonName)</c>). Its virtual button is registered while
/// the control is enabled. Subclasses (radial selectors) extend the press, release, enable and disable steps.
/// </summary>
public class VirtualButtonControl : Component, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied]
    private VirtualButton? m_button;
    private string m_buttonName = "";

    /// <summary>The input button name pressed by this control; a change re-registers it.</summary>
    public string ButtonName
    {
        get => m_buttonName;
        set
        {
            if (value == m_buttonName)
            {
                return;
            }

            var live = IsActiveAndEnabled;
            if (live)
            {
                Unregister();
            }

            m_buttonName = value ?? "";
            if (live)
            {
                Register();
            }
        }
    }

    public VirtualButton? Button => m_button;

    public virtual void OnPointerDown(PointerEventData data) => m_button?.Press();

    public virtual void OnPointerUp(PointerEventData data) => m_button?.Release();

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    private void Register()
    {
        if (m_buttonName.Length == 0)
        {
            return;
        }

        if (m_button is null || m_button.Name != m_buttonName)
        {
            m_button = new VirtualButton(m_buttonName);
        }

        Input.RegisterVirtualButton(m_button);
    }

    private void Unregister()
    {
        if (m_button is { } button)
        {
            button.Release();
            Input.UnregisterVirtualButton(button);
        }
    }
}
