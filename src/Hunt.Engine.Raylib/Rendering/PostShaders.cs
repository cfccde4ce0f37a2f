namespace Hunt.Engine.Raylib.Rendering;

/// <summary>Fragment shaders of the post-processing chain; all run on raylib's default vertex shader over a full-target quad.</summary>
internal static class PostShaders
{
    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """;

    public const string Fxaa = Head + """
        uniform vec2 texel;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            vec3 m = texture(texture0, uv).rgb;
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se), lm = luma(m);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, -8.0, 8.0) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4(lb < lmin || lb > lmax ? a : b, 1.0);
        }
        """;

    public const string Blur = Head + """
        uniform vec2 step;
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.227027;
            sum += (texture(texture0, fragTexCoord + step * 1.384615).rgb + texture(texture0, fragTexCoord - step * 1.384615).rgb) * 0.316216;
            sum += (texture(texture0, fragTexCoord + step * 3.230769).rgb + texture(texture0, fragTexCoord - step * 3.230769).rgb) * 0.070270;
            finalColor = vec4(sum, 1.0);
        }
        """;

    public const string BrightPass = Head + """
        uniform float threshold;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float peak = max(c.r, max(c.g, c.b));
            float soft = clamp(peak - threshold + 0.1, 0.0, 0.2);
            float keep = max(soft * soft / 0.8, peak - threshold) / max(peak, 0.0001);
            finalColor = vec4(c * max(keep, 0.0), 1.0);
        }
        """;

    /// <summary>
    /// Every full-size effect in one pass, so the picture is read and written once: motion blur
    /// along the camera's motion (from depth and last frame's view-projection, 4 or 8 taps), depth of field
    /// (the small blurred copy by distance from the focus), bloom, exposure, tonemapping, contrast,
    /// saturation, colour filter and vignette, blended over the plain picture by the volume weight.
    /// </summary>
    /// <summary>
    /// The composite with only the steps a frame takes compiled in: MOTION (blur), DOF, BLOOM,
    /// TONEMAP and VIGNETTE defined each (llvmpipe would run a step skipped by a uniform anyway).
    /// </summary>
    public static string CompositeWith(bool motion, bool dof, bool bloom, bool tonemap, bool vignette)
    {
        var defines = string.Concat(
            motion ? "#define MOTION\n" : "", dof ? "#define DOF\n" : "", bloom ? "#define BLOOM\n" : "",
            tonemap ? "#define TONEMAP\n" : "", vignette ? "#define VIGNETTE\n" : "");
        return Composite.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);
    }

    private const string Composite = Head + """
        uniform sampler2D bloomTexture;
        uniform sampler2D dofTexture;
        uniform sampler2D depthTexture;
        uniform vec4 bloom;
        uniform vec4 grading;
        uniform vec3 colorFilter;
        uniform vec4 vignette;
        uniform vec3 vignetteColor;
        uniform float weight;
        uniform mat4 inverseViewProjection;
        uniform mat4 previousViewProjection;
        uniform float motion;
        uniform int motionTaps;
        uniform vec2 clipRange;
        uniform vec3 focus;
        vec3 aces(vec3 x) { return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 source = texture(texture0, uv).rgb;
            vec3 c = source;
        #if defined(MOTION) || defined(DOF)
            float depth = texture(depthTexture, uv).r;
        #endif
        #ifdef MOTION
            vec4 world = inverseViewProjection * vec4(uv * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
            world /= world.w;
            vec4 previous = previousViewProjection * world;
            vec2 velocity = (uv - (previous.xy / previous.w * 0.5 + 0.5)) * motion;
            float speed = length(velocity);
            if (speed > 0.06) velocity *= 0.06 / speed;
            vec3 sum = vec3(0.0);
            for (int i = 0; i < motionTaps; i++)
                sum += texture(texture0, uv - velocity * (float(i) / float(motionTaps - 1) - 0.5)).rgb;
            c = sum / float(motionTaps);
        #endif
        #ifdef DOF
            float n = clipRange.x, f = clipRange.y;
            float distance = 2.0 * n * f / (f + n - (depth * 2.0 - 1.0) * (f - n));
            float amount = clamp(abs(distance - focus.x) / max(focus.y, 0.001), 0.0, 1.0);
            c = mix(c, texture(dofTexture, uv).rgb, amount);
        #endif
        #ifdef BLOOM
            c += texture(bloomTexture, uv).rgb * bloom.x;
        #endif
            c *= exp2(grading.z) * colorFilter;
        #ifdef TONEMAP
            c = aces(c * bloom.y);
        #endif
            c = (c - 0.5) * (1.0 + grading.x / 100.0) + 0.5;
            float l = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = mix(vec3(l), c, 1.0 + grading.y / 100.0);
        #ifdef VIGNETTE
            vec2 p = (uv - 0.5) * vec2(vignette.z, 1.0) * 2.0;
            float r = length(p) / length(vec2(vignette.z, 1.0));
            float v = vignette.x * smoothstep(1.0 - clamp(vignette.y, 0.01, 1.0) - 0.25, 1.0, r);
            c = mix(c, vignetteColor, v);
        #endif
            finalColor = vec4(clamp(mix(source, c, weight), 0.0, 1.0), 1.0);
        }
        """;
}
