using System.Numerics;
using Hunt.Engine;

namespace Hunt.Content.Scenes.Town;

/// <summary>
/// What the city shows, with nothing to walk into or use: the town of <see cref="CityLayout"/>
/// and the models of its points where <see cref="CityScene"/> puts them, built into the "Town"
/// object, and their lights under "TownLights". The city and the start menu's view over it share it.
/// </summary>
public static class CityScenery
{
    private static readonly (Vector3 Position, Action<TownGeometry, Transform, Footing> Model)[] s_Points =
    [
        (CityScene.BoardPosition, PointModels.MissionBoard),
        (CityScene.DeparturePosition, PointModels.DepartureGate),
        (CityScene.BedPosition, PointModels.Bed),
        (CityScene.BoxPosition, PointModels.StorageBox),
        (CityScene.ShopPosition, PointModels.ShopCounter),
        (CityScene.SmithyPosition, PointModels.Smithy),
        (CityScene.RoomPointPosition, PointModels.NetTerminal),
    ];

    public static GameObject Build()
    {
        var town = new TownGeometry();
        var lights = new GameObject("TownLights").Transform;
        CityLayout.Build(town, lights);
        foreach (var (position, model) in s_Points)
        {
            model(town, lights, new Footing(position));
        }
        return town.Build("Town");
    }
}
