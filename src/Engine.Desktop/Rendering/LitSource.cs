using System.Globalization;
using System.Text;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The GLSL of our lighting shader, one text for every variant: each variant is compiled with its
/// own defines, so a software renderer never runs code a surface does not need (a uniform-count
/// loop, a texture lookup or a branch all cost every pixel there).
/// </summary>
internal static class LitSource
{
    /// <summary>
    /// One point or spot light at a point: squared falloff to zero at the range, and for a spot a
    /// linear soft edge across the rim of its cone (point lights have a cone no direction fails).
    /// </summary>
    private const string PointLight = """
        uniform vec4 pointPosition[8];
        uniform vec4 pointColor[8];
        uniform vec4 pointDirection[8];
        vec3 pointLight(int i, vec3 p, vec3 n)
        {
            vec3 d = pointPosition[i].xyz - p;
            float d2 = dot(d, d);
            float inv = inversesqrt(max(d2, 0.000001));
            float att = max(1.0 - d2 * pointPosition[i].w, 0.0);
            float cone = clamp((-dot(d, pointDirection[i].xyz) * inv - pointColor[i].w) * pointDirection[i].w, 0.0, 1.0);
            return pointColor[i].rgb * (max(dot(n, d) * inv, 0.0) * att * att * cone);
        }

        """;

    /// <summary>
    /// Tone mapping and the colour grade, shared with the sky: linear up to 0.6, then a soft shoulder that
    /// meets 1 instead of clipping (a division, not an exponential: it runs on every pixel); exposure
    /// before it, saturation and the grade's tint after.
    /// </summary>
    public const string Tone = """
        uniform vec4 grade;
        uniform float saturation;
        vec3 tone(vec3 c)
        {
            c *= grade.w;
            vec3 over = max(c - 0.6, 0.0) * 2.5;
            c = min(c, 0.6) + 0.4 * over / (1.0 + over);
            float l = dot(c, vec3(0.299, 0.587, 0.114));
            return mix(vec3(l), c, saturation) * grade.rgb;
        }

        """;

    /// <summary>
    /// The per-instance matrix, at the same attribute slots in every program that draws meshes. Raylib
    /// binds those slots into the mesh's own vertex array with a per-instance step: if the shadow map's
    /// program took the slots of the texture coordinates and normals, a caster drawn into the map would
    /// then read its normals from the last instance buffer in the lit pass.
    /// </summary>
    public const string InstanceInput = "layout(location = 10) in mat4 instanceTransform;";

