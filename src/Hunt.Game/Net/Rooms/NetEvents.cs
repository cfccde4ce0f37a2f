using System.Globalization;
using Hunt.Engine;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// Named network events: a sender turns an event into its JSON text (<see cref="SetEvent"/>, one
/// cached record per name), a receiver replays one on its mirror of the entity (<see cref="GetEvent"/>).
/// A replay calls only the operations of <see cref="Operations"/>, each with its value type and range;
/// anything else is dropped with a log line. Numbers are written and read culture-invariantly.
/// </summary>
public sealed class NetEvents
{
    public const string NetGetHit = "NetGetHit";
    public const string NetGetHitEffect = "NetGetHitEffect";

    /// <summary>Longest name text (effects, sounds) an event may carry.</summary>
    public const int MaxNameLength = 128;

    /// <summary>Longest record text (monster state, hit effect) an event may carry.</summary>
    public const int MaxRecordLength = 1024;

    public NetEvents() => Instance = this;

    public static NetEvents? Instance { get => PerEngine<NetEvents>.Value; private set => PerEngine<NetEvents>.Value = value; }

    public readonly Dictionary<string, NetEventData> m_NetEventDatas = [];
    public readonly Dictionary<string, string> m_NetEventJsons = [];

    /// <summary>What an event may carry: its value type and, for numbers, the bounds; for texts the longest length.</summary>
    public readonly record struct Operation(int ValueType, double Min = 0, double Max = 0);

    private static readonly Operation s_None = new(NetEventData.NoValue);
    private static readonly Operation s_Seconds = new(NetEventData.Decimal, 0, 60);
    private static readonly Operation s_Index = new(NetEventData.Integer, 0, 1023);
    private static readonly Operation s_Name = new(NetEventData.Text, 0, MaxNameLength);
    private static readonly Operation s_Record = new(NetEventData.Text, 0, MaxRecordLength);

    /// <summary>Every event the characters, monsters and their animation drivers send, and nothing else.</summary>
    public static readonly IReadOnlyDictionary<string, Operation> Operations = new Dictionary<string, Operation>(StringComparer.Ordinal)
    {
        ["TimeScaleLerp"] = s_Seconds,
        ["NetHealthySet"] = new(NetEventData.Decimal, 0, 1_000_000),
        ["Die"] = s_None,
        ["ChangeWeaponParent"] = s_None,
        ["ChangeWeaponParentToRightHand"] = s_None,
        ["ChangeWeaponParentToLeftHand"] = s_None,
        ["ChangeWeaponParentToEquipWeapon"] = s_None,
        ["ChangeWeaponParentToHoldWeapon"] = s_None,
        ["ChangeWeaponParentUnarmDamo"] = s_None,
        ["ChangeWeaponParentToRightHandDamo"] = s_None,
        ["EnableUpper"] = s_Seconds,
        ["DisableUpper"] = s_Seconds,
        ["StopUpper"] = s_Seconds,
        ["EnableLeftArm"] = s_Seconds,
        ["DisableLeftArm"] = s_Seconds,
        ["EnableRightArm"] = s_Seconds,
        ["DisableRightArm"] = s_Seconds,
        ["PlayEffect"] = s_Name,
        ["PlayEffectFollowSelf"] = s_Name,
        ["PlayLoopEffect"] = s_Name,
        ["PlayLoopEffectFollowSelf"] = s_Name,
        ["StopLoopEffect"] = s_Name,
        [NetGetHit] = s_Record,
        ["NetStateSet"] = s_Record,
        [NetGetHitEffect] = s_Record,
        ["NetCurrentNormalSkillData"] = s_Index,
        ["NetCurrentFlySkillData"] = s_Index,
        ["DestroyMonster"] = s_None,
        ["PlayAudio"] = s_Name,
        ["PlayLoopAudio"] = s_Name,
        ["PlayAttackAudio"] = s_Name,
        ["PlayAttackLoopAudio"] = s_Name,
        ["PlayBigAudio"] = s_Name,
        ["StopAudio"] = s_Name,
        ["StopAllAttackAudio"] = s_None,
        ["EnableAttackCheck"] = s_Index,
        ["DisableAttackCheck"] = s_Index,
        ["DamageCatch"] = s_Index,
        ["DamageCatchOnPoint"] = s_Index,
        ["Shoot"] = s_Index,
    };

    /// <summary>A decimal as event values carry it, whatever the culture.</summary>
    public static string Decimal(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The JSON text of the event; the stored text when the name comes again with the same type and value.</summary>
    public string SetEvent(string key, int valueType, string value)
    {
        var changed = false;
        if (!m_NetEventDatas.TryGetValue(key, out var data))
        {
            data = new NetEventData { Key = key };
            m_NetEventDatas[key] = data;
            m_NetEventJsons[key] = "";
            changed = true;
        }
        if (data.ValueType != valueType)
        {
            data.ValueType = valueType;
            changed = true;
        }
        if (!string.Equals(data.Value, value, StringComparison.Ordinal))
        {
            data.Value = value;
            changed = true;
        }
        if (!changed)
            return m_NetEventJsons[key];
        var json = data.ToJson();
        m_NetEventJsons[key] = json;
        return json;
    }

    /// <summary>
    /// Replays an event on an object whose own active flag is on: the operation of the event's name is
    /// called on its components with the value read as its type. An unknown name, another value type,
    /// a value that does not read or lies outside its range is dropped with a log line.
    /// </summary>
    public static bool GetEvent(GameObject go, string eventJson)
    {
        if (!go.ActiveSelf)
            return false;
        if (NetEventData.Parse(eventJson) is not { } e)
        {
            Log.Warning("NetEvents.GetEvent: not an event, dropped: " + Clip(eventJson));
            return false;
        }
        if (!Operations.TryGetValue(e.Key, out var operation))
        {
            Log.Warning("NetEvents.GetEvent: " + Clip(e.Key) + " is no event operation, dropped");
            return false;
        }
        if (operation.ValueType != e.ValueType || !TryRead(operation, e.Value, out var argument))
        {
            Log.Warning("NetEvents.GetEvent: " + e.Key + " with a bad value (type " + e.ValueType + ": " + Clip(e.Value) + "), dropped");
            return false;
        }
        if (!go.SendMessage(e.Key, argument))
        {
            Log.Warning("NetEvents.GetEvent: no receiver of " + e.Key + " on " + go);
            return false;
        }
        return true;
    }

    private static bool TryRead(Operation operation, string value, out object? argument)
    {
        argument = null;
        switch (operation.ValueType)
        {
            case NetEventData.NoValue:
                return value.Length == 0;
            case NetEventData.Integer:
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) || i < operation.Min || i > operation.Max)
                    return false;
                argument = i;
                return true;
            case NetEventData.Decimal:
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f) || f < operation.Min || f > operation.Max)
                    return false;
                argument = f;
                return true;
            default:
                if (value.Length > operation.Max)
                    return false;
                argument = value;
                return true;
        }
    }

    private static string Clip(string text) => text.Length <= 64 ? text : text[..64] + "…";
}
