using Hunt.Content.Tests.City;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;

namespace Hunt.Content.Tests.UI;

/// <summary>The start menu's keys and the boot's loading overlay over it.</summary>
public sealed class StartMenuKeysTests : IDisposable
{
    private readonly CityHarness m_Boot = new(enterCity: false);

    public void Dispose() => m_Boot.Dispose();

    // The menu's load has ended but the black still covers it: Enter there starts nothing; once the
    // overlay has gone, the same key starts the game.
    [Fact]
    public void EnterUnderTheBootsBlackStartsNothingAndOnceTheMenuShowsItStartsTheGame()
    {
        var overlay = LoadingUI.Instance!.GameObject;
        var loading = LoadingService.Instance!;
        Assert.True(overlay.ActiveSelf);
        Assert.IsType<StartMenuUI>(UIManager.Base);
        int presses = 0;
        for (; overlay.ActiveSelf; presses++)
        {
            Assert.True(presses < 200, "the overlay never goes");
            Press(Key.Enter);
            Assert.False(loading.m_IsLoading, $"press {presses + 1} under the overlay started a load");
        }

        Assert.True(presses > 3, "the test pressed under the overlay");
        Assert.Equal(SceneIds.StartMenu, SceneManager.ActiveScene.Name);
        Assert.False(UISystem.Active!.Navigator.Covered);
        Press(Key.Enter);
        Assert.True(loading.m_IsLoading);
    }

    private void Press(Key key)
    {
        m_Boot.Input.State.SetKey(key, true);
        m_Boot.Step(1);
        m_Boot.Input.State.SetKey(key, false);
        m_Boot.Step(2);
    }
}
