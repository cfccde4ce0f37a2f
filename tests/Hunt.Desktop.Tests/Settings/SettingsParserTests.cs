/*
 * Checks the desktop's settings parser through two tables, one of inputs it accepts and one of
 * inputs it refuses, with separate tests for relative paths, help and the usage text. A table row
 * packs command line and environment into plain strings, which the Parse helper unpacks into an
 * argument array and a lookup function, so rows never touch the real process environment. Accepted
 * rows name one setting to read back, while refused rows give a fragment of the error message.
 */
using Hunt.Desktop.Settings;
using Hunt.Engine;

namespace Hunt.Desktop.Tests.Settings;

/// <summary>
/// A result is read here in one of three ways: Settings with a null Error, an Error with null
/// Settings, or HelpRequested with a null Error.
/// </summary>
public class SettingsParserTests
{
    /// <summary>
    /// Must stay above s_defaults, since static fields are initialised in textual order and a null
    /// root would make Path.Combine throw. GetFullPath makes the root absolute, so the default
    /// folders can be compared as they stand.
    /// </summary>
    private static readonly string s_root = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "hunt-settings"));
    /// <summary>
    /// What DataDir and PackageDir fall back to when neither an option nor a variable gives them.
    /// The tests only compare these paths and do not create the folders.
    /// </summary>
    private static readonly SettingsDefaults s_defaults = new(Path.Combine(s_root, "data"), Path.Combine(s_root, "package"));

    public static TheoryData<string, string, string, object?> Accepted => new()
    {
        // args (|-separated), environment (NAME=value;...), setting, expected
        { "", "", "DataDir", Path.Combine(s_root, "data") },
        { "", "", "PackageDir", Path.Combine(s_root, "package") },
        { "", "", "Window", "1280x720" },
        { "", "", "LogLevel", LogLevel.Info },
        { "", "", "Language", null },
        { "--data-dir|/tmp/a", "", "DataDir", "/tmp/a" },
        { "--data-dir=/tmp/a", "", "DataDir", "/tmp/a" },
        { "", "HUNT_DATA_DIR=/tmp/env", "DataDir", "/tmp/env" },
        { "--data-dir|/tmp/arg", "HUNT_DATA_DIR=/tmp/env", "DataDir", "/tmp/arg" },
        { "--package-dir|/opt/hunt", "", "PackageDir", "/opt/hunt" },
        { "--language|zh-hans", "", "Language", "zh-Hans" },
        { "", "HUNT_LANGUAGE=es", "Language", "es" },
        { "--language|en", "HUNT_LANGUAGE=zh-Hant", "Language", "en" },
        { "--window|800x600", "", "Window", "800x600" },
        { "", "HUNT_WINDOW=1920X1080", "Window", "1920x1080" },
        { "--font|/f/a.ttf|--font|/f/b.ttc", "", "Fonts", "/f/a.ttf|/f/b.ttc" },
        { "", $"HUNT_FONTS=/f/a.ttf{Path.PathSeparator}/f/b.ttc", "Fonts", "/f/a.ttf|/f/b.ttc" },
        { "--font|/f/c.ttf", "HUNT_FONTS=/f/a.ttf", "Fonts", "/f/c.ttf" },
        { "--log-level|DEBUG", "", "LogLevel", LogLevel.Debug },
        { "", "HUNT_LOG_LEVEL=error", "LogLevel", LogLevel.Error },
        { "--headless", "", "Headless", true },
        { "", "HUNT_HEADLESS=1", "Headless", true },
        { "", "HUNT_HEADLESS=false", "Headless", false },
        { "--frames|3", "", "Frames", 3 },
        { "--frames|5|--screenshot|/tmp/s.PNG", "", "Screenshot", "/tmp/s.PNG" },
        { "", "HUNT_FRAMES=2;HUNT_SCREENSHOT=/tmp/e.png", "Screenshot", "/tmp/e.png" },
        { "--test-scene", "", "TestScene", true },
        { "", "HUNT_DEBUG_PHYSICS=1", "DebugPhysics", true },
        { "--clock-url|https://time.example/", "HUNT_CLOCK_URL=https://other.example/", "ClockUrl", "https://time.example/" },
        { "", "", "Mission", null },
        { "--mission|1004", "", "Mission", 1004 },
        { "", "HUNT_MISSION=1002", "Mission", 1002 },
        { "", "", "OpenMission", null },
        { "--open-mission|1007", "HUNT_OPEN_MISSION=1004", "OpenMission", 1007 },
        { "", "", "Seed", null },
        { "--seed|-5", "", "Seed", -5 },
        { "", "HUNT_SEED=42", "Seed", 42 },
        { "--input-script|/tmp/walk.txt", "", "InputScript", "/tmp/walk.txt" },
        { "", "HUNT_REPORT=/tmp/r.json", "Report", "/tmp/r.json" },
        { "--seconds|2.5", "", "Seconds", 2.5 },
        { "--seconds|1", "HUNT_SECONDS=9", "Seconds", 1.0 },
        { "", "", "Room", "solo 20013 UDP -" },
        { "--host|--room-port|20500", "", "Room", "host 20500 UDP -" },
        { "", "HUNT_HOST=1;HUNT_ROOM_TRANSPORT=TCP", "Room", "host 20013 TCP -" },
        { "--join|127.0.0.1:20500|--player-name|  猎人 A ", "", "Room", "join 127.0.0.1:20500 20013 UDP 猎人 A" },
        { "--room-transport|udp", "HUNT_JOIN=127.0.0.2:1;HUNT_ROOM_TRANSPORT=tcp", "Room", "join 127.0.0.2:1 20013 UDP -" },
        { "--join|Search|--room-port|20600", "", "Room", "search 20600 UDP -" },
        { "--join|search", "HUNT_JOIN=127.0.0.2:1", "Room", "search 20013 UDP -" },
        { "", "", "Party", 1 },
        { "--party|4", "HUNT_PARTY=2", "Party", 4 },
        { "", "", "Heartbeat", null },
        { "", "HUNT_HEARTBEAT=6", "Heartbeat", 6 },
        { "", "", "DiscoveryAddress", "255.255.255.255" },
        { "--discovery-address|127.255.255.255", "HUNT_DISCOVERY_ADDRESS=127.0.0.9", "DiscoveryAddress", "127.255.255.255" },
        { "", "HUNT_DISCOVERY_ADDRESS=127.255.255.255", "DiscoveryAddress", "127.255.255.255" },
        { "", "", "Graphics", "- - -" },
        { "--crowd|40", "", "Graphics", "40 - -" },
        { "", "HUNT_CROWD=80;HUNT_QUALITY=verylow;HUNT_POST=OFF", "Graphics", "80 0 False" },
        { "--quality|Ultra|--post|on", "HUNT_QUALITY=Low", "Graphics", "- 4 True" },
        { "--quality|Medium", "", "Graphics", "- 2 -" },
    };

    /// <summary>
    /// Many rows sit just past a limit: party 0 and 17 around 1 to 16, crowd 401 above 400, and a
    /// name of 26 letters plus 7 digits, 33 characters against 32. 99999999999 does not fit in an
    /// int. An option is not taken as another's value, so --data-dir followed by --headless lacks
    /// one, though the accepted table has --seed taking -5. 127.1 is refused even though .NET's
    /// IPAddress would parse it. Errors from the environment name the variable.
    /// </summary>
    public static TheoryData<string, string, string> Rejected => new()
    {
        // args, environment, part of the message
        { "--bogus", "", "Unknown option '--bogus'" },
        { "stray", "", "Unknown option 'stray'" },
        { "--data-dir", "", "--data-dir needs a value" },
        { "--data-dir|--headless", "", "--data-dir needs a value" },
        { "--data-dir|/a|--data-dir|/b", "", "more than once" },
        { "--headless=yes", "", "takes no value" },
        { "--language|fr", "", "unknown language 'fr'" },
        { "", "HUNT_LANGUAGE=de", "HUNT_LANGUAGE: unknown language 'de'" },
        { "--window|800", "", "not a size" },
        { "--window|800x-600", "", "not a size" },
        { "--window|100x100", "", "outside" },
        { "--window|99999x600", "", "outside" },
        { "", "HUNT_WINDOW=big", "HUNT_WINDOW:" },
        { "--log-level|loud", "", "unknown log level" },
        { "--frames|0", "", "not a frame count" },
        { "--frames|ten", "", "not a frame count" },
        { "--frames|99999999999", "", "not a frame count" },
        { "", "HUNT_HEADLESS=maybe", "HUNT_HEADLESS:" },
        { "--screenshot|/tmp/s.png", "", "needs --frames" },
        { "--frames|2|--screenshot|/tmp/s.jpg", "", "must be a .png file" },
        { "--frames|2|--screenshot|/tmp/s.png|--headless", "", "cannot be used with --headless" },
        { "--clock-url|file:///etc/passwd", "", "must be an http or https address" },
        { "", "HUNT_CLOCK_URL=time.example", "HUNT_CLOCK_URL:" },
        { "--mission|0", "", "not a mission id" },
        { "--mission|first", "", "not a mission id" },
        { "--open-mission|-3", "", "not a mission id" },
        { "--seed|1.5", "", "not a whole number" },
        { "--seed|99999999999", "", "not a whole number" },
        { "--seconds|0", "", "not a number of seconds" },
        { "--seconds|-1", "", "not a number of seconds" },
        { "", "HUNT_SECONDS=NaN", "HUNT_SECONDS:" },
        { "--report", "", "--report needs a value" },
        { "--host|--join|127.0.0.1:20013", "", "cannot be used together" },
        { "--host|--join|search", "", "cannot be used together" },
        { "--join|searching", "", "not an IPv4 address and port" },
        { "--party|0", "", "not a player count from 1 to 16" },
        { "--party|17", "", "not a player count from 1 to 16" },
        { "--heartbeat|3", "", "not a whole number of seconds from 4 to 600" },
        { "", "HUNT_HEARTBEAT=2.5", "HUNT_HEARTBEAT:" },
        { "--join|127.0.0.1", "", "not an IPv4 address and port" },
        { "--join|localhost:20013", "", "not an IPv4 address and port" },
        { "--join|127.1:20013", "", "not an IPv4 address and port" },
        { "--join|[::1]:20013", "", "not an IPv4 address and port" },
        { "--join|127.0.0.1:0", "", "not a port from 1 to 65535" },
        { "--join|127.0.0.1:65536", "", "not a port from 1 to 65535" },
        { "--room-port|-1", "", "not a port" },
        { "", "HUNT_ROOM_PORT=http", "HUNT_ROOM_PORT:" },
        { "--room-transport|quic", "", "unknown transport 'quic'" },
        { "--discovery-address|127.255.255", "", "not an IPv4 address" },
        { "--discovery-address|::1", "", "not an IPv4 address" },
        { "--player-name|   ", "", "not a name of 1 to 32" },
        { "--player-name|abcdefghijklmnopqrstuvwxyz0123456", "", "not a name of 1 to 32" },
        { "", "HUNT_PLAYER_NAME=a\u0007b", "HUNT_PLAYER_NAME: 'a\u0007b' is not a name" },
        { "--crowd|0", "", "not a monster count from 1 to 400" },
        { "--crowd|401", "", "not a monster count from 1 to 400" },
        { "", "HUNT_CROWD=many", "HUNT_CROWD: 'many' is not a monster count" },
        { "--crowd|10|--host", "", "--crowd plays alone" },
        { "--quality|Best", "", "unknown quality level 'Best' (expected VeryLow, Low, Medium, High, Ultra)" },
        { "--post|yes", "", "unknown switch 'yes' (expected on, off)" },
    };

    /// <summary>
    /// Each row checks a single setting, so a wrong default or precedence fails under that
    /// setting's name. An expected null means the setting stays unset when nothing supplies it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_options_then_environment_then_defaults(string args, string environment, string setting, object? expected)
    {
        var result = Parse(args, environment);

        // Checked before the settings, so that a row refused by mistake fails with the parser's
        // own message and not just with a missing object.
        Assert.Null(result.Error);
        var settings = Assert.IsType<DesktopSettings>(result.Settings);
        // Related settings are folded into one string, so a row also shows that its neighbours
        // kept their values. Room is mode, port, transport and player name: --host with
        // --room-port 20500 gives "host 20500 UDP -", where the dash stands for no name. Graphics
        // is crowd, quality and post: HUNT_CROWD=80, quality verylow and post OFF give "80 0
        // False", quality being an index from 0 for VeryLow to 4 for Ultra. An unknown setting
        // name throws, so a misspelt row cannot pass.
        object? actual = setting switch
        {
            "DataDir" => settings.DataDir,
            "PackageDir" => settings.PackageDir,
            "Language" => settings.Language,
            "Window" => $"{settings.WindowWidth}x{settings.WindowHeight}",
            "Fonts" => string.Join('|', settings.Fonts),
            "LogLevel" => settings.LogLevel,
            "Headless" => settings.Headless,
            "Frames" => settings.Frames,
            "Screenshot" => settings.Screenshot,
            "TestScene" => settings.TestScene,
            "DebugPhysics" => settings.DebugPhysics,
            "ClockUrl" => settings.ClockUrl,
            "Mission" => settings.Mission,
            "OpenMission" => settings.OpenMission,
            "Seed" => settings.Seed,
            "InputScript" => settings.InputScript,
            "Report" => settings.Report,
            "Seconds" => settings.Seconds,
            "Room" => string.Join(' ', settings.Host ? "host" : settings.Join is { } join ? $"join {join.Address}:{join.Port}" : settings.JoinSearch ? "search" : "solo",
                settings.RoomPort, settings.RoomTransport, settings.PlayerName ?? "-"),
            "DiscoveryAddress" => settings.DiscoveryAddress,
            "Party" => settings.Party,
            "Heartbeat" => settings.Heartbeat,
            "Graphics" => $"{settings.Crowd?.ToString() ?? "-"} {settings.Quality?.ToString() ?? "-"} {settings.Post?.ToString() ?? "-"}",
            _ => throw new ArgumentException(setting),
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The fragment ties a row to the reason it was refused, so an input turned down for some other
    /// cause still fails the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rejected))]
    public void Rejects_bad_values_with_a_message(string args, string environment, string message)
    {
        var result = Parse(args, environment);

        // A refused input must give no settings at all, not a partly filled object that a caller
        // might go on to use.
        Assert.Null(result.Settings);
        // The match is case-sensitive and needs only part of the message, so wording around the
        // fragment may change freely.
        Assert.Contains(message, result.Error);
    }

    /// <summary>
    /// The parser resolves a relative folder against the current directory, as GetFullPath does on
    /// the expected side, so the test holds wherever it is run from.
    /// </summary>
    [Fact]
    public void Relative_paths_become_absolute()
    {
        var settings = Parse("--data-dir|saves", "").Settings!;

        Assert.Equal(Path.GetFullPath("saves"), settings.DataDir);
    }

    /// <summary>
    /// In the second row the frame count 0 is an error on its own, as the refused table shows, and
    /// it comes before -h. The parser therefore may not report the first bad value until it knows
    /// that no help option follows.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--frames|0|-h")]
    public void Help_wins_over_everything_else(string args)
    {
        var result = Parse(args, "");

        Assert.True(result.HelpRequested);
        Assert.Null(result.Error);
    }

    [Fact]
    public void Usage_names_every_option_and_its_variable()
    {
        // This list is kept by hand: a new option is covered only once its name and its variable
        // are added here. The two do not always match in form, as with --font and HUNT_FONTS.
        foreach (var name in new[] { "--data-dir", "HUNT_DATA_DIR", "--package-dir", "HUNT_PACKAGE_DIR", "--language", "HUNT_LANGUAGE",
                     "--window", "HUNT_WINDOW", "--font", "HUNT_FONTS", "--log-level", "HUNT_LOG_LEVEL", "--headless", "HUNT_HEADLESS",
                     "--frames", "HUNT_FRAMES", "--screenshot", "HUNT_SCREENSHOT",
                     "--host", "HUNT_HOST", "--join", "HUNT_JOIN", "--player-name", "HUNT_PLAYER_NAME", "--room-port", "HUNT_ROOM_PORT",
                     "--room-transport", "HUNT_ROOM_TRANSPORT", "--discovery-address", "HUNT_DISCOVERY_ADDRESS",
                     "--party", "HUNT_PARTY", "--heartbeat", "HUNT_HEARTBEAT", "--crowd", "HUNT_CROWD", "--quality", "HUNT_QUALITY",
                     "--post", "HUNT_POST" })
            Assert.Contains(name, SettingsParser.Usage);
    }

    /// <summary>
    /// Turns a row's strings into the parser's inputs: "--frames|3" becomes two arguments, and
    /// "HUNT_HOST=1;HUNT_ROOM_TRANSPORT=TCP" becomes two variables.
    /// </summary>
    private static SettingsResult Parse(string args, string environment)
    {
        // Splitting an empty string gives one empty argument, not none, so a row without options
        // needs its own case.
        var argList = args.Length == 0 ? [] : args.Split('|');
        // Empty entries are dropped because a pair without "=" has no second element to read. The
        // limit of 2 keeps any further "=" inside the value, and naming a variable twice in a row
        // throws in ToDictionary.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // A variable the row does not name comes back as null, which the parser takes as unset and
        // so moves on to the default.
        return SettingsParser.Parse(argList, name => variables.GetValueOrDefault(name), s_defaults);
    }
}
