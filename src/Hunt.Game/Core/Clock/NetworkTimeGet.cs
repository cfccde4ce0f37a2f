using System.Collections;
using System.Globalization;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Core.Clock;

/// <summary>
/// The trusted current time of the real-time features (charm points, the make queue, the rating
/// prompt): the "Date" header of a web server's answer, read every two to four minutes, and the
/// device clock only while it lies within five minutes after the last such time. Added on first
/// use to the boot object and kept for the process. Callers: the fortune panel, the crafting
/// windows and their records, the city entry.
/// </summary>
public sealed class NetworkTimeGet : Component, ITrustedClock
{
    public const int GetTimeMax = 5;

    public bool m_CanGetTime;
    public DateTime m_NowTime;
    public DateTime m_LastNetTime;
    public DateTime m_LastDontGetNetTime;
    public DateTime m_NextLoadTime;
    public bool m_IsLoadTime;

    /// <summary>Requests failed since the last good answer.</summary>
    public int m_FailedInRow;

    private static readonly SceneInstance<NetworkTimeGet> s_Instance = new();

    private static readonly EngineSlot<IDeviceClock> s_DeviceClock = new(() => SystemDeviceClock.Instance, inherited: true);
    /// <summary>The device's local clock.</summary>
    public static IDeviceClock DeviceClock { get => s_DeviceClock.Value; set => s_DeviceClock.Value = value; }

    private static readonly EngineSlot<TrustedClockSettings> s_Settings = new(() => TrustedClockSettings.FromEnvironment(), inherited: true);
    public static TrustedClockSettings Settings { get => s_Settings.Value; set => s_Settings.Value = value; }

    public static NetworkTimeGet Instance
    {
        get
        {
            if (s_Instance.Live is null)
            {
                var host = LoadingState.Current?.m_Host;
                if (!host.IsAlive())
                {
                    host = new GameObject(nameof(NetworkTimeGet));
                    GameObject.DontDestroyOnLoad(host);
                }
                host!.AddComponent<NetworkTimeGet>();
            }
            return s_Instance.Live!;
        }
    }

    public bool TryGetNowTime(out DateTime now)
    {
        now = m_NowTime;
        return m_CanGetTime;
    }

    /// <summary>Minutes from <paramref name="startTime"/> to the trusted now (negative when it lies later); -1 untrusted.</summary>
    public double GetStartTimeToNowMin(string startTime) =>
        m_CanGetTime ? (m_NowTime - SaveTime.Parse(startTime)).TotalMinutes : -1d;

    /// <summary>The countdown to <paramref name="startTime"/> + <paramref name="addMin"/> minutes, as days, hours, minutes and seconds.</summary>
    public string GetEndTimeToNow(string startTime, double addMin, out TimeSpan timeSpan)
    {
        if (!m_CanGetTime)
        {
            timeSpan = TimeSpan.Zero;
            return Translate("未知时间");
        }
        var left = SaveTime.Parse(startTime).AddMinutes(addMin) - m_NowTime;
        timeSpan = left > TimeSpan.Zero ? left : TimeSpan.Zero;
        var s = timeSpan;
        return Two(s.Days) + Translate("天") + Two(s.Hours) + Translate("时") + Two(s.Minutes) + Translate("分") + Two(s.Seconds) + Translate("秒");
    }

    /// <summary>
    /// One web request; <paramref name="success"/> gets the received time. While one is under way
    /// another fails at once. A failure (no answer, an error status, no or a bad "Date") leaves the
    /// times as they are and waits the retry pause before the next request.
    /// </summary>
    public IEnumerator LoadTime(Action<DateTime> success, Action failure)
    {
        if (m_IsLoadTime)
        {
            failure();
            yield break;
        }
        m_IsLoadTime = true;
        try
        {
            var request = WebGet.GetAsync(Settings.Url, Settings.RequestTimeout);
            while (!request.IsCompleted)
            {
                yield return null;
            }
            var result = request.Result;
            if (result.Succeeded && result.Headers.TryGetValue("Date", out var header) && TryParseDate(header, out var received))
            {
                m_NowTime = received;
                m_LastNetTime = received;
                m_LastDontGetNetTime = received.AddMinutes(GetTimeMax);
                m_NextLoadTime = received.AddMinutes(GameRandom.Cosmetic.Range(2, 5));
                if (m_FailedInRow > 0)
                {
                    Log.Info("NetworkTimeGet: the web time answers again");
                }
                m_FailedInRow = 0;
                success(received);
            }
            else
            {
                // Said once per outage; offline, the retries slow down instead of filling the log.
                if (m_FailedInRow == 0)
                {
                    Log.Warning("NetworkTimeGet: " + (result.Error ?? "no usable Date header") + "; retrying quietly");
                }
                m_FailedInRow++;
                m_NextLoadTime = DeviceClock.Now + RetryPause(m_FailedInRow);
                failure();
            }
        }
        finally
        {
            m_IsLoadTime = false;
        }
    }

    /// <summary>The pause after the <paramref name="failures"/>-th failure in a row: doubling from the retry pause up to the longest one.</summary>
    public static TimeSpan RetryPause(int failures)
    {
        var pause = Settings.RetryPause * Math.Pow(2, Math.Min(failures - 1, 16));
        return pause < Settings.LongestRetryPause ? pause : Settings.LongestRetryPause;
    }

    /// <summary>An RFC 1123 time in GMT, as the device's local time.</summary>
    public static bool TryParseDate(string text, out DateTime local)
    {
        if (DateTimeOffset.TryParseExact(text.Trim(), "r", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed))
        {
            local = parsed.LocalDateTime;
            return true;
        }
        local = default;
        return false;
    }

    protected override void Awake()
    {
        s_Instance.Set(this);
        var now = DeviceClock.Now;
        m_NowTime = now;
        m_LastNetTime = now;
        m_LastDontGetNetTime = now;
        m_NextLoadTime = now;
        m_CanGetTime = false;
    }

    protected override void Update()
    {
        var now = DeviceClock.Now;
        if (m_NextLoadTime < now && !m_IsLoadTime)
        {
            StartRoutine(LoadTime(static _ => { }, static () => { }));
        }
        if (now >= m_LastNetTime && now <= m_LastDontGetNetTime)
        {
            m_NowTime = now;
            m_CanGetTime = true;
        }
        else
        {
            m_CanGetTime = false;
        }
    }

    protected override void OnDestroy() => s_Instance.Clear(this);

    private static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;
}
