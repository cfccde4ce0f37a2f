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

    private Stage _stage;
    private Vector2 _centre;
    private float _spread;
    private float _pending;
    private float _idle;

    public void Step(float wheel, Vector2 cursor, float deltaSeconds, List<Touch> output)
    {
        _pending += float.IsFinite(wheel) ? wheel : 0f;
        switch (_stage)
        {
            case Stage.Idle:
                if (_pending == 0f)
                {
                    return;
                }

                _centre = cursor;
                _spread = StartSpread;
                _stage = Stage.Began;
                Emit(Vector2.Zero, TouchPhase.Began, output);
                return;
            case Stage.Began:
                _stage = Stage.Active;
                _idle = 0f;
                Emit(Vector2.Zero, TouchPhase.Stationary, output);
                return;
            default:
                if (_pending != 0f)
                {
                    var before = _spread;
                    _spread = Math.Clamp(_spread + _pending * PixelsPerNotch, MinSpread, MaxSpread);
                    _pending = 0f;
                    _idle = 0f;
                    Emit(new Vector2((_spread - before) * 0.5f, 0f), TouchPhase.Moved, output);
                    return;
                }

                _idle += deltaSeconds;
                if (_idle >= IdleSeconds)
                {
                    _stage = Stage.Idle;
                    Emit(Vector2.Zero, TouchPhase.Ended, output);
                    return;
                }

                Emit(Vector2.Zero, TouchPhase.Stationary, output);
                return;
        }
    }

    private void Emit(Vector2 halfDelta, TouchPhase phase, List<Touch> output)
    {
        var half = new Vector2(_spread * 0.5f, 0f);
        output.Add(new Touch(1, _centre - half, -halfDelta, phase, TouchSource.WheelPinch));
        output.Add(new Touch(2, _centre + half, halfDelta, phase, TouchSource.WheelPinch));
    }
}
