using System.Collections;
using System.Globalization;
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Characters;

/// <summary>Death, rebirth, the map icons and the health broadcast of a hunter.</summary>
public partial class Character
{
    public const string DieEvent = "Die";
    public const string NetHealthySetEvent = "NetHealthySet";
    private const float HealthSendInterval = 0.5f;

    public Dictionary<string, Transform> m_MapIcons = [];
    public float m_AutoSendNetMsgCurrentTime;

    public void InitMapUI()
    {
        var ui = ISceneStage.Current.SceneHud;
        if (ui is null)
        {
            return;
        }
        foreach (var map in new[] { ui.m_SmallMap, ui.m_BigMap })
        {
            if (!map.IsAlive())
            {
                continue;
            }
            if (m_MapIcons.TryGetValue(map.GameObject.Name, out var old) && old.IsAlive())
            {
                FlowSeams.Services.Recycle(old.GameObject);
            }
            m_MapIcons[map.GameObject.Name] = map.AddIcon(this);
        }
    }

    public void RemoveMapIcon()
    {
        foreach (var icon in m_MapIcons.Values)
        {
            if (icon.IsAlive())
            {
                FlowSeams.Services.Recycle(icon.GameObject);
            }
        }
        m_MapIcons.Clear();
    }

    public void InitStateUI()
    {
        if (m_CharacterType == CharacterType.OtherPlayer && m_Entity is { } entity && Registered<IStatePanel>.Live is { } panel)
        {
            panel.AddOtherPlayerState(entity.EntityId, entity.UserName, m_WeaponTypeData?.WeaponType ?? -1);
        }
    }

    public void Die()
    {
        if (m_Entity is not { } entity)
        {
            m_IsDie = true;
        }
        else if (entity.IsControlled)
        {
            entity.SendEvent(DieEvent, "", -1);
            m_IsDie = true;
        }
        CharacterEvents.Current?.CharacterDeath(this);
    }

    public void Rebirth(Vector3 position, Action action) => Rebirth(m_CharacterData.MaxHealthy, position, action);

    /// <summary>
    /// Brings the hunter back with <paramref name="healthy"/> at <paramref name="position"/>: a mirrored
    /// one at once, the local player behind the screen fade, waiting for the fade while it is busy.
    /// </summary>
    public void Rebirth(float healthy, Vector3 position, Action action)
    {
        if (m_CharacterType != CharacterType.Player)
        {
            Revive(healthy, position);
            return;
        }
        // Behind the black screen: the start room is shown again (she may have died far from it), and
        // the markers point from there.
        void Behind()
        {
            m_IsDie = false;
            Registered<IHunterMap>.Live?.ShowStartRoom();
            Revive(healthy, position);
            action();
            if (Registered<IHunterMap>.Live is { } map)
            {
                map.RefreshMonsterPath();
                map.RefreshTargetPath();
                map.RefreshLeavePath();
            }
        }
        if (LoadingState.Current?.m_LoadingUI is not { } overlay)
        {
            Behind();
            return;
        }
        if (!overlay.UseLoadingUI(Behind))
        {
            StartRoutine(RebirthWhenFadeFree(overlay, Behind));
        }
    }

    private static IEnumerator RebirthWhenFadeFree(ILoadingOverlay overlay, Action behind)
    {
        do
        {
            yield return null;
        }
        while (!overlay.UseLoadingUI(behind));
    }

    private void Revive(float healthy, Vector3 position)
    {
        m_IsDie = false;
        Transform.Position = position;
        if (m_Rigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
        }
        m_CharacterHealthy?.SetHealthy(healthy);
        m_CharacterAnimator?.ChangeWeaponParentToEquipWeapon();
        m_CharacterAnimator?.Rebirth();
    }

    /// <summary>Sends the local player's health to the room about every half second.</summary>
    public void AutoSendNetMsg()
    {
        if (m_AutoSendNetMsgCurrentTime <= HealthSendInterval)
        {
            m_AutoSendNetMsgCurrentTime += Time.DeltaTime;
            return;
        }
        m_AutoSendNetMsgCurrentTime = 0f;
        if (CanSendNetMsg() && m_CharacterHealthy is { } healthy)
        {
            m_Entity!.SendEvent(NetHealthySetEvent, healthy.m_CurrentValue.ToString(CultureInfo.InvariantCulture), 2);
        }
    }

    /// <summary>A mirrored player's health as its owner sent it; its team row follows.</summary>
    public void NetHealthySet(float value)
    {
        m_CharacterHealthy?.SetHealthy(value);
        if (Registered<IStatePanel>.Live is { } panel && m_Entity is { } entity && m_CharacterHealthy is { } healthy)
        {
            panel.SetOtherPlayerHealthy(entity.EntityId, healthy.GetValueRate());
        }
    }
}
