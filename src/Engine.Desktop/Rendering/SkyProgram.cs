/*
 * Compiles the sky's shader once, looks up its uniforms, and uploads a SkyView to them whenever
 * Set is called. The vertex stage turns four clip-space corners into view rays, and the fragment
 * stage computes the whole sky from each ray's direction, with no texture or mesh behind it.
 * SceneRenderer fills the view in AimSky, then in DrawSky begins shader mode, calls Set and
 * submits the corners.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The sky, drawn on the far plane behind everything: its gradient, the sun or moon where the strongest
/// directional light comes from, drifting clouds, and a skyline of distant blocks along the horizon
/// (with a few lit windows when the sky is dark); toned and graded as the lit surfaces are.
/// </summary>
internal sealed unsafe class SkyProgram : IDisposable
{
    /// <summary>
    /// Takes no matrix, so positions must already be in clip space: corner (1, -1) gets forward +
    /// right - up. The ray is left unnormalised here, since unit-length corners would not
    /// interpolate to the right directions in between.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 rayRight;
        uniform vec3 rayUp;
        uniform vec3 rayForward;
        out vec3 ray;
        void main()
        {
            // Corners come in clip space; the ray through each is exact and interpolates linearly.
            ray = rayForward + rayRight * vertexPosition.x + rayUp * vertexPosition.y;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Works in layers, each mixed over the last: gradient, sun, clouds, skyline. The sun's disc
    /// fades out between about 2.0 and 2.6 degrees from its centre. A cloud cover of 0 puts the
    /// threshold at 1.0, which the noise stays below, so no cloud shows; 0.5 starts clouds at noise
    /// 0.5 and makes them full at 0.8. A slice hashed to 0.5 rises to 0.012 + 0.05 × 0.25 = 0.0245,
    /// while one under 0.25 gets no block. Windows light only when skyTop's blue is below 0.15.
    /// </summary>
    private const string Fragment = """
        uniform vec3 skyTop;
        uniform vec3 skyBottom;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec4 skyline;
        uniform vec2 clouds;
        in vec3 ray;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = p - i;
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }
        void main()
        {
            vec3 d = normalize(ray);
            float h = d.y;
            vec3 c = mix(skyBottom, skyTop, sqrt(clamp(h, 0.0, 1.0)));
            float s = max(dot(d, sunDirection), 0.0);
            c += sunColor * (smoothstep(0.9990, 0.9994, s) * 1.5 + pow(s, 40.0) * 0.35);
            // Clouds on a plane overhead, thinning towards the horizon.
            vec2 p = d.xz / (h + 0.12) * 1.6 + vec2(clouds.y, clouds.y * 0.4);
            float n = noise(p);
            float cover = smoothstep(1.0 - clouds.x, 1.3 - clouds.x, n) * smoothstep(0.0, 0.25, h);
            vec3 cloud = mix(skyBottom, vec3(1.0), 0.55) * (0.55 + 0.45 * max(sunColor.r, 0.3)) + sunColor * pow(s, 6.0) * 0.3;
            c = mix(c, cloud, cover * 0.8);
            // Distant blocks: each slice of the horizon gets its own height, some none.
            float az = atan(d.z, d.x) * 38.0;
            float slice = floor(az);
            float tall = hash(vec2(slice, 7.0));
            float top = tall < 0.25 ? -1.0 : 0.012 + 0.05 * tall * tall;
            float blocks = step(h, top) * skyline.a;
            vec2 win = vec2(fract(az) * 6.0, h * 260.0);
            float lit = step(0.82, hash(floor(win) + slice)) * step(0.25, fract(win.x)) * step(0.3, fract(win.y)) * (1.0 - step(0.0, skyTop.b - 0.15));
            c = mix(c, skyline.rgb + vec3(1.0, 0.8, 0.45) * lit * 0.6, blocks);
            finalColor = vec4(tone(c), 1.0);
        }
        """;

    private readonly Shader shader;
    /// <summary>
    /// Locations stay valid as long as the program does, so they are looked up once. A uniform the
    /// driver dropped gives -1, and setting that does nothing.
    /// </summary>
    private readonly int rayRight, rayUp, rayForward, skyTop, skyBottom, sunDirection, sunColor, skyline, clouds, grade, saturation;

    public SkyProgram()
    {
        // GLSL wants the version line first and a function declared before its use, so
        // LitSource.Tone, which supplies tone(), goes between the version and the fragment body.
        shader = Raylib.LoadShaderFromMemory(Vertex, "#version 330\n" + LitSource.Tone + Fragment);
        rayRight = Raylib.GetShaderLocation(shader, "rayRight");
        rayUp = Raylib.GetShaderLocation(shader, "rayUp");
        rayForward = Raylib.GetShaderLocation(shader, "rayForward");
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyBottom = Raylib.GetShaderLocation(shader, "skyBottom");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        skyline = Raylib.GetShaderLocation(shader, "skyline");
        clouds = Raylib.GetShaderLocation(shader, "clouds");
        grade = Raylib.GetShaderLocation(shader, "grade");
        saturation = Raylib.GetShaderLocation(shader, "saturation");
    }

    public Shader Shader => shader;

    public void Set(in SkyView v)
    {
        // A local copy has a fixed address on the stack, so its fields can be passed by pointer
        // without pinning the parameter.
        var values = v;
        Set(rayRight, &values.Right);
        Set(rayUp, &values.Up);
        Set(rayForward, &values.Forward);
        Set(skyTop, &values.Top);
        Set(skyBottom, &values.Bottom);
        // Without a directional light AimSky leaves the previous direction in place; it has no
        // effect, because the terms that use it are multiplied by a sun colour of zero.
        Set(sunDirection, &values.SunDirection);
        Set(sunColor, &values.SunColor);
        Raylib.SetShaderValue(shader, skyline, &values.Skyline, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, clouds, &values.Clouds, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, grade, &values.Grade, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, saturation, &values.Saturation, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3* value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(shader);
}
