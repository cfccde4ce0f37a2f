/*
 * Puts a special room's goal into the scene as nodes under the room's transform, and wires the
 * game components that run it to their renderers, effects and physics parts. Build chooses Guard,
 * Occupy or Leave by room kind; each of them makes its nodes with Node, collects coloured shapes
 * in a RoomMesh and passes it to Draw, which turns it into a rendered mesh. Tint is set ahead of
 * the shapes it colours, so the order of those statements matters. RoomClearance and RoomDressing
 * read the two public constants to place their own circles and pieces, so a change here moves them
 * too.
 */
using System.Numerics;
using Hunt.Content.Rooms.Surfaces;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// The objective of a special room template, built at the room's centre: the guard target (a
/// carved timber totem on a stone plinth, tagged "GuardTarget"), the occupation zone (a ringed disc
/// whose colour follows the contest) or the exit's trigger with its launch pad and signal rocket.
/// </summary>
public static class ObjectiveBuilder
{
    /// <summary>
    /// Sets the radius of the check and of the drawn disc together. RoomClearance adds 0.4 to it,
    /// enough to cover the 0.35 wide rim, and RoomDressing stands its stones 1.1 outside it.
    /// </summary>
    public const float ZoneRadius = 5f;

    /// <summary>The exit pad's offset from the room's middle along both x and z.</summary>
    public const float LeaveOffset = 3.5f;

    public static void Build(RoomKind kind, Transform room, KitPalette palette, KitMaterials materials)
    {
        // A kind without a case here, such as Start or Boss, gets no objective node.
        switch (kind)
        {
            case RoomKind.Guard:
                Guard(room, palette, materials);
                break;
            case RoomKind.Occupy:
                Occupy(room, palette, materials);
                break;
            case RoomKind.Leave:
                Leave(room, palette, materials);
                break;
        }
    }

