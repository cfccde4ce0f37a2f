/*
 * Checks rendering by comparing pictures of the same scene before and after one change, backed by
 * counters and sizes the render features report. Each test opens its own RenderWindow, takes a
 * reference shot where it needs one, changes quality settings, volume effects or scene objects,
 * and shoots again. Thresholds are pixel counts out of 640 by 360, or 230400, and leave room for
 * small rendering noise. The colour counters, the camera-turning helper and the magenta panel at
 * the end serve single tests.
 */
using System.Numerics;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>The renderer's features in a real window under the virtual display, judged from the pictures.</summary>
[Collection(WindowTests.Name)]
public sealed class RenderingSmokeTests(VirtualDisplay display)
{
    [Fact]
    public void A_lit_scene_casts_shadows_that_the_lowest_quality_leaves_out()
    {
        using var window = new RenderWindow(display);
        var shadowed = window.Shot(name: "shadowed");
        Assert.True(window.Features.Shadows.Ready);
        // Ground, crate, pillar and ball make the four.
        Assert.True(window.Features.Shadows.CasterCount >= 4);

        // Quality is global state; the next RenderWindow resets it in its constructor, so the low
        // level does not leak into other tests.
        QualitySettings.SetQualityLevel(0);
        var plain = window.Shot(name: "unshadowed");

        Assert.False(window.Features.Shadows.Ready);
        Assert.True(RenderWindow.Difference(shadowed, plain, 12) > 1500, "the shadow changes the ground");
        Assert.True(RenderWindow.Brightness(shadowed, 0, 0, RenderWindow.Width, RenderWindow.Height)
            < RenderWindow.Brightness(plain, 0, 0, RenderWindow.Width, RenderWindow.Height), "shadows darken the picture");
        // Guards against both pictures being almost black, which the comparison of the two could
        // miss. The rectangle lies low in the middle of the picture, on the ground.
        Assert.True(RenderWindow.Brightness(plain, 280, 250, 360, 300) > 60, "the ground is lit");
    }

    // The sun falls forward and down past the camera; the ground behind the camera is out of sight.
    [Theory]
    [InlineData(1f, -11f, 2f, false)]
    [InlineData(10f, -9.5f, 20f, true)]
    public void A_caster_behind_the_camera_is_drawn_only_when_its_shadow_reaches_the_view(float y, float z, float height, bool casts)
    {
        using var window = new RenderWindow(display);
        var before = window.Shot(name: "without-post");
        // Read before the post exists, and before the next shot updates the count, so that the
        // assertion below can be relative to the scene's own casters.
        var casters = window.Features.Shadows.CasterCount;

        var post = new GameObject("Post");
        post.Transform.Position = new Vector3(0f, y, z);
        post.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(0.5f, height, 0.5f));
        post.AddComponent<MeshRenderer>().Material = new Material("Post") { Color = Color.White };
        var after = window.Shot(name: casts ? "long-shadow" : "short-shadow");

