/*
 * Runs the HUD inside a started mission and checks that it follows game state: the panel table,
 * the player's gauges, the mission clock and the countdown after success. Tests enter the mission
 * first, change the state on the game or player, step the engine and then read the HUD. The HUD
 * and scene UI are reached through static instances that exist only while the mission scene is
 * loaded.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;
using Hunt.Game.Tests.Core;
using Hunt.Game.World;

namespace Hunt.Game.Tests.Hud;

public sealed class MissionHudTests : FlowTestBase
{
    /// <summary>
    /// Read afresh on each use, because leaving the mission clears the instance.
    /// </summary>
    private static StateMissionUI Hud => StateMissionUI.Instance!;

    private static void MainCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(0f, 3f, -6f);
    }

    [Fact]
    public void The_mission_root_fills_its_panel_table_and_the_city_reads_it_as_gone()
    {
        EnterMission();
        var root = GameSceneUI.Instance!;

        Assert.Same(root, UIManager.Base);
        Assert.Same(Hud.GameObject, root.m_ChildUI[UIType.CharacterState]);
        Assert.Same(root.m_SmallMap!.GameObject, root.m_ChildUI[UIType.SmallMap]);
        Assert.False(root.m_ChildUI[UIType.BigMap].ActiveSelf);
        Assert.False(root.m_ChildUI.ContainsKey(UIType.SceneInfoBar));
        // The scene info bar has no entry in the table, so this call must pass over a missing
        // panel without raising.
        root.SetChildState(UIType.SceneInfoBar, false);

        Game.LeaveMission();
        WaitForScene(SceneIds.City);
        Assert.Null(GameSceneUI.Instance);
        Assert.Null(StateMissionUI.Instance);
        Assert.NotNull(CityUI.Instance);
    }

    [Theory]
    [InlineData(60f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(100f, 1f)]
    public void The_health_and_stamina_bars_follow_the_gauges(float damage, float stamina)
    {
        EnterMission();
        MainCamera();
        var player = ActorController.Instance!.m_Player!;
        // Scaling by 0.75 keeps the player alive in the largest case: 100 becomes 75 and leaves a
        // quarter of the bar, while 60 becomes 45 and leaves 0.55.
        player.m_CharacterHealthy!.Decrease(damage * 0.75f, 1f);
        player.m_CharacterEndurance!.SetEndurance(stamina * 100f);
        Step(2);

        Assert.Equal(1f - damage * 0.75f / 100f, Hud.m_Healthy!.m_Current!.FillAmount, 2);
        Assert.Equal(stamina < 1f, Hud.m_Endurance!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_time_dial_runs_with_the_mission_clock()
    {
        EnterMission();
        Game.m_CurrentMissionTime = 300f;
        Step(1);

        // Half a dial at 300 seconds means a full turn at 600. Two decimals absorb the time added
        // by the step.
        Assert.Equal(0.5f, Hud.m_TimeFill!.FillAmount, 2);
    }

    [Theory]
    [InlineData(MissionKind.CrusadeMission, 59.95f, "60")]
    [InlineData(MissionKind.LeaveMission, 0.35f, "1")]
    [InlineData(MissionKind.OccupyMission, 0.35f, "1")]
    public void The_end_countdown_takes_one_picture_and_starts_the_success_once(int kind, float secondsToEnd, string textAfterPicture)
    {
        EnterMission();
        MainCamera();
        // The kind is set before the mission succeeds, since it decides whether the countdown is
        // the long or the quick one.
        Game.m_CurrentMissionData!.TypeId = kind;
        var panel = Hud.m_EndTime!.AddComponent<EndTimePanel>();
        panel.m_Time = Hud.m_EndTime.AddComponent<Hunt.Engine.UI.Widgets.Label>();
        var hint = new GameObject("Hint");
        hint.Transform.SetParent(Hud.m_EndTime.Transform, false);
        panel.m_HideParent.Add(hint);
        Game.Success();
        Step(1);
        Assert.Equal("60", panel.m_Time.Text);
        // The picture is not ready on the first step. By the 19th it is, and by then the quick
        // kinds have dropped from 60 to 1.
        Assert.Null(panel.m_Sprite);
        Step(18);
        Assert.Equal(textAfterPicture, panel.m_Time.Text);
        Assert.NotNull(panel.m_Sprite);

        // The two waits stop short of the end and then cross it: for 59.95 they are 59.55 and 0.6
        // seconds.
        StepSeconds(secondsToEnd - 0.4f);
        Assert.False(panel.m_Flag);
        StepSeconds(0.6f);
        Assert.True(panel.m_Flag);
        Assert.Equal("0", panel.m_Time.Text);
        Assert.Equal(EndTimePanel.EndsQuickly(kind), !hint.ActiveSelf);
        Assert.NotNull(panel.m_Sprite);

        // Hiding and showing the panel again must not restart the success, so its sound is still
        // counted once.
        Hud.m_EndTime.SetActive(false);
        Hud.m_EndTime.SetActive(true);
        StepSeconds(1f);
        Assert.Equal(1, SeamCalls.Count("SoundManager.Play2D:missionsuccess"));
    }
}
