/*
 * Checks the pick-up toasts and the prompt of MsgWindow. The constructor loads two texts and one
 * item, builds the UI root and takes the window from MsgWindow.Instance. Toast tests add elements,
 * step time and read the two state flags, the children of m_MsgContent and the pool's idle count.
 * Prompt tests follow one reused element that trails the player on screen.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.Tests.Core.UI;

public sealed class MsgWindowTests : UITestBase
{
    private readonly MsgWindow m_window;

    public MsgWindowTests()
    {
        var data = MakeData(SystemLanguage.English, ("回复药", "Potion"), ("EXP", "EXP"));
        // NameId 1 leads to the first text pair, shown as "Potion". The colour has no leading "#",
        // yet must give the same icon colour as "#FF8040".
        data.m_PropData[10001] = new PropSubJson { Id = 10001, NameId = 1, Icon = "Potion", Color = "FF8040", SizeIcon = 1 };
        MakeRoot();
        m_window = MsgWindow.Instance!;
    }

    /// <summary>
    /// The pair tells the phase: (false, true) while sliding in, (false, false) at rest, (true,
    /// false) while fading out, (true, true) once hidden.
    /// </summary>
    private static (bool HideFlag, bool IsHide) State(MsgWindowElementBase toast) => (toast.m_HideFlag, toast.m_IsHide);

    // Seconds after showing a single toast, and the state it is in then.
    [Theory]
    [InlineData(0.1f, false, true, false)]
    [InlineData(0.35f, false, false, false)]
    [InlineData(2.9f, false, false, false)]
    [InlineData(3.1f, true, false, false)]
    [InlineData(3.45f, true, true, true)]
    public void A_single_toast_slides_in_stays_three_seconds_fades_and_goes_back_to_the_pool(float seconds, bool hideFlag, bool isHide, bool pooled)
    {
        var toast = m_window.AddPropMsgElement(10001, 2, false)!;

        // The slide ends at 0.3 seconds and hiding begins at about 3, counted from the moment of
        // showing. The fade takes some 0.3 more, so at 3.45 the toast is back in the pool.
        StepSeconds(seconds);

        Assert.Equal((hideFlag, isHide), State(toast));
        Assert.Equal(pooled, Services.IdleCount("PropMsgElement") == 1);
    }

    [Fact]
    public void A_toast_is_opaque_and_at_rest_after_its_slide_in_and_plays_its_sound_then()
    {
        var toast = m_window.AddPropMsgElement(10001, 2, true)!;
        Assert.Equal(MsgWindowElementBase.SlideDistance, toast.m_Parent!.LocalPosition.X);

        StepSeconds(0.35f);

        Assert.Equal(0f, toast.m_Parent.LocalPosition.X);
        Assert.All(toast.GetComponentsInChildren<Graphic>(), g => Assert.Equal(1f, g.FadeAlpha));
        Assert.Equal(["getprop"], Services.Sounds);
        Assert.Equal("Potion", toast.m_PropName!.Text);
        Assert.Equal("2", toast.m_Count!.Text);
        // The third argument, true here, is what gives the count its doubled colour; the
        // experience test passes false and gets white.
        Assert.Equal(UICommon.StringToColor(MsgWindow.DoubledColor), toast.m_Count.Color);
        Assert.Equal(UICommon.StringToColor("#FF8040"), toast.m_Icon!.Color);
        Assert.Equal("MiddleIcon", toast.m_Size!.Sprite?.Name);
    }

    [Fact]
    public void The_slide_in_moves_from_500_units_right_to_rest_in_0_3_seconds()
    {
        var toast = m_window.AddPropMsgElement(10001, 1, false)!;

        StepSeconds(0.15f);

        // Half of the 0.3 seconds covers half of the 500 units; the comparison rounds to whole
        // units.
        Assert.Equal(250f, toast.m_Parent!.LocalPosition.X, 0);
    }

    [Fact]
    public void Slides_run_on_game_time_and_fades_on_real_time()
    {
        var toast = m_window.AddExpMsgElement(40, false)!;
        toast.Hide();
        // With game time stopped, the fade still reaches 0, but the toast is not marked hidden
        // until game time has run again for the 0.35 seconds below.
        Time.TimeScale = 0f;
        try
        {
            StepSeconds(0.5f);

            Assert.All(toast.GetComponentsInChildren<Graphic>(), g => Assert.Equal(0f, g.FadeAlpha));
            Assert.Equal((true, false), State(toast));
        }
        finally
        {
            // The time scale is static, so it is restored even when an assertion fails; otherwise
            // later tests would run with time stopped.
            Time.TimeScale = 1f;
        }
        StepSeconds(0.35f);
        Assert.Equal((true, true), State(toast));
    }

    [Fact]
    public void A_fourth_toast_in_one_frame_makes_the_oldest_hide_at_once()
    {
        var toasts = Enumerable.Range(0, 4).Select(i => m_window.AddPropMsgElement(10001, i, false)!).ToList();

        // Three toasts may stay. The newest goes in as child 0, so the oldest is child 3; it
        // starts hiding at once but remains a child until its fade is over, hence 4.
        Assert.Equal(4, m_window.m_MsgContent!.ChildCount);
        Assert.Same(toasts[3].Transform, m_window.m_MsgContent.GetChild(0));
        Assert.Same(toasts[0].Transform, m_window.m_MsgContent.GetChild(3));
        Assert.Equal((true, false), State(toasts[0]));
        Assert.All(toasts.Skip(1), t => Assert.Equal((false, true), State(t)));
    }

    [Fact]
    public void A_toast_trimmed_while_sliding_in_fades_out_and_is_back_in_the_pool_after_the_fade()
    {
        for (var i = 0; i < 4; i++)
        {
            m_window.AddPropMsgElement(10001, i, false);
        }

        // Just short of the 0.3 second fade, so nothing is pooled yet; 0.05 more passes its end,
        // and pooling takes the toast out of the content.
        StepSeconds(0.28f);
        Assert.Equal(0, Services.IdleCount("PropMsgElement"));
        StepSeconds(0.05f);

        Assert.Equal(1, Services.IdleCount("PropMsgElement"));
        Assert.Equal(3, m_window.m_MsgContent!.ChildCount);
    }

    [Fact]
    public void The_experience_toast_also_plays_the_gain_sound()
    {
        var toast = m_window.AddExpMsgElement(120, false)!;

        StepSeconds(0.35f);

        Assert.Equal("EXP", toast.m_PropName!.Text);
        Assert.Equal("120", toast.m_Count!.Text);
        Assert.Equal(Color.White, toast.m_Count.Color);
        Assert.Equal(["getprop"], Services.Sounds);
    }

    [Fact]
    public void The_prompt_is_placed_once_and_then_trails_the_player()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, -10);
        var player = new GameObject("OnGame").AddComponent<ActorController>();
        player.m_Player = new GameObject("Player").AddComponent<Character>();
        m_window.ShowCanPickUp("Carve", null);
        var prompt = m_window.m_CanPickUpElement!;
        // Recorded with the player at the origin. Showing the prompt again after the player has
        // moved may change its text and colour, but not its position.
        var start = prompt.Transform.Position;

        player.m_Player.Transform.Position = new Vector3(3, 0, 0);
        m_window.ShowCanPickUp("Pick up", null, Color.Red);
        Assert.Equal(start, prompt.Transform.Position);
        Assert.Equal("Pick up", prompt.m_Title!.Text);
        Assert.Equal(Color.Red, prompt.m_Icon!.Color);

        Engine.Step();
        // One frame moves the prompt only part of the way. After 3 seconds it must be within one
        // unit of the point 0.1 above the player's height, projected onto the canvas.
        var moved = prompt.Transform.Position;
        Assert.True(moved.X > start.X, $"{start} {moved}");
        StepSeconds(3f);
        var target = UICommon.WorldToUIPosition(camera, UIManager.Base!.m_Canvas!, new Vector3(3, player.m_Player.m_CharacterHeight + 0.1f, 0));
        Assert.True(Vector3.Distance(target, prompt.Transform.Position) < 1f, $"{target} {prompt.Transform.Position} {start} {moved}");
    }

    [Fact]
    public void Hiding_a_hidden_prompt_does_nothing()
    {
        // The prompt element is created by the first show, so hiding before that must leave it
        // null.
        m_window.HideCanPickUp();
        Assert.Null(m_window.m_CanPickUpElement);

        m_window.ShowCanPickUp("t", null);
        m_window.HideCanPickUp();
        m_window.HideCanPickUp();
        Assert.False(m_window.m_CanPickUpElement!.GameObject.ActiveSelf);
        Assert.False(m_window.m_ShowPickUpElementFlag);
    }
}
