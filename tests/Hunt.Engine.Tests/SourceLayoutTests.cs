/*
 * Reads the namespace each source file declares and compares it with the one its path gives: the
 * project folder's name, then the folders below it. A single scan, Mismatches, does this for both
 * tests. The first test runs it on the real repository, found through the path of this source
 * file, and expects an empty list. The second runs it on a small tree in a temporary directory and
 * expects the exact lines for the files misplaced there. The scan works on file text, so nothing
 * in either tree has to be compiled or loaded.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Hunt.Engine.Tests;

/// <summary>
/// Every source file's namespace is its project's name followed by its folders, so a type is found
/// where its namespace says and a folder holds one namespace.
/// </summary>
public sealed partial class SourceLayoutTests
{
    /// <summary>
    /// Folders directly under the repository that hold projects. One that does not exist is
    /// skipped, so the temporary tree gets by without "bench".
    /// </summary>
    private static readonly string[] s_ProjectRoots = ["src", "tests", "bench"];

    /// <summary>Files that declare no namespace: what they hold belongs to no folder.</summary>
    private static readonly Dictionary<string, string> s_WithoutNamespace = new()
    {
        ["Program.cs"] = "top-level statements of an executable",
        ["AssemblyInfo.cs"] = "assembly attributes of a test project",
    };

    /// <summary>
    /// Accepts both forms of declaration: the name may end in ";" or in "{", and the whitespace
    /// before the brace may include a line break, as in Block.cs below. Multiline lets ^ match at
    /// each line start, so usings may come first.
    /// </summary>
    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [Fact]
    public void EveryNamespaceMatchesItsFolders()
    {
        // Two folders up from tests/Hunt.Engine.Tests is the repository; moving this file to
        // another depth means changing the count of "..".
        string repository = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(ThisFile())!, "..", ".."));
        // With a wrong root the scan would find no projects and return an empty list, and the test
        // would pass without having checked a file.
        Assert.True(File.Exists(Path.Combine(repository, "Hunt.slnx")), $"no repository at {repository}");

        var wrong = Mismatches(repository);

        Assert.True(wrong.Count == 0, $"{wrong.Count} files whose namespace is not their folder's:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void AFileOutOfItsFolderIsNamedWithTheNamespaceItsFolderGives()
    {
        string repository = Directory.CreateTempSubdirectory("hunt-layout").FullName;
        try
        {
            // Creates the parent folders first, since WriteAllText does not.
            void Write(string path, string text)
            {
                string file = Path.Combine(repository, path);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllText(file, text);
            }

            // The presence of a .csproj makes a folder a project for the scan; its content is not
            // read.
            Write("src/Hunt.Demo/Hunt.Demo.csproj", "<Project />");
            Write("src/Hunt.Demo/Root.cs", "namespace Hunt.Demo;\n");
            Write("src/Hunt.Demo/Physics/Body.cs", "using System;\n\nnamespace Hunt.Demo.Physics;\n");
            Write("src/Hunt.Demo/Physics/Block.cs", "namespace Hunt.Demo.Physics\n{\n}\n");
            Write("src/Hunt.Demo/Physics/Collision/Shape.cs", "namespace Hunt.Demo.Collision;\n");
            Write("src/Hunt.Demo/Input/Key.cs", "namespace Hunt.Demo;\n");
            Write("src/Hunt.Demo/Input/Loose.cs", "public sealed class Loose;\n");
            Write("src/Hunt.Demo/Program.cs", "System.Console.WriteLine();\n");
            Write("src/Hunt.Demo/obj/Release/Generated.cs", "namespace Elsewhere;\n");
            Write("tests/Hunt.Demo.Tests/Hunt.Demo.Tests.csproj", "<Project />");
            Write("tests/Hunt.Demo.Tests/Physics/BodyTests.cs", "namespace Hunt.Demo.Tests.PhysicsTests;\n");

            // Listed in the ordinal order Mismatches returns. Generated.cs is absent because it
            // lies under obj, and Program.cs because its name is exempt.
            Assert.Equal(
            [
                "src/Hunt.Demo/Input/Key.cs: namespace Hunt.Demo, folder Hunt.Demo.Input",
                "src/Hunt.Demo/Input/Loose.cs: no namespace, folder Hunt.Demo.Input",
                "src/Hunt.Demo/Physics/Collision/Shape.cs: namespace Hunt.Demo.Collision, folder Hunt.Demo.Physics.Collision",
                "tests/Hunt.Demo.Tests/Physics/BodyTests.cs: namespace Hunt.Demo.Tests.PhysicsTests, folder Hunt.Demo.Tests.Physics",
            ], Mismatches(repository));
        }
        finally
        {
            Directory.Delete(repository, recursive: true);
        }
    }

    private static List<string> Mismatches(string repository)
    {
        var wrong = new List<string>();
        foreach (string root in s_ProjectRoots.Select(r => Path.Combine(repository, r)).Where(Directory.Exists))
        {
            foreach (string project in Directory.EnumerateDirectories(root).Where(p => Directory.EnumerateFiles(p, "*.csproj").Any()))
            {
                foreach (string file in Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories))
                {
                    // A file directly in the project folder gives the single entry ".", which is
                    // dropped when the expected name is built. Physics/Collision/Shape.cs gives
                    // "Physics" and "Collision", hence Hunt.Demo.Physics.Collision.
                    string[] folders = Path.GetRelativePath(project, Path.GetDirectoryName(file)!).Split(Path.DirectorySeparatorChar);
                    if (folders.Contains("obj") || folders.Contains("bin"))
                        continue;

                    string expected = string.Join('.', folders.Where(f => f != ".").Prepend(Path.GetFileName(project)));
                    // Distinct keeps a repeated namespace from being listed twice. If a file
                    // declares several, one that differs is enough to report it.
                    string[] declared = NamespaceLine().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value).Distinct().ToArray();
                    string where = Path.GetRelativePath(repository, file).Replace(Path.DirectorySeparatorChar, '/');
                    if (declared.Length == 0)
                    {
                        // The exemption goes by file name at any depth and covers a missing
                        // namespace alone: a Program.cs that declares one is compared like other
                        // files.
                        if (!s_WithoutNamespace.ContainsKey(Path.GetFileName(file)))
                            wrong.Add($"{where}: no namespace, folder {expected}");
                    }
                    else if (declared.Any(n => n != expected))
                    {
                        wrong.Add($"{where}: namespace {string.Join(", ", declared)}, folder {expected}");
                    }
                }
            }
        }

        // The file system promises no enumeration order, so sorting is what lets a test compare
        // the whole list.
        wrong.Sort(StringComparer.Ordinal);
        return wrong;
    }

    /// <summary>
    /// The compiler fills in the caller's source path at build time, so the sources must still be
    /// there when the tests run.
    /// </summary>
    private static string ThisFile([CallerFilePath] string path = "") => path;
}
