/*
 * Checks that the quality settings correct values out of range rather than refuse them, and how
 * the levels relate. The settings and their change event are static, so the constructor resets
 * them and the last test removes its handler.
 */
namespace Hunt.Engine.Tests.Rendering;

public sealed class QualitySettingsTests : EngineTestBase
{
    public QualitySettingsTests() => QualitySettings.Reset();

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.95f, 0.95f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(2.05f, 2f)]
    [InlineData(-3f, 0.1f)]
    [InlineData(float.NaN, 1f)]
    public void Render_scale_stays_within_a_tenth_and_two(float asked, float kept)
    {
        // NaN needs a case of its own, since Math.Clamp would pass it through; it becomes 1.
        QualitySettings.Pipeline.RenderScale = asked;
        Assert.Equal(kept, QualitySettings.Pipeline.RenderScale);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    [InlineData(16, 8)]
    [InlineData(0, 1)]
    public void Sample_counts_are_one_two_four_or_eight(int asked, int kept)
    {
        // Other counts go down to the next one allowed, 3 to 2 and 16 to 8, and 0 is raised to 1.
        QualitySettings.Pipeline.MsaaSampleCount = asked;
        Assert.Equal(kept, QualitySettings.Pipeline.MsaaSampleCount);
    }

    [Fact]
    public void Five_levels_with_rising_shadow_detail_and_the_top_one_sharing_the_pipeline_of_high()
    {
        Assert.Equal(5, QualitySettings.Count);
        Assert.Equal(4, QualitySettings.Levels.Select(l => l.Pipeline).Distinct().Count());
        Assert.Same(QualitySettings.Levels[3].Pipeline, QualitySettings.Levels[4].Pipeline);
        Assert.Equal(0, QualitySettings.Levels[0].ShadowMapSize);
        Assert.True(QualitySettings.Levels.Zip(QualitySettings.Levels.Skip(1)).All(p => p.First.ShadowMapSize < p.Second.ShadowMapSize));

        var changes = new List<int>();
        // Level 9 is held to 4 and reported; asking for 4 again changes nothing and stays silent;
        // -1 is held to 0.
        QualitySettings.LevelChanged += changes.Add;
        QualitySettings.SetQualityLevel(9);
        QualitySettings.SetQualityLevel(4);
        QualitySettings.SetQualityLevel(-1);
        QualitySettings.LevelChanged -= changes.Add;

        Assert.Equal([4, 0], changes);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
    }
}
