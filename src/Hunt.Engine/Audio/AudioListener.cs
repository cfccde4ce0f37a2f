namespace Hunt.Engine.Audio;

/// <summary>The ears of 3D sound: the most recently enabled listener is used; without one, the main camera.</summary>
public sealed class AudioListener : Component
{
    private static readonly EngineSlot<List<AudioListener>> s_enabled = new(() => []);

    public static AudioListener? Current => s_enabled.Value is { Count: > 0 } enabled ? enabled[^1] : null;

    protected override void OnEnable() => s_enabled.Value.Add(this);

    protected override void OnDisable() => s_enabled.Value.Remove(this);
}
