/*
 * Reads the attack rows once, from the table source folder recorded in the builder assembly's
 * metadata, and checks the pause times in them. One test bounds each row at charge 0 and at the
 * top charge, the other compares rows sorted by attack multiplier.
 */
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Tables;

namespace Hunt.Content.Tests.Tables;

/// <summary>The blade's freeze on a soft hit, from the shipped attack rows: long enough to feel, never so long it stalls the swing, heavier blows longer.</summary>
public sealed class HitStopTests
{
    private const int TopChargeLevel = 3;

    private static readonly List<Hunt.Game.Data.Tables.AttackDataSubJson> s_attacks = TableSourceReader.ReadFolder(
        typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!,
        new List<BuildError>()).AttackData.Attribute;

    [Theory]
    [InlineData(0, 0.06f, 0.2f)]
    [InlineData(TopChargeLevel, 0.08f, 0.4f)]
    public void Every_attack_freezes_a_felt_but_short_while(int chargeLevel, float shortest, float longest)
    {
        Assert.All(s_attacks, row => Assert.InRange(row.GetPauseTime(chargeLevel), shortest, longest));
    }

    [Fact]
    public void A_heavier_blow_freezes_at_least_as_long_as_a_lighter_one()
    {
        var byWeight = s_attacks.OrderBy(row => row.AttackMultiple).ToList();

        // Comparing neighbours is enough, since >= carries along the sorted list: three rows give
        // two pairs. Rows with equal multipliers keep their table order, so there too the later
        // one may not freeze for less.
        Assert.All(byWeight.Zip(byWeight.Skip(1)), pair => Assert.True(pair.Second.PauseTime >= pair.First.PauseTime,
            $"{pair.Second.AttackName} (x{pair.Second.AttackMultiple}) freezes {pair.Second.PauseTime} s, less than {pair.First.AttackName} (x{pair.First.AttackMultiple})"));
        Assert.True(byWeight[^1].GetPauseTime(TopChargeLevel) >= 2f * byWeight[0].PauseTime, "a fully charged heavy blow does not stand out");
    }
}
