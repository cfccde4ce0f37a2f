using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Hunt.Engine.Mathematics.Color;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Resolves the off-screen scene target to the screen (or a capture) through the main camera's
/// <see cref="PostProcessVolume"/>: FXAA when anti-aliasing asks for 2 or more samples, the small
/// blurred copies that bloom and depth of field need (a quarter of the size, half at the highest
/// effect detail; the detail also sets how many passes), then one composite pass that does motion
/// blur (8 taps from effect detail 2, else 4), depth of field, bloom, exposure, tonemapping,
/// contrast, saturation and vignette. Every
/// full-size step runs at the scene target's size, so the chain's cost follows the render scale:
/// below scale 1 the composite runs at that size and a plain copy scales it up; above (or with
/// supersampling) the composite itself reduces the picture to the output size.
/// </summary>
public sealed class PostProcessPass : IRenderPass
{
    private readonly SceneTarget _target;
    private readonly PostShader _fxaa = new(PostShaders.Fxaa);
    private readonly PostShader _blur = new(PostShaders.Blur);
    private readonly PostShader _bright = new(PostShaders.BrightPass);
    // Compiled on first use, one per set of steps (motion blur, depth of field, bloom, tonemapping, vignette).
    private readonly PostShader?[] _composites = new PostShader?[32];
    private readonly RenderTarget _full = new(false);
    private readonly RenderTarget _smallA = new(false);
    private readonly RenderTarget _smallB = new(false);
    private readonly RenderTarget _bloom = new(false);
    private readonly RenderTarget _dof = new(false);
    private readonly RenderTarget _resolved = new(false);

    public PostProcessPass(SceneTarget target)
    {
        _target = target;
    }

    public int Order => RenderOrder.PostProcessing;

    /// <summary>The effects applied in the last frame, in order (for tests and diagnostics).</summary>
    public List<string> LastSteps { get; } = [];

    /// <summary>The size the last composite ran at.</summary>
    public (int Width, int Height) CompositeSize { get; private set; }

    public void Render(RenderContext context)
    {
        var capturing = _target.Output is not null;
        var viewProjection = context.View * context.Projection;
        if (!_target.Active)
        {
            if (!capturing)
                _target.PreviousViewProjection = context.Camera is null ? null : viewProjection;
            return;
        }
        Rl.EndTextureMode();
        _target.Active = false;
        LastSteps.Clear();
        var camera = context.Camera!;
        var volume = RenderEffects.Current.VolumeFor(camera);
        var detail = QualitySettings.Current.EffectDetail;
        var scene = _target.Scene;
        var current = scene.Color;

        if (QualitySettings.Pipeline.MsaaSampleCount >= 2)
        {
            _full.Ensure(scene.Width, scene.Height, QualitySettings.Pipeline.SupportsHdr);
            Blit(current, _full, _fxaa, s => s.Set("texel", new Vector2(1f / scene.Width, 1f / scene.Height)));
            current = _full.Color;
            LastSteps.Add("fxaa");
        }
        var previous = capturing ? viewProjection : _target.PreviousViewProjection;
        var motion = volume is { MotionBlur.Active: true } && previous is not null && Matrix4x4.Invert(viewProjection, out var inverse)
            ? (Inverse: inverse, Previous: previous.Value, volume.MotionBlur.Intensity)
            : default((Matrix4x4 Inverse, Matrix4x4 Previous, float Intensity)?);
        if (motion is not null)
            LastSteps.Add("motion blur");
        if (volume is { DepthOfField.Active: true } dofOn)
        {
            BlurSmall(current, scene.Width, scene.Height, detail, Math.Max(1f, dofOn.DepthOfField.MaxBlur / 3f), null, _dof);
            LastSteps.Add("depth of field");
        }
        var bloomOn = volume is { Bloom.Active: true };
        if (bloomOn)
        {
            var bloom = volume!.Bloom;
            BlurSmall(current, scene.Width, scene.Height, detail, 1f + bloom.Scatter * 2f, bloom.Threshold, _bloom);
            LastSteps.Add("bloom");
        }
        Composite(context, current, volume, bloomOn, motion);
        if (!capturing)
            _target.PreviousViewProjection = viewProjection;
    }

    public void Dispose()
    {
        foreach (var shader in (PostShader?[])[_fxaa, _blur, _bright, .. _composites])
            shader?.Dispose();
        foreach (var target in (RenderTarget[])[_full, _smallA, _smallB, _bloom, _dof, _resolved])
            target.Dispose();
    }

