using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World;

public partial class RoomBase
{
    public const string PropParentName = "RoomPropParent";
    public const string PotteryPrefix = "pottery_";

    /// <summary>Scatters breakable pots over the prop points: each point gets one of three pots four times in ten.</summary>
    public void InitRoomProp()
    {
        if (m_RoomPropPointParent is null || m_RoomPropParent is not null)
        {
            return;
        }
        var parent = new GameObject(PropParentName);
        parent.Transform.SetParent(Transform, false);
        m_RoomPropParent = parent.Transform;
        if (MapController.Instance?.m_MapData is not { SceneProps.Length: > 0 })
        {
            return;
        }
        foreach (var point in m_RoomPropPointParent.Children.ToList())
        {
            if (GameRandom.Range(0, 10) > 3)
            {
                continue;
            }
            var pot = FlowSeams.Services.Instantiate("sceneprop", PotteryPrefix + GameRandom.Range(1, 4), m_RoomPropParent);
            pot.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        }
    }

    /// <summary>Swaps the probes' x and z when the room stands side-on (yaw near ±90 degrees).</summary>
    public void InitReflectionProbe()
    {
        if (!IsSideOn(Transform.EulerAngles.Y))
        {
            return;
        }
        foreach (var probe in GameObject.GetComponentsInChildren<RoomReflectionProbe>(true))
        {
            probe.m_Size = new System.Numerics.Vector3(probe.m_Size.Z, probe.m_Size.Y, probe.m_Size.X);
        }
    }

    /// <summary>Whether a yaw in degrees, of any turn count, is nearer to ±90 than to 0 or 180.</summary>
    public static bool IsSideOn(float yaw)
    {
        float normal = yaw % 360f;
        if (normal > 180f)
        {
            normal -= 360f;
        }
        else if (normal <= -180f)
        {
            normal += 360f;
        }
        float abs = MathF.Abs(normal);
        return !(abs < 45f || abs > 135f);
    }
}
