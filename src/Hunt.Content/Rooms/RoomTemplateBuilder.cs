using System.Numerics;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// Builds the scene objects of a room template from its <see cref="RoomSpec"/>: floor, walls
/// with doorways, the trigger box on the room layer, one door node per door (door, model with
/// closed leaves, the animated copy's template and the wall that fills a doorway with no room
/// behind it), the entry, birth, map and monster points, the prop points and a reflection probe.
/// Meshes are shared per size across the templates of a build.
/// </summary>
public sealed class RoomTemplateBuilder
{
    private readonly Dictionary<Vector3, Mesh> m_Boxes = [];
    private readonly Dictionary<Color, Material> m_Materials = [];
    private readonly KitPalette m_Palette;
    private GameObject? m_DoorAnimation;

    public RoomTemplateBuilder(KitPalette palette) => m_Palette = palette;

    public GameObject Build(RoomSpec spec)
    {
        MapLayers.Name();
        var root = GameObject.CreateTemplate(spec.Name);
        root.Layer = MapLayers.RoomSceneCollider;
        var room = root.AddComponent<RoomBase>();
        room.m_MapName = spec.Name;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = spec.BoxCenter;
        box.Size = spec.BoxSize;
        room.m_BoxCollider = box;

        Solid("Floor", root.Transform, new Vector3(spec.Width, 0.4f, spec.Depth), new Vector3(0f, -0.2f, 0f), m_Palette.Floor);
        Walls(spec, root.Transform);
        Pillars(spec, root.Transform);

        room.m_EnterPoint = Point("EnterPoint", root.Transform, spec.EnterLocalPosition + new Vector3(0f, 0f, 1.5f));
        room.m_MapUIPoint = Point("MapUIPoint", root.Transform, Vector3.Zero);
        if (spec.Kind == RoomKind.Start)
        {
            Point("BirthPoint", root.Transform, new Vector3(0f, 0f, -2f));
        }
        room.m_Doors = [.. spec.Doors.Select((d, i) => Door(spec, d, i, root.Transform))];
        room.m_MonsterPoints = [.. spec.MonsterPoints.Select((p, i) => Monster("MonsterPoint_" + i, p, root.Transform))];
        room.m_BossPoints = [.. spec.BossPoints.Select((p, i) => Monster("BossPoint_" + i, p, root.Transform))];
        var props = Point("PropPoints", root.Transform, Vector3.Zero);
        for (int i = 0; i < spec.PropPoints.Count; i++)
        {
            Point("PropPoint_" + i, props, new Vector3(spec.PropPoints[i].X, 0f, spec.PropPoints[i].Y));
        }
        room.m_RoomPropPointParent = props;
        var probe = Point("ReflectionProbe", root.Transform, spec.BoxCenter).GameObject.AddComponent<RoomReflectionProbe>();
        probe.m_Size = spec.BoxSize;
        if (spec.Kind is RoomKind.Leave or RoomKind.Boss or RoomKind.Guard or RoomKind.Occupy)
        {
            Shape("Marker", root.Transform, new Vector3(4f, 0.05f, 4f), new Vector3(0f, 0.03f, 0f), m_Palette.Accent);
        }
        ObjectiveBuilder.Build(spec.Kind, root.Transform, m_Palette, Shape);
        return root;
    }

    private void Walls(RoomSpec spec, Transform parent)
    {
        float w = spec.Width, d = spec.Depth, t = RoomSpec.WallThickness;
        var entrance = spec.Kind == RoomKind.Start ? (float?)null : 0f;
        Wall(parent, "Wall_Back", new Vector3(0f, 0f, -d / 2f + t / 2f), w, axisX: true, entrance);
        Wall(parent, "Wall_Ahead", new Vector3(0f, 0f, d / 2f - t / 2f), w, axisX: true, Opening(spec, WallSide.Ahead));
        Wall(parent, "Wall_Right", new Vector3(w / 2f - t / 2f, 0f, 0f), d - 2f * t, axisX: false, Opening(spec, WallSide.Right));
        Wall(parent, "Wall_Left", new Vector3(-w / 2f + t / 2f, 0f, 0f), d - 2f * t, axisX: false, Opening(spec, WallSide.Left));
    }

    private static float? Opening(RoomSpec spec, WallSide side) =>
        spec.Doors.Where(d => d.Side == side).Select(d => (float?)d.Offset).FirstOrDefault();

    /// <summary>A wall of <paramref name="length"/> centred on <paramref name="centre"/>, cut by a doorway at <paramref name="opening"/> when given.</summary>
    private void Wall(Transform parent, string name, Vector3 centre, float length, bool axisX, float? opening)
    {
        float h = RoomSpec.WallHeight, t = RoomSpec.WallThickness;
        Vector3 along = axisX ? Vector3.UnitX : Vector3.UnitZ;
        Vector3 Size(float l, float height) => axisX ? new Vector3(l, height, t) : new Vector3(t, height, l);
        if (opening is not { } at)
        {
            Solid(name, parent, Size(length, h), centre + new Vector3(0f, h / 2f, 0f), m_Palette.Wall);
            return;
        }
        float half = length / 2f, gap = RoomSpec.DoorWidth / 2f;
        float leftLength = at - gap + half, rightLength = half - (at + gap);
        if (leftLength > 0.01f)
        {
            Solid(name + "_A", parent, Size(leftLength, h), centre + along * (-half + leftLength / 2f) + new Vector3(0f, h / 2f, 0f), m_Palette.Wall);
        }
        if (rightLength > 0.01f)
        {
            Solid(name + "_B", parent, Size(rightLength, h), centre + along * (half - rightLength / 2f) + new Vector3(0f, h / 2f, 0f), m_Palette.Wall);
        }
        float lintel = h - RoomSpec.DoorHeight;
        Solid(name + "_Lintel", parent, Size(RoomSpec.DoorWidth, lintel), centre + along * at + new Vector3(0f, RoomSpec.DoorHeight + lintel / 2f, 0f), m_Palette.Trim);
    }

