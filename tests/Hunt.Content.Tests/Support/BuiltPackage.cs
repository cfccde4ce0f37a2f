/*
 * Does its work in the constructor: it builds the package from the source folder named in the
 * assembly metadata, then reads the same tables straight from source, so tests can compare the
 * two.
 */
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Tables;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.Support;

/// <summary>The game's package built once from the real table sources into a temp folder, shared by a test class.</summary>
public sealed class BuiltPackage : IDisposable
{
    private readonly TempFolder m_Temp = new();

    public BuiltPackage()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        Source = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        Folder = Path.Combine(m_Temp.Path, "package");
        // The errors are kept, not asserted, so a test that needs a good package must check them.
        Errors = PackageBuilder.ForGame(Source).Build(Folder, DataKeys.Current);
        Tables = TableSourceReader.ReadFolder(Source, new List<BuildError>());
    }

    public string Source { get; }

    public string Folder { get; }

    public IReadOnlyList<BuildError> Errors { get; }

    public TableSet Tables { get; }

    public void Dispose() => m_Temp.Dispose();
}
