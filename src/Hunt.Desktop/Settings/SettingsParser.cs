/*
 * Turns command-line arguments and environment variables into one DesktopSettings, or into a help
 * or failure result. A single option table drives everything: each row names the option and its
 * variable and holds a delegate that validates the text and stores it in a mutable Builder. Parse
 * walks the arguments first, then reads the variables of options that were not given, then checks
 * combinations and copies the Builder into the settings. The validators report bad input by
 * throwing a private exception, which Parse turns into a failure result, so the first error ends
 * the parse.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Net.Settings;

namespace Hunt.Desktop.Settings;

/// <summary>
/// Reads the settings from the command line, then the environment (each option has a variable
/// used when the option is absent), then the defaults. Program calls it once at start-up.
/// </summary>
public static class SettingsParser
{
    /// <summary>
    /// The numeric limits here are inclusive. The validators use them for both the check and the
    /// error message, so changing a constant keeps the two in step.
    /// </summary>
    public const int MinWindowWidth = 320;
    public const int MinWindowHeight = 240;
    public const int MaxWindowSide = 16384;
    public const int MaxFrames = 100_000_000;
    public const double MaxSeconds = 31_536_000;
    /// <summary>
    /// Compared without regard to case in the --join row, before the value is tried as an address.
    /// </summary>
    public const string JoinSearchValue = "search";
    public const int MaxParty = 16;
    public const int MinHeartbeat = 4;
    public const int MaxHeartbeat = 600;
    public const int MaxCrowd = 400;

    private static readonly string[] s_languages = ["zh-Hans", "zh-Hant", "en", "es"];
    /// <summary>
    /// Each name must match a LogLevel member apart from case, because the option row hands the
    /// accepted name to Enum.Parse. Checking this list first also keeps out numeric text, which
    /// Enum.Parse would accept.
    /// </summary>
    private static readonly string[] s_logLevels = ["debug", "info", "warning", "error"];
    private static readonly string[] s_transports = ["udp", "tcp"];
    private static readonly string[] s_switches = ["on", "off"];

    /// <summary>
    /// One row per option; a new setting needs a row here, a Builder property, a DesktopSettings
    /// property and a line in the copy at the end of Parse. A null value name marks a switch. Rows
    /// using OneOf get back the list's own spelling, so "TCP" arrives as "tcp" and the comparison
    /// with "tcp" holds, and the quality index is never -1. The --join row sets both join fields at
    /// once: "search" gives a null Join with JoinSearch true, while an address gives the opposite.
    /// </summary>
    private static readonly Option[] s_options =
    [
        new("--data-dir", "HUNT_DATA_DIR", "DIR", "persistent folder: saves, copied data, log (default: the user's data folder)",
            (b, v) => b.DataDir = FullPath(v)),
        new("--package-dir", "HUNT_PACKAGE_DIR", "DIR", "packaged folder: tables and bundles (default: beside the executable)",
            (b, v) => b.PackageDir = FullPath(v)),
        new("--language", "HUNT_LANGUAGE", "LANG", "zh-Hans, zh-Hant, en or es (default: the system language)",
            (b, v) => b.Language = OneOf(v, s_languages, "language")),
        new("--window", "HUNT_WINDOW", "WxH", $"window size, e.g. 1280x720 (at least {MinWindowWidth}x{MinWindowHeight})",
            (b, v) => (b.WindowWidth, b.WindowHeight) = WindowSize(v)),
        new("--font", "HUNT_FONTS", "FILE", "a font file tried before the system's fonts; repeatable (variable: a path list)",
            (b, v) => b.Fonts.Add(FullPath(v)), Repeatable: true),
        new("--log-level", "HUNT_LOG_LEVEL", "LEVEL", "debug, info, warning or error (default: info)",
            (b, v) => b.LogLevel = Enum.Parse<LogLevel>(OneOf(v, s_logLevels, "log level"), ignoreCase: true)),
        new("--headless", "HUNT_HEADLESS", null, "run without a window (fixed frame time)",
            (b, v) => b.Headless = Flag(v)),
        new("--frames", "HUNT_FRAMES", "N", "run N frames, then quit",
            (b, v) => b.Frames = Count(v)),
        new("--screenshot", "HUNT_SCREENSHOT", "FILE", "with --frames: save the last frame as a PNG file",
            (b, v) => b.Screenshot = PngPath(v)),
        new("--test-scene", "HUNT_TEST_SCENE", null, "open the renderer's test scene instead of the game",
            (b, v) => b.TestScene = Flag(v)),
        new("--clock-url", "HUNT_CLOCK_URL", "URL", "HTTPS server whose \"Date\" header the crafting and charm timers trust",
            (b, v) => b.ClockUrl = HttpsUrl(v)),
        new("--mission", "HUNT_MISSION", "ID", "take mission ID and set off from the city, as the board and the departure point would",
            (b, v) => b.Mission = Id(v)),
        new("--open-mission", "HUNT_OPEN_MISSION", "ID", "with --mission: the save counts the missions before ID as played and ID as open first",
            (b, v) => b.OpenMission = Id(v)),
        new("--pilot", "HUNT_PILOT", null, "with --mission: the pilot plays the mission unattended (walks, fights, carves, goes to the objective)",
            (b, v) => b.Pilot = Flag(v)),
        new("--debug-physics", "HUNT_DEBUG_PHYSICS", null, "draw the colliders and the walkable surface over the scene",
            (b, v) => b.DebugPhysics = Flag(v)),
        new("--seed", "HUNT_SEED", "N", "fix every random draw of the game (a whole number)",
            (b, v) => b.Seed = Seed(v)),
        new("--input-script", "HUNT_INPUT_SCRIPT", "FILE", "feed named input from a file of 'WHEN NAME VALUE' lines",
            (b, v) => b.InputScript = FullPath(v)),
        new("--report", "HUNT_REPORT", "FILE", "write a JSON summary of the run to FILE at exit",
            (b, v) => b.Report = FullPath(v)),
        new("--seconds", "HUNT_SECONDS", "S", "end the run after S seconds of wall time",
            (b, v) => b.Seconds = Seconds(v)),
        new("--host", "HUNT_HOST", null, "create a room (and join it) once the start menu is up",
            (b, v) => b.Host = Flag(v)),
        new("--join", "HUNT_JOIN", "ADDR:PORT|search", "join the room at an IPv4 address and port once the start menu is up; 'search' joins the first room the LAN search finds",
            (b, v) => (b.Join, b.JoinSearch) = v.Equals(JoinSearchValue, StringComparison.OrdinalIgnoreCase) ? ((ValueTuple<string, int>?)null, true) : (Endpoint(v), false)),
        new("--player-name", "HUNT_PLAYER_NAME", "NAME", $"the name to join rooms with, up to {RoomOptions.MaxPlayerNameLength} characters (default: the saved one)",
            (b, v) => b.PlayerName = PlayerName(v)),
        new("--room-port", "HUNT_ROOM_PORT", "N", $"the port a created room opens and the start menu joins (default {OrvNetArgs.DefaultPort})",
            (b, v) => b.RoomPort = Port(v)),
        new("--room-transport", "HUNT_ROOM_TRANSPORT", "udp|tcp", "the transport of the host and of the client (default udp)",
            (b, v) => b.RoomTransport = OneOf(v, s_transports, "transport") == "tcp" ? NetType.TCP : NetType.UDP),
        new("--discovery-address", "HUNT_DISCOVERY_ADDRESS", "ADDR", $"the IPv4 broadcast address the room search sends to (default {RoomOptions.DefaultDiscoveryAddress})",
            (b, v) => b.DiscoveryAddress = Ipv4(v)),
        new("--party", "HUNT_PARTY", "N", $"with --mission in a room: the leader sets off once N players (itself included) are ready in its lobby (1 to {MaxParty}, default 1)",
            (b, v) => b.Party = Party(v)),
        new("--heartbeat", "HUNT_HEARTBEAT", "S", $"the room heartbeat setting in whole seconds ({MinHeartbeat} to {MaxHeartbeat}; default {OrvNetArgs.DefaultHeartbeat}): a host or client silent that long is taken for gone",
            (b, v) => b.Heartbeat = Heartbeat(v)),
        new("--crowd", "HUNT_CROWD", "N", $"take the starter mission (or --mission) and put N monsters, the kinds in turn, round the hunter, hunting her (1 to {MaxCrowd})",
            (b, v) => b.Crowd = Crowd(v)),
        new("--quality", "HUNT_QUALITY", "LEVEL", $"graphics quality for this run, not saved: {string.Join(", ", RunGraphics.LevelNames)}",
            (b, v) => b.Quality = Array.IndexOf(RunGraphics.LevelNames, OneOf(v, RunGraphics.LevelNames, "quality level"))),
        new("--post", "HUNT_POST", "on|off", "post-processing for this run, not saved: every effect of the graphics window (bloom, motion blur, vignette, tonemapping) on or off",
            (b, v) => b.Post = OneOf(v, s_switches, "switch") == "on"),
    ];

    /// <summary>
    /// Static initializers run in textual order, so this must stay below s_options: BuildUsage
    /// loops over that table, which would still be null if this line came first.
    /// </summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>
    /// Returns Help, Fail or Ok. The environment lookup is passed in as a function and is asked
    /// only for options missing from the command line; a null or blank answer counts as not set.
    /// </summary>
    public static SettingsResult Parse(IReadOnlyList<string> args, Func<string, string?> environment, SettingsDefaults defaults)
    {
        // The default folders go through the same FullPath as given ones, so both are absolute
        // whichever source wins.
        var builder = new Builder { DataDir = FullPath(defaults.DataDir), PackageDir = FullPath(defaults.PackageDir) };
        // Help is looked for across all arguments before any is parsed, so it wins even beside an
        // unknown option or a bad value. It also wins when the word stands where an option's value
        // would be.
        if (args.Any(a => a is "--help" or "-h"))
            return SettingsResult.Help();
        // Options seen on the command line. It serves twice: to detect repeats in the first loop,
        // and to skip the variables of those options in the second.
        var given = new HashSet<Option>();
        try
        {
            for (var i = 0; i < args.Count; i++)
            {
                var arg = args[i];
                // Both "--frames 10" and "--frames=10" are accepted; the inline value is null when
                // there is no equals sign, and empty for "--frames=".
                var (name, inlineValue) = SplitInline(arg);
                // Names are matched exactly, including case. A stray word that no option consumed
                // also ends up here as unknown.
                var option = s_options.FirstOrDefault(o => o.Name == name)
                    ?? throw new SettingsException($"Unknown option '{arg}'.");
                // Add must be evaluated before the Repeatable test. With the operands swapped, a
                // repeatable option would never be recorded in the set, and its variable would
                // then be read on top of the command line.
                if (!given.Add(option) && !option.Repeatable)
                    throw new SettingsException($"{option.Name} is given more than once.");
                string value;
                if (option.ValueName is null)
                {
                    // Switches refuse an inline value on the command line, even
                    // "--headless=false"; turning one off explicitly is possible only through its
                    // variable.
                    if (inlineValue is not null)
                        throw new SettingsException($"{option.Name} takes no value.");
                    // Written in the form Flag reads, so switches run through the same delegate as
                    // values from the environment.
                    value = "true";
                }
                else if (inlineValue is not null)
                {
                    // The inline form is taken as it stands, so it is the way to pass a value that
                    // itself begins with two dashes.
                    value = inlineValue;
                }
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    // Moves the loop index past the value so that it is not read as an option
                    // next. Only a leading "--" stops a word from being taken, so "--seed -5"
                    // works.
                    value = args[++i];
                }
                else
                {
                    throw new SettingsException($"{option.Name} needs a value ({option.ValueName}).");
                }
                Apply(option, builder, value, option.Name);
            }

            // An option on the command line replaces its variable completely. Fonts from the two
            // sources are not merged, and a malformed variable does no harm when its option is
            // given.
            foreach (var option in s_options.Where(o => !given.Contains(o)))
            {
                var value = environment(option.Variable);
                if (string.IsNullOrWhiteSpace(value))
                    continue;
                if (option.Repeatable)
                {
                    // A list variable is split at the platform's path separator (a semicolon on
                    // Windows, a colon on Unix) and applied part by part in order, with empty
                    // parts dropped.
                    foreach (var part in value.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        Apply(option, builder, part, option.Variable);
                }
                else
                {
                    // The variable's name is passed as the source, so an error message points at
                    // the variable and not at an option the user never typed.
                    Apply(option, builder, value.Trim(), option.Variable);
                }
            }

            // The combination checks wait until both sources are read, so the halves may come from
            // different places: --screenshot with HUNT_FRAMES set passes, while --screenshot with
            // HUNT_HEADLESS=1 fails.
            if (builder.Screenshot is not null && builder.Frames is null)
                throw new SettingsException("--screenshot needs --frames (the frame to save is the last one).");
            if (builder.Screenshot is not null && builder.Headless)
                throw new SettingsException("--screenshot needs a window; it cannot be used with --headless.");
            // A search leaves Join null, so both join fields have to be tested here and in the
            // next check.
            if (builder.Host && (builder.Join is not null || builder.JoinSearch))
                throw new SettingsException("--host and --join cannot be used together.");
            if (builder.Crowd is not null && (builder.Host || builder.Join is not null || builder.JoinSearch))
                throw new SettingsException("--crowd plays alone; it cannot be used with --host or --join.");
        }
        catch (SettingsException e)
        {
            return SettingsResult.Fail(e.Message);
        }

        // Every property is copied, so the starting values in Builder are the ones that take
        // effect, not the initializers in DesktopSettings. A property left out of this list would
        // silently ignore its option.
        return SettingsResult.Ok(new DesktopSettings
        {
            DataDir = builder.DataDir,
            PackageDir = builder.PackageDir,
            Language = builder.Language,
            WindowWidth = builder.WindowWidth,
            WindowHeight = builder.WindowHeight,
            Fonts = builder.Fonts.ToArray(),
            LogLevel = builder.LogLevel,
            Headless = builder.Headless,
            Frames = builder.Frames,
            Screenshot = builder.Screenshot,
            TestScene = builder.TestScene,
            DebugPhysics = builder.DebugPhysics,
            ClockUrl = builder.ClockUrl,
            Mission = builder.Mission,
            OpenMission = builder.OpenMission,
            Pilot = builder.Pilot,
            Seed = builder.Seed,
            InputScript = builder.InputScript,
            Report = builder.Report,
            Seconds = builder.Seconds,
            Host = builder.Host,
            Join = builder.Join,
            JoinSearch = builder.JoinSearch,
            PlayerName = builder.PlayerName,
            RoomPort = builder.RoomPort,
            RoomTransport = builder.RoomTransport,
            DiscoveryAddress = builder.DiscoveryAddress,
            Party = builder.Party,
            Heartbeat = builder.Heartbeat,
            Crowd = builder.Crowd,
            Quality = builder.Quality,
            Post = builder.Post,
        });
    }

    /// <summary>
    /// Runs the row's delegate and puts the source in front of any validation error, for example
    /// "--frames: '0' is not a frame count from 1 to 100000000." The validators therefore need not
    /// know which option called them.
    /// </summary>
    private static void Apply(Option option, Builder builder, string value, string source)
    {
        try
        {
            option.Apply(builder, value);
        }
        catch (SettingsException e)
        {
            throw new SettingsException($"{source}: {e.Message}");
        }
    }

    private static (string Name, string? Value) SplitInline(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        // An equals sign counts only after at least one character of name: in "--a=b" it is at
        // index 3 and splits, in "--=b" it is at index 2 and the argument stays whole. The first
        // equals sign is used, so a value may contain more of them.
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Makes a path absolute against the current directory at parse time, so a later change of
    /// directory does not move it. The file or folder need not exist.
    /// </summary>
    private static string FullPath(string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.IndexOf('\0') >= 0)
            throw new SettingsException("an empty or invalid path.");
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // The exceptions GetFullPath raises for malformed text become the parser's own, the
            // only kind that Parse reports as a failure.
            throw new SettingsException($"'{value}' is not a valid path.");
        }
    }

    private static string HttpsUrl(string value)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
            throw new SettingsException($"'{value}' must be an http or https address.");
        // Returns the address in Uri's normalized form, which can differ from the typed text, for
        // instance by a slash after a bare host name.
        return uri.AbsoluteUri;
    }

    private static string PngPath(string value)
    {
        var path = FullPath(value);
        // The extension is compared without regard to case, so "shot.PNG" passes. Nothing is
        // written or created here.
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new SettingsException($"'{value}' must be a .png file.");
        return path;
    }

    /// <summary>
    /// Matches without regard to case but returns the entry from the allowed list, not the user's
    /// text; callers rely on that spelling for comparisons and index lookups.
    /// </summary>
    private static string OneOf(string value, string[] allowed, string what) =>
        allowed.FirstOrDefault(a => string.Equals(a, value, StringComparison.OrdinalIgnoreCase))
        ?? throw new SettingsException($"unknown {what} '{value}' (expected {string.Join(", ", allowed)}).");

    private static (int Width, int Height) WindowSize(string value)
    {
        // Both letter cases separate the sides. "1280x720" gives two parts, while "1280" gives one
        // and "1x2x3" three, and both of those are refused.
        var parts = value.Split('x', 'X');
        // NumberStyles.None permits digits only, so signs, spaces and group separators fail, and a
        // number too large for int fails too instead of wrapping.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            throw new SettingsException($"'{value}' is not a size like 1280x720.");
        // A well-formed size outside the range gets its own message; 320x240 and 16384x16384 are
        // both still accepted.
        if (width < MinWindowWidth || height < MinWindowHeight || width > MaxWindowSide || height > MaxWindowSide)
            throw new SettingsException($"{width}x{height} is outside {MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide}.");
        return (width, height);
    }

    private static int Count(string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1 || count > MaxFrames)
            throw new SettingsException($"'{value}' is not a frame count from 1 to {MaxFrames}.");
        return count;
    }

    /// <summary>
    /// Checks only the form of the number; whether such a mission exists is not tested here.
    /// </summary>
    private static int Id(string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id < 1)
            throw new SettingsException($"'{value}' is not a mission id (a positive whole number).");
        return id;
    }

    /// <summary>
    /// The one whole-number option that allows a leading sign, since a seed may be any int, zero
    /// and negatives included.
    /// </summary>
    private static int Seed(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new SettingsException($"'{value}' is not a whole number from {int.MinValue} to {int.MaxValue}.");

    private static double Seconds(string value)
    {
        // Only digits and a decimal point in the invariant culture are meant to pass: "1.5" does,
        // "1e3" and "-1" do not. TryParse can still yield NaN or infinity, and NaN would slip
        // through both range comparisons, hence the IsFinite test.
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds <= 0 || seconds > MaxSeconds)
            throw new SettingsException($"'{value}' is not a number of seconds above 0 and at most {MaxSeconds}.");
        return seconds;
    }

    /// <summary>
    /// Port 0 is refused, although sockets treat it as a request for any free port. Endpoint uses
    /// this check for its port part as well.
    /// </summary>
    private static int Port(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is >= 1 and <= 65535
            ? port
            : throw new SettingsException($"'{value}' is not a port from 1 to 65535.");

    /// <summary>
    /// IPAddress.TryParse also accepts short forms such as "127.1", so the count of three dots
    /// insists on all four parts. The result is the parsed address written out again.
    /// </summary>
    private static string Ipv4(string value) =>
        IPAddress.TryParse(value, out var address) && address.AddressFamily == AddressFamily.InterNetwork && value.Count(c => c == '.') == 3
            ? address.ToString()
            : throw new SettingsException($"'{value}' is not an IPv4 address.");

    private static (string Address, int Port) Endpoint(string value)
    {
        var colon = value.LastIndexOf(':');
        if (colon <= 0 || !IPAddress.TryParse(value[..colon], out var address) || address.AddressFamily != AddressFamily.InterNetwork
            || value[..colon].Count(c => c == '.') != 3)
            throw new SettingsException($"'{value}' is not an IPv4 address and port like 127.0.0.1:20013.");
        return (address.ToString(), Port(value[(colon + 1)..]));
    }

    /// <summary>
    /// The count includes the leader, so 1 means nobody else is waited for.
    /// </summary>
    private static int Party(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var party) && party is >= 1 and <= MaxParty
            ? party
            : throw new SettingsException($"'{value}' is not a player count from 1 to {MaxParty}.");

    private static int Crowd(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count is >= 1 and <= MaxCrowd
            ? count
            : throw new SettingsException($"'{value}' is not a monster count from 1 to {MaxCrowd}.");

    private static int Heartbeat(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) && seconds is >= MinHeartbeat and <= MaxHeartbeat
            ? seconds
            : throw new SettingsException($"'{value}' is not a whole number of seconds from {MinHeartbeat} to {MaxHeartbeat}.");

    private static string PlayerName(string value)
    {
        // Trimming comes before the checks, so a name of spaces only is refused as empty and outer
        // blanks do not count towards the length. Control characters inside the name, such as a
        // tab, are refused.
        var name = value.Trim();
        if (name.Length == 0 || name.Length > RoomOptions.MaxPlayerNameLength || name.Any(char.IsControl))
            throw new SettingsException($"'{value}' is not a name of 1 to {RoomOptions.MaxPlayerNameLength} printable characters.");
        return name;
    }

    /// <summary>
    /// The false spellings serve the variables: HUNT_HEADLESS=0 leaves the switch off, while a
    /// switch on the command line arrives here as "true".
    /// </summary>
    private static bool Flag(string value) => value.ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" => false,
        _ => throw new SettingsException($"'{value}' is not a yes/no value (1, 0, true, false)."),
    };

    private static string BuildUsage()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: Hunt.Desktop [options]");
        text.AppendLine();
        text.AppendLine("Options (each can also be set by the environment variable shown; the option wins):");
        foreach (var option in s_options)
        {
            var left = option.ValueName is null ? option.Name : $"{option.Name} {option.ValueName}";
            // The widths are minimums, not limits: "--discovery-address ADDR" has 24 characters,
            // so it is printed whole and pushes the rest of its line to the right.
            text.AppendLine($"  {left,-22} {option.Variable,-20} {option.Help}");
        }
        // Help has no row in the table, because Parse handles it before the loop, so its line is
        // added by hand.
        text.AppendLine($"  {"--help",-22} {"",-20} show this text");
        return text.ToString();
    }

    /// <summary>
    /// Apply must validate the text and throw SettingsException when it is bad. Repeatable allows
    /// the option more than once and makes its variable a path list, so its delegate has to add to
    /// a collection instead of overwriting.
    /// </summary>
    private sealed record Option(string Name, string Variable, string? ValueName, string Help, Action<Builder, string> Apply, bool Repeatable = false);

    /// <summary>
    /// Collects values while parsing, since the option delegates need something they can write to
    /// and DesktopSettings has init-only properties. A nullable property left null means that
    /// neither source set it.
    /// </summary>
    private sealed class Builder
    {
        public required string DataDir { get; set; }

        public required string PackageDir { get; set; }

        public string? Language { get; set; }

        public int WindowWidth { get; set; } = 1280;

        public int WindowHeight { get; set; } = 720;

        public List<string> Fonts { get; } = [];

        public LogLevel LogLevel { get; set; } = LogLevel.Info;

        public bool Headless { get; set; }

        public int? Frames { get; set; }

        public string? Screenshot { get; set; }

        public bool TestScene { get; set; }

        public bool DebugPhysics { get; set; }

        public string? ClockUrl { get; set; }

        public int? Mission { get; set; }

        public int? OpenMission { get; set; }

        public bool Pilot { get; set; }

        public int? Seed { get; set; }

        public string? InputScript { get; set; }

        public string? Report { get; set; }

        public double? Seconds { get; set; }

        public bool Host { get; set; }

        public (string Address, int Port)? Join { get; set; }

        public bool JoinSearch { get; set; }

        public string? PlayerName { get; set; }

        public int RoomPort { get; set; } = OrvNetArgs.DefaultPort;

        public NetType RoomTransport { get; set; } = NetType.UDP;

        public string DiscoveryAddress { get; set; } = RoomOptions.DefaultDiscoveryAddress;

        public int Party { get; set; } = 1;

        public int? Heartbeat { get; set; }

        public int? Crowd { get; set; }

        public int? Quality { get; set; }

        public bool? Post { get; set; }
    }

    /// <summary>
    /// Private, so that only this parser's validators can raise it; its message becomes the text of
    /// the failure result.
    /// </summary>
    private sealed class SettingsException(string message) : Exception(message);
}
