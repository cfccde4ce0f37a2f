/*
 * Opens the settings panel on its map page, so that both the small and the big map exist and are
 * set up, and checks that the zoomed town fits its window.
 */
using Hunt.Content.Tests.City;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.Tests.Hud;

/// <summary>The maps of the shipped city, whose single picture is far smaller than a dungeon's.</summary>
public sealed class CityMapTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public void Dispose() => m_City.Dispose();

    [Fact]
    public void BothMapsOpenWithTheTownFillingMostOfTheirWindow()
    {
        var root = UIManager.Base!;
        root.OpenSettingPanel();
        root.m_ChildUI[UIType.SettingPanel].GetComponent<SettingMainWindow>()!.Show(SettingType.Map);
        m_City.Step(3);

        foreach (var map in new[] { (MapUIBase)root.m_SmallMap!, (MapUIBase)root.m_BigMap! })
        {
            Assert.True(map.m_Init);
            var window = map.m_MapBackgroundParent!.SizeDelta;
            var town = map.m_FogSize * map.m_MapScale;
            // The tighter direction decides: a town 540 high in a window 600 high gives 0.9. Above
            // 1 it would be cut off, and below 0.8 it would look lost.
            float fill = MathF.Max(town.X / window.X, town.Y / window.Y);
            Assert.True(fill is >= 0.8f and <= 1f, $"{map.GameObject.Name}: {fill} at zoom {map.m_MapScale} in {window}");
        }
    }
}
