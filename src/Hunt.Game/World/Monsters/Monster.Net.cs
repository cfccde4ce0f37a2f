using System.Numerics;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// The monster events other peers send: a hit to apply, the driving peer's gauges, a hit's effect.
/// Each comes from a peer's message, so it is taken only from another player of this mission's
/// lobby, with finite, non-negative values: hits only where this peer drives the monster, gauges
/// only from the lobby's leader, who drives the monsters, effects only of the sender's own hits.
/// </summary>
public partial class Monster
{
    public const string NetGetHitEvent = "NetGetHit";
    public const string NetStateSetEvent = "NetStateSet";
    public const string NetGetHitEffectEvent = "NetGetHitEffect";

    /// <summary>A monster event from the player <paramref name="senderEId"/>; false when it is refused or unknown.</summary>
    public bool ReceivePeerEvent(int senderEId, string name, string value)
    {
        if (m_Entity is null || MissionLobby(senderEId) is not { } lobby)
        {
            Log.Warning("怪物事件来源无效: " + name + " " + senderEId);
            return false;
        }
        return name switch
        {
            NetGetHitEvent => NetGetHit(senderEId, value),
            NetStateSetEvent => senderEId == lobby.MainPlayerEId && NetStateSet(value),
            NetGetHitEffectEvent => NetGetHitEffect(senderEId, value),
            _ => false,
        };
    }

    /// <summary>This peer's mission lobby when <paramref name="senderEId"/> is another player in it.</summary>
    private static MissionNetSubData? MissionLobby(int senderEId) =>
        MissionState.Current is { m_OnMission: true, m_CurrentMissionNetSubData: { } lobby }
            && senderEId != NetClientService.Session.PlayerEId && lobby.AllPlayerEId.Contains(senderEId)
            ? lobby
            : null;

    /// <summary>A peer's hit on the monster this peer drives: applied once here, the resulting gauges sent back.</summary>
    private bool NetGetHit(int senderEId, string value)
    {
        if (m_Entity is not { IsControlled: true } entity || Parse<MonsterStateInfoNetData>(value) is not { } record || !record.IsSound())
        {
            return false;
        }
        m_LastStrikerEId = senderEId;
        m_NormalMonsterAI?.Alert();
        GetHit(record.Healthy, record.Endurance, record.State);
        m_MonsterStateInfoNetData.Healthy = m_MonsterHealthy?.m_CurrentValue ?? 0f;
        m_MonsterStateInfoNetData.Endurance = m_MonsterEndurance?.m_CurrentValue ?? 0f;
        m_MonsterStateInfoNetData.State = m_MonsterState?.m_CurrentValue ?? 0f;
        entity.SendEvent(NetStateSetEvent, JsonSerializer.Serialize(m_MonsterStateInfoNetData));
        return true;
    }

    /// <summary>The driving peer's gauges on a mirror.</summary>
    private bool NetStateSet(string value)
    {
        if (m_Entity is not { IsControlled: false } || Parse<MonsterStateInfoNetData>(value) is not { } record || !record.IsSound())
        {
            return false;
        }
        m_MonsterHealthy?.SetHealthy(record.Healthy);
        m_MonsterState?.SetState(record.State);
        m_MonsterEndurance?.SetEndurance(record.Endurance);
        return true;
    }

    /// <summary>A peer's hit effect, shown here too: only its own hits, by a player the client knows.</summary>
    private bool NetGetHitEffect(int senderEId, string value)
    {
        if (Parse<MonsterHitEffectNetData>(value) is not { } r || !r.IsSound() || r.CharacterEID != senderEId)
        {
            return false;
        }
        if (!NetClientService.Session.Entities.ContainsKey(r.CharacterEID))
        {
            Log.Error("不存在用户：" + r.CharacterEID);
            return false;
        }
        var hunter = ActorController.Instance?.m_Characters.FirstOrDefault(c => c.IsAlive() && c.m_Entity?.EntityId == r.CharacterEID);
        GetHitEffect(r.MeatQ, new Vector3(r.PointX, r.PointY, r.PointZ), new Vector3(r.ForwardX, r.ForwardY, r.ForwardZ), null, r.isCritical, hunter,
            new Vector3(r.HitUIForwardX, r.HitUIForwardY, r.HitUIForwardZ));
        return true;
    }

    private static T? Parse<T>(string value) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(value);
        }
        catch (JsonException e)
        {
            Log.Warning("怪物网络数据无效: " + e.Message);
            return null;
        }
    }
}
