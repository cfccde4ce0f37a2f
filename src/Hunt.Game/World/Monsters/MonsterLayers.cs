using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// The layers and tags the monsters live on: roots on "MonsterRoot", drag volumes on "ColliderDrag",
/// projectiles and damage zones on "MonsterBullet", a corpse's volumes on "PickUp" until carved out
/// and then on "DeathMonster", both of which hunters walk through. Indexes beside the hunter's fixed ones.
/// </summary>
public static class MonsterLayers
{
    /// <summary>The layer the lock-on camera looks for monsters on.</summary>
    public static int MonsterRoot => GameLayers.MonsterRoot;

    public const int PickUp = CharacterLayers.PickUp;
    public const int DeathMonster = CharacterLayers.DeathMonsterLayer;
    public static int ColliderDrag => GameLayers.ColliderDrag;
    public static int MonsterBullet => GameLayers.MonsterBullet;
    public const int Monster = 23;
    public const int Default = 0;

    public const string MonsterRootTag = "MonsterRoot";
    public const string MonsterTag = CharacterLayers.MonsterTag;
    public const string PlayerTag = "Player";
    public const string PlayerRootTag = "PlayerRoot";
    public const string GuardTargetTag = "GuardTarget";
    public const string WoodTag = "Wood";
    public const string GroundTag = "Ground";

    /// <summary>Names the layers; a later call changes nothing.</summary>
    public static void Register()
    {
        CharacterLayers.Register();
        Layers.SetName(DeathMonster, "DeathMonster");
        Layers.SetName(Monster, "Monster");
        // Shots and zones pass through monsters, each other and hunters' roots: they touch body volumes and ground.
        foreach (int layer in new[] { Monster, MonsterRoot, ColliderDrag, MonsterBullet, PickUp, DeathMonster,
            CharacterLayers.PlayerRoot, CharacterLayers.PlayerRootNet, CharacterLayers.PlayerGetHit })
        {
            Physics.IgnoreLayerCollision(MonsterBullet, layer);
        }
        // Monsters' hit and drag volumes act only on hunters, guard targets and roots; meeting each
        // other or another monster's root they do nothing, and a crowd would pair them by the thousand.
        Physics.IgnoreLayerCollision(Monster, Monster);
        Physics.IgnoreLayerCollision(Monster, ColliderDrag);
        Physics.IgnoreLayerCollision(ColliderDrag, ColliderDrag);
        Physics.IgnoreLayerCollision(Monster, MonsterRoot);
        // Nor do rooms and the still world mean anything to them, or they to a room (it counts roots):
        // a crowd standing in a room would pair its volumes with the room and the floor by the hundred
        // every step. A pot still breaks at a monster's touch: its hit volume has the drag volume's shape.
        Physics.IgnoreLayerCollision(Monster, CharacterLayers.RoomSceneCollider);
        Physics.IgnoreLayerCollision(ColliderDrag, CharacterLayers.RoomSceneCollider);
        Physics.IgnoreLayerCollision(ColliderDrag, Default);
        Physics.IgnoreLayerCollision(ColliderDrag, MapLayers.DoorLeaf);
        // A corpse's drag volumes stay for the carving check, which asks for them by query; met by a
        // hunter they would push her out as the live body's do, and a zombie dead in a doorway shut it.
        foreach (int corpse in new[] { PickUp, DeathMonster })
        {
            foreach (int hunter in new[] { CharacterLayers.PlayerRoot, CharacterLayers.PlayerRootNet, CharacterLayers.PlayerGetHit })
            {
                Physics.IgnoreLayerCollision(corpse, hunter);
            }
        }
    }
}
