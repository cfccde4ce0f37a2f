using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>
/// The object layers with fixed meanings across the features, each at a fixed index, named the first
/// time it is asked for; the characters' and the rooms' layers are theirs, so every table agrees.
/// </summary>
public static class GameLayers
{
    public static int PlayerRoot => Named("PlayerRoot", CharacterLayers.PlayerRoot);

    public static int PlayerRootNet => Named("PlayerRootNet", CharacterLayers.PlayerRootNet);

    public static int MonsterRoot => Named("MonsterRoot", CharacterLayers.MonsterRoot);

    public static int PlayerGetHit => Named("PlayerGetHit", CharacterLayers.PlayerGetHit);

    public static int RoomSceneCollider => Named("RoomSceneCollider", CharacterLayers.RoomSceneCollider);

    public static int ColliderDrag => Named("ColliderDrag", 19);

    public static int MonsterBullet => Named("MonsterBullet", 22);

    private static int Named(string name, int layer)
    {
        if (Layers.NameOf(layer) != name)
        {
            Layers.SetName(layer, name);
        }
        return layer;
    }
}
