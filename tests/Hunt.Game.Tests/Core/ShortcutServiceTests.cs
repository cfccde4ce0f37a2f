/*
 * Checks the shortcut service through which the player drinks medicine or sharpens the weapon
 * during a mission. OnMissionWith prepares the player, a blade with its two holders, and a bag
 * holding only the item under test. A drink is refused while the animator is busy or the item is
 * missing; otherwise it spends one item, sets the health target and plays an upper-body animation.
 * Clean-up waits until the animator leaves that action, so tests set fields such as m_CurrentState
 * and m_IsUpper by hand to bring the end about.
 */
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.Tests.Core;

public sealed class ShortcutServiceTests : FlowTestBase
{
    private Character Player => ActorController.Instance!.m_Player!;

    private CharacterAnimator Animator => Player.m_CharacterAnimator!;

    private static SaveDataManager Save => SaveDataManager.Instance!;

    /// <summary>In a mission with a blade on the back holder (no weapon bundle here) and <paramref name="count"/> of the item, nothing else in the bag.</summary>
    private void OnMissionWith(int propId, int count)
    {
        // Must come first, as the player and the save data below are reached through live
        // instances.
        EnterMission();
        Player.m_UnarmWeaponParentCache = new GameObject("OnBody").Transform;
        Player.m_EquipWeaponParentCache = new GameObject("RHand").Transform;
        Player.m_WeaponTransform = new GameObject("Blade").Transform;
        Player.m_WeaponTransform.SetParent(Player.m_UnarmWeaponParentCache, false);
        // The new player's starter potions out of the way: each case counts only what it puts in.
        Save.m_BagSaveData.Props.Clear();
        // Rebuilds the dictionary after the list was emptied, since the counts checked later are
        // read from it.
        Save.m_BagSaveData.InitPropDic();
        // With a count of 0 no entry is made, so the item is absent rather than held zero times.
        if (count > 0)
        {
            Save.m_BagSaveData.AddProps(propId, count);
        }
    }

    /// <summary>
    /// 10001 lifts the target by 30, from 50 to 80; 10003 starts at 90 and stops at the maximum of
    /// 100; 20001 leaves the target at 50 but is still spent.
    /// </summary>
    [Theory]
    [InlineData(10001, 50f, 80f)]
    [InlineData(10003, 90f, 100f)]
    [InlineData(20001, 50f, 50f)]
    public void DrinkingSpendsOneAndRaisesTheTargetUpToTheMaximum(int propId, float health, float target)
    {
        OnMissionWith(propId, 2);
        Player.m_CharacterHealthy!.m_CurrentValue = health;

        ShortcutService.Instance.RecoveryMedicine(propId);

        Assert.Equal(1, Save.GetPropBagCount(propId));
        Assert.Equal(target, Player.m_CharacterHealthy.m_TargetValue);
        Assert.Equal(0f, Player.m_CharacterHealthy.m_ValueAddSpeed);
        Assert.Equal("Heyao_Start_0", Animator.m_PlayedUpperName);
        Assert.Equal(propId, ShortcutService.Instance.m_PropId);
    }

    /// <summary>
    /// With one in each place the bag pays and the cache keeps its one; the cache pays only when
    /// the bag has none, as in 0 and 2 going to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(0, 2, 0, 1)]
    [InlineData(2, 0, 1, 0)]
    public void EachDrinkIsPaidForFromTheBagFirstThenFromTheBagCache(int inBag, int inCache, int bagAfter, int cacheAfter)
    {
        OnMissionWith(10001, inBag);
        Save.m_BagSaveData.AddPropCache(10001, inCache);

        ShortcutService.Instance.RecoveryMedicine(10001);

        Assert.Equal("Heyao_Start_0", Animator.m_PlayedUpperName);
        // A used-up item reads as 0 whether its entry is gone or left with a count of 0.
        Assert.Equal(bagAfter, Save.m_BagSaveData.PropDic.GetValueOrDefault(10001)?.Count ?? 0);
        Assert.Equal(cacheAfter, Save.m_BagSaveData.PropCacheDic.GetValueOrDefault(10001)?.Count ?? 0);
    }

    [Fact]
    public void WithTheWeaponDrawnTheFirstPressOnlyPutsItAway()
    {
        OnMissionWith(10001, 1);
        Player.m_IsHoldWeapon = true;

        ShortcutService.Instance.RecoveryMedicine(10001);
        Assert.Equal("GreatSword_Unarm", Animator.m_PlayedUpperName);
        Assert.Equal(1, Save.GetPropBagCount(10001));
        // Puts the weapon away and ends the upper-body animation by hand; after both, the hunter
        // no longer holds the weapon and the second press can drink.
        Animator.ChangeWeaponParentToEquipWeapon();
        Animator.StopUpper(0f);
        Assert.False(Player.m_IsHoldWeapon);
        ShortcutService.Instance.RecoveryMedicine(10001);
        Assert.Equal(0, Save.GetPropBagCount(10001));
    }

