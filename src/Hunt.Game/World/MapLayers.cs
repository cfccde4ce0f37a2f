using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World;

/// <summary>
/// The physics layers and tags the dungeon's rooms and doors rely on: the room and monster-root
/// layers and the root tags are the characters' own; the closed door leaves get a layer of their
/// own, which the walkable surface is not baked from, and what only stops the view (wall torches,
/// open door leaves) another that nothing moving meets.
/// </summary>
public static class MapLayers
{
    public const int RoomSceneCollider = CharacterLayers.RoomSceneCollider;
    public const int MonsterRoot = CharacterLayers.MonsterRoot;
    public const int DoorLeaf = 21;
    public const string DoorLeafName = "DoorLeaf";
    public const int ViewBlocker = 24;
    public const string ViewBlockerName = "ViewBlocker";
    public const string PlayerRootTag = CharacterLayers.PlayerRootName;
    public const string PlayerRootNetTag = CharacterLayers.PlayerRootNetName;
    public const string MonsterRootTag = "MonsterRoot";

    /// <summary>Names the layers once, before any room is built; a later call changes nothing.</summary>
    public static void Name()
    {
        CharacterLayers.Register();
        Layers.SetName(DoorLeaf, DoorLeafName);
        Layers.SetName(ViewBlocker, ViewBlockerName);
        for (int layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(ViewBlocker, layer);
        }
    }

    /// <summary>
    /// The still world a view must not enter: level geometry, houses and props on the default
    /// layer, the door leaves and what only stops the view; hunters, monsters and their volumes live
    /// on layers of their own. Queries against it ignore triggers.
    /// </summary>
    public const int StaticWorld = (1 << 0) | (1 << DoorLeaf) | (1 << ViewBlocker);

    /// <summary>What the walkable surface is baked from: neither the rooms' trigger boxes, nor the closed door leaves, which open, nor what only stops the view.</summary>
    public static int BakedLayers => ~((1 << RoomSceneCollider) | (1 << DoorLeaf) | (1 << ViewBlocker));
}
