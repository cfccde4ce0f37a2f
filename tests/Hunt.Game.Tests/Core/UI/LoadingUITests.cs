/*
 * Checks the fades, held runs, queued steps and progress display of LoadingUI. The constructor
 * wires an overlay by hand on an inactive root, and the tests drive it with the Start and End
 * calls or UseLoadingUI, moving time on with StepSeconds. Runs and queued steps share one mask, so
 * several tests overlap them and check who keeps the screen covered. One fade takes a third of a
 * second, and the waits add a small margin for the last frame.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Tests.Core.UI;

public sealed class LoadingUITests : UITestBase
{
    private readonly LoadingUI m_overlay;
    private readonly GameObject m_panel;
    private readonly List<string> m_steps = [];
    private readonly List<float> m_alphas = [];

    public LoadingUITests()
    {
        var root = new GameObject("LoadingUI");
        root.AddComponent<Canvas>();
        // Deactivated before the component is added, so its parts are wired while it is inactive
        // and Shown starts out false.
        root.SetActive(false);
        m_overlay = root.AddComponent<LoadingUI>();
        m_panel = TestTemplates.Node(root, "PicturePanel", default, default).GameObject;
        m_overlay.m_BackGround = TestTemplates.Node(m_panel, "BackGround", default, default).GameObject.AddComponent<Image>();
        m_panel.SetActive(false);
        m_overlay.m_Mask = TestTemplates.Node(root, "Mask", default, default).GameObject.AddComponent<Image>();
        m_overlay.m_ProgressInfo = TestTemplates.Node(root, "Info", default, default).GameObject.AddComponent<Label>();
        m_overlay.m_ProgressImg = TestTemplates.Node(root, "Bar", default, default).GameObject.AddComponent<Image>();
        m_overlay.m_BackGroundImages.Add(UICommon.TextureToSprite(new Texture2D(2, 2, "first")));
        m_overlay.m_BackGroundImages.Add(UICommon.TextureToSprite(new Texture2D(2, 2, "second")));
    }

    private bool Shown => m_overlay.GameObject.ActiveSelf;

    [Fact]
    public void A_picture_run_fades_to_black_shows_the_picture_holds_it_and_fades_back_out()
    {
        m_overlay.StartImage(1);
        Assert.True(Shown);

        // A picture run has two fades on the way in: the mask turns black, the panel appears
        // behind it, then the mask clears. Only after the second, at about two thirds of a second,
        // is m_ColorChange set, with alpha 0 rather than 1.
        StepSeconds(1f / 3f);
        Assert.True(m_panel.ActiveSelf);
        Assert.False(m_overlay.m_ColorChange);
        StepSeconds(1f / 3f + 0.02f);
        Assert.True(m_overlay.m_ColorChange);
        Assert.Equal(0f, m_overlay.MaskAlpha);
        Assert.Equal("second", m_overlay.m_BackGround!.Sprite!.Texture.Name);

        StepSeconds(2f);
        Assert.True(m_panel.ActiveSelf);

        // The way out mirrors the way in: black again to take the panel away, then clear, and only
        // then is the root hidden.
        m_overlay.EndImage();
        StepSeconds(1f / 3f + 0.02f);
        Assert.False(m_panel.ActiveSelf);
        Assert.True(Shown);
        StepSeconds(1f / 3f + 0.02f);
        Assert.False(Shown);
    }

    [Fact]
    public void Picture_minus_one_is_black_and_minus_two_one_of_the_set()
    {
        m_overlay.StartImage(-1);
        Assert.Equal(Color.Black, m_overlay.m_BackGround!.Color);
        Assert.Null(m_overlay.m_BackGround.Sprite);
        m_overlay.EndImage();
        // Lets the first run finish completely, since a start during a run is ignored.
        StepSeconds(2f);

        m_overlay.StartImage(-2);
        Assert.Equal(Color.White, m_overlay.m_BackGround.Color);
        Assert.Contains(m_overlay.m_BackGround.Sprite, m_overlay.m_BackGroundImages);
    }

    [Fact]
    public void A_second_start_during_a_run_changes_nothing()
    {
        m_overlay.StartImage(0);
        StepSeconds(0.2f);

        m_overlay.StartImage(1);
        m_overlay.StartNull();

        Assert.True(m_overlay.m_UseImage);
        Assert.Equal("first", m_overlay.m_BackGround!.Sprite!.Texture.Name);
        // After 0.2 seconds alpha is near 0.6; a restart would have put it back to 0.
        Assert.True(m_overlay.MaskAlpha > 0.5f);
    }

    [Fact]
    public void A_plain_run_covers_holds_and_uncovers()
    {
        m_overlay.StartNull();
        StepSeconds(1f / 3f + 0.02f);
        Assert.True(m_overlay.m_ColorChange);
        Assert.Equal(Color.Black, m_overlay.m_Mask!.Color);

        StepSeconds(1f);
        Assert.Equal(1f, m_overlay.MaskAlpha);

        m_overlay.EndNull();
        StepSeconds(1f / 3f + 0.05f);
        Assert.False(Shown);
    }

    [Fact]
    public void A_covered_step_runs_once_in_the_frame_the_screen_is_black_then_the_overlay_fades_out()
    {
        // The step records the alpha at the moment it runs. At 0.2 seconds the mask is only partly
        // dark, so nothing may have run; by 0.4 it has passed full cover.
        Assert.True(m_overlay.UseLoadingUI(() => m_steps.Add($"covered at {m_overlay.MaskAlpha}")));

        StepSeconds(0.2f);
        Assert.Empty(m_steps);
        StepSeconds(0.2f);

        Assert.Equal(["covered at 1"], m_steps);
        // Nobody calls an End method here: the overlay releases itself once the step has run.
        Assert.False(m_overlay.m_Flag);
        StepSeconds(0.5f);
        Assert.False(Shown);
    }

    [Fact]
    public void Steps_asked_for_while_one_waits_all_run_in_order_behind_one_fade()
    {
        void Step(string name)
        {
            m_steps.Add(name);
            m_alphas.Add(m_overlay.MaskAlpha);
        }
        m_overlay.UseLoadingUI(() => Step("rebirth"));
        StepSeconds(0.1f);
        // Unlike a single-slot overlay, this one accepts requests while another is waiting and
        // queues them.
        Assert.True(m_overlay.UseLoadingUI(() => Step("end camera")));
        Assert.True(m_overlay.UseLoadingUI(() =>
        {
            Step("get items");
            // Queued from inside a running step, so it is not in the count of 3 below, yet it must
            // still run last and before the mask starts to clear.
            m_overlay.UseLoadingUI(() => Step("nested"));
        }));
        Assert.Equal(3, m_overlay.PendingCount);

        StepSeconds(0.5f);

        Assert.Equal(["rebirth", "end camera", "get items", "nested"], m_steps);
        Assert.Equal([1f, 1f, 1f, 1f], m_alphas);
        StepSeconds(0.5f);
        Assert.False(Shown);
    }

    [Fact]
    public void A_step_during_a_held_scene_load_runs_covered_and_leaves_the_hold_to_the_load()
    {
        m_overlay.StartNull();
        m_overlay.UseLoadingUI(() => m_steps.Add("step"));

        StepSeconds(0.5f);
        Assert.Equal(["step"], m_steps);
        // The step did not begin this run, so finishing it must not release the hold; the screen
        // stays black until EndNull.
        Assert.True(m_overlay.m_Flag);
        StepSeconds(1f);
        Assert.Equal(1f, m_overlay.MaskAlpha);

        m_overlay.EndNull();
        StepSeconds(0.5f);
        Assert.False(Shown);
    }

    [Fact]
    public void A_load_started_during_a_covered_step_keeps_the_screen_covered_until_it_ends()
    {
        // The reverse overlap: the load starts inside the step, and the release that normally
        // follows a step must not cancel the new hold.
        m_overlay.UseLoadingUI(() => m_overlay.StartImage(-2));

        StepSeconds(1f);
        Assert.True(m_overlay.m_Flag);
        Assert.Equal(1f, m_overlay.MaskAlpha);

        m_overlay.EndImage();
        StepSeconds(0.5f);
        Assert.False(Shown);
    }

    [Fact]
    public void The_bar_shows_only_below_full_and_an_empty_info_hides_the_line()
    {
        m_overlay.ResetProgress("解包中");
        Assert.True(m_overlay.m_ProgressInfo!.GameObject.ActiveSelf);
        Assert.Equal("解包中", m_overlay.m_ProgressInfo.Text);
        Assert.True(m_overlay.m_ProgressImg!.GameObject.ActiveSelf);

        m_overlay.SetProgress(0.4f);
        Assert.Equal(0.4f, m_overlay.m_ProgressImg.FillAmount);
        // With no run held, a full bar disappears at once; during a held run it stays, as the next
        // test checks.
        m_overlay.SetProgress(1f);
        Assert.False(m_overlay.m_ProgressImg.GameObject.ActiveSelf);

        // An empty text hides only the line. The bar is reset to 0 and, being below full, is shown
        // again.
        m_overlay.ResetProgress("");
        Assert.False(m_overlay.m_ProgressInfo.GameObject.ActiveSelf);
        Assert.Equal(0f, m_overlay.m_ProgressImg.FillAmount);
        Assert.True(m_overlay.m_ProgressImg.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_run_keeps_its_full_bar_under_its_label_until_it_is_released(bool picture)
    {
        if (picture)
        {
            m_overlay.StartImage(-1);
        }
        else
        {
            m_overlay.StartNull();
        }
        m_overlay.ResetProgress("解包中");
        m_overlay.SetProgress(1f);
        StepSeconds(0.5f);
        Assert.True(m_overlay.m_ProgressImg!.GameObject.ActiveSelf);
        Assert.True(m_overlay.m_ProgressInfo!.GameObject.ActiveSelf);

        if (picture)
        {
            m_overlay.EndImage();
        }
        else
        {
            m_overlay.EndNull();
        }
        // No time is stepped after the End call, so the bar and the label must go at once, not at
        // the end of the fade.
        Assert.False(m_overlay.m_ProgressImg.GameObject.ActiveSelf);
        Assert.False(m_overlay.m_ProgressInfo.GameObject.ActiveSelf);
    }
}
