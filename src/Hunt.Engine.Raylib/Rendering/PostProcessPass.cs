using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Resolves the off-screen scene target to the screen (or a capture) through the main camera's
/// <see cref="PostProcessVolume"/>: FXAA when anti-aliasing asks for 2 or more samples, motion blur
/// from the camera's motion since the last frame, depth of field, bloom, then one composite step
/// with exposure, tonemapping, contrast, saturation and vignette that also scales the picture to
/// the output size. Blur passes run at a quarter of the size (half at the highest effect detail);
/// the quality level's effect detail also sets how many.
/// </summary>
public sealed class PostProcessPass : IRenderPass
{
    private readonly SceneTarget m_target;
    private readonly PostShader m_fxaa = new(PostShaders.Fxaa);
    private readonly PostShader m_motion = new(PostShaders.MotionBlur);
    private readonly PostShader m_blur = new(PostShaders.Blur);
    private readonly PostShader m_bright = new(PostShaders.BrightPass);
    private readonly PostShader m_dof = new(PostShaders.DepthOfField);
    private readonly PostShader m_composite = new(PostShaders.Composite);
    private readonly RenderTarget m_fullA = new(false);
    private readonly RenderTarget m_fullB = new(false);
    private readonly RenderTarget m_smallA = new(false);
    private readonly RenderTarget m_smallB = new(false);
    private readonly RenderTarget m_bloom = new(false);

    public PostProcessPass(SceneTarget target)
    {
        m_target = target;
    }

    public int Order => RenderOrder.PostProcessing;

    /// <summary>The effects applied in the last frame, in order (for tests and diagnostics).</summary>
    public List<string> LastSteps { get; } = [];

    public void Render(RenderContext context)
    {
        var capturing = m_target.Output is not null;
        var viewProjection = context.View * context.Projection;
        if (!m_target.Active)
        {
            if (!capturing)
                m_target.PreviousViewProjection = context.Camera is null ? null : viewProjection;
            return;
        }
        Rl.EndTextureMode();
        m_target.Active = false;
        LastSteps.Clear();
        var camera = context.Camera!;
        var volume = RenderEffects.Current.VolumeFor(camera);
        var detail = QualitySettings.Current.EffectDetail;
        var scene = m_target.Scene;
        var current = scene.Color;
        RenderTarget? written = null;

        if (QualitySettings.Pipeline.MsaaSampleCount >= 2)
        {
            written = Next(written, scene.Width, scene.Height);
            Blit(current, written, m_fxaa, s => s.Set("texel", new Vector2(1f / scene.Width, 1f / scene.Height)));
            current = written.Color;
            LastSteps.Add("fxaa");
        }
        var previous = capturing ? viewProjection : m_target.PreviousViewProjection;
        if (volume is { MotionBlur.Active: true } && previous is { } before && Matrix4x4.Invert(viewProjection, out var inverse))
        {
            written = Next(written, scene.Width, scene.Height);
            var intensity = volume.MotionBlur.Intensity;
            Blit(current, written, m_motion, s =>
            {
                s.Texture("depthTexture", scene.Depth);
                s.Set("inverseViewProjection", inverse);
                s.Set("previousViewProjection", before);
                s.Set("intensity", intensity);
            });
            current = written.Color;
            LastSteps.Add("motion blur");
        }
        if (volume is { DepthOfField.Active: true })
        {
            var dof = volume.DepthOfField;
            var blurred = BlurSmall(current, scene.Width, scene.Height, detail, Math.Max(1f, dof.MaxBlur / 3f), null);
            written = Next(written, scene.Width, scene.Height);
            var clip = new Vector2(Math.Max(camera.Near, 1e-4f), Math.Max(camera.Far, camera.Near * 1.001f));
            Blit(current, written, m_dof, s =>
            {
                s.Texture("blurred", blurred);
                s.Texture("depthTexture", scene.Depth);
                s.Set("clipRange", clip);
                s.Set("focus", new Vector2(dof.FocusDistance, dof.FocusRange));
            });
            current = written.Color;
            LastSteps.Add("depth of field");
        }
        var bloomOn = volume is { Bloom.Active: true };
        if (bloomOn)
        {
            var bloom = volume!.Bloom;
            BlurSmall(current, scene.Width, scene.Height, detail, 1f + bloom.Scatter * 2f, bloom.Threshold);
            LastSteps.Add("bloom");
        }
        Composite(context, current, volume, bloomOn);
        if (!capturing)
            m_target.PreviousViewProjection = viewProjection;
    }

