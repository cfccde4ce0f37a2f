/*
 * Tests single HUD widgets without entering a mission: the sharpness bar, time dial, floating
 * stamina bar, rows of other players and experience rate. xUnit makes a new instance for each
 * case, so the constructor gives each one a fresh mission HUD and its own definition of the player
 * row. Tests then call the widget's methods directly and read images, labels and transforms, with
 * no engine step in between. The sharpness test builds its own bar and uses the shared HUD for
 * nothing.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Hud;
using Hunt.Game.Tests.Core.UI;

namespace Hunt.Game.Tests.Hud;

public sealed class HudWidgetTests : UITestBase
{
    /// <summary>
    /// Four distinct colours let the test tell which segment the background and marker took theirs
    /// from.
    /// </summary>
    private static readonly Color[] s_colors = [Color.Red, Color.Green, Color.Blue, Color.White];

    private readonly StateMissionUI m_hud;

    public HudWidgetTests()
    {
        var go = TemplateInstance("State_Mission");
        m_hud = go.GetComponent<StateMissionUI>()!;
        // The row template is defined on the test's services, where rows are requested by name.
        // Its bar has just the current image, the one part this test reads.
        Services.Define("OtherStateElement", root =>
        {
            root.AddComponent<RectTransform>();
            TestTemplates.Node(root, "Name", Vector2.Zero, new Vector2(200, 40)).GameObject.AddComponent<Label>();
            TestTemplates.Node(root, "Icon", Vector2.Zero, new Vector2(40, 40)).GameObject.AddComponent<Image>();
            var bar = TestTemplates.Node(root, "Healthy", Vector2.Zero, new Vector2(200, 20)).GameObject.AddComponent<Hunt.Game.Core.UI.ValuesUI>();
            bar.m_Current = TestTemplates.Node(bar.GameObject, "Current", Vector2.Zero, new Vector2(200, 20)).GameObject.AddComponent<Image>();
        });
    }

    private static GameObject TemplateInstance(string name)
    {
        // The name only labels the object; the mission HUD is built whatever name is passed.
        var go = new GameObject(name);
        HudTestTemplates.BuildStateMission(go);
        return go;
    }

    // 30, 40 and 30 at full; wear from the top level; the top level used up; the weapon card's fixed scale of 100.
    [Theory]
    [InlineData(new[] { 30f, 40f, 30f }, new[] { 30f, 40f, 30f }, false, new[] { 0.3f, 0.7f, 1f, 0f }, 2)]
    [InlineData(new[] { 30f, 40f, 30f }, new[] { 30f, 40f, 20f }, false, new[] { 0.3f, 0.7f, 0.9f, 0f }, 2)]
    [InlineData(new[] { 30f, 40f, 30f }, new[] { 30f, 20f }, false, new[] { 0.3f, 0.5f, 0f, 0f }, 1)]
    [InlineData(new float[0], new[] { 20f, 30f, 30f }, true, new[] { 0.2f, 0.5f, 0.8f, 0f }, 2)]
    public void Sharpness_segments_are_cumulative_and_the_marker_sits_at_the_end(float[] full, float[] now, bool card, float[] fills, int lastColor)
    {
        var bar = new GameObject("Sharpness").AddComponent<SharpnessStateUI>();
        bar.m_MaxDistance = 400f;
        bar.m_BackGround = new GameObject("Back").AddComponent<Image>();
        bar.m_Effect = new GameObject("Effect").AddComponent<Image>();
        foreach (var color in s_colors)
        {
            var segment = new GameObject("Level").AddComponent<Image>();
            segment.Color = color;
            // Starting half full proves that unused segments are actively set to 0 and not merely
            // left alone.
            segment.FillAmount = 0.5f;
            bar.m_Currents.Add(segment);
        }

        if (card)
        {
            bar.InitSharpnessStateAtMaxConst(now);
        }
        else
        {
            // The full levels have to be given before the current ones. They sum to 100 in these
            // rows, so 30 and 20 left give 0.3, then 0.5, and the used-up third level drops to 0.
            bar.InitSharpnessState(full);
            bar.SetSharpnessState(now);
        }

        Assert.Equal(fills, bar.m_Currents.Select(i => MathF.Round(i.FillAmount, 4)));
        Assert.Equal(s_colors[lastColor], bar.m_BackGround.Color);
        Assert.Equal(s_colors[lastColor], bar.m_Effect.Color);
        // The marker sits at the end of the last level still present: 0.5 * 400 = 200 in the third
        // row, 0.8 * 400 = 320 for the card.
        Assert.Equal(fills[lastColor] * 400f, bar.m_Effect.Transform.LocalPosition.X, 3);
        Assert.Same(bar, SharpnessStateUI.Instance);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 90f)]
    [InlineData(1f, 360f)]
    public void The_time_dial_fills_and_its_hand_turns_with_the_mission_time(float fill, float degrees)
    {
        m_hud.SetTime(fill);

        Assert.Equal(fill, m_hud.m_TimeFill!.FillAmount);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared. At 360 degrees the expected value has w = -1, while a hand left at identity
        // has w = 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, m_hud.m_TimePointer!.LocalRotation)) > 0.9999f);
    }

    /// <summary>
    /// The fraction is five times the frame time, capped at 1: 1/60 gives 1/12 and 0.4 would give
    /// 2. Without the cap a long frame would throw the bar past the player.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f / 12f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.4f, 1f)]
    [InlineData(2f, 1f)]
    public void The_floating_stamina_bar_moves_a_clamped_step_toward_the_player(float deltaTime, float fraction)
    {
        var from = new Vector3(100f, 100f, 0f);
        var to = new Vector3(300f, 500f, 0f);

        var step = StateMissionUI.StaminaStep(from, to, deltaTime);

        Assert.Equal(from + (to - from) * fraction, step);
    }

    /// <summary>
    /// The three logged errors come from adding id 7 twice and from setting and removing the
    /// unknown id 8; none of them may throw or alter a row.
    /// </summary>
    [AllowLoggedError("已存在的玩家id:7")]
    [AllowLoggedError("错误的玩家id:8")]
    [AllowLoggedError("不存在的玩家id:8")]
    [Fact]
    public void Other_players_rows_are_kept_by_entity_id_and_unknown_ids_change_nothing()
    {
        m_hud.AddOtherPlayerState(7, "Ana", 0);
        m_hud.AddOtherPlayerState(7, "Copy", -1);
        m_hud.AddOtherPlayerState(9, "Ben", -1);
        m_hud.SetOtherPlayerHealthy(7, 0.4f);
        m_hud.SetOtherPlayerHealthy(8, 0.1f);
        m_hud.RemoveOtherPlayerState(8);

        var rows = m_hud.m_OtherPlayerContent!.Children.ToList();
        Assert.Equal(["Ana", "Ben"], rows.Select(r => r.Find("Name")!.GetComponent<Label>()!.Text));
        // Ana was added with icon index 0 and Ben with -1, so a negative index hides the weapon
        // icon.
        Assert.Equal([true, false], rows.Select(r => r.Find("Icon")!.GameObject.ActiveSelf));
        Assert.Equal(0.4f, m_hud.m_OtherPlayerDic[7].m_Current!.FillAmount);

        m_hud.RemoveOtherPlayerState(7);
        Assert.Equal([9], m_hud.m_OtherPlayerDic.Keys);
        Assert.Contains("OtherStateElement", Services.Given);
    }

    /// <summary>
    /// With a maximum of 0 the rate is 1, which avoids dividing by zero and shows a full bar.
    /// </summary>
    [Theory]
    [InlineData(450, 900, 0.5f)]
    [InlineData(0, 100, 0f)]
    [InlineData(0, 0, 1f)]
    public void An_experience_bar_is_full_where_nothing_more_is_required(int exp, int max, float rate) =>
        Assert.Equal(rate, LevelPanel.ExpRate(exp, max));
}
