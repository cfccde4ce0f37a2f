/*
 * Opens the crafting windows of the city's smithy from its menu, one after another, and checks
 * that each list has rows and that no Chinese character shows in English or Spanish. The
 * constructor puts a fake clock in the static crafting clock, and Dispose puts the network clock
 * back so that later tests do not keep the fake one. The test fills the save first, so that the
 * windows have props and a running craft to show, then submits the smithy once and goes through
 * its menu buttons.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.City.Crafting;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>The four crafting windows open with content in every language, showing no untranslated text.</summary>
public sealed class CraftingWindowsSmokeTests : IDisposable
{
    private readonly CityHarness m_City = new();
    private readonly CraftingFakeClock m_Clock = new();

    public CraftingWindowsSmokeTests() => CraftingClock.Current = () => m_Clock;

    public void Dispose()
    {
        CityTips.CloseAll();
        CraftingClock.Current = () => Hunt.Game.Core.Clock.NetworkTimeGet.Instance;
        m_City.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Spanish)]
    public void EachCraftingWindowOpensWithItsListAndShowsOnlyItsLanguage(SystemLanguage language)
    {
        DataService.Instance!.m_Language = language;
        var save = SaveDataManager.Instance!;
        save.m_PropSaveData.AddProps(10103, 5);
        save.m_PropSaveData.AddProps(10105, 5);
        save.m_CurrentMakeSaveData.AddPropCurrentMake(1001, 2, m_Clock.Now);
        var smithy = GameObject.Find("Smithy")!.Transform.Find("Point")!.GetComponent<MakeEquipment>()!;
        smithy.Submit();
        m_City.Step(30);

        foreach (var (button, template) in smithy.MenuButtons)
        {
            CityWindows.Button(smithy.Menu!, CityWindows.ButtonGroup + "/" + button)!.onUp();
            m_City.Step(3);
            var root = UIManager.Base!.Transform;
            // Single fails the test both when the button opened no active window of this name and
            // when two are open.
            var window = Enumerable.Range(0, root.ChildCount).Select(root.GetChild).Single(c => c.GameObject.ActiveSelf && c.GameObject.Name == template);
            var list = window.GetComponentsInChildren<CustomScrollRect>().First(s => s.GameObject.ActiveInHierarchy);
            Assert.True(list.m_Content!.Transform.ChildCount > 0, template + " lists nothing");
            if (language is SystemLanguage.English or SystemLanguage.Spanish)
            {
                var shown = window.GetComponentsInChildren<Label>().Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Text);
                // U+4E00 to U+9FFF are Chinese ideographs; the Chinese runs skip this check, as
                // such text is right there.
                Assert.DoesNotContain(shown, text => text.Any(c => c is >= '\u4e00' and <= '\u9fff'));
            }
            // The next pass presses a button of the menu, so the menu has to be back first.
            window.GetComponent<WindowBase>()!.BackToParent();
            Assert.True(smithy.Menu!.ActiveSelf);
        }
    }
}