    private const string Vertex = $$"""
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        {{InstanceInput}}
        uniform mat4 mvp;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #ifdef SURFACE
        uniform vec4 surface;
        out vec2 fragSurface;
        #endif
        #ifndef UNLIT
        uniform vec3 ambient;
        uniform int dirCount;
        uniform vec3 dirDirection[2];
        uniform vec3 dirColor[2];
        out vec3 fragLight;
        #endif
        #ifdef SHADOW_TAPS
        uniform mat4 shadowMatrix;
        out vec3 fragShadow;
        out vec3 fragSun;
        #endif
        #ifdef AO
        out vec2 fragAo;
        #endif
        #ifdef RIM
        uniform vec3 rim;
        out vec3 fragRim;
        #endif
        #ifdef PER_PIXEL
        out vec3 fragPosition;
        out vec3 fragNormal;
        #endif
        #if defined(PER_VERTEX) || defined(RIM)
        uniform vec3 viewPos;
        #endif
        #ifdef PER_VERTEX
        uniform vec4 fog;
        out float fragFog;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
            mat3 m = mat3(instanceTransform);
            vec3 s2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
        #ifdef SURFACE
            // Box mapping in the object's own metres: the face's main axis picks the plane, so no mesh needs UVs
            // and a moving figure carries its pattern along.
            vec3 q = vertexPosition * sqrt(s2);
            vec3 an = abs(vertexNormal);
            vec2 uv = an.x > an.y && an.x > an.z ? q.zy : (an.y > an.z ? q.xz : q.xy);
            fragSurface = uv * surface.w;
        #endif
        #ifndef UNLIT
            // Inverse-transpose of rotation x scale without inverting: divide by the squared scales.
            vec3 n = normalize(m * (vertexNormal / s2));
            // Sun and sky light per vertex: exact on flat faces, and it spares every pixel the work.
            vec3 light = ambient;
            int firstDir = 0;
        #ifdef SHADOW_TAPS
            // The strongest directional light comes first and is the one that casts shadows.
            fragSun = dirColor[0] * max(dot(n, -dirDirection[0]), 0.0);
            vec4 sp = shadowMatrix * vec4(world.xyz + n * 0.06, 1.0);
            fragShadow = sp.xyz * 0.5 + 0.5;
            firstDir = 1;
        #endif
            for (int i = firstDir; i < dirCount; i++)
                light += dirColor[i] * max(dot(n, -dirDirection[i]), 0.0);
        #ifdef AO
            fragAo = vec2(world.y, 1.0 - abs(n.y));
        #endif
        #ifdef RIM
            // Strong where the figure is dimly lit, a faint edge in full sun.
            float facing = 1.0 - max(dot(n, normalize(viewPos - world.xyz)), 0.0);
        #ifdef SHADOW_TAPS
            vec3 lit = light + fragSun;
        #else
            vec3 lit = light;
        #endif
            float dim = clamp(1.2 - dot(lit, vec3(0.299, 0.587, 0.114)), 0.15, 1.0);
            facing *= facing;
            fragRim = rim * (facing * facing * dim);
        #endif
        #ifdef PER_VERTEX
            // A constant count: the loop unrolls and each light's uniforms are read directly.
            for (int i = 0; i < POINTS; i++)
                light += pointLight(i, world.xyz, n);
            vec3 e = world.xyz - viewPos;
            fragFog = exp2(-fog.w * dot(e, e));
        #else
            fragPosition = world.xyz;
            fragNormal = n;
        #endif
            fragLight = light;
        #endif
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        uniform vec4 colDiffuse;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef SURFACE
        uniform vec4 surface;
        uniform sampler2D surfaceAtlas;
        in vec2 fragSurface;
        #endif
        #ifndef UNLIT
        uniform vec3 emission;
        uniform vec4 fog;
        in vec3 fragLight;
        #endif
        #ifdef SHADOW_TAPS
        uniform sampler2DShadow shadowMap;
        uniform float shadowTexel;
        in vec3 fragShadow;
        in vec3 fragSun;
        #endif
        #ifdef AO
        in vec2 fragAo;
        #endif
        #ifdef RIM
        in vec3 fragRim;
        #endif
        #ifdef PER_VERTEX
        in float fragFog;
        #endif
        #ifdef PER_PIXEL
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec3 viewPos;
        #endif
        out vec4 finalColor;
        #ifdef SHADOW_TAPS
        float sunShadow()
        {
            vec3 p = fragShadow;
        #if SHADOW_TAPS == 4
            // Four filtered taps half a texel and more apart: a 4×4 soft edge from four lookups.
            float o = 0.75 * shadowTexel;
            float lit = 0.25 * (texture(shadowMap, p + vec3(-o, -o, 0.0)) + texture(shadowMap, p + vec3(o, -o, 0.0))
                + texture(shadowMap, p + vec3(-o, o, 0.0)) + texture(shadowMap, p + vec3(o, o, 0.0)));
        #elif SHADOW_TAPS == 9
            float lit = 0.0;
            for (int y = -1; y <= 1; y++)
                for (int x = -1; x <= 1; x++)
                    lit += texture(shadowMap, p + vec3(float(x), float(y), 0.0) * (1.25 * shadowTexel));
            lit *= 1.0 / 9.0;
        #else
            // A 4×4 grid of filtered taps a texel apart: the widest, smoothest edge.
            float lit = 0.0;
            for (int y = 0; y < 4; y++)
                for (int x = 0; x < 4; x++)
                    lit += texture(shadowMap, p + vec3(float(x) - 1.5, float(y) - 1.5, 0.0) * shadowTexel);
            lit *= 1.0 / 16.0;
        #endif
            // Shadows fade out towards the edge of the map instead of ending on a line.
            vec2 c = abs(p.xy - 0.5) * 2.0;
            return mix(lit, 1.0, smoothstep(0.8, 1.0, max(c.x, c.y)));
        }
        #endif
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 base = colDiffuse;
        #endif
        #ifdef SURFACE
            // Derivatives of the unwrapped coordinates: the jump at each tile's edge must not pick the smallest mip.
            vec2 d = surface.xy + fract(fragSurface) * surface.z;
            base.rgb *= 2.0 * textureGrad(surfaceAtlas, d, dFdx(fragSurface) * surface.z, dFdy(fragSurface) * surface.z).rgb;
        #endif
        #ifdef UNLIT
            finalColor = base;
        #else
            vec3 light = fragLight;
        #ifdef SHADOW_TAPS
            light += fragSun * sunShadow();
        #endif
        #ifdef PER_PIXEL
            vec3 n = normalize(fragNormal);
            for (int i = 0; i < POINTS; i++)
                light += pointLight(i, fragPosition, n);
            vec3 e = fragPosition - viewPos;
            float f = exp2(-fog.w * dot(e, e));
        #else
            float f = fragFog;
        #endif
        #ifdef AO
            // Walls and figures darken towards the ground they stand on.
            light *= 1.0 - fragAo.y * 0.45 * (1.0 - clamp(fragAo.x * 0.9 + 0.15, 0.0, 1.0));
        #endif
            vec3 glow = emission;
        #ifdef RIM
            glow += fragRim;
        #endif
            finalColor = vec4(tone(mix(fog.rgb, base.rgb * light + glow, f)), base.a);
        #endif
        }
        """;

    public static string VertexOf(LitVariant v) =>
        Header(v) + (v.Lighting == Lighting.PerVertex ? PointLight : "") + Vertex;

    public static string FragmentOf(LitVariant v) =>
        Header(v) + (v.Lighting == Lighting.PerPixel ? PointLight : "") + (v.Lighting == Lighting.Unlit ? "" : Tone) + Fragment;

    private static string Header(LitVariant v)
    {
        var s = new StringBuilder("#version 330\n");
        s.Append(v.Lighting switch
        {
            Lighting.Unlit => "#define UNLIT\n",
            Lighting.PerVertex => "#define PER_VERTEX\n",
            _ => "#define PER_PIXEL\n",
        });
        s.Append(CultureInfo.InvariantCulture, $"#define POINTS {v.Points}\n");
        if (v.Textured) s.Append("#define TEXTURED\n");
        if (v.Surface) s.Append("#define SURFACE\n");
        if (v.ShadowTaps > 0) s.Append(CultureInfo.InvariantCulture, $"#define SHADOW_TAPS {v.ShadowTaps}\n");
        if (v.AmbientOcclusion) s.Append("#define AO\n");
        if (v.Rim) s.Append("#define RIM\n");
        return s.ToString();
    }
}
