using Hunt.Engine;

namespace Hunt.Game.Core.Services;

/// <summary>
/// Callbacks later on scaled game time: one-shots after a delay and repeats at a period with an
/// optional end. A registration is keyed by its callback (same object and function, same key), so
/// adding it again reschedules it in place; removals are queued and applied at the next check.
/// Made on first use on a scene object of its own, so a scene change drops every pending callback.
/// Used by the save-write retry, the game flow, interaction points and the end screens.
/// </summary>
public sealed class Timer : Component
{
    private static readonly SceneInstance<Timer> _instance = new();

    public TimerUpdateType m_TimerUpdateType = TimerUpdateType.UpdateFrame;
    public List<Action> m_ReadyRemoveCallBacks = [];
    public List<TimerCallBack> m_CallBacks = [];
    public Dictionary<Action, TimerCallBack> m_EveryCallBackDic = [];
    public Dictionary<Action, TimerCallBack> m_EndCallBackDic = [];

    public static Timer Instance
    {
        get
        {
            if (_instance.Live is null)
            {
                new GameObject("Timer").AddComponent<Timer>();
            }
            return _instance.Live!;
        }
    }

    /// <summary>Registers or reschedules a repeat every <paramref name="everyTime"/> s; <paramref name="endTime"/> -1 never ends.</summary>
    public void AddCallback(Action everyCallback, float everyTime, Action? endCallback, float endTime)
    {
        float now = Time.Seconds;
        if (!m_EveryCallBackDic.TryGetValue(everyCallback, out var record))
        {
            record = new TimerCallBack();
            m_CallBacks.Add(record);
            m_EveryCallBackDic[everyCallback] = record;
        }
        record.EveryTime = now + everyTime;
        record.EveryTimeDetal = everyTime;
        record.CallBackForEveryTime = everyCallback;
        if (endTime != -1f)
        {
            record.EndTime = now + endTime;
            record.CallBackForEnd = endCallback;
        }
        else
        {
            record.EndTime = -1f;
        }
    }

    /// <summary>Registers or reschedules a one-shot <paramref name="endTime"/> s from now.</summary>
    public void AddEndCallback(Action endCallback, float endTime)
    {
        if (!m_EndCallBackDic.TryGetValue(endCallback, out var record))
        {
            record = new TimerCallBack();
            m_CallBacks.Add(record);
            m_EndCallBackDic[endCallback] = record;
        }
        record.EndTime = Time.Seconds + endTime;
        record.CallBackForEnd = endCallback;
    }

    /// <summary>Queues a removal; it takes effect at the next check.</summary>
    public void RemoveClallBack(Action callback)
    {
        if (!m_ReadyRemoveCallBacks.Contains(callback))
        {
            m_ReadyRemoveCallBacks.Add(callback);
        }
    }

    public void CheckCallback()
    {
        ApplyRemovals();
        float now = Time.Seconds;
        for (int i = m_CallBacks.Count - 1; i >= 0; i--)
        {
            if (i >= m_CallBacks.Count)
            {
                continue;
            }
            Fire(m_CallBacks[i], now);
        }
    }

    protected override void Awake() => _instance.Set(this);

    protected override void Update()
    {
        if (m_TimerUpdateType == TimerUpdateType.UpdateFrame)
        {
            CheckCallback();
        }
    }

    protected override void FixedUpdate()
    {
        if (m_TimerUpdateType == TimerUpdateType.UpdateFixed)
        {
            CheckCallback();
        }
    }

    protected override void LateUpdate()
    {
        if (m_TimerUpdateType == TimerUpdateType.UpdateLateFrame)
        {
            CheckCallback();
        }
    }

    protected override void OnDestroy() => _instance.Clear(this);

    private void ApplyRemovals()
    {
        for (int i = m_ReadyRemoveCallBacks.Count - 1; i >= 0; i--)
        {
            Action callback = m_ReadyRemoveCallBacks[i];
            try
            {
                if (m_EveryCallBackDic.Remove(callback, out var every))
                {
                    m_CallBacks.Remove(every);
                }
            }
            catch (Exception e)
            {
                Log.Error("Timer.m_EveryCallBackDic  移除回调出现严重问题 " + e.Message);
            }
            try
            {
                if (m_EndCallBackDic.Remove(callback, out var end))
                {
                    m_CallBacks.Remove(end);
                }
            }
            catch (Exception e)
            {
                Log.Error("Timer.m_EndCallBackDic  移除回调出现严重问题 " + e.Message);
            }
            m_ReadyRemoveCallBacks.RemoveAt(i);
        }
    }

    private void Fire(TimerCallBack record, float now)
    {
        if (record.CallBackForEveryTime is { } every && record.EveryTime <= now)
        {
            record.EveryTime = now + record.EveryTimeDetal;
            try
            {
                every();
            }
            catch (Exception e)
            {
                Log.Error("Timer.CallBackForEveryTime  调用回调出现严重问题 " + e.Message);
            }
        }
        if (record.EndTime > 0f && record.EndTime <= now)
        {
            End(record);
        }
    }

    private void End(TimerCallBack record)
    {
        try
        {
            if (record.CallBackForEnd is { } end)
            {
                try
                {
                    end();
                }
                catch (Exception e)
                {
                    Log.Error($"Timer.EndTime  调用回调出现严重问题:CallBackForEnd:{end.Method.DeclaringType?.Name}.{end.Method.Name}无法调用 {e.Message}");
                }
            }
            if (record.CallBackForEveryTime is { } every && m_EveryCallBackDic.TryGetValue(every, out var mine) && ReferenceEquals(mine, record))
            {
                m_EveryCallBackDic.Remove(every);
            }
            if (record.CallBackForEnd is { } endKey && m_EndCallBackDic.TryGetValue(endKey, out var mineEnd) && ReferenceEquals(mineEnd, record))
            {
                m_EndCallBackDic.Remove(endKey);
            }
        }
        catch (Exception e)
        {
            Log.Error("Timer.EndTime  调用回调出现严重问题:" + e.Message);
        }
        finally
        {
            m_CallBacks.Remove(record);
        }
    }
}
