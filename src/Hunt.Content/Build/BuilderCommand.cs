using System.Reflection;
using Hunt.Game.Data;

namespace Hunt.Content.Build;

/// <summary>
/// The package builder's command line:
/// <c>dotnet run --project src/Hunt.Content -- --out DIR [--source DIR]</c>. The game's build runs
/// it after every build of the executable. Faults are printed in the compiler's error format, so
/// a build names the table, row and field; the exit code is 1 then.
/// </summary>
public static class BuilderCommand
{
    public const string SourceMetadataKey = "HuntTableSource";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        string? outFolder = null;
        string? source = DefaultSource();
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--out" when value is not null:
                    outFolder = value;
                    i++;
                    break;
                case "--source" when value is not null:
                    source = value;
                    i++;
                    break;
                default:
                    errors.WriteLine($"error HUNT0001: unknown argument \"{args[i]}\"");
                    errors.WriteLine("usage: Hunt.Content --out DIR [--source DIR]");
                    return 2;
            }
        }
        if (outFolder is null || source is null)
        {
            errors.WriteLine("usage: Hunt.Content --out DIR [--source DIR]");
            return 2;
        }

        var faults = PackageBuilder.ForGame(source).Build(outFolder, DataKeys.Current);
        foreach (var fault in faults)
        {
            errors.WriteLine($"{Path.Combine(source, fault.Table + ".json")}: error HUNT0002: {fault}");
        }
        if (faults.Count > 0)
        {
            return 1;
        }
        output.WriteLine($"Hunt.Content: packaged data written to {Path.GetFullPath(outFolder)}");
        return 0;
    }

    private static string? DefaultSource() =>
        typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == SourceMetadataKey)?.Value;
}
