using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters.Feedback;

/// <summary>Hit and button rumble: each pattern runs the gamepad's motors for its length; without a gamepad nothing happens.</summary>
public class VibrateBase : Component
{
    public const string ObjectName = "VibrateBase";

    private static readonly SceneInstance<VibrateBase> s_Instance = new();

    /// <summary>The scene's instance, made on first use.</summary>
    public static VibrateBase Instance => s_Instance.Live ?? new GameObject(ObjectName).AddComponent<VibrateBase>();

    /// <summary>The rumble of the last pattern, in milliseconds (0 before any).</summary>
    public long m_LastMilliseconds;

    protected override void Awake() => s_Instance.Set(this);

    /// <summary>Vibration length of a pattern in milliseconds; 0 for a value outside the five patterns.</summary>
    public static long Milliseconds(VibrateType type) => type switch
    {
        VibrateType.Half => 10,
        VibrateType.Half_2 => 25,
        VibrateType.Short => 50,
        VibrateType.Middle => 100,
        VibrateType.Long => 200,
        _ => 0,
    };

    public void GetHitVibrate(VibrateType type) => Selector(type);

    public void HitVibrate(VibrateType type) => Selector(type);

    public void ButtonVibrate(VibrateType type) => Selector(type);

    public void Selector(VibrateType type)
    {
        long ms = Milliseconds(type);
        if (ms > 0)
        {
            Vibrate([0, ms]);
        }
    }

    /// <summary>A pause and a vibration, in milliseconds, once.</summary>
    private void Vibrate(long[] pattern)
    {
        m_LastMilliseconds = pattern[1];
        Input.Vibrate(pattern[1] / 1000f);
    }
}
