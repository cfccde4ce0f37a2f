using System.Numerics;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Tests.World;

/// <summary>A monster without a model or a mind: the root body on "MonsterRoot" that the rooms and doors see.</summary>
internal static class StillMonster
{
    public static Monster At(int id, Vector3 position)
    {
        var root = new GameObject("Monster_" + id) { Tag = MonsterLayers.MonsterRootTag, Layer = MonsterLayers.MonsterRoot };
        root.Transform.Position = position;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = 1.4f;
        capsule.Center = new Vector3(0f, 0.7f, 0f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var monster = root.AddComponent<Monster>();
        monster.m_UseAI = false;
        monster.m_MonsterData.Id = id;
        return monster;
    }
}
