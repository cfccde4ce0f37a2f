using Hunt.Engine;

namespace Hunt.Game.Core;

/// <summary>
/// The object layers with fixed meanings across the game, each at a fixed index, named the first
/// time it is asked for.
/// </summary>
public static class GameLayers
{
    public static int PlayerRoot => Named("PlayerRoot", 8);

    public static int PlayerRootNet => Named("PlayerRootNet", 9);

    public static int MonsterRoot => Named("MonsterRoot", 10);

    public static int PlayerGetHit => Named("PlayerGetHit", 11);

    public static int RoomSceneCollider => Named("RoomSceneCollider", 12);

    public static int ColliderDrag => Named("ColliderDrag", 13);

    public static int MonsterBullet => Named("MonsterBullet", 14);

    private static int Named(string name, int layer)
    {
        if (Layers.NameOf(layer) != name)
        {
            Layers.SetName(layer, name);
        }
        return layer;
    }
}
