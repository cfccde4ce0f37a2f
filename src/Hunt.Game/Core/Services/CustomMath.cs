using Hunt.Engine;

namespace Hunt.Game.Core.Services;

/// <summary>
/// Weighted random choice: a position picked with a probability proportional to its weight (room
/// layers, spawns, drops). Draws come from <see cref="GameRandom"/>; the forms taking
/// <c>next</c> (a draw of 0 ≤ r &lt; bound) let tests fix the draws.
/// </summary>
public static class CustomMath
{
    public static int RandomIndexAtWeight(List<int> weights) => RandomIndexAtWeight(weights, Draw);

    public static int RandomIndexAtWeight(int[] weights) => RandomIndexAtWeight(weights, Draw);

    /// <summary>The chosen position; the last one when every weight is 0, -1 for no weights.</summary>
    public static int RandomIndexAtWeight(IReadOnlyList<int> weights, Func<int, int> next)
    {
        int r = next(Total(weights));
        int index = Walk(weights, r);
        return index >= 0 ? index : weights.Count - 1;
    }

    public static void RandomActionAtWeight(int[] weights, int count, Action<int> randomToAction) =>
        RandomActionAtWeight(weights, count, randomToAction, Draw);

    /// <summary><paramref name="count"/> independent draws, each calling the action with its position; nothing when every weight is 0.</summary>
    public static void RandomActionAtWeight(IReadOnlyList<int> weights, int count, Action<int> randomToAction, Func<int, int> next)
    {
        int total = Total(weights);
        for (int i = 0; i < count; i++)
        {
            int index = Walk(weights, next(total));
            if (index >= 0)
            {
                randomToAction(index);
            }
        }
    }

    private static int Draw(int total) => total > 0 ? GameRandom.Range(0, total) : 0;

    private static int Total(IReadOnlyList<int> weights)
    {
        long total = 0;
        foreach (int w in weights)
        {
            total += w;
        }
        if (total > int.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(weights), total, "权重之和过大");
        }
        return (int)total;
    }

    private static int Walk(IReadOnlyList<int> weights, int r)
    {
        for (int i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r < 0)
            {
                return i;
            }
        }
        return -1;
    }
}
