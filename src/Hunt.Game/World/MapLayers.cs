using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World;

/// <summary>
/// The physics layers and tags the dungeon's rooms and doors rely on: the room and monster-root
/// layers and the root tags are the characters' own; the closed door leaves get a layer of their
/// own, which the walkable surface is not baked from.
/// </summary>
public static class MapLayers
{
    public const int RoomSceneCollider = CharacterLayers.RoomSceneCollider;
    public const int MonsterRoot = CharacterLayers.MonsterRoot;
    public const int DoorLeaf = 21;
    public const string DoorLeafName = "DoorLeaf";
    public const string PlayerRootTag = CharacterLayers.PlayerRootName;
    public const string PlayerRootNetTag = CharacterLayers.PlayerRootNetName;
    public const string MonsterRootTag = "MonsterRoot";

    /// <summary>Names the layers once, before any room is built; a later call changes nothing.</summary>
    public static void Name()
    {
        CharacterLayers.Register();
        Layers.SetName(DoorLeaf, DoorLeafName);
    }

    /// <summary>
    /// The still world a view must not enter: level geometry, houses and props on the default
    /// layer, and the door leaves; hunters, monsters and their volumes live on layers of their own.
    /// Queries against it ignore triggers.
    /// </summary>
    public const int StaticWorld = (1 << 0) | (1 << DoorLeaf);

    /// <summary>What the walkable surface is baked from: neither the rooms' trigger boxes nor the closed door leaves, which open.</summary>
    public static int BakedLayers => ~((1 << RoomSceneCollider) | (1 << DoorLeaf));
}
