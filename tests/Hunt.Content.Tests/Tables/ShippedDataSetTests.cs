/*
 * Checks the real table sources, found through the metadata of the builder assembly. They are read
 * and linted, then built into a package that a DataService loads as the game would, with its file
 * copy stepped to the end inside the call. Everything written goes to a temp folder.
 */
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Tables;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.Tables;

/// <summary>The data set in Tables/Source passes the lint and holds what the game and the content guide need.</summary>
public class ShippedDataSetTests
{
    /// <summary>
    /// Null when the assembly carries no such metadata. The lint and package tests then print a
    /// line and return, which the runner counts as a pass.
    /// </summary>
    private static string? SourceFolder =>
        typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == BuilderCommand.SourceMetadataKey)?.Value;

    [Fact]
    public void NoTwoWeaponsShareAPictureInTheLists()
    {
        var set = TableStep.ReadSources(SourceFolder!, new List<BuildError>());

        // The lists draw a weapon as its type's picture in its own tint.
        var alike = set.WeaponBase.Attribute.GroupBy(w => (Hunt.Game.City.ItemPictures.WeaponTexture(w), w.Color.ToUpperInvariant()))
            .Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(w => w.Id)));
        // Colours are compared in upper case, so ff8800 and FF8800 on the same picture clash. A
        // failure lists the ids of each clashing group.
        Assert.Empty(alike);
    }

    [Fact]
    public void TheShippedSourcesPassTheLint()
    {
        if (SourceFolder is not { } folder || !Directory.Exists(folder))
        {
            Console.WriteLine("no table sources: shipped data set not checked");
            return;
        }
        var errors = new List<BuildError>();

        var set = TableStep.ReadSources(folder, errors);
        errors.AddRange(TableValidator.Validate(set));

        Assert.Empty(errors.Select(e => e.ToString()));
        Assert.True(set.MonsterBase.Attribute.Count >= 3);
        Assert.All(DataTables.All, t => Assert.True(File.Exists(Path.Combine(folder, t.Name + ".json"))));
        (int, int)[] kinds =
        [
            (MissionKind.CrusadeMission, MissionKind.CrusadeMission2),
            (MissionKind.LeaveMission, MissionKind.LeaveMission2),
            (MissionKind.GuardMission, MissionKind.GuardMission),
            (MissionKind.OccupyMission, MissionKind.OccupyMission),
        ];
        // Either id of a pair will do. Guard and occupy missions have one id, repeated so that the
        // same check fits all four kinds.
        Assert.All(kinds, kind => Assert.Contains(set.Mission.Attribute, m => m.TypeId == kind.Item1 || m.TypeId == kind.Item2));
        Assert.Contains(set.Mission.Attribute, m => m.MaxPlayerCount >= 2);
        Assert.Contains(set.Mission.Attribute, m => m.LastMissionId != 0);
    }

    [Fact]
    public void TheShippedPackageLoadsEveryTableInTheGame()
    {
        if (SourceFolder is not { } folder || !Directory.Exists(folder))
        {
            Console.WriteLine("no table sources: shipped package not loaded");
            return;
        }
        using var temp = new TempFolder();
        string package = Path.Combine(temp.Path, "package");
        string persistent = Path.Combine(temp.Path, "persistent");
        Hunt.Engine.Device.AppFolders.Persistent = persistent;
        Hunt.Engine.Diagnostics.Log.ConsoleEnabled = false;
        Assert.Empty(PackageBuilder.ForGame(folder).Build(package, DataKeys.Default));

        // The host finishes the copy before it returns, so the result can be asserted straight
        // after construction. The store uses the same keys the package was built with, and
        // UnusedTimer throws if a save retry is ever scheduled.
        var service = new DataService(new DataServiceSetup
        {
            Files = new SteppedFileHost(new TextFileStore(LocalFileSystem.Instance, SystemDeviceClock.Instance, new UnusedTimer(), DataKeys.Default)),
            PersistentFolder = persistent,
            PackagedFolder = package,
            Language = SystemLanguage.ChineseTraditional,
        });
        // Closed before temp is disposed, which deletes the folder that AppFolders.Persistent
        // points to.
        Hunt.Engine.Diagnostics.Log.CloseFile();

        Assert.True(service.m_Init);
        Assert.Equal("GreatSword", service.m_WeaponTypeData[0].TypeName);
        Assert.True(service.m_MapData.ContainsKey(MapDataSubJson.CityMapId));
        Assert.DoesNotContain(TextLookup.MissingIdPrefix, service.GetLanguage(1037));
    }
}
