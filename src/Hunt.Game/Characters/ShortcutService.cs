using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>
/// Carries out the shortcut wheel's actions during play: drinking a recovery medicine and
/// sharpening. The wheel invokes an operation by the name its shortcut row gives
/// (<see cref="InvokeShortcut"/>); only the names of the shortcut table's kinds are accepted.
/// Made on first use on a scene object of its own, which dies with the scene.
/// </summary>
public sealed class ShortcutService : Component
{
    public const int SharpenState = 20;
    public const string LoopEffect = "RecoveryMedicine_Loop";

    private static readonly SceneInstance<ShortcutService> s_Instance = new();

    private static readonly Dictionary<int, float> s_Recovery = new() { [10001] = 30f, [10002] = 50f, [10003] = 80f };

    static ShortcutService() =>
        MethodTable.For<ShortcutService>()
            .Add<int>(nameof(RecoveryMedicine), (s, id) => s.RecoveryMedicine(id))
            .Add<int>(nameof(Sharpen), (s, id) => s.Sharpen(id));

    /// <summary>How long a use asked with the sword drawn waits for the sheathe to hand the upper body back.</summary>
    public const float AfterSheatheWait = 2f;

    public Action? m_BreakEvent;
    public int m_PropId = -1;

    /// <summary>The use that a drawn sword put off: taken once it is on her back, so one press sheathes and drinks.</summary>
    public Action? m_AfterSheathe;
    public float m_AfterSheatheUntil;

    public static ShortcutService Instance
    {
        get
        {
            if (s_Instance.Live is null)
            {
                new GameObject(nameof(ShortcutService)).AddComponent<ShortcutService>();
            }
            return s_Instance.Live!;
        }
    }

    /// <summary>Runs the operation that a shortcut row names, with its item; false for a name that is not one of the table's kinds.</summary>
    public static bool InvokeShortcut(string shortcutName, int propId)
    {
        bool known = DataService.Instance?.m_ShortcutData.Values.Any(row => row.ShortcutName == shortcutName) == true;
        if (!known || !MethodTable.Has(typeof(ShortcutService), shortcutName))
        {
            Log.Warning("未知的快捷操作:" + shortcutName);
            return false;
        }
        return MethodTable.TryInvoke(Instance, shortcutName, propId);
    }

    protected override void Awake() => s_Instance.Set(this);

    protected override void OnDestroy() => s_Instance.Clear(this);

    protected override void Update()
    {
        TakePutOffUse();
        if (m_BreakEvent is not { } clean || Registered<IPlayerRegistry>.Live?.LocalPlayer?.m_CharacterAnimator is not { } animator)
        {
            return;
        }
        if (!animator.m_IsUpper && animator.m_CurrentState != SharpenState)
        {
            m_BreakEvent = null;
            clean();
        }
    }

    /// <summary>
    /// Takes the use a drawn sword put off as soon as she is free to put it away or to drink: it waits
    /// out a roll and the sheathe, and is dropped when she attacks or is hit first, or the wait runs out.
    /// </summary>
    private void TakePutOffUse()
    {
        if (m_AfterSheathe is not { } use || Registered<IPlayerRegistry>.Live?.LocalPlayer is not { m_CharacterAnimator: { } animator })
        {
            return;
        }
        var state = (CharacterState)animator.m_CurrentState;
        if (Time.Seconds > m_AfterSheatheUntil || state is not (<= CharacterState.Run or CharacterState.Roll or CharacterState.Land))
        {
            m_AfterSheathe = null;
            return;
        }
        if (state <= CharacterState.Run && !animator.m_IsUpper && animator.IsUpperFree() && animator.CanPlayUpper())
        {
            m_AfterSheathe = null;
            use();
        }
    }

    public void RecoveryMedicine(int propId)
    {
        if (!ShortcutBase(propId, out var player, () => RecoveryMedicine(propId)))
        {
            return;
        }
        player.m_CharacterAnimator!.PlayRightArm("Heyao_Start_0", 0.2f);
        var healthy = player.m_CharacterHealthy;
        healthy?.Add(s_Recovery.GetValueOrDefault(propId), 0f);
        m_BreakEvent = () =>
        {
            player.m_CharacterAnimator?.StopLoopEffect(LoopEffect);
            healthy?.ResetTargetValue();
        };
    }

    public void Sharpen(int propId)
    {
        if (Registered<IPlayerRegistry>.Live?.LocalPlayer is not { m_WeaponTransform: not null } || !ShortcutBase(propId, out var player, () => Sharpen(propId)))
        {
            return;
        }
        player.m_CharacterAnimator!.Play("Damo_Start_0", 0.2f, SharpenState);
        m_BreakEvent = () => player.m_CharacterAnimator?.ChangeWeaponParentUnarmDamo();
    }

    /// <summary>The checks shared by both actions; spends the item when it passes. A drawn sword is sheathed and <paramref name="retry"/> put off until it is away.</summary>
    private bool ShortcutBase(int propId, out Character player, Action retry)
    {
        player = null!;
        if (Registered<IPlayerRegistry>.Live?.LocalPlayer is not { } local || local.m_CharacterAnimator is not { } animator)
        {
            return false;
        }
        player = local;
        if (local.m_IsHoldWeapon)
        {
            local.HoldWeapon();
            m_AfterSheathe = retry;
            m_AfterSheatheUntil = Time.Seconds + AfterSheatheWait;
            return false;
        }
        if (animator.m_CurrentState == SharpenState || !animator.IsUpperFree() || !animator.CanPlayUpper())
        {
            return false;
        }
        if (propId != -1)
        {
            if (SaveDataManager.Instance is not { } save || save.GetPropBagCount(propId) < 1)
            {
                return false;
            }
            // The carried count includes the bag cache, so an item held only there is spent from there.
            var bag = save.m_BagSaveData;
            if ((bag.PropDic.GetValueOrDefault(propId)?.Count ?? 0) > 0)
            {
                bag.DecreaseProps(propId, 1);
            }
            else
            {
                bag.DecreasePropCache(propId, 1);
            }
        }
        m_PropId = propId;
        m_AfterSheathe = null;
        return true;
    }
}
