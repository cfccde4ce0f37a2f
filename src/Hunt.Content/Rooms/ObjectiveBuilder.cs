using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// The objective of a special room template: the guard target (a banded wooden totem tagged
/// "GuardTarget"), the occupation zone (a disc whose colour follows the contest) or the exit's
/// trigger with its rocket, built at the room's centre.
/// </summary>
public static class ObjectiveBuilder
{
    public const float ZoneRadius = 5f;

    /// <summary>The exit pad's offset from the room's middle along both x and z.</summary>
    public const float LeaveOffset = 3.5f;

    /// <summary>Makes one box shape: name, parent, size, local position, colour.</summary>
    public delegate Transform ShapeMaker(string name, Transform parent, Vector3 size, Vector3 position, Color color);

    public static void Build(RoomKind kind, Transform room, KitPalette palette, ShapeMaker shape)
    {
        switch (kind)
        {
            case RoomKind.Guard:
                Guard(room, palette, shape);
                break;
            case RoomKind.Occupy:
                Occupy(room, shape);
                break;
            case RoomKind.Leave:
                Leave(room, palette, shape);
                break;
        }
    }

    private static void Guard(Transform room, KitPalette palette, ShapeMaker shape)
    {
        var node = Node("GuardTarget", room, new Vector3(0f, 0f, 0f));
        node.GameObject.AddComponent<GuardTarget>();
        var body = shape("Body", node, new Vector3(1.6f, 2.4f, 1.6f), new Vector3(0f, 1.2f, 0f), palette.Door);
        body.GameObject.Tag = MonsterLayers.GuardTargetTag;
        body.GameObject.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 2.4f, 1.6f);
        shape("Band", node, new Vector3(1.7f, 0.25f, 1.7f), new Vector3(0f, 1.7f, 0f), palette.Trim);
        shape("Crown", node, new Vector3(1f, 0.5f, 1f), new Vector3(0f, 2.65f, 0f), palette.Accent);
    }

    private static void Occupy(Transform room, ShapeMaker shape)
    {
        var node = Node("OccupyCheck", room, Vector3.Zero);
        var zone = node.GameObject.AddComponent<OccupyCheck>();
        zone.m_ColliderCenter = new Vector3(0f, 1f, 0f);
        zone.m_ColliderRadius = ZoneRadius;
        zone.m_CheckLayer = (1 << CharacterLayers.PlayerRoot) | (1 << CharacterLayers.PlayerRootNet) | (1 << CharacterLayers.MonsterRoot);
        var disc = shape("Zone", node, new Vector3(ZoneRadius * 1.6f, 0.04f, ZoneRadius * 1.6f), new Vector3(0f, 0.05f, 0f), zone.m_MiddleColor);
        var renderer = disc.GameObject.GetComponent<MeshRenderer>()!;
        renderer.Material = new Material { Color = zone.m_MiddleColor };
        zone.m_ZoneRenderer = renderer;
        var flash = Node("Highlight", node, new Vector3(0f, 0.2f, 0f)).GameObject.AddComponent<ParticleSystem>();
        flash.Looping = false;
        flash.PlayOnEnable = false;
        zone.m_HeightlightEffect = flash;
        var moving = Node("Occupy", node, new Vector3(0f, 0.2f, 0f)).GameObject.AddComponent<ParticleSystem>();
        moving.PlayOnEnable = false;
        zone.m_OccupyEffect = moving;
    }

    private static void Leave(Transform room, KitPalette palette, ShapeMaker shape)
    {
        var node = Node("LeaveCheck", room, new Vector3(LeaveOffset, 0f, LeaveOffset));
        var trigger = node.GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        trigger.Size = new Vector3(3f, 3f, 3f);
        var leave = node.GameObject.AddComponent<LeaveCheck>();
        shape("Pad", node, new Vector3(3f, 0.1f, 3f), new Vector3(0f, 0.05f, 0f), palette.Accent);
        var rocketNode = Node("Rocket", node, new Vector3(0f, 0.1f, 0f));
        var rocket = rocketNode.GameObject.AddComponent<Rocket>();
        var body = rocketNode.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        rocket.rig = body;
        var force = rocketNode.GameObject.AddComponent<ConstantForce>();
        force.Force = new Vector3(0f, 25f, 0f);
        force.Enabled = false;
        rocket.cf = force;
        shape("MeshRenderer", rocketNode, new Vector3(0.6f, 2f, 0.6f), new Vector3(0f, 1f, 0f), palette.Trim);
        var flame = Node("Flame", rocketNode, Vector3.Zero).GameObject.AddComponent<ParticleSystem>();
        flame.PlayOnEnable = false;
        rocket.m_ParticleSystems.Add(flame);
        leave.m_Effect = rocket;
    }

    private static Transform Node(string name, Transform parent, Vector3 position)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = position;
        return node.Transform;
    }
}
