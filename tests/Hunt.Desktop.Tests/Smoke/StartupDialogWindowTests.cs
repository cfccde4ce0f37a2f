using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Smoke;

/// <summary>
/// Boots the built game in a window on a damaged save and on a read-only data folder: the start-up
/// dialog is drawn over the loading overlay in the windows' look with its text on screen, its buttons and keys answer,
/// and the game ends with the exit code and the message of what the player chose.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class StartupDialogWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-dialog-window").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    public static TheoryData<string, string, string[], int, string> Cases => new()
    {
        { "damaged save", "en", ["click No"], 4, "BagSaveData" },
        { "damaged save", "es", ["key Escape"], 4, "BagSaveData" },
        { "damaged save", "zh-Hans", ["click Yes", "key Return"], 0, "deleted" },
        { "read-only folder", "zh-Hant", ["click No"], 3, "cannot be written" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_start_up_dialog_shows_over_the_overlay_and_answers_the_player(string fault, string language, string[] answers, int exitCode, string message)
    {
        string data = Path.Combine(m_folder, "data");
        Directory.CreateDirectory(Path.Combine(data, "SaveData"));
        string damaged = Path.Combine(data, "SaveData", "BagSaveData.io");
        if (fault == "damaged save")
            File.WriteAllText(damaged, "not a save");

        using var game = new RunningGame(["--window", $"{Width}x{Height}", "--language", language, "--data-dir", data],
            display.Name, fault == "read-only folder" ? data : null);
        game.WaitForWindow(TimeSpan.FromSeconds(60));
        int shownInk = -1;
        for (int i = 0; i < answers.Length; i++)
        {
            // The next dialog (the reset warning) stands where the first stood, with another text.
            var shot = game.WaitForPicture(Path.Combine(m_folder, $"dialog-{i}.png"), Width, Height,
                p => DialogShown(p) && TextInk(p) != shownInk, TimeSpan.FromSeconds(60));
            shownInk = TextInk(shot);
            Assert.True(shownInk > 150, $"the dialog's text has {shownInk} ink pixels");
            Assert.True(GoldRim(shot), "the dialog has no gold frame");
            Assert.True(Shaded(shot), "the No button's face is flat");
            Answer(game, answers[i]);
        }

        // The damaged record and the folder that cannot be written are the errors these starts provoke.
        int exit = game.WaitForExit(TimeSpan.FromSeconds(30), "存档读取失败", "存档写入失败");
        Assert.True(exit == exitCode, $"exit code {exit}\n{game.Output}\n{game.Errors}");
        Assert.Contains(message, game.Errors + game.Output);
        Assert.Equal(exitCode == 0, !File.Exists(damaged) && fault == "damaged save");
    }

    private static void Answer(RunningGame game, string answer)
    {
        var (kind, what) = (answer.Split(' ')[0], answer.Split(' ')[1]);
        if (kind == "key")
        {
            game.Key(what);
            return;
        }
        // The dialog spans the middle half of the width and 0.3-0.7 of the height; its buttons sit on its lower fifth.
        int x = what == "Yes" ? Width * 375 / 1000 : Width * 625 / 1000;
        game.Click(x, Height * 64 / 100);
    }

    // The dialog's panel colour fills its margin beside the text.
    private static bool DialogShown(PngImage image)
    {
        var (r, g, b) = image[Width * 27 / 100, Height / 2];
        return Math.Abs(r - 31) + Math.Abs(g - 31) + Math.Abs(b - 41) < 30;
    }

    // The windows' frame: a gold line along the dialog's left edge.
    private static bool GoldRim(PngImage image)
    {
        for (var x = Width * 25 / 100 - 4; x <= Width * 25 / 100 + 6; x++)
        {
            var (r, g, b) = image[x, Height / 2];
            if (r > 150 && g > 110 && b < 120 && r > b + 60)
                return true;
        }
        return false;
    }

    // The windows' buttons are lit from above: the No button's face darkens toward its foot.
    private static bool Shaded(PngImage image)
    {
        var (top, _, _) = image[Width * 625 / 1000, Height * 61 / 100];
        var (foot, _, _) = image[Width * 625 / 1000, Height * 67 / 100];
        return top - foot > 10;
    }

    // Pixels near white in the dialog's text area.
    private static int TextInk(PngImage image)
    {
        int count = 0;
        for (var y = Height * 32 / 100; y < Height * 56 / 100; y++)
        {
            for (var x = Width * 27 / 100; x < Width * 73 / 100; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 180 && g > 180 && b > 180)
                    count++;
            }
        }
        return count;
    }
}
