/*
 * Exercises a hand-built GameStatePanel and a GuardTarget inside a HeadlessWorld. The constructor
 * wires the panel with labels, bars and two occupation rows. The tests then call the panel or
 * target directly, stepping the world where time matters, and read back texts, fills and health.
 * The world is a field initialiser, so it exists before the constructor makes its first object,
 * and Dispose ends it after each test.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;
using Hunt.Game.World;
using Hunt.Game.Tests.World;

namespace Hunt.Game.Tests.Hud;

/// <summary>The objective panel's guard health, occupation rows and overall bars, and the guard target's health.</summary>
public sealed class ObjectivePanelTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();
    private readonly GameStatePanel m_Panel;

    public ObjectivePanelTests()
    {
        m_Panel = new GameObject("GameStatePanel").AddComponent<GameStatePanel>();
        m_Panel.m_HealthyText = new GameObject("HealthyText").AddComponent<Label>();
        m_Panel.m_HealthyUI = Bar("HealthyFloat");
        m_Panel.m_HealthyConstUI = Bar("HealthyConst");
        m_Panel.m_OccupyCharacterUI = Bar("Players");
        m_Panel.m_OccupyMonsterUI = Bar("Monsters");
        var rows = new GameObject("Rows");
        rows.Transform.SetParent(m_Panel.Transform, false);
        // Two rows are the panel's whole capacity here; the test with three zones depends on that
        // number.
        for (int i = 0; i < 2; i++)
        {
            var row = Bar("Row" + i);
            row.Transform.SetParent(rows.Transform, false);
            new GameObject("Text").AddComponent<Label>().Transform.SetParent(row.Transform, false);
            m_Panel.m_OccupyInfos.Add(row);
        }
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The fill is read from m_Current, so each bar needs its own child image.
    /// </summary>
    private static ValuesUI Bar(string name)
    {
        var bar = new GameObject(name).AddComponent<ValuesUI>();
        bar.m_Current = new GameObject("Current").AddComponent<Image>();
        bar.m_Current.Transform.SetParent(bar.Transform, false);
        return bar;
    }

    private OccupyCheck Zone() => new GameObject("Zone").AddComponent<OccupyCheck>();

    [Fact]
    public void GuardHealthShowsWholeNumbersAndFillsBothBars()
    {
        // The text rounds 37.6 to 38, while both bars keep the unrounded 0.376.
        m_Panel.SetGuardHealthy(37.6f, 100f);

        Assert.Equal("38/100", m_Panel.m_HealthyText!.Text);
        Assert.Equal(0.376f, m_Panel.m_HealthyUI!.m_Current!.FillAmount, 4);
        Assert.Equal(0.376f, m_Panel.m_HealthyConstUI!.m_Current!.FillAmount, 4);
    }

    [Fact]
    public void AZoneBeyondThePanelsRowsGetsNoRowAndNothingIndexesPastTheList()
    {
        var zones = new[] { Zone(), Zone(), Zone() };

        var markers = zones.Select(m_Panel.InitOccupyPoint).ToList();
        // The third zone has no row, so these two calls must pass without throwing.
        m_Panel.SetCurrentOccupyProgress(zones[2], -0.4f, 1, true);
        m_Panel.SetCurrentOccupyColor(zones[2], Color.White);

        Assert.NotNull(markers[0]);
        Assert.NotNull(markers[1]);
        Assert.Null(markers[2]);
        Assert.Equal(2, m_Panel.m_OccupyInfoDics.Count);
    }

    [Theory]
    [InlineData(new[] { 1, 1 }, 100f)]
    [InlineData(new[] { 1, 0 }, 200f)]
    public void HoldingZonesFillsThePlayersBarAndTheFirstFullBarDecidesOnce(int[] sides, float seconds)
    {
        var zones = sides.Select(_ => Zone()).ToList();
        zones.ForEach(z => m_Panel.InitOccupyPoint(z));
        // Both cases need 12000 calls with side 1: two a frame for 6000 frames, or one a frame for
        // 12000. The first loop stops 60 frames short, and the next 120 frames cross the mark.
        int frames = (int)(seconds * 60f);
        for (int f = 0; f < frames - 60; f++)
        {
            foreach (int side in sides)
            {
                m_Panel.AddOccupyProgress(side);
            }
            m_World.Step();
        }
        Assert.False(m_Panel.m_OccupyEnd);
        for (int f = 0; f < 120; f++)
        {
            foreach (int side in sides)
            {
                m_Panel.AddOccupyProgress(side);
            }
            m_World.Step();
        }

        Assert.True(m_Panel.m_OccupyEnd);
        // The players have already won, so 12000 calls for the other side must leave the monsters'
        // bar empty.
        for (int f = 0; f < 60 * 200; f++)
        {
            m_Panel.AddOccupyProgress(-1);
        }
        Assert.Equal(0f, GameStatePanel.FillOf(m_Panel.m_OccupyMonsterUI));
    }

    [Fact]
    public void AGuardTargetAtZeroStaysDownAndLaterHitsChangeNothing()
    {
        var target = new GameObject("GuardTarget").AddComponent<GuardTarget>();
        var blow = new MonsterSkillSubJson { Damage = target.m_MaxHealthy - 0.5f };
        target.GetHit(blow, default, default);
        m_World.Step(80);
        // The blow leaves 0.5, and one point comes back during the 80 steps, giving 1.5.
        Assert.Equal(0.5f + 1f, target.m_Healthy, 3);

        target.GetHit(new MonsterSkillSubJson { Damage = 10f }, default, default);
        Assert.True(target.m_IsDie);
        target.GetHit(new MonsterSkillSubJson { Damage = 10f }, default, default);
        // This wait is longer than the 80 steps that restored a point earlier, so it also shows
        // that a dead target regains nothing.
        m_World.Step(120);

        Assert.Equal(0f, target.m_Healthy);
    }
}
