/*
 * Tests TipOkWindows from both sides: text, label and handlers are set on the object that Open
 * returns, and the outcome is read from the TipWindow under the UI root. Handlers write to
 * m_calls, so a test can tell which of them ran.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Core.UI;

/// <summary>The networking's OK dialogs on the UI root: text and label as given, each button runs what the caller set, and nothing else.</summary>
public sealed class TipOkWindowsTests : UITestBase
{
    private readonly List<string> m_calls = [];

    public TipOkWindowsTests() => MakeData(SystemLanguage.English, ("确认", "OK"));

    [Theory]
    [InlineData("OK", true, "ok", false)]
    [InlineData("Back", true, "back", false)]
    [InlineData("Back", false, "", true)]
    public void The_buttons_run_the_actions_set_on_the_window(string pressed, bool backSet, string expectedCalls, bool stillOpen)
    {
        MakeRoot();
        var window = new TipOkWindows().Open();
        window.m_TipText = "The room could not be created";
        window.OkLabel = "Fine";
        window.OnOkUp = () =>
        {
            m_calls.Add("ok");
            window.ReturnToPool();
        };
        // The dialog closes only because a handler calls ReturnToPool. With no Back handler, a
        // press on Back therefore records nothing and leaves the dialog open, which is the third
        // row.
        window.OnBackUp = backSet ? () =>
        {
            m_calls.Add("back");
            window.ReturnToPool();
        } : null;
        var tip = UIManager.Base!.GetComponentInChildren<TipWindow>()!;
        Assert.Equal(("The room could not be created", "Fine"),
            (tip.m_TipText!.Text, tip.m_OKButton!.GetComponentInChildren<Label>(includeInactive: true)!.Text));

        Click(tip.Transform.Find(pressed)!);

        Assert.Equal(expectedCalls, string.Join(' ', m_calls));
        Assert.Equal(stillOpen, tip.GameObject.ActiveSelf);
    }

    [AllowLoggedError("当前没有UI父节点，无法创建弹窗")]
    [Fact]
    public void Without_a_root_the_window_takes_its_settings_and_goes_nowhere()
    {
        // Destroying the root at once makes Open find none. It must still return an object whose
        // setters and ReturnToPool work without a dialog behind them.
        GameObject.DestroyImmediate(MakeRoot().GameObject);
        var window = new TipOkWindows().Open();
        window.m_TipText = "x";
        window.OnOkUp = () => m_calls.Add("ok");
        window.ReturnToPool();

        Assert.Empty(m_calls);
        Assert.True(Logged.Contains(LogLevel.Error, TipWindow.NoRootError));
    }
}
