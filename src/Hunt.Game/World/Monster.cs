using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>Stand-in for a monster until the mission-world subsystem lands: its table row, its lock-on points, a body the rooms see, and its death.</summary>
public partial class Monster : Component
{
    public MonsterBaseSubJson m_MonsterData = new();
    public bool m_IsDie;

    /// <summary>The body-part nodes the lock-on camera may aim at, in cycling order.</summary>
    public List<Transform> m_LockCameraTargets = [];

    /// <summary>A stand-in monster at <paramref name="position"/>: a red box with a monster root the room triggers and doors see, aimed at by lock-on at its middle.</summary>
    public static Monster SpawnStandIn(MonsterBaseSubJson row, System.Numerics.Vector3 position)
    {
        var body = new GameObject("Monster_" + row.Id);
        body.Transform.Position = position;
        var shape = new GameObject("Body");
        shape.Transform.SetParent(body.Transform, false);
        shape.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.7f, 0f);
        shape.AddComponent<MeshFilter>().Mesh = Mesh.Box(new System.Numerics.Vector3(0.9f, 1.4f, 0.9f));
        shape.AddComponent<MeshRenderer>().Material = new Material { Color = new Color(0.55f, 0.12f, 0.12f) };
        var root = new GameObject(MapLayers.MonsterRootTag) { Tag = MapLayers.MonsterRootTag, Layer = MapLayers.MonsterRoot };
        root.Transform.SetParent(body.Transform, false);
        root.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.7f, 0f);
        root.AddComponent<CapsuleCollider>().Height = 1.4f;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var monster = body.AddComponent<Monster>();
        monster.m_MonsterData = row;
        monster.m_LockCameraTargets.Add(shape.Transform);
        return monster;
    }

    public void Die()
    {
        m_IsDie = true;
        GameController.Instance?.MonsterDeath(this);
    }
}
