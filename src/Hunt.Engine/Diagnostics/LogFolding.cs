using System.Globalization;
using System.Text;

namespace Hunt.Engine.Diagnostics;

/// <summary>
/// Folds repeated log lines so a flood cannot fill the log: within one interval each kind of line
/// (its text with the numbers taken out, so ids and addresses do not make it new) passes a few times,
/// and the rest are counted. When the interval ends, one line per folded kind tells how many were
/// left out. Kinds beyond a bound share one count. Not thread-safe: the log calls it under its lock.
/// </summary>
public sealed class LogFolding(double intervalSeconds = LogFolding.IntervalSeconds, int linesPerKind = LogFolding.LinesPerKind)
{
    public const double IntervalSeconds = 1;
    public const int LinesPerKind = 5;
    public const int MaxKinds = 64;
    private const int KeyLength = 96;
    private const string OtherKind = "(other lines)";

    private sealed class Kind(LogLevel level, string sample)
    {
        public LogLevel level = level;
        public readonly string sample = sample;
        public int passed;
        public int folded;
    }

    private readonly Dictionary<string, Kind> _kinds = [];
    private double _intervalStart = double.NegativeInfinity;

    /// <summary>
    /// Whether the line is written. When a new interval begins, the count lines of the one before
    /// are added to <paramref name="summaries"/> first, to be written ahead of this line.
    /// </summary>
    public bool admit(LogLevel level, string message, double nowSeconds, List<(LogLevel level, string text)> summaries)
    {
        if (nowSeconds - _intervalStart >= intervalSeconds)
        {
            flush(nowSeconds - _intervalStart, summaries);
            _intervalStart = nowSeconds;
        }
        var key = keyOf(level, message);
        if (!_kinds.TryGetValue(key, out var kind))
        {
            if (_kinds.Count >= MaxKinds)
            {
                key = OtherKind;
                kind = _kinds.GetValueOrDefault(key);
            }
            if (kind is null)
            {
                kind = new Kind(level, key == OtherKind ? OtherKind : sampleOf(message));
                _kinds[key] = kind;
            }
        }
        if (kind.passed < linesPerKind)
        {
            kind.passed++;
            return true;
        }
        kind.folded++;
        if (level > kind.level)
            kind.level = level;
        return false;
    }

    /// <summary>The count lines of what was folded so far; the table starts again.</summary>
    public void flush(double elapsedSeconds, List<(LogLevel level, string text)> summaries)
    {
        foreach (var kind in _kinds.Values)
        {
            if (kind.folded > 0)
                summaries.Add((kind.level, string.Create(CultureInfo.InvariantCulture,
                    $"{kind.folded} more lines like \"{kind.sample}\" in the last {Math.Min(elapsedSeconds, 3600):0.#} s")));
        }
        _kinds.Clear();
    }

    private static string keyOf(LogLevel level, string message)
    {
        var key = new StringBuilder(KeyLength + 2).Append((int)level).Append(' ');
        foreach (var c in message)
        {
            if (key.Length >= KeyLength)
                break;
            if (!char.IsAsciiDigit(c))
                key.Append(c);
        }
        return key.ToString();
    }

    private static string sampleOf(string message)
    {
        var line = message.Length <= KeyLength ? message : message[..KeyLength] + "…";
        return line.ReplaceLineEndings(" ");
    }
}
