using System.Numerics;

namespace Hunt.Engine.Mathematics;

/// <summary>
/// The process's random draws, plus Perlin noise. The seeded stream carries only what decides play
/// (drops, AI, hits, placement, the dungeon), so a seed replays a run. Looks, sounds and background
/// timing draw from <see cref="Cosmetic"/> instead: how many of those happen depends on frame counts
/// and load times, and they would shift the seeded stream.
/// </summary>
public static class GameRandom
{
    private static readonly RandomStream s_play = new(Environment.TickCount);

    /// <summary>Never seeded by <see cref="Seed"/>: for draws that change nothing but how the game looks and sounds.</summary>
    public static RandomStream Cosmetic { get; } = new(Environment.TickCount ^ 0x5BD1E995);

    public static void Seed(int seed) => s_play.Seed(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => s_play.Range(min, max);

    /// <summary>A real number in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => s_play.Range(min, max);

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public static float Value => s_play.Value;

    public static Vector3 InsideUnitSphere => s_play.InsideUnitSphere;

    public static Vector3 OnUnitSphere => s_play.OnUnitSphere;

    public static Vector2 InsideUnitCircle => s_play.InsideUnitCircle;

    /// <summary>Smooth 2D gradient noise in [0, 1], the same for the same point in every run.</summary>
    public static float PerlinNoise(float x, float y) => PerlinNoise2D.Sample(x, y);
}