    private void Pillars(RoomSpec spec, Transform parent)
    {
        float x = spec.Width / 2f - 0.8f, z = spec.Depth / 2f - 0.8f;
        foreach (var (px, pz) in new[] { (-x, -z), (x, -z), (-x, z), (x, z) })
        {
            Solid("Pillar", parent, new Vector3(1f, RoomSpec.WallHeight + 0.4f, 1f), new Vector3(px, RoomSpec.WallHeight / 2f + 0.2f, pz), m_Palette.Trim);
            var inward = Vector3.Normalize(new Vector3(-px, 0f, -pz)) * 0.75f;
            Shape("Brazier", parent, new Vector3(0.45f, 0.3f, 0.45f), new Vector3(px, 2.6f, pz) + inward, m_Palette.Accent);
        }
    }

    private DoorBase Door(RoomSpec spec, DoorSpec door, int index, Transform parent)
    {
        var node = Point("Door_" + index, parent, spec.DoorPosition(door));
        node.LocalRotation = RoomSpec.DoorRotation(door);
        var model = Point("DoorModel", node, Vector3.Zero).GameObject.AddComponent<DoorModel>();
        var closed = Point("Closed", model.Transform, Vector3.Zero).GameObject;
        Leaves(closed.Transform);
        closed.Layer = MapLayers.DoorLeaf;
        var leafBox = closed.AddComponent<BoxCollider>();
        leafBox.Size = new Vector3(RoomSpec.DoorWidth, RoomSpec.DoorHeight, 0.2f);
        leafBox.Center = new Vector3(0f, RoomSpec.DoorHeight / 2f, -0.25f);
        var blocker = Solid("Blocker", model.Transform, new Vector3(RoomSpec.DoorWidth, RoomSpec.DoorHeight, RoomSpec.WallThickness),
            new Vector3(0f, RoomSpec.DoorHeight / 2f, -RoomSpec.WallThickness / 2f), m_Palette.Trim).GameObject;
        blocker.SetActive(false);
        model.m_SelfModel = closed;
        model.m_Blocker = blocker;
        model.m_Prefab = DoorAnimation();
        model.m_FengYinPoint = Point("FengYinPoint", model.Transform, new Vector3(0f, 1.75f, 0.2f));
        var doorBase = node.GameObject.AddComponent<DoorBase>();
        doorBase.m_DoorModel = model;
        doorBase.m_Index = index;
        return doorBase;
    }

    /// <summary>The animated door every door model copies at start: two leaves on hinges at the doorway's sides.</summary>
    private GameObject DoorAnimation()
    {
        if (m_DoorAnimation is not null)
        {
            return m_DoorAnimation;
        }
        m_DoorAnimation = GameObject.CreateTemplate("DoorAnim");
        Leaves(m_DoorAnimation.Transform);
        m_DoorAnimation.AddComponent<ShowDoor>();
        return m_DoorAnimation;
    }

    private void Leaves(Transform parent)
    {
        float leaf = RoomSpec.DoorWidth / 2f;
        foreach (var (name, side) in new[] { ("Leaf_L", -1f), ("Leaf_R", 1f) })
        {
            var hinge = Point(name, parent, new Vector3(side * leaf, 0f, -0.25f));
            Shape("Board", hinge, new Vector3(leaf - 0.05f, RoomSpec.DoorHeight - 0.1f, 0.15f), new Vector3(-side * leaf / 2f, RoomSpec.DoorHeight / 2f, 0f), m_Palette.Door);
            Shape("Band", hinge, new Vector3(leaf - 0.05f, 0.2f, 0.2f), new Vector3(-side * leaf / 2f, RoomSpec.DoorHeight * 0.7f, 0f), m_Palette.Trim);
        }
    }

    private MonsterPoint Monster(string name, PointSpec point, Transform parent)
    {
        var monster = Point(name, parent, new Vector3(point.X, 0f, point.Z)).GameObject.AddComponent<MonsterPoint>();
        monster.m_MaxCount = point.Capacity;
        return monster;
    }

    private static Transform Point(string name, Transform parent, Vector3 position)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = position;
        return node.Transform;
    }

    private Transform Solid(string name, Transform parent, Vector3 size, Vector3 position, Color color)
    {
        var shape = Shape(name, parent, size, position, color);
        shape.GameObject.AddComponent<BoxCollider>().Size = size;
        return shape;
    }

    private Transform Shape(string name, Transform parent, Vector3 size, Vector3 position, Color color)
    {
        var node = Point(name, parent, position);
        if (!m_Boxes.TryGetValue(size, out var mesh))
        {
            m_Boxes[size] = mesh = Mesh.Box(size);
        }
        if (!m_Materials.TryGetValue(color, out var material))
        {
            m_Materials[color] = material = new Material { Color = color };
        }
        node.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
        node.GameObject.AddComponent<MeshRenderer>().Material = material;
        return node;
    }
}
