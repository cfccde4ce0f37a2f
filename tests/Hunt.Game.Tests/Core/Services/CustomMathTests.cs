/*
 * Checks the weighted picks by passing in a fixed draw, so that each case follows one known path
 * through the weights. One seeded run covers the shared generator.
 */
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Services;

public sealed class CustomMathTests
{
    /// <summary>
    /// Weights 1, 0, 3 add up to 4: draw 0 gives index 0 and draws 1 to 3 give index 2, stepping
    /// over the zero weight. All-zero weights fall to the last index and an empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 3 }, 0, 0)]
    [InlineData(new[] { 1, 0, 3 }, 1, 2)]
    [InlineData(new[] { 1, 0, 3 }, 3, 2)]
    [InlineData(new[] { 0, 0 }, 0, 1)]
    [InlineData(new int[0], 0, -1)]
    [InlineData(new[] { 5 }, 4, 0)]
    public void IndexFollowsTheDrawThroughTheWeights(int[] weights, int draw, int expected)
    {
        Assert.Equal(expected, CustomMath.RandomIndexAtWeight(weights, _ => draw));
        Assert.Equal(expected, CustomMath.RandomIndexAtWeight(weights.ToList(), _ => draw));
    }

    [Theory]
    [InlineData(new[] { 1, 0, 3 }, 3, new[] { 0, 3, 3 }, new[] { 0, 2, 2 })]
    [InlineData(new[] { 0, 0 }, 3, new[] { 0, 0, 0 }, new int[0])]
    [InlineData(new[] { 1, 2 }, 0, new int[0], new int[0])]
    public void EachDrawCallsTheActionWithItsPosition(int[] weights, int count, int[] draws, int[] expected)
    {
        var chosen = new List<int>();
        var bounds = new List<int>();
        int n = 0;
        CustomMath.RandomActionAtWeight(weights, count, chosen.Add, bound =>
        {
            bounds.Add(bound);
            return draws[n++];
        });
        Assert.Equal(expected, chosen);
        // The bound asked for is the sum of the weights.
        Assert.All(bounds, b => Assert.Equal(weights.Sum(), b));
    }

    [Fact]
    public void DrawsFromTheSharedGeneratorNeverPickAZeroWeight()
    {
        Hunt.Engine.Mathematics.GameRandom.Seed(7);
        var seen = new int[3];
        for (int i = 0; i < 400; i++)
        {
            seen[CustomMath.RandomIndexAtWeight(new[] { 1, 0, 3 })]++;
        }
        Assert.Equal(0, seen[1]);
        // Weight 3 out of 4 should win about 300 of 400 draws.
        Assert.InRange(seen[2], 250, 350);
    }
}