    private void Composite(RenderContext context, Raylib_cs.Texture2D current, PostProcessVolume? volume, bool bloomOn,
        (Matrix4x4 Inverse, Matrix4x4 Previous, float Intensity)? motion)
    {
        var output = _target.Output;
        var (width, height) = output is { } o ? (o.Texture.Width, o.Texture.Height) : (context.Width, context.Height);
        // A scene smaller than the output is finished at its own size and only then scaled up.
        var small = current.Width < width && current.Height < height;
        if (small)
        {
            _resolved.Ensure(current.Width, current.Height);
            Rl.BeginTextureMode(_resolved.Texture);
        }
        else if (output is { } target)
        {
            Rl.BeginTextureMode(target);
        }
        var (w, h) = small ? (current.Width, current.Height) : (width, height);
        CompositeSize = (w, h);
        var grade = volume?.ColorAdjustments;
        var vignette = volume?.Vignette;
        var tonemap = volume?.Tonemapping;
        var dof = volume is { DepthOfField.Active: true } ? volume.DepthOfField : null;
        var camera = context.Camera!;
        var filter = grade is { Active: true } ? grade.ColorFilter : Color.White;
        var motionOn = motion is { Intensity: > 0f };
        var tonemapOn = tonemap is { Active: true };
        var vignetteOn = vignette is { Active: true, Intensity: > 0f };
        var key = (motionOn ? 1 : 0) | (dof is not null ? 2 : 0) | (bloomOn ? 4 : 0) | (tonemapOn ? 8 : 0) | (vignetteOn ? 16 : 0);
        var s = _composites[key] ??= new PostShader(PostShaders.CompositeWith(motionOn, dof is not null, bloomOn, tonemapOn, vignetteOn));
        Rl.BeginShaderMode(s.Shader);
        s.Texture("bloomTexture", bloomOn ? _bloom.Color : current);
        s.Texture("dofTexture", dof is not null ? _dof.Color : current);
        s.Texture("depthTexture", _target.Scene.Depth);
        s.Set("bloom", new Vector4(bloomOn ? volume!.Bloom.Intensity : 0f, tonemap?.Exposure ?? 1f, 0f, 0f));
        s.Set("grading", grade is { Active: true }
            ? new Vector4(grade.Contrast, grade.Saturation, grade.PostExposure, tonemap is { Active: true } ? 1f : 0f)
            : new Vector4(0f, 0f, 0f, tonemap is { Active: true } ? 1f : 0f));
        s.Set("colorFilter", new Vector3(filter.R, filter.G, filter.B));
        s.Set("vignette", vignette is { Active: true }
            ? new Vector4(vignette.Intensity, vignette.Smoothness, (float)width / Math.Max(1, height), 0f)
            : Vector4.Zero);
        var vignetteColor = vignette?.Color ?? Color.Black;
        s.Set("vignetteColor", new Vector3(vignetteColor.R, vignetteColor.G, vignetteColor.B));
        s.Set("weight", volume is null ? 0f : Math.Clamp(volume.Weight, 0f, 1f));
        s.Set("motion", motion?.Intensity ?? 0f);
        s.Set("motionTaps", QualitySettings.Current.EffectDetail >= 2 ? 8 : 4);
        if (motion is { } m)
        {
            s.Set("inverseViewProjection", m.Inverse);
            s.Set("previousViewProjection", m.Previous);
        }
        s.Set("focus", dof is null ? Vector3.Zero : new Vector3(dof.FocusDistance, dof.FocusRange, 1f));
        s.Set("clipRange", new Vector2(Math.Max(camera.Near, 1e-4f), Math.Max(camera.Far, camera.Near * 1.001f)));
        Draw(current, w, h);
        Rl.EndShaderMode();
        if (small)
        {
            Rl.EndTextureMode();
            if (output is { } target)
                Rl.BeginTextureMode(target);
            Draw(_resolved.Color, width, height);
        }
        if (output is not null)
            Rl.EndTextureMode();
    }

    // Blurs a small copy (bright parts only when a threshold is given) into its own target.
    // The spread is in texels of a 360-line copy, so the blur looks alike at every size.
    private void BlurSmall(Raylib_cs.Texture2D source, int width, int height, int detail, float spread, float? threshold, RenderTarget into)
    {
        var divisor = detail >= 3 ? 2 : 4;
        var iterations = detail >= 2 ? 2 : 1;
        int w = Math.Max(1, width / divisor), h = Math.Max(1, height / divisor);
        spread *= h / 360f;
        var hdr = QualitySettings.Pipeline.SupportsHdr;
        _smallA.Ensure(w, h, hdr);
        _smallB.Ensure(w, h, hdr);
        into.Ensure(w, h, hdr);
        if (threshold is { } t)
            Blit(source, _smallA, _bright, s => s.Set("threshold", t));
        else
            Blit(source, _smallA, null, null);
        var texel = new Vector2(spread / w, spread / h);
        for (var i = 0; i < iterations; i++)
        {
            Blit(_smallA.Color, _smallB, _blur, s => s.Set("step", texel with { Y = 0f }));
            Blit(_smallB.Color, i + 1 < iterations ? _smallA : into, _blur, s => s.Set("step", texel with { X = 0f }));
        }
    }

    private static void Blit(Raylib_cs.Texture2D source, RenderTarget destination, PostShader? shader, Action<PostShader>? uniforms)
    {
        Rl.BeginTextureMode(destination.Texture);
        if (shader is not null)
        {
            Rl.BeginShaderMode(shader.Shader);
            uniforms?.Invoke(shader);
        }
        Draw(source, destination.Width, destination.Height);
        if (shader is not null)
            Rl.EndShaderMode();
        Rl.EndTextureMode();
    }

    // Render textures hold their rows bottom first; the negative source height keeps the picture upright.
    private static void Draw(Raylib_cs.Texture2D source, int width, int height) =>
        Rl.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f,
            Raylib_cs.Color.White);
}
