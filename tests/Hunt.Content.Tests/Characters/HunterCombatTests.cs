/*
 * Drives the shipped hunter through headless frames and checks her equipment, her swings and the
 * hits she takes. xUnit builds a new instance for each test case, so each starts from its own run
 * in the city, while the built package is shared through the class fixture. The combat tests first
 * call SetOff, then place a zombie with Target, and then either call the hunter's methods directly
 * or write key states into the scripted backend. Nothing advances until Step runs frames, so a key
 * must be set before the step that should see it. Results are read from live singletons such as
 * ActorController and SaveDataManager.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Characters;

/// <summary>
/// The shipped hunter headless on the built package: dressed from the save in the city, every
/// suit and sword put on and taken off by bone names, and in a mission a swing that lands on a
/// zombie once, wears the blade, bounces off a hard part and freezes the attacker.
/// </summary>
public sealed class HunterCombatTests : IClassFixture<BuiltPackage>, IDisposable
{
    private readonly StarterMissionRun m_Run;
    /// <summary>
    /// The run receives this same backend in the constructor, so a key set here is what the game
    /// reads on the next step.
    /// </summary>
    private readonly ScriptedInputBackend m_Keys = new();

    public HunterCombatTests(BuiltPackage package)
    {
        m_Run = StarterMissionRun.InTheCity(package, "hunt-combat", m_Keys);
    }

    /// <summary>
    /// Looked up on each use, so it gives whichever player ActorController holds at that moment, in
    /// the city or after SetOff.
    /// </summary>
    private static Character Hunter => ActorController.Instance!.m_Player!;

    private static Transform Model => Hunter.m_CharacterAnimator!.Transform;

    public void Dispose()
    {
        m_Run.Dispose();
    }

    [Fact]
    public void InTheCityTheHunterWearsHerSavedSwordSheathedAndThePlainGarments()
    {
        var weapon = Hunter.m_WeaponTransform;
        Assert.NotNull(weapon);
        // Sheathed means the sword hangs on the unarmed holder, and that holder hangs on the
        // "weapon_back" node; the hold flag has to agree.
        Assert.Same(Hunter.m_UnarmWeaponParentCache, weapon!.Parent);
        Assert.Equal("weapon_back", weapon.Parent!.Parent!.GameObject.Name);
        Assert.False(Hunter.m_IsHoldWeapon);
        Assert.Equal(10001, Hunter.m_EquipmentNetData.ClothId[(int)ClothType.Upper]);
        Assert.Equal(10003, Hunter.m_EquipmentNetData.ClothId[(int)ClothType.Lower]);
        Assert.NotNull(Model.Find("Upper_Cloth"));
        Assert.NotNull(Hunter.m_WeaponCollider?.m_WeaponSharpness);
        Assert.NotEmpty(Hunter.ModelManager.m_WeaponRenderer);

        var display = GameObject.FindFirst<ShowCharacterPose>()!;
        // The posing figure is a separate model from the hunter, so its five cloth slots are
        // checked on its own animator's children.
        Assert.Equal(5, display.m_ClothData.Count);
        Assert.All(Enum.GetValues<ClothType>(), slot => Assert.NotNull(display.m_Animator!.Transform.Find(slot + ClothChange.ClothSuffix)));

        // The hunter is moved directly and two frames pass; the body volume must have followed to
        // 0.9 above her position, within 0.01.
        Hunter.Transform.Position += new Vector3(3f, 0f, 2f);
        Step(2);
        var volume = GameObject.FindFirst<CharacterBodyCollider>()!;
        Assert.Equal("Player", volume.GameObject.Tag);
        Assert.True(Vector3.Distance(Hunter.Transform.Position + new Vector3(0f, 0.9f, 0f), volume.Transform.Position) < 0.01f,
            "the body volume stayed behind");
    }

    [Fact]
    public void EverySuitAndSwordGoesOnAndOffLeavingTheSkeletonAndNothingBehind()
    {
        // Counted before anything is changed and compared at the end, so a bone lost, or one left
        // behind by a garment, shows as a different number.
        int bones = Skeleton();
        var data = DataService.Instance!;
        foreach (var weapon in data.m_WeaponBaseData.Values)
        {
            // The next sword goes on without removing the last, so the single WeaponCollider below
            // proves that SetWeapon also clears away the previous one.
            Hunter.SetWeapon(weapon.Id);
            Step(1);
            Assert.Equal(weapon.Id, Hunter.m_EquipmentNetData.WeaponId);
            Assert.Equal(weapon.ModelName + "_Model", Hunter.m_WeaponTransform!.GameObject.Name);
            Assert.Single(Hunter.GameObject.GetComponentsInChildren<WeaponCollider>(true));
        }
        foreach (var piece in data.m_ClothData.Values)
        {
            Hunter.SetCloth(piece.Id);
            Step(1);
            var slot = (ClothType)piece.ClothType;
            Assert.Equal(piece.Id, Hunter.m_EquipmentNetData.ClothId[piece.ClothType]);
            var groups = Model.Children.Where(c => c.GameObject.Name == slot + ClothChange.ClothSuffix).ToList();
            var group = Assert.Single(groups);
            // A garment must be skinned to the hunter's own skeleton: every bone it refers to has
            // to sit under her model, not under the garment's source.
            Assert.All(group.GetComponentsInChildren<SkinnedMeshRenderer>(true), r => Assert.All(r.Bones, b => Assert.True(b!.IsChildOf(Model))));
        }
        foreach (var slot in Enum.GetValues<ClothType>())
        {
            Hunter.RemoveCloth((int)slot);
        }
        Hunter.RemoveWeapon();
        Step(1);

        Assert.Equal(bones, Skeleton());
        Assert.Null(GameObject.Find(ClothChange.HolderName));
        // Taking everything off does not leave her bare: the slots are indexed by ClothType, and
        // upper (1) and lower (3) fall back to the plain garments 10001 and 10003, while the
        // others become -1.
        Assert.Equal([-1, 10001, -1, 10003, -1], Hunter.m_EquipmentNetData.ClothId);
        Assert.Equal(5, Model.Find(ClothChange.BodyName)!.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true)
            .Count(r => r.GameObject.Name is "Hair" or "Upper" or "Arms" or "Lower" or "Legs"));
        Assert.Empty(Hunter.GameObject.GetComponentsInChildren<WeaponCollider>(true));
        Assert.Null(Hunter.m_WeaponTransform);
    }

    /// <summary>
    /// A part that needs sharpness 0 counts as soft and one that needs 9 as hard. The soft hit
    /// wears the blade by 1, freezes the hunter and splashes blood; the hard one wears it by 2 and
    /// does neither.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9, false)]
    public void ASwingHitsAZombieOnceWearsTheBladeAndFreezesOnlyOnSoftParts(int needSharpness, bool freezes)
    {
        m_Run.SetOff();
        var target = Target(Hunter.Transform.Position + Hunter.Transform.Forward * 1.2f, needSharpness);
        float healthBefore = target.m_MonsterHealthy!.m_TargetValue;
        // Puts the sword straight into her hand, because with it sheathed the first attack press
        // would only draw it.
        Hunter.m_CharacterAnimator!.ChangeWeaponParentToHoldWeapon();
        var blade = Hunter.m_WeaponCollider!;
        int levels = blade.m_WeaponSharpness!.m_Sharpness.Count;
        // The last entry of the list is the sharpness level in use, and the number of entries is
        // how many levels remain.
        float amount = blade.m_WeaponSharpness.m_Sharpness[^1];
        bool armedOutside = false, froze = false;

        Hunter.Attack_1();
        for (int i = 0; i < 120; i++)
        {
            Step(1);
            // Both flags are latched over the 120 frames, so a freeze or a wrongly armed blade on
            // a single frame is still caught.
            froze |= Hunter.m_TimeScale < 0.1f;
            armedOutside |= blade.m_Collider!.Enabled && !Hunter.m_CharacterAnimator!.IsAttackState();
        }

        Assert.False(armedOutside);
        Assert.True(target.m_MonsterHealthy.m_TargetValue < healthBefore, "the swing did not land");
        // Weighting each level by 1000 joins level and amount in one number. With 3 levels and 50
        // left, a soft hit gives 3050 - 3049 = 1; a second hit would give 2 and fail the test, and
        // a lost level would stand out as a far larger or odd difference.
        float worn = levels * 1000f + amount - (blade.m_WeaponSharpness.m_Sharpness.Count * 1000f + blade.m_WeaponSharpness.m_Sharpness[^1]);
        Assert.Equal(freezes ? 1f : 2f, worn, 3);
        Assert.Equal(freezes, froze);
        Assert.False(blade.m_Collider!.Enabled);
        Assert.NotNull(DamageCountGroup.Instance);
        var number = GameObject.FindFirst<DamageCountText>();
        Assert.NotNull(number);
        // The floating number shows the health lost cut down to a whole number, so the fraction is
        // dropped, not rounded.
        Assert.Equal(((int)(healthBefore - target.m_MonsterHealthy.m_TargetValue)).ToString(System.Globalization.CultureInfo.InvariantCulture), number!.m_Text!.Text);
        Assert.Equal(freezes, GameObject.FindFirst<BloodSplash>() is not null);
    }

    [Fact]
    public void TheAttackKeyLandsTheSwingOnAZombieAndLowersItsHealth()
    {
        m_Run.SetOff();
        var zombie = Target(Hunter.Transform.Position + Hunter.Transform.Forward * 1.2f, 0);
        Hunter.m_CharacterAnimator!.ChangeWeaponParentToHoldWeapon();
        float before = zombie.m_MonsterHealthy!.m_TargetValue;

        // J is down for the first 3 of every 40 frames, which allows eight taps in 300 frames; the
        // loop stops at the first loss of health.
        for (int i = 0; i < 300 && zombie.m_MonsterHealthy.m_TargetValue >= before; i++)
        {
            m_Keys.State.SetKey(Key.J, i % 40 < 3);
            Step(1);
        }
        // The loop can end in the middle of a tap, so the key is released here.
        m_Keys.State.SetKey(Key.J, false);

        Assert.True(zombie.m_MonsterHealthy.m_TargetValue < before, "the key's swing did not land");
        Assert.False(zombie.m_IsDie);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-60f)]
    [InlineData(150f)]
    public void LockedOnEverySwingLandsOnAZombieOffToTheSide(float bearing)
    {
        m_Run.SetOff();
        // Leaves the lock-on no other monster to choose. It has to run before Target, or the new
        // zombie could be switched off too.
        foreach (var other in ActorController.Instance!.m_Monsters)
        {
            other.GameObject.SetActive(false);
        }
        // Turns her forward direction about the vertical axis by the bearing, converted to
        // radians: 90 becomes about 1.57.
        Vector3 side = Vector3.Transform(Hunter.Transform.Forward, Quaternion.CreateFromYawPitchRoll(bearing * MathF.PI / 180f, 0f, 0f));
        var zombie = Target(Hunter.Transform.Position + side * 1.4f, 0);
        Hunter.m_CharacterAnimator!.ChangeWeaponParentToHoldWeapon();
        m_Keys.State.SetKey(Key.Tab, true);
        Step(1);
        m_Keys.State.SetKey(Key.Tab, false);
        Step(1);
        // Without a lock the swings would prove nothing about turning to the target, so this is
        // checked first.
        Assert.True(CameraController.Instance!.m_LockTarget);

        int landed = 0;
        var trace = new List<string>();
        float health = zombie.m_MonsterHealthy!.m_TargetValue;
        for (int swing = 0; swing < 3; swing++)
        {
            // One press, then the blow plays out before the next.
            for (int i = 0; i < 100; i++)
            {
                m_Keys.State.SetKey(Key.J, i < 3);
                Step(1);
            }
            // Health is compared with its value after the previous swing, so each of the three
            // blows must land by itself.
            if (zombie.m_MonsterHealthy.m_TargetValue < health)
            {
                landed++;
            }
            // Used only as the failure message. Facing is 1 when she looks straight at the zombie
            // and 0 when it is side-on, with height left out.
            trace.Add($"swing {swing}: health {zombie.m_MonsterHealthy.m_TargetValue} distance {Vector3.Distance(zombie.Transform.Position, Hunter.Transform.Position)} facing {Vector3.Dot(Hunter.Transform.Forward, Vector3.Normalize((zombie.Transform.Position - Hunter.Transform.Position) with { Y = 0f }))} state {Hunter.m_CharacterAnimator.m_CurrentState}");
            health = zombie.m_MonsterHealthy.m_TargetValue;
        }

        Assert.True(landed == 3, string.Join("\n", trace));
    }

    [Fact]
    public void ByKeysAloneTheHunterDrawsKillsAZombieSheathesAndCarvesItIntoTheBag()
    {
        m_Run.SetOff();
        var zombie = Target(Hunter.Transform.Position + Hunter.Transform.Forward * 1.2f, 0);
        int[] materials = zombie.m_MonsterData.PeelingMonsterProps;
        // Sums what the save holds of the zombie's carving materials; only the rise matters, since
        // the save may already hold some.
        int Carved() => materials.Sum(SaveDataManager.Instance!.GetPropBoxCount);
        int before = Carved();

        for (int i = 0; i < 3000 && !zombie.m_IsDie; i++)
        {
            Press(Key.J, i);
        }
        Assert.True(zombie.m_IsDie, "the zombie outlived the swings");
        Assert.True(Hunter.m_IsHoldWeapon, "the first press did not draw the sword");

        // While the sword is drawn the carve key sheathes it, so F is tapped until it is away and
        // carving becomes possible.
        for (int i = 0; i < 600 && Hunter.m_IsHoldWeapon; i++)
        {
            Press(Key.F, i);
        }
        Assert.False(Hunter.m_IsHoldWeapon, "the carve key did not sheathe the sword");
        Step(30);
        Assert.Equal(PickUpType.DeathMonster, Hunter.m_CanPickUp);

        // Carving needs the key held, not tapped, until the body's remaining count reaches 0.
        m_Keys.State.SetKey(Key.F, true);
        for (int i = 0; i < 600 && zombie.m_CurrentPeelingCount > 0; i++)
        {
            Step(1);
        }
        m_Keys.State.SetKey(Key.F, false);
        Step(60);

        Assert.Equal(0, zombie.m_CurrentPeelingCount);
        Assert.Equal(before + zombie.m_MonsterData.PeelingGetPropCount, Carved());
        Assert.NotEqual(PickUpType.DeathMonster, Hunter.m_CanPickUp);
    }

    [Fact]
    public void AfterASwingTheWalkKeyMovesTheHunterOnAtOnce()
    {
        m_Run.SetOff();
        Hunter.m_CharacterAnimator!.ChangeWeaponParentToHoldWeapon();
        var driver = Hunter.m_CharacterAnimator;
        Press(Key.J, 0);
        // Waits for the swing's recovery state; the assertion after it tells a timeout apart from
        // a failure to walk.
        for (int i = 0; i < 300 && driver.m_CurrentState != (int)CharacterState.AttackEnd; i++)
        {
            Step(1);
        }
        Assert.Equal((int)CharacterState.AttackEnd, driver.m_CurrentState);

        m_Keys.State.SetKey(Key.W, true);
        Step(20);
        m_Keys.State.SetKey(Key.W, false);

        Assert.Equal(CharacterState.Walk, (CharacterState)driver.m_CurrentState);
    }

    [Fact]
    public void TheCarveKeyPicksUpAnItemAMonsterDroppedAtTheHuntersFeet()
    {
        m_Run.SetOff();
        var drop = MonsterEffects.DropItem(Hunter.Transform.Position + Hunter.Transform.Forward * 0.2f, Quaternion.Identity).GetComponent<DropItem>()!;
        // The item is given its id before any frame runs, so the pick-up adds a known prop that
        // can be counted.
        drop.m_PropId = 10201;
        int before = SaveDataManager.Instance!.GetPropBoxCount(drop.m_PropId);
        Step(2);
        Assert.Equal(PickUpType.DropItem, Hunter.m_CanPickUp);

        for (int i = 0; i < 120 && drop.GameObject.ActiveInHierarchy; i++)
        {
            Press(Key.F, i);
        }

        Assert.False(drop.GameObject.ActiveInHierarchy, "the item still lies there");
        Assert.Equal(before + 1, SaveDataManager.Instance.GetPropBoxCount(drop.m_PropId));
    }

    /// <summary>
    /// In order: a hit from straight up, with no horizontal direction to turn toward; a plain hit;
    /// one ignored by invincibility; one guarded down to a tenth; and one from the opposite side,
    /// which gets past the guard and moves the sword to the right hand.
    /// </summary>
    [Theory]
    [InlineData(CharacterState.Idle, 0f, 1f, 0f, 1f, false)]
    [InlineData(CharacterState.Idle, 0f, 0f, 1f, 1f, false)]
    [InlineData(CharacterState.Invincible, 0f, 0f, 1f, 0f, false)]
    [InlineData(CharacterState.Defense, 0f, 0f, 1f, 0.1f, false)]
    [InlineData(CharacterState.Defense, 0f, 0f, -1f, 1f, true)]
    public void AHitTakenGoesThroughInvincibilityGuardAndArmour(CharacterState state, float x, float y, float z, float share, bool toRightHand)
    {
        m_Run.SetOff();
        Hunter.m_CharacterAnimator!.ChangeWeaponParentToHoldWeapon();
        Hunter.m_CharacterAnimator.ChangeWeaponParentToLeftHand();
        Hunter.Transform.Rotation = Quaternion.Identity;
        Hunter.m_CharacterAnimator.m_CurrentState = (int)state;
        float armour = SaveDataManager.Instance!.m_PlayerSaveData.ClothED.Where(p => !p.IsEmpty).Sum(p => p.GetArmor());
        var health = Hunter.m_CharacterHealthy!;
        float before = health.m_TargetValue;
        var skill = new MonsterSkillSubJson { Damage = 40f, HitForce = 0f, HitFall = 10f };

        Hunter.GetHit(skill, Hunter.Transform, Hunter.Transform.Position + Vector3.UnitY, new Vector3(x, y, z));

        // Armour scales damage by 50 / (armour + 50). With armour 50 a hit of 40 costs 20, and 2
        // when guarded.
        Assert.Equal(40f * 50f / (armour + 50f) * share, before - health.m_TargetValue, 2);
        Assert.False(float.IsNaN(Hunter.Transform.Rotation.W));
        Assert.Equal(toRightHand, Hunter.m_WeaponTransform!.Parent == Hunter.m_EquipWeaponParentCache);
        if (state == CharacterState.Defense && !toRightHand)
        {
            // A guarded hit leaves the fall value full, although the skill carries a HitFall of
            // 10.
            Assert.Equal(Hunter.m_MaxFallValue, Hunter.m_CurrentFallValue);
        }
    }

    /// <summary>The nodes under "hip" other than the weapon's (its empty holders stay on the bones).</summary>
    private static int Skeleton() => Model.Find(ClothChange.RootName)!.GameObject.GetComponentsInChildren<Transform>(true)
        .Count(t => !t.GameObject.Name.StartsWith("GreatSword", StringComparison.Ordinal) && t.GameObject.Name != WeaponCollider.ObjectName);

    /// <summary>A zombie standing still in front of the hunter, facing her, every hit part needing <paramref name="needSharpness"/>.</summary>
    private Monster Target(Vector3 position, int needSharpness)
    {
        var monster = ActorController.Instance!.SpawnMonster(1001, position)!;
        monster.m_UseAI = false;
        // Aims at the hunter's position but at the zombie's own height, so it turns without
        // tilting.
        monster.Transform.LookAt(Hunter.Transform.Position with { Y = position.Y });
        Step(5);
        // Every part gets the same need, so the outcome does not depend on which part the blade
        // touches.
        foreach (var part in monster.m_MonsterAnimator!.m_Bodys.SelectMany(g => g))
        {
            part.m_MeatQualityData.NeedSharpnessLevel = needSharpness;
        }
        return monster;
    }

    /// <summary>A short tap of <paramref name="key"/> every 40 frames, one frame per call.</summary>
    private void Press(Key key, int frame)
    {
        m_Keys.State.SetKey(key, frame % 40 < 3);
        Step(1);
        // Released after every frame, so a caller can leave its loop at any point without the key
        // staying down.
        m_Keys.State.SetKey(key, false);
    }

    private void Step(int frames) => m_Run.Step(frames);
}
