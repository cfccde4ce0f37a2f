using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World;

/// <summary>
/// The physics layers and tags the dungeon's rooms and doors rely on: the room and monster-root
/// layers and the root tags are the characters' own; the closed door leaves get a layer of their
/// own, which the walkable surface is not baked from, and what only stops the view (wall torches,
/// open door leaves) another that nothing moving meets. Their indices and the still world they
/// belong to are numbered with the characters' layers, since the hunter's camera and lock-on look
/// through that world.
/// </summary>
public static class MapLayers
{
    public const int RoomSceneCollider = CharacterLayers.RoomSceneCollider;
    public const int MonsterRoot = CharacterLayers.MonsterRoot;
    public const int DoorLeaf = CharacterLayers.DoorLeaf;
    public const string DoorLeafName = "DoorLeaf";
    public const int ViewBlocker = CharacterLayers.ViewBlocker;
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

    /// <inheritdoc cref="CharacterLayers.StaticWorld"/>
    public const int StaticWorld = CharacterLayers.StaticWorld;

    /// <summary>What the walkable surface is baked from: neither the rooms' trigger boxes, nor the closed door leaves, which open, nor what only stops the view.</summary>
    public static int BakedLayers => ~((1 << RoomSceneCollider) | (1 << DoorLeaf) | (1 << ViewBlocker));
}
