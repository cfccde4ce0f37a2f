using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>
/// The physics layers and tags a hunter lives on: its root on "PlayerRoot" (13) or, mirrored,
/// "PlayerRootNet" (14); "PlayerGetHit" (20) while it flinches or lies dead; rooms, monster roots and
/// pick-ups on their own layers; and the still world her camera and lock-on do not see through, whose
/// door-leaf and view-only layers the map names and uses.
/// </summary>
public static class CharacterLayers
{
    public const int PlayerRoot = 13;
    public const int PlayerRootNet = 14;
    public const int RoomSceneCollider = 15;
    public const int MonsterRoot = 16;
    public const int PickUp = 17;
    public const int DeathMonsterLayer = 18;
    public const int PlayerGetHit = 20;
    public const int DoorLeaf = 21;
    public const int ViewBlocker = 24;

    /// <summary>
    /// The still world a view must not enter: level geometry, houses and props on the default
    /// layer, the door leaves and what only stops the view; hunters, monsters and their volumes live
    /// on layers of their own. Queries against it ignore triggers.
    /// </summary>
    public const int StaticWorld = (1 << 0) | (1 << DoorLeaf) | (1 << ViewBlocker);

    public const string PlayerRootName = "PlayerRoot";
    public const string PlayerRootNetName = "PlayerRootNet";
    public const string MonsterTag = "Monster";
    public const string DropItemTag = "DropItem";

    /// <summary>
    /// Names the layers once; a later call changes nothing. A mirrored hunter follows its player's
    /// pose and neither pushes the local hunter nor carries her: else each side stands on the other's
    /// mirror, sends the raised pose, and both climb.
    /// </summary>
    public static void Register()
    {
        Physics.IgnoreLayerCollision(PlayerRootNet, PlayerRoot);
        Physics.IgnoreLayerCollision(PlayerRootNet, PlayerGetHit);
        Layers.SetName(PlayerRoot, PlayerRootName);
        Layers.SetName(PlayerRootNet, PlayerRootNetName);
        Layers.SetName(RoomSceneCollider, "RoomSceneCollider");
        Layers.SetName(MonsterRoot, "MonsterRoot");
        Layers.SetName(PickUp, "PickUp");
        Layers.SetName(DeathMonsterLayer, "DeathMonster");
        Layers.SetName(PlayerGetHit, "PlayerGetHit");
        // A mirrored hunter is moved by its player's copy: were it solid, hunters born on one point
        // would lift each other on every copy, each copy's hunter pushed up by the others' mirrors.
        foreach (int hunter in new[] { PlayerRoot, PlayerRootNet, PlayerGetHit })
        {
            Physics.IgnoreLayerCollision(PlayerRootNet, hunter);
        }
    }
}
