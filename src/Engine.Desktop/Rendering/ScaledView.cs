using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The 3D view drawn into a picture of its own, then smoothed and stretched over the window: fill costs fall
/// with the square of the scale, and the smoothing pass takes the stair steps off edges that no multisampling
/// softened (every edge on a software renderer), so a small picture stretched looks soft but never jagged.
/// A picture smaller than the window is smoothed at its own size before it is stretched (the pass costs a
/// software renderer per pixel, and the window can have four times the picture's); one the window's size is
/// smoothed on its way there.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    /// <summary>
    /// Edge smoothing of the FXAA kind, one pass per window pixel: where the luma of the picture's four diagonal
    /// neighbours (one picture texel away) spans enough contrast, it blends along the edge's direction, taking the
    /// four-tap blend unless it strays out of the neighbours' range (then the two taps nearest the edge).
    /// </summary>
    private const string Smoothing = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        void main()
        {
            vec2 uv = fragTexCoord;
            // Every pixel lands on one texel's centre, so the five contrast taps are plain fetches: a software
            // renderer's filtered lookup reads four texels and weighs them, a fetch reads one.
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 c = ivec2(uv * vec2(last + 1));
            vec3 m = texelFetch(texture0, c, 0).rgb;
            float lNW = dot(texelFetch(texture0, clamp(c + ivec2(-1, -1), ivec2(0), last), 0).rgb, LUMA);
            float lNE = dot(texelFetch(texture0, clamp(c + ivec2(1, -1), ivec2(0), last), 0).rgb, LUMA);
            float lSW = dot(texelFetch(texture0, clamp(c + ivec2(-1, 1), ivec2(0), last), 0).rgb, LUMA);
            float lSE = dot(texelFetch(texture0, clamp(c + ivec2(1, 1), ivec2(0), last), 0).rgb, LUMA);
            float lM = dot(m, LUMA);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            // Flat regions, most of the picture, keep their pixel.
            if (lMax - lMin < max(0.03, lMax * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2((lSW + lSE) - (lNW + lNE), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
            vec3 a = 0.5 * (texture(texture0, uv - dir * (1.0 / 6.0)).rgb + texture(texture0, uv + dir * (1.0 / 6.0)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lB = dot(b, LUMA);
            finalColor = vec4(lB < lMin || lB > lMax ? a : b, 1.0);
        }
        """;

    private RenderTexture2D target;
    private RenderTexture2D smoothed;
    private Shader smoothing;
    private int texelLocation;

    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            ReleaseTargets();
            target = Picture(width, height);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Back to the window, and the picture smoothed over all of it; blending is off, so see-through pixels of the picture cannot let the window show through.</summary>
    public void End(int width, int height)
    {
        Raylib.EndTextureMode();
        var t = target.Texture;
        if (smoothing.Id == 0)
        {
            smoothing = Raylib.LoadShaderFromMemory(null, Smoothing);
            texelLocation = Raylib.GetShaderLocation(smoothing, "texel");
        }
        Raylib.SetShaderValue(smoothing, texelLocation, new System.Numerics.Vector2(1f / t.Width, 1f / t.Height), ShaderUniformDataType.Vec2);
        Rlgl.DisableColorBlend();
        if (t.Width == width && t.Height == height)
        {
            Draw(t, width, height, true);
        }
        else
        {
            if (smoothed.Id == 0) smoothed = Picture(t.Width, t.Height);
            Raylib.BeginTextureMode(smoothed);
            Draw(t, t.Width, t.Height, true);
            Raylib.EndTextureMode();
            Draw(smoothed.Texture, width, height, false);
        }
        Rlgl.EnableColorBlend();
    }

    private void Draw(Texture2D t, int width, int height, bool smooth)
    {
        if (smooth) Raylib.BeginShaderMode(smoothing);
        // Render textures are stored bottom row first: a negative height flips the picture upright.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        if (smooth) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    private static RenderTexture2D Picture(int width, int height)
    {
        var picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        // Filtering at the picture's edge must not reach round to the opposite edge.
        Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        return picture;
    }

    private void ReleaseTargets()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        if (smoothed.Id != 0) Raylib.UnloadRenderTexture(smoothed);
        target = smoothed = default;
    }

    public void Dispose()
    {
        ReleaseTargets();
        if (smoothing.Id != 0) Raylib.UnloadShader(smoothing);
        smoothing = default;
    }
}
