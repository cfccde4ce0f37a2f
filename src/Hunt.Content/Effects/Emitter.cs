using System.Numerics;
using Hunt.Engine;

namespace Hunt.Content.Effects;

/// <summary>
/// The settings of one particle emitter of an effect, put on the effect's root or on a child of
/// its own (turned to send its particles up, or offset) by <see cref="AddTo"/>. Bursts unless a
/// rate is given; the particles run from <see cref="Start"/> to <see cref="End"/>.
/// </summary>
internal sealed record Emitter
{
    private static readonly Quaternion s_up = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    public Texture2D Texture { get; init; } = EffectTextures.Glow;

    public Color Start { get; init; } = Color.White;

    public Color End { get; init; } = Color.White with { A = 0f };

    public int Burst { get; init; }

    /// <summary>Particles a second; more than 0 makes the emitter loop.</summary>
    public float Rate { get; init; }

    public float Life { get; init; } = 0.4f;

    public float Speed { get; init; } = 2f;

    public float Size { get; init; } = 0.1f;

    /// <summary>Size at the end of life relative to the start.</summary>
    public float Grow { get; init; } = 1f;

    public float Gravity { get; init; }

    public float Cone { get; init; } = 25f;

    public float Radius { get; init; }

    public bool Additive { get; init; } = true;

    /// <summary>Sends the particles up instead of along the effect's forward.</summary>
    public bool Up { get; init; }

    public Vector3 Offset { get; init; }

    public static Color Colour(Vector4 palette, float alpha = 1f) => new(palette.X, palette.Y, palette.Z, alpha);

    /// <summary>The emitter on <paramref name="root"/> itself, or on a new child when it is turned or moved.</summary>
    public ParticleSystem AddTo(GameObject root, string name)
    {
        var host = root;
        if (Up || Offset != Vector3.Zero || root.GetComponent<ParticleSystem>() is not null)
        {
            host = new GameObject(name);
            host.Transform.SetParent(root.Transform, false);
            host.Transform.LocalPosition = Offset;
            host.Transform.LocalRotation = Up ? s_up : Quaternion.Identity;
        }
        var particles = host.AddComponent<ParticleSystem>();
        particles.Texture = Texture;
        particles.StartColor = Start;
        particles.EndColor = End;
        particles.Burst = Burst;
        particles.EmissionRate = Rate;
        particles.Looping = Rate > 0f;
        particles.Duration = Life;
        particles.StartLifetime = Life;
        particles.StartSpeed = Speed;
        particles.StartSize = Size;
        particles.EndSizeFactor = Grow;
        particles.GravityModifier = Gravity;
        particles.ConeAngle = Cone;
        particles.ShapeRadius = Radius;
        particles.Additive = Additive;
        particles.MaxParticles = Math.Max(16, Burst + (int)MathF.Ceiling(Rate * Life) + 4);
        return particles;
    }
}