        Assert.Equal(casters + (casts ? 1 : 0), window.Features.Shadows.CasterCount);
        // Works in both directions: the tall post must change more than 200 pixels, while the
        // short one, 3 units behind the camera, must leave the picture nearly untouched.
        Assert.Equal(casts, RenderWindow.Difference(before, after, 12) > 200);
    }

    [Theory]
    [InlineData("bloom")]
    [InlineData("motion blur")]
    [InlineData("vignette")]
    [InlineData("tonemapping")]
    [InlineData("depth of field")]
    [InlineData("contrast")]
    public void Each_post_effect_changes_the_picture(string effect)
    {
        using var window = new RenderWindow(display);
        var volume = window.Volume;
        // On in both pictures, so the contrast case measures the contrast value alone and not the
        // switching on of colour adjustments.
        volume.ColorAdjustments.Active = true;
        // Motion blur needs a moving camera, and the reference makes the same turn so that only
        // the blur differs.
        var before = effect == "motion blur" ? Turning(window, "plain") : window.Shot(name: "plain");

        switch (effect)
        {
            case "bloom":
                volume.Bloom.Active = true;
                volume.Bloom.Threshold = 0.7f;
                break;
            case "motion blur":
                volume.MotionBlur.Active = true;
                break;
            case "vignette":
                volume.Vignette.Active = true;
                volume.Vignette.Intensity = 0.5f;
                break;
            case "tonemapping":
                volume.Tonemapping.Active = true;
                break;
            case "depth of field":
                volume.DepthOfField.Active = true;
                // The camera stands at z -8, so the crate lies about 8.4 units ahead and the
                // pillar about 21. Focusing at 8 leaves the distant part of the scene to be
                // blurred.
                volume.DepthOfField.FocusDistance = 8f;
                volume.DepthOfField.FocusRange = 4f;
                break;
            case "contrast":
                volume.ColorAdjustments.Contrast = 15f;
                break;
        }
        var after = effect == "motion blur" ? Turning(window, effect) : window.Shot(name: effect);

        // Bloom, motion blur and depth of field must also be named among the steps that ran; the
        // remaining effects are judged by the picture.
        Assert.Contains(effect == "contrast" || effect == "vignette" || effect == "tonemapping" ? "" : effect, string.Join(",", window.Features.PostProcessing.LastSteps));
        var changed = RenderWindow.Difference(before, after);
        // One percent of the window, 2304 pixels.
        Assert.True(changed > RenderWindow.Width * RenderWindow.Height / 100, $"{effect} changed {changed} pixels");
    }

    [Fact]
    public void Particles_trails_billboards_and_decals_are_drawn_in_their_colours()
    {
        using var window = new RenderWindow(display);
        var plain = window.Shot(name: "no-effects");

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(-3f, 1f, 0f);
        sparks.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        var system = sparks.AddComponent<ParticleSystem>();
        system.StartColor = new Color(1f, 0.1f, 0.1f);
        system.EmissionRate = 200f;
        system.StartSize = 0.8f;
        system.StartLifetime = 2f;
        system.StartSpeed = 1f;
        var blade = new GameObject("Blade").AddComponent<TrailRenderer>();
        // Blending additively would mix in the red and blue of the ground, and Dominant wants
        // green to lead both by more than 60.
        blade.Additive = false;
        blade.StartColor = new Color(0.1f, 1f, 0.1f);
        blade.StartWidth = 0.5f;
        blade.EndWidth = 0.5f;
        blade.Time = 5f;
        var icon = new GameObject("Icon").AddComponent<BillboardRenderer>();
        icon.Transform.Position = new Vector3(0f, 3.2f, 0f);
        icon.Color = new Color(0.1f, 0.2f, 1f);
        var splash = new GameObject("Splash").AddComponent<DecalRenderer>();
        splash.Transform.Position = new Vector3(1.5f, 0f, -4f);
        splash.Size = new Vector2(1.5f, 1.5f);
        splash.Color = new Color(1f, 1f, 0f);
        // A trail is built from positions on successive frames, so the blade moves 0.15 and the
        // engine steps each time, taking x from -1 to 1.85.
        for (var i = 0; i < 20; i++)
        {
            blade.Transform.Position = new Vector3(-1f + i * 0.15f, 0.3f, -2f);
            window.Engine.Step();
        }
        // One warm frame is enough, since the loop has already run twenty with the effects in
        // place.
        var drawn = window.Shot(1, "effects");

        Assert.True(window.Features.Effects.QuadCount > 50, $"{window.Features.Effects.QuadCount} quads");
        Assert.True(RenderWindow.Difference(plain, drawn, 20) > 3000);
        Assert.True(Dominant(drawn, 0) > 300, $"red sparks: {Dominant(drawn, 0)}");
        Assert.True(Dominant(drawn, 1) > 1000, "green trail");
        Assert.True(Dominant(drawn, 2) > 1000, "blue billboard");
        // Yellow needs a counter of its own: red and green are equally strong in it, so neither
        // leads as Dominant requires.
        Assert.True(YellowPixels(drawn) > 1000, "yellow decal on the ground");
    }

    // Below scale 1 the post chain finishes at the small size (its cost follows the scale); above, at the window's.
    [Theory]
    [InlineData(0.5f, 1, 320, 180, 320)]
    [InlineData(1.5f, 1, 960, 540, 640)]
    [InlineData(0.1f, 1, 64, 36, 64)]
    [InlineData(1f, 4, 960, 540, 640)]
    [InlineData(1f, 8, 1280, 720, 640)]
    public void Render_scale_and_supersampling_set_the_target_size_but_not_the_window(float scale, int samples, int width, int height,
        int compositeWidth)
    {
        using var window = new RenderWindow(display);
        // Set after the window exists, because its constructor resets the quality settings.
        QualitySettings.Pipeline.RenderScale = scale;
        QualitySettings.Pipeline.MsaaSampleCount = samples;

        var image = window.Shot();

        var target = window.Features.Target.Scene;
        // Scale multiplies each side, so 0.5 gives 320 by 180. Sample counts act as supersampling
        // on the area: 4 samples render at 1.5 times each side, 960 by 540, and 8 at twice each
        // side, 1280 by 720.
        Assert.Equal((width, height), (target.Width, target.Height));
        Assert.Equal((RenderWindow.Width, RenderWindow.Height), (image.Width, image.Height));
        // In these cases the width is the smaller of the target's and the window's: 320 at scale
        // 0.5, but 640 at scale 1.5.
        Assert.Equal(compositeWidth, window.Features.PostProcessing.CompositeSize.Width);
        Assert.True(RenderWindow.Brightness(image, 200, 120, 440, 300) > 30, "the scene reaches the screen");
    }

    [Fact]
    public void A_camera_capture_equals_the_frame_without_the_ui()
    {
        using var window = new RenderWindow(display);
        window.Volume.Vignette.Active = true;
        window.Volume.Bloom.Active = true;
        // Painted over the frame as the UI would be, so its absence from the capture can be
        // measured.
        window.Platform.Renderer.Add(new UiStandIn());
        var label = new GameObject("Damage").AddComponent<WorldText>();
        label.Text = "123";
        label.PixelSize = 80f;
        label.Transform.Position = new Vector3(0f, 1f, 0f);

        var frame = window.Shot(name: "frame");
        var picture = CameraCapture.Capture(window.Camera);

        Assert.Equal((RenderWindow.Width, RenderWindow.Height), (picture.Width, picture.Height));
        int differ = 0, insideUi = 0;
        for (var y = 0; y < RenderWindow.Height; y++)
        {
            for (var x = 0; x < RenderWindow.Width; x++)
            {
                // The captured texture counts rows from the bottom and the screenshot from the
                // top, so screenshot row 0 is compared with texture row 359.
                var p = picture.GetPixel32(x, RenderWindow.Height - 1 - y);
                var (r, g, b) = frame[x, y];
                if (Math.Abs(p.R - r) > 3 || Math.Abs(p.G - g) > 3 || Math.Abs(p.B - b) > 3)
                {
                    differ++;
                    if (UiStandIn.Covers(x, y))
                        insideUi++;
                }
            }
        }
        // At least nine tenths of the panel's 6000 pixels must differ; if the capture contained
        // the panel, hardly any would.
        Assert.True(insideUi > UiStandIn.Area * 9 / 10, $"the UI panel is missing from the capture ({insideUi})");
        // The allowance is for the world text, which may differ between the two pictures.
        Assert.True(differ - insideUi < 2500, $"{differ - insideUi} pixels outside the UI differ (world text only)");
        // Texture row 330 is screenshot row 29, so this point lies inside the panel and would be
        // pure magenta had the UI been captured.
        Assert.NotEqual(new Color32(255, 0, 255), picture.GetPixel32(30, RenderWindow.Height - 30));
    }

    [Fact]
    public void A_camera_with_a_target_texture_draws_into_it_every_frame()
    {
        using var window = new RenderWindow(display);
        var spy = new GameObject("Spy Camera").AddComponent<Camera>();
        spy.Transform.Position = new Vector3(2f, 1f, -3f);
        spy.Transform.LookAt(new Vector3(2f, 1f, 0f));
        spy.ClearColor = new Color(0f, 0f, 1f);
        spy.TargetTexture = new Texture2D(64, 64, "Spy");

        window.Engine.Step(2);
        // Taken before the extra step, so the last assertion shows that the texture is drawn again
        // and not just once.
        var first = spy.TargetTexture.Version;
        // The camera looks straight at the ball's centre from 3 units away, which puts the ball in
        // the middle of the 64 by 64 texture.
        var centre = spy.TargetTexture.GetPixel32(32, 32);
        window.Engine.Step();

        Assert.True(centre.R > 200 && centre.G > 200, $"the glowing ball fills the middle: {centre}");
        // A corner that no mesh reaches, so it must hold the exact clear colour.
        Assert.Equal(new Color32(0, 0, 255), spy.TargetTexture.GetPixel32(0, 63));
        Assert.True(spy.TargetTexture.Version > first);
    }

    private static int YellowPixels(PngImage image)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                // Both red and green must be strong and blue well behind red: (200, 190, 100)
                // counts, while (200, 190, 130) does not because 130 is not below 120.
                if (r > 150 && g > 150 && b < r - 80)
                    count++;
            }
        }
        return count;
    }

    // Pixels where one channel clearly leads the two others.
    private static int Dominant(PngImage image, int channel)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                // Puts the wanted channel first so one test serves all three; any channel other
                // than 0 or 1 is taken as blue.
                var (lead, other1, other2) = channel switch { 0 => (r, g, b), 1 => (g, r, b), _ => (b, r, g) };
                // Both margins are strict: (200, 130, 130) counts as red, but (190, 120, 130) does
                // not, since 190 is not above 130 + 60.
                if (lead > 120 && lead > other1 + 60 && lead > other2 + 60)
                    count++;
            }
        }
        return count;
    }

    // Moves the camera between frames so that motion blur has motion to show.
    private static PngImage Turning(RenderWindow window, string name)
    {
        // Returns to the starting pose, so that a second call on the same window begins where the
        // first did.
        window.Camera.Transform.Position = new Vector3(0f, 4f, -8f);
        window.Camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        // Only its frames matter, which settle the renderer on the starting pose; the image is
        // dropped.
        window.Shot(1);
        window.Camera.Transform.Rotate(new Vector3(0f, 6f, 0f));
        // With no warm frames, the captured frame is the first one after the turn. Any frame in
        // between would leave the camera at rest and nothing to blur.
        return window.Shot(0, name);
    }

    /// <summary>A magenta panel drawn in the UI's place in the pass order.</summary>
    private sealed class UiStandIn : IRenderPass
    {
        /// <summary>
        /// Must agree with the rectangle in Covers and the one drawn in Render, or the capture test
        /// counts the wrong pixels.
        /// </summary>
        public const int Area = 100 * 60;

        public int Order => RenderOrder.Ui;

        /// <summary>
        /// Upper bounds are exclusive, giving columns 20 to 119 and rows 20 to 79, the 100 by 60
        /// pixels that Render fills.
        /// </summary>
        public static bool Covers(int x, int y) => x is >= 20 and < 120 && y is >= 20 and < 80;

        public void Render(RenderContext context) => Raylib_cs.Raylib.DrawRectangle(20, 20, 100, 60, new Raylib_cs.Color(255, 0, 255, 255));

        public void Dispose()
        {
        }
    }
}
