/*
 * Plays the end-of-mission chain from SuccessUI or FailureUI to leaving the mission. The
 * constructor builds the scene the chain touches: loading overlay, UI root, player with weapon,
 * one monster and a camera with its brain. Tests move the chain on with StepSeconds through the
 * fade, the end camera and the result window, then press Back to go from rewards to settlement and
 * out. Calls to the game flow and the services are counted by the fakes.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;
using Hunt.Game.Hud;
using Hunt.Game.World;

using static Hunt.Game.Tests.Core.UI.TestTemplates;

namespace Hunt.Game.Tests.Core.UI;

public sealed class EndScreenTests : UITestBase
{
    private readonly UIManager m_root;
    private readonly Character m_player;
    private readonly GameObject m_monster;
    private readonly CameraController m_cameras;
    private readonly CameraBrain m_brain;

    public EndScreenTests()
    {
        var overlay = new GameObject("LoadingUI");
        overlay.AddComponent<Canvas>();
        // A mask is the only part of the overlay wired up, since these tests need its fade but no
        // picture or progress bar.
        overlay.AddComponent<LoadingUI>().m_Mask = overlay.AddComponent<Image>();
        m_root = MakeRoot();
        var actors = new GameObject("OnGame").AddComponent<ActorController>();
        m_player = new GameObject("Player").AddComponent<Character>();
        m_player.m_CharacterType = CharacterType.Player;
        m_player.Init();
        m_player.m_WeaponTransform = new GameObject("GreatSword_01").Transform;
        actors.m_Player = m_player;
        m_monster = new GameObject("Zombie_1");
        actors.m_Monsters.Add(m_monster.AddComponent<Hunt.Game.World.Monsters.Monster>());
        m_cameras = new GameObject("MixCamera").AddComponent<CameraController>();
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.SetParent(m_cameras.Transform, false);
        main.AddComponent<Camera>();
        m_brain = main.AddComponent<CameraBrain>();
    }

    /// <summary>
    /// Looks only at active direct children of the root, so a closed window gives null. Two active
    /// windows of the same name would throw, which also guards against opening one twice.
    /// </summary>
    private GameObject? Window(string name) => m_root.Transform.Children.Select(c => c.GameObject).SingleOrDefault(g => g.Name == name && g.ActiveSelf);

    private void PressBack(GameObject window) => Click(window.Transform.Find("Back")!);

    /// <summary>
    /// The tests here supply no mission data, so the settlement window's logged error is expected
    /// and let through.
    /// </summary>
    [AllowLoggedError("EndSetItement:无关卡数据")]
    [Fact]
    public void The_success_chain_runs_camera_result_rewards_and_settlement_to_the_city()
    {
        var picture = UICommon.TextureToSprite(new Texture2D(8, 8, "countdown"));

        m_root.SuccessUI(picture);
        // Slightly longer than the overlay's fade of a third of a second, so the step that waits
        // for a black screen has run: camera placed, weapon hidden, control taken away.
        StepSeconds(0.4f);
        Assert.NotNull(m_player.Transform.Find("EndCamera"));
        Assert.Equal("ForceIdle", m_player.m_CharacterAnimator!.m_PlayedAnimationName);
        Assert.True(m_brain.DefaultBlend.IsCut);
        Assert.False(m_player.m_WeaponTransform!.GameObject.ActiveSelf);
        Assert.False(m_player.m_Controller!.m_CanControl);

        StepSeconds(4f);
        Assert.NotNull(Window("SuccessWindow"));
        // About 7.4 seconds in, the result window has given way to the rewards, and the camera
        // blend, a cut until now, is restored.
        StepSeconds(3f);
        Assert.False(m_brain.DefaultBlend.IsCut);
        Assert.Null(Window("SuccessWindow"));
        Assert.False(m_monster.ActiveSelf);
        Assert.Equal(1, Services.MuteResets);
        var items = Window("GetItemWindow")!;
        Assert.True(items.GetComponent<ListingGetItemWindow>()!.m_Listed);
        Assert.Same(picture, items.Transform.Find("BackGround")!.GetComponent<Image>()!.Sprite);

        PressBack(items);
        var settlement = Window("EndSettlementWindow")!;
        Assert.Null(Window("GetItemWindow"));
        Assert.True(settlement.GetComponent<EndSetItementWindow>()!.m_IsSuccess);
        Assert.Same(picture, settlement.Transform.Find("BackGround")!.GetComponent<Image>()!.Sprite);

        PressBack(settlement);
        Assert.Equal(1, Flow.Leaves);
    }

    [AllowLoggedError("EndSetItement:无关卡数据")]
    [Fact]
    public void The_failure_chain_takes_its_own_picture_and_lists_no_rewards()
    {
        m_root.FailureUI();
        StepSeconds(0.4f + 4f);
        Assert.NotNull(Window("FailureWindow"));
        StepSeconds(3f);

        var items = Window("GetItemWindow")!;
        Assert.False(items.GetComponent<ListingGetItemWindow>()!.m_Listed);
        var picture = items.Transform.Find("BackGround")!.GetComponent<Image>()!.Sprite;
        // FailureUI takes no picture, so the background must be one the chain made itself, at the
        // size of the screen.
        Assert.Equal((Screen.Width, Screen.Height), (picture!.Texture.Width, picture.Texture.Height));

        PressBack(items);
        Assert.False(Window("EndSettlementWindow")!.GetComponent<EndSetItementWindow>()!.m_IsSuccess);
    }

    [Fact]
    public void A_dead_player_gets_the_death_camera_and_no_idle_request()
    {
        // Set before the chain starts, because the covered step picks the camera and the idle
        // request by it.
        m_player.m_IsDie = true;

        m_root.FailureUI();
        StepSeconds(0.4f);

        Assert.NotNull(m_player.Transform.Find("CharacterDeathCamera"));
        Assert.Null(m_player.Transform.Find("EndCamera"));
        Assert.Equal("", m_player.m_CharacterAnimator!.m_PlayedAnimationName);
    }

    [Fact]
    public void A_rebirth_fade_asked_for_at_the_same_time_does_not_stop_the_chain()
    {
        var rebirths = 0;
        // Asked for first, so the chain's own covered step has to wait behind the same fade. Had
        // either request been dropped, the rebirth count or the reward window would be missing.
        LoadingUI.Instance!.UseLoadingUI(() => rebirths++);

        m_root.SuccessUI(null);
        StepSeconds(0.5f + 4f + 2.5f);

        Assert.Equal(1, rebirths);
        Assert.NotNull(Window("GetItemWindow"));
    }
}