    /// <summary>
    /// Only the first row may drink: state 0, no blend, and "Idle" on the upper layer. The fifth
    /// row is refused even though it is already blending back to "Idle".
    /// </summary>
    [Theory]
    [InlineData(0, false, "Idle", "")]
    [InlineData(ShortcutService.SharpenState, false, "Idle", "")]
    [InlineData(0, true, "Idle", "")]
    [InlineData(0, false, "Drink", "")]
    [InlineData(0, false, "Drink", "Idle")]
    [InlineData(5, false, "Idle", "")]
    public void ABusyHunterIsRefusedAndSpendsNothing(int state, bool inTransition, string upper, string next)
    {
        OnMissionWith(10001, 1);
        var animator = UpperBodyAnimator();
        animator.Play(upper, 1, 0f);
        if (inTransition || next.Length > 0)
        {
            // The blend lasts 1 s and no step follows, so it is still under way when the service
            // looks at the animator.
            animator.CrossFadeInFixedTime(next.Length > 0 ? next : "Drink", 1f, 1);
        }
        Animator.m_CurrentState = state;

        ShortcutService.Instance.RecoveryMedicine(10001);

        bool accepted = state == 0 && !inTransition && upper == "Idle" && next == "";
        Assert.Equal(accepted ? 0 : 1, Save.GetPropBagCount(10001));
    }

    /// <summary>A two-layer animator on the hunter whose upper-body layer holds "Idle" and "Drink".</summary>
    private Animator UpperBodyAnimator()
    {
        var controller = new AnimatorController("Hunter");
        controller.AddLayer("Base Layer").StateMachine.AddState("Idle", null, "Idle");
        var upper = controller.AddLayer("Upper").StateMachine;
        upper.AddState("Idle");
        upper.AddState("Drink");
        // The property Animator is the hunter's CharacterAnimator, while the type argument is the
        // engine's component; assigning it to m_Animator below makes the hunter use this one.
        var animator = Animator.GameObject.AddComponent<Animator>();
        animator.Controller = controller.Build();
        Animator.m_Animator = animator;
        return animator;
    }

    [Fact]
    public void WithoutTheItemNothingPlays()
    {
        OnMissionWith(10002, 0);
        ShortcutService.Instance.RecoveryMedicine(10002);

        Assert.Equal("", Animator.m_PlayedAnimationName);
        // m_PropId stays at -1 when no item was used.
        Assert.Equal(-1, ShortcutService.Instance.m_PropId);
    }

    [Fact]
    public void SharpeningWithoutAnItemStillSharpensAndItsCleanUpRunsWhenItEnds()
    {
        OnMissionWith(10001, 0);
        // The id -1 stands for no item: the animation and the state change go ahead without one.
        ShortcutService.Instance.Sharpen(-1);
        Assert.Equal("Damo_Start_0", Animator.m_PlayedAnimationName);
        Assert.Equal(ShortcutService.SharpenState, Animator.m_CurrentState);
        // Moves the blade into the hand, so that the clean-up has something to undo; it must stay
        // there as long as the sharpen state lasts.
        Animator.ChangeWeaponParentToRightHandDamo();
        Step(3);
        Assert.Same(Player.m_EquipWeaponParentCache, Player.m_WeaponTransform!.Parent);

        // Leaving the sharpen state sets off the clean-up, which puts the blade back on the body
        // holder; m_BreakEvent is null afterwards.
        Animator.m_CurrentState = 0;
        Step(2);
        Assert.Same(Player.m_UnarmWeaponParentCache, Player.m_WeaponTransform.Parent);
        Assert.Null(ShortcutService.Instance.m_BreakEvent);
    }

    [Fact]
    public void TheMedicineCleanUpDropsATargetNotYetReached()
    {
        OnMissionWith(10003, 1);
        Player.m_CharacterHealthy!.m_CurrentValue = 40f;
        ShortcutService.Instance.RecoveryMedicine(10003);
        Animator.m_CurrentLoopEffects[ShortcutService.LoopEffect] = new GameObject(ShortcutService.LoopEffect);
        // Stops health between the start at 40 and the target of 100, so there is an unreached
        // target to drop.
        Player.m_CharacterHealthy.m_CurrentValue = 60f;
        Step(2);
        Assert.Equal(100f, Player.m_CharacterHealthy.m_TargetValue);

        // Ends the upper-body action: the target falls from 100 to the current 60, so the healing
        // still to come is lost, and the loop effect leaves the dictionary.
        Animator.m_IsUpper = false;
        Step(2);
        Assert.Equal(60f, Player.m_CharacterHealthy.m_TargetValue);
        Assert.False(Animator.m_CurrentLoopEffects.ContainsKey(ShortcutService.LoopEffect));
    }

    /// <summary>
    /// Update and OnDestroy are names an engine calls on its components, so a lookup open to any
    /// method name could reach them; a refused name returns false and spends nothing.
    /// </summary>
    [Theory]
    [InlineData("RecoveryMedicine", true)]
    [InlineData("Sharpen", true)]
    [InlineData("Update", false)]
    [InlineData("OnDestroy", false)]
    [InlineData("Die", false)]
    [InlineData("", false)]
    public void OnlyTheShortcutTableKindsCanBeInvokedByName(string name, bool accepted)
    {
        OnMissionWith(10001, 1);

        Assert.Equal(accepted, ShortcutService.InvokeShortcut(name, 10001));
        // Sharpen given a real item id spends one, just as the medicine does.
        Assert.Equal(accepted ? 0 : 1, Save.GetPropBagCount(10001));
    }

    [Fact]
    public void ANewSceneMakesANewService()
    {
        OnMissionWith(10001, 0);
        // Read inside the mission, so this service belongs to that scene and dies with it; a
        // reference kept across a scene change goes stale, and Instance has to be read again.
        var first = ShortcutService.Instance;
        Game.LeaveMission();
        WaitForScene(SceneIds.City);

        Assert.False(first.IsAlive());
        Assert.NotSame(first, ShortcutService.Instance);
    }
}
