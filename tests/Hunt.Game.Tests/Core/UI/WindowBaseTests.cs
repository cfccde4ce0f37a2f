/*
 * Clicks a window's back button and checks that the window is given back to the services and
 * hidden, and that the menu it was opened from is shown again if it still exists.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Tests.Core.UI;

public sealed class WindowBaseTests : UITestBase
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_shows_the_parent_again_if_it_still_exists_and_returns_the_window(bool parentGone)
    {
        var root = MakeRoot();
        var menu = new GameObject("ShopMenu");
        menu.Transform.SetParent(root.Transform, false);
        var window = new GameObject("BaseShopWindow");
        window.Transform.SetParent(root.Transform, false);
        window.AddComponent<Hunt.Engine.UI.RectTransform>().Stretch();
        var sub = window.AddComponent<WindowBase>();
        sub.m_BackButton = TestTemplates.Button(window, "Back", new Vector2(0, -300));
        // Init has to replace this handler: if it stayed bound, the click below would throw.
        sub.m_BackButton.onUp = () => throw new InvalidOperationException("an earlier binding");
        menu.SetActive(false);
        sub.Init(menu);
        if (parentGone)
        {
            GameObject.DestroyImmediate(menu);
        }

        Click(sub.m_BackButton);

        Assert.Equal(["BaseShopWindow"], Services.Given);
        Assert.False(window.ActiveSelf);
        // A destroyed parent has nothing to show, so that case only proves that going back works
        // without it.
        Assert.True(parentGone || menu.ActiveSelf);
    }
}
