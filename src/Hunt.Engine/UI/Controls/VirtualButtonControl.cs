namespace Hunt.Engine.UI;

/// <summary>
/// An on-screen button that holds the named input button while a pointer presses it, so game code
/// reads it like a key (<c>Input.GetButton(ButtonName)</c>). Its virtual button is registered while
/// the control is enabled. Subclasses (radial selectors) extend the press, release, enable and disable steps.
/// </summary>
public class VirtualButtonControl : Component, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied]
    private VirtualButton? m_button;

    /// <summary>The input button name pressed by this control; set it before the control is enabled.</summary>
    public string ButtonName { get; set; } = "";

    public VirtualButton? Button => m_button;

    public virtual void OnPointerDown(PointerEventData data) => m_button?.Press();

    public virtual void OnPointerUp(PointerEventData data) => m_button?.Release();

    protected override void OnEnable()
    {
        if (ButtonName.Length == 0)
        {
            return;
        }

        if (m_button is null || m_button.Name != ButtonName)
        {
            m_button = new VirtualButton(ButtonName);
        }

        Input.RegisterVirtualButton(m_button);
    }

    protected override void OnDisable()
    {
        if (m_button is { } button)
        {
            button.Release();
            Input.UnregisterVirtualButton(button);
        }
    }
}