    private static void Guard(Transform room, KitPalette palette, KitMaterials materials)
    {
        var node = Node("GuardTarget", room, Vector3.Zero);
        node.GameObject.AddComponent<GuardTarget>();
        var totem = new RoomMesh("Totem", baked: false) { Tint = palette.Wall * 0.8f };
        totem.Box(new Vector3(0f, 0.15f, 0f), new Vector3(2.3f, 0.3f, 2.3f));
        totem.Tint = palette.Wall * 0.65f;
        totem.Box(new Vector3(0f, 0.38f, 0f), new Vector3(1.9f, 0.16f, 1.9f));
        // The top of the plinth: the lower slab ends at 0.3 and the upper one spans 0.3 to 0.46.
        // Each block then raises y by its height (0.8, 0.75, 0.7), so the cap further down starts
        // at 2.71.
        float y = 0.46f;
        foreach (var (width, height) in new[] { (1.5f, 0.8f), (1.35f, 0.75f), (1.45f, 0.7f) })
        {
            totem.Tint = palette.Door * 1.15f;
            totem.Box(new Vector3(0f, y + height / 2f, 0f), new Vector3(width, height, width));
            totem.Tint = palette.Door * 0.55f;
            // The band is 0.06 wider than its block, so it stands out 0.03 on each side and its
            // faces don't coincide with the block's.
            totem.Box(new Vector3(0f, y + 0.06f, 0f), new Vector3(width + 0.06f, 0.1f, width + 0.06f));
            foreach (var face in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            {
                // The cross product gives the horizontal direction along the face, so one set of
                // offsets serves all four sides. For the 1.5 wide block the marks sit 0.77 from
                // the axis and 0.3 to either side of the middle.
                Vector3 front = face * (width / 2f + 0.02f), side = Vector3.Cross(Vector3.UnitY, face) * (width * 0.2f);
                totem.Tint = palette.Accent;
                totem.Box(new Vector3(0f, y + height * 0.68f, 0f) + front + side, Flat(face, 0.18f, 0.12f));
                totem.Box(new Vector3(0f, y + height * 0.68f, 0f) + front - side, Flat(face, 0.18f, 0.12f));
                totem.Tint = palette.Door * 0.35f;
                totem.Box(new Vector3(0f, y + height * 0.3f, 0f) + front, Flat(face, width * 0.5f, 0.1f));
            }
            y += height;
        }
        totem.Tint = palette.Door;
        foreach (float side in new[] { -1f, 1f })
        {
            totem.Box(new Vector3(side * 1.05f, 1.9f, 0f), new Vector3(0.7f, 0.35f, 0.16f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f));
        }
        totem.Tint = palette.Accent;
        totem.Prism(new Vector3(0f, y, 0f), 0.55f, 0f, 0.6f, 4, 45f);
        var body = Draw(Node("Body", node, Vector3.Zero), totem, materials.Props);
        // The tag goes on the node that holds the collider, while the GuardTarget component sits
        // on its parent; code that starts from a hit body has to go up one level.
        body.GameObject.Tag = MonsterLayers.GuardTargetTag;
        var collider = body.GameObject.AddComponent<BoxCollider>();
        // With its centre at 1.2 the box reaches from the floor to 2.4. It follows the carved
        // blocks; the plinth's edge, the side boards and the cap extend past it.
        collider.Size = new Vector3(1.6f, 2.4f, 1.6f);
        collider.Center = new Vector3(0f, 1.2f, 0f);
    }

    private static void Occupy(Transform room, KitPalette palette, KitMaterials materials)
    {
        var node = Node("OccupyCheck", room, Vector3.Zero);
        var zone = node.GameObject.AddComponent<OccupyCheck>();
        zone.m_ColliderCenter = new Vector3(0f, 1f, 0f);
        zone.m_ColliderRadius = ZoneRadius;
        // Each layer number becomes one bit of the mask, so another kind of occupant needs its own
        // shifted bit here.
        zone.m_CheckLayer = (1 << CharacterLayers.PlayerRoot) | (1 << CharacterLayers.PlayerRootNet) | (1 << CharacterLayers.MonsterRoot);
        var disc = new RoomMesh("Zone", baked: false);
        for (int band = 0; band < 5; band++)
        {
            // White and light grey bands, each 1 unit wide (band 2 runs from radius 2 to 3), leave
            // the hue to the material's colour.
            disc.Tint = band % 2 == 0 ? Color.White : new Color(0.72f, 0.72f, 0.72f);
            disc.Ring(new Vector3(0f, 0.03f, 0f), band * ZoneRadius / 5f, (band + 1) * ZoneRadius / 5f, 40);
        }
        // The zone gets a Material of its own, sharing only the texture, so that recolouring it
        // leaves the room's other props as they are.
        var renderer = Draw(Node("Zone", node, Vector3.Zero), disc, new Material("Zone") { Color = zone.m_MiddleColor, Texture = materials.Props.Texture });
        zone.m_ZoneRenderer = renderer;
        var rim = new RoomMesh("Rim", baked: false) { Tint = palette.Trim };
        // Starts where the disc ends and lies 0.02 higher, so the two never cover the same floor.
        rim.Ring(new Vector3(0f, 0.05f, 0f), ZoneRadius, ZoneRadius + 0.35f, 40);
        Draw(Node("Rim", node, Vector3.Zero), rim, materials.Props);
        var flash = Node("Highlight", node, new Vector3(0f, 0.2f, 0f)).GameObject.AddComponent<ParticleSystem>();
        // A single burst that waits to be started; the Occupy effect below also waits, but keeps
        // the default looping.
        flash.Looping = false;
        flash.PlayOnEnable = false;
        zone.m_HeightlightEffect = flash;
        var moving = Node("Occupy", node, new Vector3(0f, 0.2f, 0f)).GameObject.AddComponent<ParticleSystem>();
        moving.PlayOnEnable = false;
        zone.m_OccupyEffect = moving;
    }

    private static void Leave(Transform room, KitPalette palette, KitMaterials materials)
    {
        var node = Node("LeaveCheck", room, new Vector3(LeaveOffset, 0f, LeaveOffset));
        var trigger = node.GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Half the height of 3, so the trigger stands on the floor instead of reaching below it.
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        trigger.Size = new Vector3(3f, 3f, 3f);
        var leave = node.GameObject.AddComponent<LeaveCheck>();
        var pad = new RoomMesh("Pad", baked: false) { Tint = palette.Wall * 0.8f };
        pad.Prism(Vector3.Zero, 1.6f, 1.5f, 0.14f, 12);
        Draw(Node("Pad", node, Vector3.Zero), pad, materials.Props);
        var glow = new RoomMesh("PadGlow", baked: false) { Tint = palette.Accent };
        // The pad is 0.14 high; the extra 0.005 keeps the ring from flickering against its top.
        glow.Ring(new Vector3(0f, 0.145f, 0f), 1.05f, 1.25f, 24);
        Draw(Node("PadGlow", node, Vector3.Zero), glow, materials.Glow).CastShadows = false;
        var rocketNode = Node("Rocket", node, new Vector3(0f, 0.15f, 0f));
        var rocket = rocketNode.GameObject.AddComponent<Rocket>();
        var body = rocketNode.GameObject.AddComponent<Rigidbody>();
        // The body is kinematic and the upward force disabled, so the rocket rests on its pad.
        // Rocket receives both references and needs them to change that state.
        body.IsKinematic = true;
        rocket.rig = body;
        var force = rocketNode.GameObject.AddComponent<ConstantForce>();
        force.Force = new Vector3(0f, 25f, 0f);
        force.Enabled = false;
        rocket.cf = force;
        var shape = new RoomMesh("Rocket", baked: false) { Tint = new Color(0.85f, 0.82f, 0.74f) };
        shape.Prism(new Vector3(0f, 0.3f, 0f), 0.22f, 0.22f, 1.3f, 8);
        shape.Tint = palette.Accent;
        shape.Prism(new Vector3(0f, 0.75f, 0f), 0.23f, 0.23f, 0.2f, 8);
        shape.Prism(new Vector3(0f, 1.6f, 0f), 0.22f, 0f, 0.5f, 8);
        shape.Tint = palette.Door * 0.8f;
        for (int fin = 0; fin < 4; fin++)
        {
            // Each board passes through the axis and shows on both sides, so four boards at 0, 45,
            // 90 and 135 degrees give eight fins, each reaching 0.13 beyond the hull.
            shape.Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.5f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, fin * MathF.PI / 4f));
        }
        shape.Prism(Vector3.Zero, 0.06f, 0.06f, 0.3f, 6);
        Draw(Node("MeshRenderer", rocketNode, Vector3.Zero), shape, materials.Props);
        var flame = Node("Flame", rocketNode, Vector3.Zero).GameObject.AddComponent<ParticleSystem>();
        flame.PlayOnEnable = false;
        rocket.m_ParticleSystems.Add(flame);
        leave.m_Effect = rocket;
    }

    /// <summary>
    /// Makes a slab 0.05 thick along the face's normal, with the width running along the face. It
    /// expects a unit x or z axis: X of zero is taken to mean a z face.
    /// </summary>
    private static Vector3 Flat(Vector3 face, float width, float height) =>
        face.X != 0f ? new Vector3(0.05f, height, width) : new Vector3(width, height, 0.05f);

    private static MeshRenderer Draw(Transform node, RoomMesh mesh, Material material)
    {
        // The mesh is built at this point, so add all shapes to the RoomMesh before calling Draw.
        node.GameObject.AddComponent<MeshFilter>().Mesh = mesh.Build();
        var renderer = node.GameObject.AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }

    private static Transform Node(string name, Transform parent, Vector3 position)
    {
        var node = new GameObject(name);
        // Parented without keeping the world position, so the position given next is read in the
        // parent's frame.
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = position;
        return node.Transform;
    }
}
