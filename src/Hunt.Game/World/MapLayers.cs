using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>The physics layers and tags the dungeon's rooms and doors rely on, named once before any room is built.</summary>
public static class MapLayers
{
    public const int RoomSceneCollider = 8;
    public const string RoomSceneColliderName = "RoomSceneCollider";
    public const int DoorLeaf = 9;
    public const string DoorLeafName = "DoorLeaf";
    public const string PlayerRootTag = "PlayerRoot";
    public const string PlayerRootNetTag = "PlayerRootNet";
    public const string MonsterRootTag = "MonsterRoot";

    public static void Name()
    {
        if (Layers.NameOf(RoomSceneCollider) != RoomSceneColliderName)
        {
            Layers.SetName(RoomSceneCollider, RoomSceneColliderName);
            Layers.SetName(DoorLeaf, DoorLeafName);
        }
    }

    /// <summary>What the walkable surface is baked from: neither the rooms' trigger boxes nor the closed door leaves, which open.</summary>
    public static int BakedLayers => ~((1 << RoomSceneCollider) | (1 << DoorLeaf));
}
