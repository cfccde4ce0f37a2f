using System.Numerics;
using Hunt.Content.Rooms.Surfaces;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Rooms;

/// <summary>
/// Builds the scene objects of a room template from its <see cref="RoomSpec"/>: the trigger box
/// on the room layer, the colliders of floor, walls and pillars, the look (<see cref="RoomShell"/>
/// and <see cref="RoomDressing"/> drawn in a handful of meshes, the still ones lit by the room's
/// own light map through <see cref="PrefabLightmapData"/>), flickering fires, one door node per
/// door (door, model with closed leaves, the animated copy's template and the wall that fills a
/// doorway with no room behind it), the entry, birth, map and monster points, the prop points and
/// a reflection probe. Leaf meshes and the door animation are shared across the templates of a build.
/// </summary>
public sealed class RoomTemplateBuilder
{
    private readonly KitPalette m_Palette;
    private readonly KitMaterials m_Materials;
    private readonly Dictionary<float, Mesh> m_Leaves = [];
    private Mesh? m_BlockerMesh;
    private Mesh? m_BoardsMesh;
    private GameObject? m_DoorAnimation;

    public RoomTemplateBuilder(KitPalette palette)
    {
        m_Palette = palette;
        m_Materials = KitMaterials.For(palette);
    }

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

        Collider("Floor", root.Transform, new Vector3(0f, -0.2f, 0f), new Vector3(spec.Width, 0.4f, spec.Depth));
        foreach (var piece in RoomWalls.Pieces(spec))
        {
            Collider(piece.Name, root.Transform, piece.Centre, piece.Size);
        }
        foreach (var pillar in RoomWalls.Pillars(spec))
        {
            Collider("Pillar", root.Transform, pillar + new Vector3(0f, RoomSpec.WallHeight / 2f + 0.2f, 0f), new Vector3(1f, RoomSpec.WallHeight + 0.4f, 1f));
        }
        Look(spec, root);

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
        ObjectiveBuilder.Build(spec.Kind, root.Transform, m_Palette, m_Materials);
        return root;
    }

    /// <summary>The room's drawn surfaces, its light map, its fires and the colliders of its solid dressing.</summary>
    private void Look(RoomSpec spec, GameObject root)
    {
        var shell = new RoomShell(spec, m_Palette);
        var dressing = new RoomDressing(spec, m_Palette);
        RoomMesh[] baked = [shell.Floor, shell.Walls, shell.Trim];
        var lightmap = RoomLightmap.Bake(spec.Name, baked, spec, m_Palette.Sky, dressing.Lights);
        var look = Point("Look", root.Transform, Vector3.Zero);
        var data = root.AddComponent<PrefabLightmapData>();
        data.m_LightmapTexs.Add(lightmap.Texture);
        Material[] bakedMaterials = [m_Materials.Floor, m_Materials.Wall, m_Materials.Trim];
        for (int i = 0; i < baked.Length; i++)
        {
            var renderer = Draw(look, baked[i].Build(lightmap.Uvs[i]), bakedMaterials[i]);
            data.m_RendererList.Add(new RendererInfo { renderer = renderer, lightingIndex = 0 });
        }
        Draw(look, shell.Relief.Build(), m_Materials.Wall);
        Draw(look, dressing.Props.Build(), m_Materials.Props);
        Draw(look, dressing.Glow.Build(), m_Materials.Glow).CastShadows = false;
        for (int i = 0; i < dressing.Lights.Count; i++)
        {
            var fire = dressing.Lights[i];
            var node = Point("Fire_" + i, look, fire.Position).GameObject;
            var light = node.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = fire.Color;
            light.Intensity = fire.Intensity * RoomLightmap.LiveShare;
            light.Range = fire.Range;
            light.Shadows = false;
            var flicker = node.AddComponent<FlickeringLight>();
            flicker.m_Intensity = light.Intensity;
            flicker.m_Seed = RoomShell.StableSeed(spec.Name) % 997 + i * 13;
        }
        foreach (var (centre, size) in dressing.Colliders)
        {
            Collider("Dressing", root.Transform, centre, size);
        }
        foreach (var (centre, size) in dressing.ViewBlockers)
        {
            Collider("Fire", root.Transform, centre, size).GameObject.Layer = MapLayers.ViewBlocker;
        }
    }

    private static MeshRenderer Draw(Transform parent, Mesh mesh, Material material)
    {
        var node = Point(mesh.Name, parent, Vector3.Zero);
        node.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = node.GameObject.AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }

    private static BoxCollider Collider(string name, Transform parent, Vector3 centre, Vector3 size)
    {
        var box = Point(name, parent, centre).GameObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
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
        var blocker = Point("Blocker", model.Transform, new Vector3(0f, RoomSpec.DoorHeight / 2f, -RoomSpec.WallThickness / 2f));
        blocker.GameObject.AddComponent<MeshFilter>().Mesh = BlockerMesh();
        blocker.GameObject.AddComponent<MeshRenderer>().Material = m_Materials.Wall;
        blocker.GameObject.AddComponent<BoxCollider>().Size = new Vector3(RoomSpec.DoorWidth, RoomSpec.DoorHeight, RoomSpec.WallThickness);
        var boards = Point("Boards", blocker, Vector3.Zero);
        boards.GameObject.AddComponent<MeshFilter>().Mesh = BoardsMesh();
        boards.GameObject.AddComponent<MeshRenderer>().Material = m_Materials.Door;
        blocker.GameObject.SetActive(false);
        model.m_SelfModel = closed;
        model.m_Blocker = blocker.GameObject;
        model.m_Prefab = DoorAnimation();
        model.m_FengYinPoint = Point("FengYinPoint", model.Transform, new Vector3(0f, 1.75f, 0.2f));
        var doorBase = node.GameObject.AddComponent<DoorBase>();
        doorBase.m_DoorModel = model;
        doorBase.m_Index = index;
        return doorBase;
    }

    /// <summary>The bricked-up doorway of a door with no room behind it, in the wall's own surface.</summary>
    private Mesh BlockerMesh()
    {
        if (m_BlockerMesh is null)
        {
            var mesh = new RoomMesh("Blocker", baked: false) { Tint = new Color(0.85f, 0.85f, 0.85f) };
            mesh.Box(Vector3.Zero, new Vector3(RoomSpec.DoorWidth, RoomSpec.DoorHeight, RoomSpec.WallThickness), bottom: true);
            m_BlockerMesh = mesh.Build();
        }
        return m_BlockerMesh;
    }

    /// <summary>
    /// Planks nailed across the walled-up doorway on the room's side: its frame still stands in the
    /// wall, and without them it reads as a short passage ending in a blank wall.
    /// </summary>
    private Mesh BoardsMesh()
    {
        if (m_BoardsMesh is null)
        {
            var mesh = new RoomMesh("Boards", baked: false) { Tint = m_Palette.Door };
            float face = -RoomSpec.WallThickness / 2f - 0.05f;
            float across = MathF.Atan2(RoomSpec.DoorHeight * 0.8f, RoomSpec.DoorWidth);
            foreach (float lean in new[] { across, -across })
            {
                mesh.Box(new Vector3(0f, 0f, face), new Vector3(MathF.Sqrt(RoomSpec.DoorWidth * RoomSpec.DoorWidth + 0.64f * RoomSpec.DoorHeight * RoomSpec.DoorHeight), 0.28f, 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean));
            }
            foreach (float y in new[] { -0.35f, 0.35f })
            {
                mesh.Box(new Vector3(0f, y * RoomSpec.DoorHeight, face - 0.06f), new Vector3(RoomSpec.DoorWidth + 0.3f, 0.3f, 0.06f));
            }
            m_BoardsMesh = mesh.Build();
        }
        return m_BoardsMesh;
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
        // The swung leaves stand out of the doorway: the view stops at them, the hunter passes them.
        foreach (var board in m_DoorAnimation.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            board.GameObject.Layer = MapLayers.ViewBlocker;
            var leaf = board.GetComponent<MeshFilter>()!.Mesh!;
            var box = board.GameObject.AddComponent<BoxCollider>();
            box.Center = leaf.BoundsCenter;
            box.Size = leaf.BoundsMax - leaf.BoundsMin;
        }
        m_DoorAnimation.AddComponent<ShowDoor>();
        return m_DoorAnimation;
    }

    private void Leaves(Transform parent)
    {
        float leaf = RoomSpec.DoorWidth / 2f;
        foreach (var (name, side) in new[] { ("Leaf_L", -1f), ("Leaf_R", 1f) })
        {
            var hinge = Point(name, parent, new Vector3(side * leaf, 0f, -0.25f));
            var board = Point("Board", hinge, Vector3.Zero);
            board.GameObject.AddComponent<MeshFilter>().Mesh = Leaf(side);
            board.GameObject.AddComponent<MeshRenderer>().Material = m_Materials.Door;
        }
    }

    /// <summary>One leaf hanging from its hinge: planks, two iron straps with studs, and a ring on the meeting edge.</summary>
    private Mesh Leaf(float side)
    {
        if (m_Leaves.TryGetValue(side, out var made))
        {
            return made;
        }
        float leaf = RoomSpec.DoorWidth / 2f - 0.05f, h = RoomSpec.DoorHeight - 0.1f;
        var mesh = new RoomMesh("Leaf", baked: false);
        float middle = -side * (RoomSpec.DoorWidth / 4f);
        mesh.Box(new Vector3(middle, RoomSpec.DoorHeight / 2f, 0f), new Vector3(leaf, h, 0.15f), bottom: true);
        mesh.Tint = new Color(0.22f, 0.22f, 0.24f);
        foreach (float y in new[] { 0.25f, 0.72f })
        {
            mesh.Box(new Vector3(middle, RoomSpec.DoorHeight * y, 0f), new Vector3(leaf - 0.04f, 0.16f, 0.19f));
            for (int stud = 0; stud < 3; stud++)
            {
                mesh.Box(new Vector3(middle + (stud - 1) * leaf * 0.35f, RoomSpec.DoorHeight * y, 0f), new Vector3(0.07f, 0.07f, 0.23f));
            }
        }
        float edge = -side * (leaf - 0.15f);
        foreach (float face in new[] { -1f, 1f })
        {
            mesh.Box(new Vector3(edge, 1.45f, face * 0.11f), new Vector3(0.22f, 0.22f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        }
        return m_Leaves[side] = mesh.Build();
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
}
