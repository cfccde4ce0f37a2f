using System.Diagnostics;

namespace Hunt.Engine.Timing;

/// <summary>The engine's clocks: frame and fixed-step time, scaled and unscaled. Read through <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    private const double StepTolerance = 1e-7;
    private readonly Stopwatch _real = Stopwatch.StartNew();
    private double _accumulator;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _maximumDeltaTime = 1f / 3f;

    public double Seconds { get; private set; }
    public double UnscaledSeconds { get; private set; }
    public double FixedSeconds { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public bool InFixedStep { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public double RealSeconds => _real.Elapsed.TotalSeconds;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : _timeScale;
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value >= 0.0001f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "the fixed step must be a positive time");
            }
            _fixedDeltaTime = value;
        }
    }

    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "the maximum frame time must be positive");
            }
            _maximumDeltaTime = value;
        }
    }

    /// <summary>Starts a frame of the given real duration and returns how many fixed steps it runs.</summary>
    public int BeginFrame(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0)
        {
            realDelta = 0;
        }
        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledSeconds += realDelta;
        double scaled = Math.Min(realDelta * _timeScale, _maximumDeltaTime);
        DeltaTime = (float)scaled;
        Seconds += scaled;
        _accumulator += scaled;
        int steps = 0;
        while (_accumulator + StepTolerance >= _fixedDeltaTime)
        {
            _accumulator -= _fixedDeltaTime;
            steps++;
        }
        if (_accumulator < 0)
        {
            _accumulator = 0;
        }
        return steps;
    }

    /// <summary>Drops the carried part of a fixed step, so the steps after a scene switch fall on the same frames however long the loads before it took.</summary>
    public void RestartFixedPhase() => _accumulator = 0;

    public void EnterFixedStep()
    {
        FixedStepCount++;
        FixedSeconds += _fixedDeltaTime;
        InFixedStep = true;
    }

    public void ExitFixedStep() => InFixedStep = false;
}
