/*
 * Checks that a dialog without a window picks the answer itself, by calling one of the two
 * callbacks passed to Show.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Hooks;

public sealed class LoggedCopyFailureDialogTests : DataTestBase
{
    [AllowLoggedError("There is a problem downloading the file")]
    [Fact]
    public void AWindowlessDialogRetriesAFewTimesThenQuits()
    {
        var dialog = new LoggedCopyFailureDialog(maxRetries: 2);
        var answers = new List<string>();

        // The first two calls use up maxRetries, the third quits, and the fourth proves that the
        // count does not start again.
        for (int i = 0; i < 4; i++)
        {
            dialog.Show(CopyFailureTexts.For(SystemLanguage.English, DataCopy.ReadFailed), () => answers.Add("retry"), () => answers.Add("quit"));
        }

        Assert.Equal(["retry", "retry", "quit", "quit"], answers);
        Assert.True(Logged.Contains(Hunt.Engine.Diagnostics.LogLevel.Error, "There is a problem downloading the file"));
    }
}
