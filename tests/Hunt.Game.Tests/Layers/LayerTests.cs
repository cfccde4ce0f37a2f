using System.Reflection;

namespace Hunt.Game.Tests.Layers;

/// <summary>
/// The game's namespaces stacked bottom-up: foundation services, then the features, then the flow
/// that wires them. A type may refer only to its own part of the stack or to parts listed before it,
/// so neither the layers nor the features form a cycle.
/// </summary>
public class LayerTests
{
    private const string Root = "Hunt.Game.";

    /// <summary>
    /// Bottom first. A part holds its namespace and the namespaces under it: Core holds the runtime
    /// services and the UI framework, which lean on each other. The rooms' message handlers and the
    /// city's room menus sit over the features they hand the host's words to and open in.
    /// </summary>
    private static readonly (string Part, string Layer)[] Stack =
    [
        ("Data", "foundation"),
        ("Net.Client", "foundation"),
        ("Core", "foundation"),
        ("Net.Rooms", "feature"),
        ("Characters", "feature"),
        ("World", "feature"),
        ("Hud", "feature"),
        ("City", "feature"),
        ("Net.Rooms.Handlers", "feature"),
        ("Net.Rooms.Menus", "feature"),
        ("Flow", "flow"),
        ("Pilot", "flow"),
    ];

    private static readonly Assembly Game = typeof(Hunt.Game.Flow.GameController).Assembly;

    private static readonly TypeReferences.Use[] UsesUpTheStack = TypeReferences.Of(Game)
        .Where(u => !IsGenerated(u.From) && !IsGenerated(u.To))
        .Where(u => PartOf(u.To.Namespace) > PartOf(u.From.Namespace))
        .ToArray();

    [Fact]
    public void EveryNamespaceHasItsPlaceInTheStack()
    {
        var homeless = Game.GetTypes()
            .Where(t => !IsGenerated(t))
            .Select(t => t.Namespace ?? "")
            .Distinct()
            .Where(ns => PartOf(ns) < 0)
            .Order()
            .ToList();
        Assert.True(homeless.Count == 0, "namespaces missing from the stack: " + string.Join(", ", homeless));
    }

    [Fact]
    public void NoTypeUsesAPartAboveItsOwn()
    {
        var wrong = UsesUpTheStack
            .GroupBy(Key)
            .Select(g => $"{Describe(g.First().From)} uses {Describe(g.First().To)} ({g.First().Where})")
            .Order()
            .ToList();
        Assert.True(wrong.Count == 0, "uses against the stack:\n" + string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("Hunt.Game.Core.UI", "Core")]
    [InlineData("Hunt.Game.Core.ABControl", "Core")]
    [InlineData("Hunt.Game.Net.Rooms.Host.Handlers", "Net.Rooms")]
    [InlineData("Hunt.Game.Net.Rooms.Handlers", "Net.Rooms.Handlers")]
    [InlineData("Hunt.Game.Net.Client.Hooks", "Net.Client")]
    [InlineData("Hunt.Game.Cityscape", null)]
    public void ANamespaceBelongsToTheLongestPartThatHoldsIt(string ns, string? part)
    {
        var at = PartOf(ns);
        Assert.Equal(part, at < 0 ? null : Stack[at].Part);
    }

    private static string Key(TypeReferences.Use use) => $"{Short(use.From)} -> {Short(use.To)}";

    private static string Short(Type type) => type.FullName![Root.Length..];

    private static string Describe(Type type) => $"{type.FullName} ({Stack[PartOf(type.Namespace)].Layer} {Stack[PartOf(type.Namespace)].Part})";

    /// <summary>Compiler-made types outside any namespace (constant buffers, collection expressions).</summary>
    private static bool IsGenerated(Type type) => TypeReferences.Outermost(type) is { Namespace: null } t && t.Name.StartsWith('<');

    private static int PartOf(string? ns)
    {
        var at = -1;
        for (var i = 0; i < Stack.Length; i++)
        {
            var part = Root + Stack[i].Part;
            if ((ns == part || ns?.StartsWith(part + ".") == true) && (at < 0 || Stack[i].Part.Length > Stack[at].Part.Length))
            {
                at = i;
            }
        }
        return at;
    }
}