    public void Dispose()
    {
        foreach (var shader in (PostShader[])[m_fxaa, m_motion, m_blur, m_bright, m_dof, m_composite])
            shader.Dispose();
        foreach (var target in (RenderTarget[])[m_fullA, m_fullB, m_smallA, m_smallB, m_bloom])
            target.Dispose();
    }

    private void Composite(RenderContext context, Raylib_cs.Texture2D current, PostProcessVolume? volume, bool bloomOn)
    {
        var output = m_target.Output;
        var (width, height) = output is { } o ? (o.Texture.Width, o.Texture.Height) : (context.Width, context.Height);
        if (output is { } target)
            Rl.BeginTextureMode(target);
        var grade = volume?.ColorAdjustments;
        var vignette = volume?.Vignette;
        var tonemap = volume?.Tonemapping;
        var filter = grade is { Active: true } ? grade.ColorFilter : Color.White;
        Rl.BeginShaderMode(m_composite.Shader);
        m_composite.Texture("bloomTexture", bloomOn ? m_bloom.Color : current);
        m_composite.Set("bloom", new Vector4(bloomOn ? volume!.Bloom.Intensity : 0f, tonemap?.Exposure ?? 1f, 0f, 0f));
        m_composite.Set("grading", grade is { Active: true }
            ? new Vector4(grade.Contrast, grade.Saturation, grade.PostExposure, tonemap is { Active: true } ? 1f : 0f)
            : new Vector4(0f, 0f, 0f, tonemap is { Active: true } ? 1f : 0f));
        m_composite.Set("colorFilter", new Vector3(filter.R, filter.G, filter.B));
        m_composite.Set("vignette", vignette is { Active: true }
            ? new Vector4(vignette.Intensity, vignette.Smoothness, (float)width / Math.Max(1, height), 0f)
            : Vector4.Zero);
        var vignetteColor = vignette?.Color ?? Color.Black;
        m_composite.Set("vignetteColor", new Vector3(vignetteColor.R, vignetteColor.G, vignetteColor.B));
        m_composite.Set("weight", volume is null ? 0f : Math.Clamp(volume.Weight, 0f, 1f));
        Draw(current, width, height);
        Rl.EndShaderMode();
        if (output is not null)
            Rl.EndTextureMode();
    }

    // Blurs a small copy (bright parts only when a threshold is given) and returns it; bloom lands in its own target.
    // The spread is in texels of a 360-line copy, so the blur looks alike at every size.
    private Raylib_cs.Texture2D BlurSmall(Raylib_cs.Texture2D source, int width, int height, int detail, float spread, float? threshold)
    {
        var divisor = detail >= 3 ? 2 : 4;
        var iterations = detail >= 2 ? 2 : 1;
        int w = Math.Max(1, width / divisor), h = Math.Max(1, height / divisor);
        spread *= h / 360f;
        var hdr = QualitySettings.Pipeline.SupportsHdr;
        m_smallA.Ensure(w, h, hdr);
        m_smallB.Ensure(w, h, hdr);
        if (threshold is { } t)
            Blit(source, m_smallA, m_bright, s => s.Set("threshold", t));
        else
            Blit(source, m_smallA, null, null);
        var texel = new Vector2(spread / w, spread / h);
        for (var i = 0; i < iterations; i++)
        {
            Blit(m_smallA.Color, m_smallB, m_blur, s => s.Set("step", texel with { Y = 0f }));
            Blit(m_smallB.Color, m_smallA, m_blur, s => s.Set("step", texel with { X = 0f }));
        }
        if (threshold is null)
            return m_smallA.Color;
        m_bloom.Ensure(w, h, hdr);
        Blit(m_smallA.Color, m_bloom, null, null);
        return m_bloom.Color;
    }

    private RenderTarget Next(RenderTarget? written, int width, int height)
    {
        var next = written == m_fullA ? m_fullB : m_fullA;
        next.Ensure(width, height, QualitySettings.Pipeline.SupportsHdr);
        return next;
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
