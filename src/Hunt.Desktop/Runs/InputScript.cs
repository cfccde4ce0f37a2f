using System.Globalization;
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Desktop.Runs;

/// <summary>
/// A file of named input for an unattended run, one event a line: <c>WHEN NAME VALUE</c>. WHEN is a
/// frame number counted from the run's start (0 is the first frame) or <c>SCENE+N</c>, N frames
/// after the scene SCENE first finished loading; NAME an axis or button of the input system;
/// VALUE -1..1 for an axis and 1 (press) or 0 (release) for a button. <c>WHEN touch FINGER X Y</c>
/// puts a finger on the screen, or moves it, at X and Y (fractions of the screen's width and height
/// from its lower-left corner); <c>WHEN touch FINGER up</c> lifts it. <c>#</c> starts a comment.
/// A line that is refused is quoted in the error, cut to <see cref="QuotedLength"/> characters.
/// </summary>
public sealed class InputScript
{
    /// <summary>The most of a refused line the error quotes, so a huge line does not flood the error output.</summary>
    public const int QuotedLength = 80;

    private InputScript(IReadOnlyList<InputScriptEvent> events) => Events = events;

    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>The axis names a script may set; every other known name is a button.</summary>
    public static IReadOnlySet<string> AxisNames { get; } = new HashSet<string>(
        InputBindings.CreateDefault().Axes.Keys.Append(InputNames.CameraX).Append(InputNames.CameraY), StringComparer.Ordinal);

    public static IReadOnlySet<string> ButtonNames { get; } = new HashSet<string>(InputBindings.CreateDefault().Buttons.Keys, StringComparer.Ordinal);

    /// <summary>The name of a line that moves a finger on the screen rather than a named input.</summary>
    public const string TouchName = "touch";

    /// <param name="sceneExists">Whether a scene of that name exists; a SCENE+N of any other name is refused. Null accepts every name.</param>
    /// <exception cref="FormatException">A line that is not an event, naming its line number.</exception>
    public static InputScript Parse(IEnumerable<string> lines, Func<string, bool>? sceneExists = null)
    {
        var events = new List<InputScriptEvent>();
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            int comment = raw.IndexOf('#', StringComparison.Ordinal);
            string line = (comment >= 0 ? raw[..comment] : raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }
            try
            {
                var e = ParseEvent(line);
                if (e.Scene is { } scene && sceneExists is not null && !sceneExists(scene))
                {
                    throw new FormatException($"'{Quote(scene)}' is no scene of the game");
                }
                events.Add(e);
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {number}: {e.Message} ('{Quote(line)}')");
            }
        }
        return new InputScript(events);
    }

    public static InputScript Load(string path, Func<string, bool>? sceneExists = null) => Parse(File.ReadLines(path), sceneExists);

    private static string Quote(string text) => text.Length <= QuotedLength ? text : text[..QuotedLength] + "…";

    private static InputScriptEvent ParseEvent(string line)
    {
        string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > 1 && parts[1] == TouchName)
        {
            return ParseTouch(parts);
        }
        if (parts.Length != 3)
        {
            throw new FormatException("expected WHEN NAME VALUE");
        }
        (string? scene, int frame) = ParseWhen(parts[0]);
        string name = parts[1];
        bool axis = AxisNames.Contains(name);
        if (!axis && !ButtonNames.Contains(name))
        {
            throw new FormatException($"'{Quote(name)}' is no axis or button of the input system");
        }
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
        {
            throw new FormatException($"'{Quote(parts[2])}' is not a number");
        }
        if (axis ? value is < -1f or > 1f : value is not (0f or 1f))
        {
            throw new FormatException(axis ? "an axis value lies in -1..1" : "a button value is 1 (press) or 0 (release)");
        }
        return new InputScriptEvent(scene, frame, name, axis, value);
    }

    private static InputScriptEvent ParseTouch(string[] parts)
    {
        (string? scene, int frame) = ParseWhen(parts[0]);
        if (parts.Length is not (4 or 5) || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int finger))
        {
            throw new FormatException("expected WHEN touch FINGER X Y or WHEN touch FINGER up");
        }
        if (parts.Length == 4)
        {
            return parts[3] == "up"
                ? new InputScriptEvent(scene, frame, TouchName, false, 0f, finger)
                : throw new FormatException("expected WHEN touch FINGER X Y or WHEN touch FINGER up");
        }
        if (Fraction(parts[3]) is not { } x || Fraction(parts[4]) is not { } y)
        {
            throw new FormatException("a finger's place is two fractions of the screen, 0..1");
        }
        return new InputScriptEvent(scene, frame, TouchName, false, 1f, finger, new Vector2(x, y));
    }

    private static float? Fraction(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value is >= 0f and <= 1f ? value : null;

    private static (string? Scene, int Frame) ParseWhen(string when)
    {
        int plus = when.LastIndexOf('+');
        string count = plus >= 0 ? when[(plus + 1)..] : when;
        if (plus == 0 || !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
        {
            throw new FormatException($"'{Quote(when)}' is neither a frame number nor SCENE+N");
        }
        return (plus > 0 ? when[..plus] : null, frame);
    }
}
