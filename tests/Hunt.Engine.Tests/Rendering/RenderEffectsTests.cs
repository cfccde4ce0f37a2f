/*
 * Checks particles, trails, post-process volumes and headless capture by stepping the engine and
 * reading the component's state. The expected counts treat 60 steps as one second. Particle counts
 * also depend on the static quality level, which the constructor therefore sets to 3 before each
 * test.
 */
using System.Numerics;

namespace Hunt.Engine.Tests.Rendering;

public sealed class RenderEffectsTests : EngineTestBase
{
    public RenderEffectsTests()
    {
        QualitySettings.Reset();
        QualitySettings.SetQualityLevel(3);
    }

    /// <summary>
    /// The object stays inactive during setup because activation starts the system: added to an
    /// active object, it would start before its burst and lifetime were set.
    /// </summary>
    private static ParticleSystem MakeSystem(Action<ParticleSystem> setup)
    {
        var go = new GameObject("Sparks");
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        setup(system);
        go.SetActive(true);
        return system;
    }

    [Fact]
    public void Burst_and_rate_follow_the_quality_budget_and_the_particle_cap()
    {
        var system = MakeSystem(s =>
        {
            s.Burst = 30;
            s.EmissionRate = 60f;
            s.StartLifetime = 100f;
            s.MaxParticles = 200;
        });
        Assert.Equal(30, system.ParticleCount);

        // One second at 60 per second on top of the burst of 30 gives about 90; the range allows
        // for rounding at the edges.
        Engine.Step(60);
        Assert.InRange(system.ParticleCount, 88, 92);

        // Ten more seconds would bring 600 more, and none die within a lifetime of 100 seconds, so
        // only the cap holds the count at 200.
        Engine.Step(600);
        Assert.Equal(200, system.ParticleCount);

        // A lower level leaves living particles alone. Its budget shows only after a clear and a
        // new start, when the burst of 30 shrinks to 8.
        QualitySettings.SetQualityLevel(0);
        system.Play();
        Assert.Equal(200, system.ParticleCount);
        system.Stop(clear: true);
        system.Play();
        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void Stop_lets_particles_play_out_and_a_one_shot_ends_by_itself()
    {
        var system = MakeSystem(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.EmissionRate = 20f;
            s.StartLifetime = 0.5f;
            s.GravityModifier = 1f;
            // Without a starting speed, a downward velocity can come only from gravity.
            s.StartSpeed = 0f;
        });
        Engine.Step(20);
        Assert.True(system.IsPlaying);
        Assert.True(system.Particles[0].Velocity.Y < 0f);

        // Emission ends after 30 steps and the last particle dies about 30 later, so by step 80
        // nothing is left.
        Engine.Step(60);
        Assert.False(system.IsAlive);

        system.Play();
        Engine.Step(10);
        system.Stop();
        int left = system.ParticleCount;
        Assert.True(left > 0);
        Assert.False(system.IsEmitting);
        // Stop without clear keeps the particles, but 40 steps outlast their lifetime of 30.
        Engine.Step(40);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Start_colour_applies_to_new_particles_which_fade_to_the_end_colour()
    {
        var system = MakeSystem(s =>
        {
            s.Burst = 1;
            s.EmissionRate = 0f;
            s.StartLifetime = 1f;
        });
        // The burst particle was already emitted on activation, so it stays white at index 0 and
        // only the one emitted next is red.
        system.StartColor = Color.Red;
        system.Emit(1);

        Assert.Equal(Color.White, system.Particles[0].Color);
        Assert.Equal(Color.Red, system.Particles[1].Color);
        // Half of the one second lifetime has passed, so the alpha is about halfway to
        // transparent.
        Engine.Step(30);
        var (color, _) = system.Appearance(system.Particles[1]);
        Assert.InRange(color.A, 0.4f, 0.6f);
    }

    [Fact]
    public void A_pooled_effect_replays_when_it_is_reactivated()
    {
        var system = MakeSystem(s =>
        {
            s.Burst = 5;
            s.EmissionRate = 0f;
        });
        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);

        system.GameObject.SetActive(true);

        Assert.True(system.IsPlaying);
        // Exactly 5 shows that the old particles were cleared and the burst fired once more.
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Trail_leaves_points_while_moving_and_forgets_old_ones()
    {
        var trail = new GameObject("Blade").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;

        // Each move of 0.2 exceeds the minimum distance of 0.1, so every step leaves one point.
        for (int i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.2f, 0f, 0f);
            Engine.Step();
        }
        Assert.Equal(10, trail.Points.Count);

        // Standing still adds no point, and after 15 steps in all even the oldest is only about
        // 0.25 seconds old, within the 0.5 allowed.
        Engine.Step(5);
        Assert.Equal(10, trail.Points.Count);
        trail.Emitting = false;
        Engine.Step(40);
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void The_camera_own_volume_wins_over_a_global_one()
    {
        var global = new GameObject("Global").AddComponent<PostProcessVolume>();
        global.IsGlobal = true;
        var camera = new GameObject("Cam").AddComponent<Camera>();
        // The global volume serves the camera only as long as the camera has none below it; the
        // child added next takes over.
        Assert.Same(global, RenderEffects.Current.VolumeFor(camera));

        var child = new GameObject("Post");
        child.Transform.SetParent(camera.Transform, false);
        var own = child.AddComponent<PostProcessVolume>();

        Assert.Same(own, RenderEffects.Current.VolumeFor(camera));
        Assert.Same(own.ColorAdjustments, own.Get<ColorAdjustments>());
        // A volume holds its effects from the start, but they count only once switched on.
        Assert.False(own.AnyActive);
        own.Get<Bloom>()!.Active = true;
        Assert.True(own.AnyActive);
    }

    [Fact]
    public void Headless_capture_gives_the_clear_colour_at_the_asked_size()
    {
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.ClearColor = new Color(0f, 1f, 0f, 0f);

        // Nothing else is in the scene, so only the clear colour can show, and the unequal sides
        // would reveal a swapped width and height.
        var picture = CameraCapture.Capture(camera, 8, 4);

        Assert.Equal((8, 4), (picture.Width, picture.Height));
        Assert.All(picture.Pixels, p => Assert.Equal(new Color32(0, 255, 0), p));
        Assert.Equal(1, picture.Version);
    }
}
