using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>Stand-in for a monster until the mission-world subsystem lands: its table row, a body the rooms see, and its death.</summary>
public class Monster : Component
{
    public MonsterBaseSubJson m_MonsterData = new();
    public bool m_IsDie;

    /// <summary>A stand-in monster at <paramref name="position"/>: a red box with a monster root the room triggers and doors see.</summary>
    public static Monster SpawnStandIn(MonsterBaseSubJson row, System.Numerics.Vector3 position)
    {
        var body = new GameObject("Monster_" + row.Id);
        body.Transform.Position = position;
        body.AddComponent<MeshFilter>().Mesh = Mesh.Box(new System.Numerics.Vector3(0.9f, 1.4f, 0.9f));
        body.AddComponent<MeshRenderer>().Material = new Material { Color = new Color(0.55f, 0.12f, 0.12f) };
        var root = new GameObject(MapLayers.MonsterRootTag) { Tag = MapLayers.MonsterRootTag };
        root.Transform.SetParent(body.Transform, false);
        root.AddComponent<CapsuleCollider>().Height = 1.4f;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var monster = body.AddComponent<Monster>();
        monster.m_MonsterData = row;
        return monster;
    }

    public void Die()
    {
        m_IsDie = true;
        GameController.Instance?.MonsterDeath(this);
    }
}
