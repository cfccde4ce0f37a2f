using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// A CPU particle emitter: a burst at play, a rate per second for <see cref="Duration"/> (or for
/// ever when looping), particles sent along the transform's forward within a cone from a sphere,
/// pulled by gravity, fading from the start colour to the end colour and growing by
/// <see cref="EndSizeFactor"/> over their life. Plays when enabled if <see cref="PlayOnEnable"/>
/// (pooled effects replay when reused). The quality level's particle budget scales emission.
/// <see cref="RenderEffects"/> steps it after Update; the backend draws it as camera-facing quads.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static readonly Vector3 s_gravity = new(0f, -9.81f, 0f);
    private Particle[] _particles = new Particle[16];
    private uint _random = 0x9E37_79B9u;
    private float _time;
    private float _emitDebt;
    private bool _emitting;

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    public float StartSize { get; set; } = 0.2f;

    /// <summary>Colour of new particles; setting it does not recolour live ones.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life; null fades the start colour to transparent.</summary>
    public Color? EndColor { get; set; }

    public float EndSizeFactor { get; set; } = 1f;

    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once when play starts.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    public float GravityModifier { get; set; }

    /// <summary>Half-angle of the emission cone in degrees (0: straight along forward, 180: all round).</summary>
    public float ConeAngle { get; set; } = 25f;

    public float ShapeRadius { get; set; }

    /// <summary>Added rather than blended (fire, sparks).</summary>
    public bool Additive { get; set; }

    public Texture2D? Texture { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && _emitting;

    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>Starts (or restarts) emission, also on child systems.</summary>
    public void Play(bool withChildren = true)
    {
        IsPlaying = true;
        _emitting = true;
        _time = 0f;
        _emitDebt = 0f;
        Emit((int)MathF.Round(Burst * Budget));
        if (withChildren)
        {
            ForChildren(static child => child.Play(false));
        }
    }

    /// <summary>Stops emission; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        IsPlaying = false;
        _emitting = false;
        if (clear)
        {
            ParticleCount = 0;
        }
        if (withChildren)
        {
            ForChildren(child => child.Stop(false, clear));
        }
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits particles now, within <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        int max = Math.Max(0, MaxParticles);
        count = Math.Min(count, max - ParticleCount);
        if (count <= 0)
        {
            return;
        }
        if (ParticleCount + count > _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(max, Math.Max(_particles.Length * 2, ParticleCount + count)));
        }
        Vector3 origin = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        float cosCone = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * GameMath.Deg2Rad);
        for (int i = 0; i < count; i++)
        {
            Vector3 direction = Vector3.Transform(ConeDirection(cosCone), rotation);
            _particles[ParticleCount++] = new Particle
            {
                Position = origin + InsideSphere() * ShapeRadius,
                Velocity = direction * StartSpeed,
                Lifetime = MathF.Max(0.01f, StartLifetime),
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    /// <summary>The colour and size a particle shows now.</summary>
    public (Color Color, float Size) Appearance(in Particle particle)
    {
        float t = particle.NormalizedAge;
        Color end = EndColor ?? (particle.Color with { A = 0f });
        return (Color.Lerp(particle.Color, end, t), particle.Size * GameMath.Lerp(1f, EndSizeFactor, t));
    }

    /// <summary>Advances the particles and the emission by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        Vector3 pull = s_gravity * GravityModifier * dt;
        int alive = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            _particles[alive++] = p;
        }
        ParticleCount = alive;
        if (!IsPlaying)
        {
            return;
        }
        _time += dt;
        if (_emitting)
        {
            _emitDebt += EmissionRate * Budget * dt;
            int whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
            if (!Looping && _time >= Duration)
            {
                _emitting = false;
            }
        }
        if (!_emitting && ParticleCount == 0)
        {
            IsPlaying = false;
        }
    }

    protected override void Awake() => _random ^= (uint)GameRandom.Cosmetic.Range(1, int.MaxValue);

    protected override void OnEnable()
    {
        RenderEffects.Of(GameObject.Engine).ParticleSystems.Add(this);
        if (PlayOnEnable)
        {
            Play(false);
        }
    }

    protected override void OnDisable()
    {
        RenderEffects.Of(GameObject.Engine).ParticleSystems.Remove(this);
        IsPlaying = false;
        ParticleCount = 0;
    }

    private static float Budget => QualitySettings.Current.ParticleBudget;

    private void ForChildren(Action<ParticleSystem> action)
    {
        foreach (ParticleSystem child in GetComponentsInChildren<ParticleSystem>())
        {
            if (child != this)
            {
                action(child);
            }
        }
    }

    private float Next()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random & 0xFF_FFFF) / 16_777_216f;
    }

    private Vector3 ConeDirection(float cosCone)
    {
        float z = GameMath.Lerp(1f, cosCone, Next());
        float angle = Next() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private Vector3 InsideSphere()
    {
        Vector3 v = new(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
        return v.LengthSquared() > 1f ? Vectors.Normalized(v) * Next() : v;
    }
}
