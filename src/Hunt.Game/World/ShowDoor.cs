using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>
/// The animated copy of a door: swings its leaves (children named "Leaf_L" and "Leaf_R") open
/// while <see cref="IsOpen"/> holds and shut when it drops; at the end of closing it hands back
/// to the static model (<see cref="CloseDoorEvent"/>).
/// </summary>
public class ShowDoor : Component
{
    public const float SwingDegrees = 100f;
    public const float SwingSeconds = 0.45f;

    public GameObject? m_HideDoor;
    public bool IsOpen;
    private float m_Open;
    private Transform? m_Left;
    private Transform? m_Right;

    protected override void Awake()
    {
        m_Left = Transform.Find("Leaf_L");
        m_Right = Transform.Find("Leaf_R");
    }

    protected override void Update()
    {
        float target = IsOpen ? 1f : 0f;
        if (m_Open == target)
        {
            return;
        }
        m_Open = GameMath.MoveTowards(m_Open, target, Time.DeltaTime / SwingSeconds);
        float angle = SwingDegrees * m_Open;
        if (m_Left is not null)
        {
            m_Left.LocalRotation = Rotations.Euler(0f, -angle, 0f);
        }
        if (m_Right is not null)
        {
            m_Right.LocalRotation = Rotations.Euler(0f, angle, 0f);
        }
        if (m_Open == 0f)
        {
            CloseDoorEvent();
        }
    }

    public void CloseDoorEvent()
    {
        if (IsOpen)
        {
            return;
        }
        GameObject.SetActive(false);
        m_HideDoor?.SetActive(true);
    }
}
