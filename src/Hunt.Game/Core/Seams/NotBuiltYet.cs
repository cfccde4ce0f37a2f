using Hunt.Engine;

namespace Hunt.Game.Core.Seams;

/// <summary>
/// What the running game flow still lacks, in one place: each entry goes when the work that builds
/// it lands. Everything else the flow asks for is served by <see cref="GameFlowServices"/>.
/// </summary>
public static class NotBuiltYet
{
    /// <summary>There is no store page on the desktop: the rating prompt's OK only notes it.</summary>
    public static void OpenStorePage(string productName) => Log.Info("No store page for " + productName);
}
