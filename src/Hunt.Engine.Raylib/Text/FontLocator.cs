/*
 * Yields font candidates one at a time from an iterator, so each fontconfig query and file check
 * happens only when the consumer asks for the next item. Both system lookups come in as delegates:
 * `ForThisSystem` binds them to the `fc-match` process and the file system, while the constructor
 * accepts substitutes. A lookup that gives no answer adds no candidate, and the iteration moves on
 * to the next source. Nothing here opens a font; `FontChain.Build` reads each one and tests its
 * glyphs.
 */
using System.Diagnostics;

namespace Hunt.Engine.Raylib.Text;

/// <summary>
/// Lists candidate fonts in the order the chain tries them: the fonts named in the settings, then
/// what the system's font configuration picks for Latin and for Simplified Chinese, then common
/// font files at their usual places. The chain reads them lazily and stops once it has both scripts.
/// </summary>
public sealed class FontLocator
{
    private static readonly string[] s_knownLatin =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] s_knownCjk =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\simhei.ttf",
        @"C:\Windows\Fonts\simsun.ttc",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    private static readonly string[] s_fontConfigPatterns = ["sans-serif:lang=en", ":lang=zh-cn"];

    private readonly Func<string, string?> _fontConfig;
    private readonly Func<string, bool> _fileExists;

    /// <param name="fontConfig">Answers a fontconfig pattern with "file\tindex", or null when there is no answer.</param>
    public FontLocator(Func<string, string?> fontConfig, Func<string, bool> fileExists)
    {
        _fontConfig = fontConfig;
        _fileExists = fileExists;
    }

    public static FontLocator ForThisSystem() => new(RunFcMatch, File.Exists);

    public IEnumerable<FontSource> Candidates(IEnumerable<string> settingFonts)
    {
        // Not checked for existence, so a mistyped path still reaches `FontChain.Build`, which
        // logs a warning for it instead of losing it silently.
        foreach (var path in settingFonts)
            yield return new FontSource(path, 0, FontOrigin.Setting);
        foreach (var pattern in s_fontConfigPatterns)
        {
            // fc-match answers with its nearest match even when no font suits the pattern, so a
            // result here does not prove the script is covered.
            if (ParseFontConfigAnswer(_fontConfig(pattern)) is { } source && _fileExists(source.Path))
                yield return source;
        }
        // May repeat a file fontconfig already gave; `FontChain.Build` drops a repeated path and
        // face index.
        foreach (var path in s_knownLatin.Concat(s_knownCjk))
        {
            if (_fileExists(path))
                yield return new FontSource(path, 0, FontOrigin.KnownPath);
        }
    }

    private static FontSource? ParseFontConfigAnswer(string? answer)
    {
        var line = answer?.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        if (string.IsNullOrEmpty(line))
            return null;
        var parts = line.Split('\t');
        // A missing, malformed or negative index becomes face 0: "/a/b.ttc\t2" gives face 2,
        // "/a/b.ttc" gives face 0.
        var index = parts.Length > 1 && int.TryParse(parts[1], out var parsed) && parsed >= 0 ? parsed : 0;
        return new FontSource(parts[0], index, FontOrigin.FontConfig);
    }

    private static string? RunFcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            // The tab and newline here are what `ParseFontConfigAnswer` splits on; change both
            // together.
            start.ArgumentList.Add("%{file}\t%{index}\n");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            // Reading starts before the wait, since a child blocked on a full output pipe would
            // never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when fc-match cannot be started, for example where it is not installed; the
            // known paths are then still tried.
            return null;
        }
    }
}
