/*
 * Checks the random source, which keeps a seeded stream for play and a separate cosmetic one. Both
 * are static, so a test that relies on given numbers calls Seed first and then compares whole runs
 * of draws. The other tests check the limits of ranges and the noise function, which must not
 * depend on the seed.
 */
using Hunt.Engine;

namespace Hunt.Engine.Tests.Mathematics;

public sealed class GameRandomTests
{
    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        GameRandom.Seed(42);
        int[] first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(42);
        int[] second = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Cosmetic draws are mixed in before each play draw. If the two shared state, the play
    /// sequence would shift for 1 or 500 draws and still match for 0, the control case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(500)]
    public void CosmeticDrawsDoNotMoveTheSeededStream(int cosmeticDraws)
    {
        GameRandom.Seed(5);
        int[] expected = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(5);
        var played = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            for (int c = 0; c < cosmeticDraws; c++)
            {
                GameRandom.Cosmetic.Range(-1f, 1f);
                GameRandom.Cosmetic.Range(1, 4);
            }
            played.Add(GameRandom.Range(0, 1000));
        }
        Assert.Equal(expected, played);
    }

    [Fact]
    public void SeedingThePlayLeavesTheCosmeticStreamRunning()
    {
        GameRandom.Seed(5);
        int[] first = Enumerable.Range(0, 20).Select(_ => GameRandom.Cosmetic.Range(0, 1_000_000)).ToArray();
        GameRandom.Seed(5);
        int[] second = Enumerable.Range(0, 20).Select(_ => GameRandom.Cosmetic.Range(0, 1_000_000)).ToArray();
        // Had Seed restarted the cosmetic stream, both runs would be equal. Twenty draws out of a
        // million values are as good as certain not to match by chance.
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void IntegerRangeExcludesMaxAndCoversTheRest()
    {
        GameRandom.Seed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = GameRandom.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
        }
        // The values -2, -1, 0, 1 and 2 make five; 2000 draws leave practically no chance of
        // missing one.
        Assert.Equal(5, seen.Count);
        // An empty range returns its minimum instead of failing.
        Assert.Equal(4, GameRandom.Range(4, 4));
        // The width of this range does not fit in an int, so a plain max - min would overflow.
        Assert.InRange(GameRandom.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void RealValuesStayInTheirRanges()
    {
        GameRandom.Seed(3);
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.InRange(GameRandom.Range(-1.5f, 2.5f), -1.5f, 2.5f);
            // The squared length is enough here, since it passes 1 exactly when the length does.
            Assert.True(GameRandom.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.True(GameRandom.InsideUnitCircle.LengthSquared() <= 1f);
        }
    }

    [Fact]
    public void PerlinNoiseIsSmoothBoundedAndSeedIndependent()
    {
        float a = GameRandom.PerlinNoise(1.3f, 4.7f);
        // Reseeding between two samples of the same point shows that the noise does not draw on
        // the seeded stream.
        GameRandom.Seed(99);
        Assert.Equal(a, GameRandom.PerlinNoise(1.3f, 4.7f));
        Assert.InRange(a, 0f, 1f);
        Assert.True(MathF.Abs(GameRandom.PerlinNoise(1.3f, 4.7f) - GameRandom.PerlinNoise(1.301f, 4.7f)) < 0.01f);
        // The limits start the wrong way round, so the first samples replace them. The spread at
        // the end rules out a function that is smooth and bounded only because it is constant.
        float min = 1f, max = 0f;
        for (int i = 0; i < 400; i++)
        {
            float v = GameRandom.PerlinNoise(i * 0.37f, i * 0.11f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        Assert.True(max - min > 0.3f, "noise varies");
    }
}
