using System.Numerics;

namespace Hunt.Engine.Inputs;

/// <summary>
/// Makes the mouse wheel look like a two-finger pinch around the cursor (fingers 1 and 2), so that map
/// code written for touches zooms with the wheel: the fingers go down, rest one frame (the pinch's
/// reference distance), spread or close by <see cref="PixelsPerNotch"/> per notch, and lift after
/// <see cref="IdleSeconds"/> without a turn.
/// </summary>
internal sealed class WheelPinch
{
    public const float PixelsPerNotch = 40f;
    public const float IdleSeconds = 0.3f;
    private const float StartSpread = 200f;
    private const float MinSpread = 20f;
    private const float MaxSpread = 4000f;

    private enum Stage
    {
        Idle,
        Began,
        Active,
    }

    private Stage m_stage;
    private Vector2 m_centre;
    private float m_spread;
    private float m_pending;
    private float m_idle;

    public void Step(float wheel, Vector2 cursor, float deltaSeconds, List<Touch> output)
    {
        m_pending += float.IsFinite(wheel) ? wheel : 0f;
        switch (m_stage)
        {
            case Stage.Idle:
                if (m_pending == 0f)
                {
                    return;
                }

                m_centre = cursor;
                m_spread = StartSpread;
                m_stage = Stage.Began;
                Emit(Vector2.Zero, TouchPhase.Began, output);
                return;
            case Stage.Began:
                m_stage = Stage.Active;
                m_idle = 0f;
                Emit(Vector2.Zero, TouchPhase.Stationary, output);
                return;
            default:
                if (m_pending != 0f)
                {
                    var before = m_spread;
                    m_spread = Math.Clamp(m_spread + m_pending * PixelsPerNotch, MinSpread, MaxSpread);
                    m_pending = 0f;
                    m_idle = 0f;
                    Emit(new Vector2((m_spread - before) * 0.5f, 0f), TouchPhase.Moved, output);
                    return;
                }

                m_idle += deltaSeconds;
                if (m_idle >= IdleSeconds)
                {
                    m_stage = Stage.Idle;
                    Emit(Vector2.Zero, TouchPhase.Ended, output);
                    return;
                }

                Emit(Vector2.Zero, TouchPhase.Stationary, output);
                return;
        }
    }

    private void Emit(Vector2 halfDelta, TouchPhase phase, List<Touch> output)
    {
        var half = new Vector2(m_spread * 0.5f, 0f);
        output.Add(new Touch(1, m_centre - half, -halfDelta, phase, TouchSource.WheelPinch));
        output.Add(new Touch(2, m_centre + half, halfDelta, phase, TouchSource.WheelPinch));
    }
}
