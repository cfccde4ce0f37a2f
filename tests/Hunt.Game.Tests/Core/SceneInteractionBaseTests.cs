/*
 * Checks trigger-based interaction points in a booted city: the use tip, the held submit key, the
 * camera cut and the map icons. CityWithPoint boots the city, builds a trigger box with a
 * CountingPoint and a camera child, then steps so that each test starts from a settled state. The
 * tip and the can-use flag are static on SceneInteractionBase and so shared between points, while
 * m_ShowTip and the submit count belong to one point. A point at the origin has the player inside
 * it at once; one at x = 20 leaves the player outside.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.World;

namespace Hunt.Game.Tests.Core;

public sealed class SceneInteractionBaseTests : FlowTestBase
{
    /// <summary>
    /// Counts submits, and can block the points from inside Submit itself, so a test can see
    /// whether a held key still fires after the block.
    /// </summary>
    private sealed class CountingPoint : SceneInteractionBase
    {
        public int Submits;

        public bool BlockOnSubmit;

        public override void Submit()
        {
            Submits++;
            if (BlockOnSubmit)
            {
                SetCanUseTip(false);
            }
        }
    }

    private CountingPoint m_Point = null!;
    private GameObject m_CamP = null!;

    private Character Player => ActorController.Instance!.m_Player!;

    private void CityWithPoint(Vector3 position)
    {
        BootToCity();
        var root = new GameObject("Point_Root");
        root.Transform.Position = position;
        var trigger = Child(root.Transform, "Point");
        var volume = trigger.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2f, 2f, 2f);
        m_Point = trigger.AddComponent<CountingPoint>();
        m_Point.m_InteractionType = "出发";
        m_CamP = Child(root.Transform, SceneInteractionBase.CameraPointName);
        // Starts inactive, so if it is active later, SetCamPosition has turned it on.
        m_CamP.SetActive(false);
        Step(6);
    }

    /// <summary>
    /// Sets the key state once; it stays down over later steps, which is what makes it a hold.
    /// </summary>
    private void HoldSubmit(bool down) => Devices.State.SetKey(Key.Enter, down);

    [Fact]
    public void TheTipShowsWhileThePlayerStandsInTheTriggerAndGoesWhenTheyLeave()
    {
        CityWithPoint(Vector3.Zero);

        Assert.True(m_Point.m_ShowTip);
        var tip = SceneInteractionBase.m_UseTip!;
        Assert.True(tip.ActiveInHierarchy);
        Assert.Equal("出发", tip.Transform.Find("Title")!.GetComponent<Label>()!.Text);
        Assert.Same(UIManager.Base!.Transform, tip.Transform.Parent);

        Player.Transform.Position = new Vector3(10f, 0f, 0f);
        Step(6);
        Assert.False(m_Point.m_ShowTip);
        Assert.Null(SceneInteractionBase.m_UseTip);

        Player.Transform.Position = Vector3.Zero;
        Step(6);
        Assert.True(SceneInteractionBase.m_UseTip.IsAlive());
        // One spawn for the first entry and one for the return: leaving gives the tip up instead
        // of only hiding it.
        Assert.Equal(2, SeamCalls.Count("PoolBase.Spawn:" + SceneInteractionBase.UseTipName));
    }

    [Fact]
    public void HoldingTheUseKeyFiresOnceASecond()
    {
        CityWithPoint(Vector3.Zero);
        HoldSubmit(true);
        StepSeconds(2.5f);

        // The first submit comes at the start of the hold and the others about 1 s and 2 s in; a
        // fourth would need 3 s.
        Assert.Equal(3, m_Point.Submits);
    }

    [Fact]
    public void ASubmitThatBlocksThePointsFiresOnce()
    {
        CityWithPoint(Vector3.Zero);
        m_Point.BlockOnSubmit = true;
        HoldSubmit(true);
        StepSeconds(2.5f);

        Assert.Equal(1, m_Point.Submits);
        // Blocking hides the tip but keeps the object, so lifting the block can show it again
        // without a new spawn.
        Assert.False(SceneInteractionBase.m_UseTip!.ActiveSelf);
        SceneInteractionBase.SetCanUseTip(true);
        Assert.True(SceneInteractionBase.m_UseTip.ActiveSelf);
    }

    [Fact]
    public void WithADialogOpenTheTipShowsButTheKeyDoesNothing()
    {
        CityWithPoint(Vector3.Zero);
        Services.OpenDialogCount = 1;
        HoldSubmit(true);
        StepSeconds(1.5f);

        Assert.Equal(0, m_Point.Submits);
        Assert.True(m_Point.m_ShowTip);
    }

    [Fact]
    public void BlockingWithoutATipKeepsItHiddenAfterwards()
    {
        CityWithPoint(new Vector3(20f, 0f, 0f));
        // The player is outside the trigger, so m_UseTip is null: both calls have only the flag to
        // change and must not create a tip.
        SceneInteractionBase.SetCanUseTip(false);
        Assert.False(SceneInteractionBase.m_CanUse);
        SceneInteractionBase.SetCanUseTip(true);

        Assert.True(SceneInteractionBase.m_CanUse);
        Assert.Null(SceneInteractionBase.m_UseTip);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCameraCutHidesThePanelsAndTheResetBringsThemBack(bool smooth)
    {
        CityWithPoint(Vector3.Zero);
        var freeLook = FreeCamera.Instance!.m_FreeLook!.GameObject;
        m_Point.SetCamPosition(smooth);
        StepSeconds(0.6f);

        Assert.False(SceneInteractionBase.m_CanUse);
        Assert.True(m_CamP.ActiveSelf);
        Assert.False(freeLook.ActiveSelf);
        Assert.False(UIManager.Base!.m_ChildUI[UIType.SmallMap].ActiveSelf);
        // Only the hard cut turns the player off: with smooth true both sides are false, with
        // smooth false both are true.
        Assert.Equal(!smooth, !Player.GameObject.ActiveSelf);
        Assert.True(UIManager.Base.GameObject.ActiveSelf);

        m_Point.ResetCamPosition(smooth);
        StepSeconds(0.6f);
        Assert.True(SceneInteractionBase.m_CanUse);
        Assert.False(m_CamP.ActiveSelf);
        Assert.True(freeLook.ActiveSelf);
        Assert.True(UIManager.Base.m_ChildUI[UIType.SceneInfoBar].ActiveSelf);
        Assert.True(Player.GameObject.ActiveSelf);
        Step(6);
        Assert.True(SceneInteractionBase.m_UseTip.IsAlive());
    }

    [Fact]
    public void APointWithoutACameraPointDoesNotCut()
    {
        CityWithPoint(Vector3.Zero);
        GameObject.DestroyImmediate(m_CamP);
        // With the camera child gone the call must leave m_CanUse true, or the points would stay
        // blocked by a cut that never started.
        m_Point.SetCamPosition(true);

        Assert.True(SceneInteractionBase.m_CanUse);
    }

    [Fact]
    public void ThePointHasAnIconOnEachMapThatFollowsIt()
    {
        CityWithPoint(new Vector3(20f, 0f, 0f));

        Assert.True(m_Point.m_MapIconInit);
        Assert.Equal(["SmallMap", "BigMap"], m_Point.m_MapIcons.Keys);
        // World 0 to 300 spans the 300-wide background, whose centre is the icons' origin.
        Assert.Equal(20f - 150f, m_Point.m_MapIcons["SmallMap"].LocalPosition.X, 3);
    }
}
