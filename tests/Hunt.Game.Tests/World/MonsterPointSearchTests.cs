/*
 * Checks how a group of monsters is matched to spawn points sorted by how many monsters they hold.
 * Points turns a short text into that dictionary, and MonsterPointSearch.Find answers with
 * candidate points and the size the group may have there. Find does not reserve anything: the
 * caller marks the point it takes as used.
 */
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

public sealed class MonsterPointSearchTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>Points by capacity class from "class:count,class:count", the used ones marked with a trailing u.</summary>
    private static Dictionary<int, List<MonsterPoint>> Points(string spec)
    {
        var points = new Dictionary<int, List<MonsterPoint>>();
        foreach (string entry in spec.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            int capacity = int.Parse(parts[0]);
            bool used = parts[1].EndsWith('u');
            int count = int.Parse(parts[1].TrimEnd('u'));
            // A class becomes entirely free or entirely used, so 1:2u means two used points for
            // one monster each.
            points[capacity] = [.. Enumerable.Range(0, count).Select(_ =>
            {
                var point = new GameObject("Point").AddComponent<MonsterPoint>();
                point.m_MaxCount = capacity;
                point.m_IsUsed = used;
                return point;
            })];
        }
        return points;
    }

    /// <summary>
    /// With 1:1,3:1 a pair takes the larger class 3 whole instead of shrinking to 1. Once that
    /// class is used, the pair shrinks to a single monster. With no free point at all, the result
    /// is null and size 0.
    /// </summary>
    [Theory]
    [InlineData("2:1,3:1", 2, 3, 2, 2)]
    [InlineData("3:2", 2, 3, 3, 2)]
    [InlineData("1:2,2:1", 3, 2, 2, 2)]
    [InlineData("1:2,2:1u", 2, 2, 1, 1)]
    [InlineData("1:1,3:1", 2, 3, 3, 2)]
    [InlineData("1:1,3:1u", 2, 3, 1, 1)]
    [InlineData("2:1u", 1, 2, 0, 0)]
    [InlineData("", 2, 0, 0, 0)]
    public void AGroupTakesTheSmallestFreeClassItFitsElseShrinksToALargerSmallerOne(string spec, int size, int maxClass, int expectedClass, int expectedSize)
    {
        var points = Points(spec);

        var found = MonsterPointSearch.Find(points, size, maxClass, out int groupSize);

        Assert.Equal(expectedSize, groupSize);
        if (expectedClass == 0)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.NotNull(found);
            Assert.All(found, p => Assert.Equal(expectedClass, p.m_MaxCount));
            Assert.All(found, p => Assert.False(p.m_IsUsed));
        }
    }

    [Fact]
    public void GroupsOfThreeAndTwoOverTwoSingleAndOneDoublePointPlaceThreeMonsters()
    {
        var points = Points("1:2,2:1");
        int placed = 0;
        foreach (int size in new[] { 3, 2 })
        {
            if (MonsterPointSearch.Find(points, size, 2, out int group) is { } candidates)
            {
                // The group of 3 shrinks to 2 and takes the double point. Marking it used leaves
                // the group of 2 only single points, so it places one: 2 + 1 = 3.
                candidates[0].m_IsUsed = true;
                placed += group;
            }
        }

        Assert.Equal(3, placed);
    }
}
