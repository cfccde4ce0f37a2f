using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World;

/// <summary>The shards of a broken pot: pushed along the player's facing when shown, frozen after five seconds, then sinking out of sight.</summary>
public class ScenePropPotteryBase : Component
{
    public const float FlySeconds = 5f;
    public const float SinkSpeed = 0.3f;

    public float m_Time;
    public bool m_Init;
    public bool m_Destroy;
    public List<System.Numerics.Vector3> m_InitChildPosition = [];

    protected override void Awake()
    {
        m_InitChildPosition = [.. Transform.Children.Select(c => c.LocalPosition)];
        m_Init = true;
    }

    protected override void OnEnable()
    {
        m_Destroy = false;
        m_Time = 0f;
        if (!m_Init)
        {
            return;
        }
        var push = ActorController.Instance?.m_Player is Character { } player && player.IsAlive() ? player.Transform.Forward : System.Numerics.Vector3.Zero;
        for (int i = 0; i < Transform.ChildCount && i < m_InitChildPosition.Count; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = false;
                body.Velocity = push;
            }
            child.LocalPosition = m_InitChildPosition[i];
        }
    }

    protected override void Update()
    {
        m_Time += Time.DeltaTime;
        if (m_Time < FlySeconds)
        {
            return;
        }
        if (!m_Destroy)
        {
            m_Destroy = true;
            foreach (var child in Transform.Children)
            {
                if (child.GameObject.GetComponent<Rigidbody>() is { } body)
                {
                    body.IsKinematic = true;
                }
            }
        }
        // An index loop: the children come as an interface, whose enumerator would be boxed every frame of the sinking.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Position -= new System.Numerics.Vector3(0f, SinkSpeed * Time.DeltaTime, 0f);
        }
    }
}
