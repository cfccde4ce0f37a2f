/*
 * Pins two static rules: how a build index becomes a scene id, and how a scene name is cut down to
 * its kind, with no scene loaded.
 */
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core;

public sealed class SceneIdsTests
{
    [Fact]
    public void PlainSceneIdsNeverMeetLobbyUuidsOrTheNoSceneId()
    {
        var ids = Enumerable.Range(0, SceneIds.MaxBuildIndex + 1).Select(SceneIds.FromBuildIndex).ToList();

        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Index 0 gives -2 and MaxBuildIndex gives -128, so the ids fill downwards inside sbyte
        // and -1 stays out of their range.
        Assert.All(ids, id => Assert.InRange(id, sbyte.MinValue, (sbyte)-2));
        Assert.Equal(-2, ids[0]);
        Assert.Equal(sbyte.MinValue, ids[^1]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(SceneIds.MaxBuildIndex + 1)]
    public void ABuildIndexWithoutAPlainIdIsRefused(int buildIndex) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneIds.FromBuildIndex(buildIndex));

    [Theory]
    [InlineData("City_1", "City")]
    [InlineData("City", "City")]
    [InlineData("GameScene_Ruins_2", "GameScene")]
    [InlineData("StartMenu", "StartMenu")]
    [InlineData("_x", "")]
    public void TheKindIsThePartBeforeTheFirstUnderscore(string name, string kind) => Assert.Equal(kind, SceneIds.KindOf(name));
}
