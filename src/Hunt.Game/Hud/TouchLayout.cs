using Hunt.Engine;

namespace Hunt.Game.Hud;

/// <summary>
/// Shows a control panel's touch controls while the player plays by touch and its keyboard-and-pad
/// parts otherwise, switching when the device in use changes.
/// </summary>
public class TouchLayout : Component
{
    public List<GameObject> m_TouchOnly = [];
    public List<GameObject> m_KeysOnly = [];

    private bool? m_Touching;

    public static bool Touching => Input.LastDevice == InputDevice.Touch;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        bool touching = Touching;
        if (m_Touching == touching)
        {
            return;
        }
        m_Touching = touching;
        foreach (var part in m_TouchOnly)
        {
            part.SetActive(touching);
        }
        foreach (var part in m_KeysOnly)
        {
            part.SetActive(!touching);
        }
    }
}
