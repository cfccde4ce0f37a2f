/*
 * Feeds single script lines to InputScript.Parse and checks the event or the FormatException that
 * comes back, without running an engine. The accepted forms come first, for axes, buttons and
 * touches, followed by lines that yield nothing and lines that are refused. Refusals are checked
 * by their line number and a part of the message. The last test ties the parser to the input
 * system's own names.
 */
using Hunt.Desktop.Runs;
using Hunt.Engine;

namespace Hunt.Desktop.Tests.Runs;

public sealed class InputScriptTests
{
    /// <summary>
    /// Runs of spaces and tabs separate the parts, and text after # is dropped. The scene ends at
    /// the last plus sign, so A+B+3 means frame 3 of scene A+B. No scene check is passed here, so
    /// any scene name is accepted.
    /// </summary>
    [Theory]
    [InlineData("0 Vertical 1", null, 0, "Vertical", true, 1f)]
    [InlineData("  120\tHorizontal   -0.5  ", null, 120, "Horizontal", true, -0.5f)]
    [InlineData("City_1+60 Jump 1 # jump once the city is up", "City_1", 60, "Jump", false, 1f)]
    [InlineData("GameScene_Ruins+0 Fire11 0", "GameScene_Ruins", 0, "Fire11", false, 0f)]
    [InlineData("A+B+3 CameraX 0.25", "A+B", 3, "CameraX", true, 0.25f)]
    public void ALineIsAnEventAtAFrameOrAfterASceneLoaded(string line, string? scene, int frame, string name, bool axis, float value)
    {
        var e = Assert.Single(InputScript.Parse([line]).Events);

        Assert.Equal(new InputScriptEvent(scene, frame, name, axis, value), e);
    }

    /// <summary>
    /// Coordinates are fractions of the screen with both ends allowed, as 0 and 1 show. A line with
    /// up has no place, which the event gives as a null At.
    /// </summary>
    [Theory]
    [InlineData("City_1+30 touch 2 0.25 0.75", "City_1", 30, 2, 0.25f, 0.75f)]
    [InlineData("40 touch 0 0 1", null, 40, 0, 0f, 1f)]
    [InlineData("41 touch 0 up", null, 41, 0, null, null)]
    public void ATouchLinePutsAFingerDownAtAPlaceOfTheScreenOrLiftsIt(string line, string? scene, int frame, int finger, float? x, float? y)
    {
        var e = Assert.Single(InputScript.Parse([line]).Events);

        Assert.Equal((scene, frame, finger), (e.Scene, e.Frame, e.Finger));
        Assert.Equal(x is null ? null : new System.Numerics.Vector2(x.Value, y!.Value), e.At);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("# only a comment")]
    [InlineData("   # indented comment")]
    public void BlankAndCommentLinesAreSkipped(string line)
    {
        Assert.Empty(InputScript.Parse([line]).Events);
    }

    /// <summary>
    /// Names are case-sensitive, buttons take only 0 or 1, and axes stay within -1 to 1. Numbers
    /// use a decimal point, so 1,0 is refused. 99999999999 is all digits but exceeds the int range,
    /// so it gets the same message as a malformed frame.
    /// </summary>
    [Theory]
    [InlineData("10 Jump", "expected WHEN NAME VALUE")]
    [InlineData("10 Jump 1 extra", "expected WHEN NAME VALUE")]
    [InlineData("-5 Jump 1", "neither a frame number")]
    [InlineData("+5 Jump 1", "neither a frame number")]
    [InlineData("City_1+ Jump 1", "neither a frame number")]
    [InlineData("City_1+x Jump 1", "neither a frame number")]
    [InlineData("1.5 Jump 1", "neither a frame number")]
    [InlineData("10 Fly 1", "'Fly' is no axis or button")]
    [InlineData("10 jump 1", "'jump' is no axis or button")]
    [InlineData("10 Jump 0.5", "a button value is 1 (press) or 0 (release)")]
    [InlineData("10 Jump -1", "a button value is 1 (press) or 0 (release)")]
    [InlineData("10 Vertical 1.5", "an axis value lies in -1..1")]
    [InlineData("10 Vertical NaN", "not a number")]
    [InlineData("10 Vertical 1,0", "not a number")]
    [InlineData("99999999999 Jump 1", "neither a frame number")]
    [InlineData("10 touch 1", "expected WHEN touch FINGER")]
    [InlineData("10 touch -1 0.5 0.5", "expected WHEN touch FINGER")]
    [InlineData("10 touch 1 down", "expected WHEN touch FINGER")]
    [InlineData("10 touch 1 0.5 1.5", "two fractions of the screen")]
    [InlineData("10 touch 1 x 0.5", "two fractions of the screen")]
    public void ABadLineIsRefusedWithItsNumber(string line, string message)
    {
        // The comment line in front yields no event but is still counted, so the bad line is
        // number 2.
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(["# header", line]));

        Assert.StartsWith("line 2: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("Nowhere+30 Submit 1", "'Nowhere' is no scene of the game")]
    [InlineData("city_1+30 Submit 1", "'city_1' is no scene of the game")]
    public void ALineNamingASceneThatDoesNotExistIsRefused(string line, string message)
    {
        var scenes = new HashSet<string> { "Boot", "City_1" };

        var error = Assert.Throws<FormatException>(() => InputScript.Parse(["City_1+0 Submit 1", line], scenes.Contains));

        Assert.StartsWith("line 2: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The placeholder puts the huge text in turn into the value, the frame, the name and a surplus
    /// part, since each of them can end up quoted in a message.
    /// </summary>
    [Theory]
    [InlineData("10 Jump {0}")]
    [InlineData("{0} Jump 1")]
    [InlineData("10 {0} 1")]
    [InlineData("10 Jump 1 {0}")]
    public void AHugeBadLineIsQuotedCutShort(string pattern)
    {
        string huge = new('x', 10_000_000);

        var error = Assert.Throws<FormatException>(() => InputScript.Parse([string.Format(pattern, huge)]));

        Assert.StartsWith("line 1: ", error.Message);
        // The limit leaves room for the message's own words and more than one quote, yet is far
        // below the ten million characters put in.
        Assert.True(error.Message.Length < 4 * InputScript.QuotedLength, $"{error.Message.Length} characters");
    }

    [Fact]
    public void EveryNameOfTheInputSystemCanBeScripted()
    {
        // Taken from the default bindings, so a button added there is tested without a change
        // here. The axes are listed by hand.
        foreach (string name in InputBindings.CreateDefault().Buttons.Keys)
        {
            Assert.False(Assert.Single(InputScript.Parse([$"1 {name} 1"]).Events).IsAxis);
        }
        foreach (string name in (string[])[InputNames.Horizontal, InputNames.Vertical, InputNames.YA, InputNames.CameraX, InputNames.CameraY])
        {
            // The value -1 is valid for an axis only, so a name wrongly taken for a button would
            // already fail in Parse.
            Assert.True(Assert.Single(InputScript.Parse([$"1 {name} -1"]).Events).IsAxis);
        }
    }
}
