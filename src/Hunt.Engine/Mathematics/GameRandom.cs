using System.Numerics;

namespace Hunt.Engine.Mathematics;

/// <summary>
/// The process's random draws, plus Perlin noise. The seeded stream carries only what decides play
/// (drops, AI, hits, placement, the dungeon), so a seed replays a run. Looks, sounds and background
/// timing draw from <see cref="Cosmetic"/> instead: how many of those happen depends on frame counts
/// and load times, and they would shift the seeded stream. Each engine draws from its own seeded
/// stream (a game started where a seed was set goes on with it), so engines side by side replay alike.
/// </summary>
public static class GameRandom
{
    private static readonly EngineSlot<RandomStream> s_play = new(() => new RandomStream(Environment.TickCount), inherited: true);

    /// <summary>Never seeded by <see cref="Seed"/>: for draws that change nothing but how the game looks and sounds.</summary>
    public static RandomStream Cosmetic { get; } = new(Environment.TickCount ^ 0x5BD1E995);

    public static void Seed(int seed) => s_play.Value.Seed(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => s_play.Value.Range(min, max);

    /// <summary>A real number in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => s_play.Value.Range(min, max);

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public static float Value => s_play.Value.Value;

    public static Vector3 InsideUnitSphere => s_play.Value.InsideUnitSphere;

    public static Vector3 OnUnitSphere => s_play.Value.OnUnitSphere;

    public static Vector2 InsideUnitCircle => s_play.Value.InsideUnitCircle;

    /// <summary>Smooth 2D gradient noise in [0, 1], the same for the same point in every run.</summary>
    public static float PerlinNoise(float x, float y) => PerlinNoise2D.Sample(x, y);
}
