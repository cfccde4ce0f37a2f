/*
 * Checks how PostController applies the stored graphics settings, writes changes back and raises
 * contrast when the player is under cover. The controller reaches its record and player through
 * static delegates, which the constructor points at test objects and Cleanup restores. The scene
 * must be complete before Make is called, because Make adds the component and runs one frame, in
 * which the settings are applied and the first contrast step is taken.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Core.Post;

public sealed class PostControllerTests : CoreTestBase
{
    private readonly QualitySettingSaveData m_Record = new() { QualityLevel = 1, Bloom = false, MotionBlur = true, Vignette = true, AntiAliasing = 4, RenderScale = 0.75f, Tonemapping = true };
    private readonly PostProcessVolume m_Volume;
    private readonly Transform m_Player = new GameObject("Player").Transform;

    public PostControllerTests()
    {
        QualitySettings.Reset();
        PostController.Record = () => m_Record;
        PostController.Player = () => m_Player;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var volumeObject = new GameObject("Volume");
        // The volume sits under the tagged main camera, and the controller is expected to pick up
        // this very instance.
        volumeObject.Transform.SetParent(camera.Transform, false);
        m_Volume = volumeObject.AddComponent<PostProcessVolume>();
        m_Volume.ColorAdjustments.Active = true;
    }

    private PostController Controller { get; set; } = null!;

    protected override void Cleanup()
    {
        // Quality settings and delegates are static, so values left behind would leak into later
        // tests.
        QualitySettings.Reset();
        PostController.Record = () => new QualitySettingSaveData();
        PostController.Player = () => null;
        base.Cleanup();
    }

    private PostController Make()
    {
        Controller = new GameObject("OnGame").AddComponent<PostController>();
        // Start runs in this frame, so Instance and the applied settings are ready only
        // afterwards.
        Frames(1);
        Assert.Same(Controller, PostController.Instance);
        return Controller;
    }

    [Fact]
    public void StartAppliesTheRecordAndStoresTheSameValuesBack()
    {
        // The record is compared as text, with fields included so that values held in fields are
        // not skipped. Equal text means that applying the settings did not alter what is stored.
        var before = System.Text.Json.JsonSerializer.Serialize(m_Record, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        var post = Make();
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(m_Record, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.Same(m_Volume, post.m_PostVolume);
        Assert.False(post.GetBloom());
        Assert.True(post.GetMotionBlur() && post.GetVignette() && post.GetTonemapping());
        Assert.Equal(4, post.GetAntiAliasing());
        // Settings go to the pipeline of each level, not just the active one, so changing level
        // keeps them. HDR is off because the record has bloom off.
        for (int level = 0; level < PostController.MaxLevel; level++)
        {
            var pipeline = QualitySettings.Levels[level].Pipeline;
            Assert.Equal((0.75f, 4, false), (pipeline.RenderScale, pipeline.MsaaSampleCount, pipeline.SupportsHdr));
        }
    }

    /// <summary>
    /// Each step doubles or halves the sample count and stops at the ends: 8 stays 8 going up, and
    /// 1 stays 1 going down.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 4)]
    [InlineData(4, true, 8)]
    [InlineData(8, true, 8)]
    [InlineData(8, false, 4)]
    [InlineData(2, false, 1)]
    [InlineData(1, false, 1)]
    public void AntiAliasingStepsThroughOneTwoFourEight(int from, bool up, int to)
    {
        var post = Make();
        post.SetAntiAliasing(from);
        if (up)
        {
            post.IncreaseAntiAliasing();
        }
        else
        {
            post.DecreaseAntiAliasing();
        }
        Assert.Equal(to, post.GetAntiAliasing());
        Assert.Equal(to, m_Record.AntiAliasing);
        Assert.All(Enumerable.Range(0, 4), l => Assert.Equal(to, QualitySettings.Levels[l].Pipeline.MsaaSampleCount));
    }

    [Fact]
    public void BloomSwitchesHdrToAndDepthOfFieldIsNotStored()
    {
        var post = Make();
        post.SetBloom(true);
        Assert.True(m_Volume.Bloom.Active && m_Record.Bloom);
        post.SetBloom(false);
        Assert.False(m_Volume.Bloom.Active || m_Record.Bloom);
        Assert.All(Enumerable.Range(0, 4), l => Assert.False(QualitySettings.Levels[l].Pipeline.SupportsHdr));
        // Taken after the bloom changes, so the comparison below covers depth of field alone.
        var before = System.Text.Json.JsonSerializer.Serialize(m_Record, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        post.SetDepthOfField(true);
        Assert.True(m_Volume.DepthOfField.Active);
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(m_Record, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
    }

    /// <summary>
    /// Under a low roof the target is 15 and each frame moves 12.5 towards it: 0 to 12.5, then 15
    /// and not 25. A roof on layer 3, or one 25 units up, does not count as cover, so contrast
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 12.5f, 15f)]
    [InlineData(3, 5f, 0f, 0f)]
    [InlineData(0, 25f, 0f, 0f)]
    public void ContrastRisesUnderCoverOnTheDefaultLayerOnly(int layer, float roofHeight, float afterOneFrame, float afterTwo)
    {
        var roof = new GameObject("Roof") { Layer = layer };
        roof.Transform.Position = new Vector3(0f, roofHeight, 0f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.5f, 10f);
        // Make already runs one frame, so the first expected value is checked without stepping
        // again.
        Make();
        Assert.Equal(afterOneFrame, m_Volume.ColorAdjustments.Contrast, 3);
        Frames(1);
        Assert.Equal(afterTwo, m_Volume.ColorAdjustments.Contrast, 3);
    }

    [Fact]
    public void ContrastFallsBackInTheOpenAndHoldsWithoutAPlayer()
    {
        var post = Make();
        m_Volume.ColorAdjustments.Contrast = 15f;
        Frames(1);
        // In the open the target is 0, and one frame takes 15 down by 12.5 to 2.5.
        Assert.Equal(2.5f, m_Volume.ColorAdjustments.Contrast, 3);
        PostController.Player = () => null;
        // Without a player the target is not worked out again, so this value holds and one step of
        // 12.5 lifts 2.5 to exactly 15.
        post.m_ColorAdjustmentContrastTarget = 15f;
        Frames(1);
        Assert.Equal(15f, m_Volume.ColorAdjustments.Contrast, 3);
    }
}
