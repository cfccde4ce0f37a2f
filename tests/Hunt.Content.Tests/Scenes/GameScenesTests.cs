/*
 * Checks that the map table and the list of mission scenes name the same scenes, reading the table
 * from its source folder.
 */
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Scenes;
using Hunt.Content.Tables;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.Scenes;

public sealed class GameScenesTests
{
    [Fact]
    public void EveryMapOfTheMapTableHasAScene()
    {
        string folder = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        var maps = TableSourceReader.ReadFolder(folder, new List<BuildError>()).MapData.Attribute;

        Assert.Equal(CityScene.Name, maps.Single(m => m.Id == MapDataSubJson.CityMapId).MapName);
        // Maps may share a scene, so names are made distinct. Comparing sorted lists catches a
        // scene without a map as well as the reverse.
        Assert.Equal(
            maps.Where(m => m.Id != MapDataSubJson.CityMapId).Select(m => m.MapName).Distinct().Order(),
            GameScenes.MissionScenes.Order());
        Assert.All(GameScenes.MissionScenes, name => Assert.StartsWith(MapDataSubJson.MissionScenePrefix, name));
    }
}
