using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Hunt.Net.Hooks;

namespace Hunt.Game.Net.Client.Application;

/// <summary>
/// Gives each engine its own networking context (see <see cref="NetContext"/>), installed as the game's code is
/// loaded and before any of it runs: games side by side never hear each other's network events.
/// </summary>
internal static class EngineNetContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's own assembly: every bus listener of the game must find its engine's bus from the first one on.")]
    internal static void Install() => NetContext.Locate = () => PerEngine<NetContext>.GetOrAdd(() => new NetContext());
}
