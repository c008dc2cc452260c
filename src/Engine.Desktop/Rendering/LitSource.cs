using System.Globalization;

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

    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #ifndef UNLIT
        uniform vec3 ambient;
        uniform int dirCount;
        uniform vec3 dirDirection[2];
        uniform vec3 dirColor[2];
        out vec3 fragLight;
        #endif
        #ifdef PER_PIXEL
        out vec3 fragPosition;
        out vec3 fragNormal;
        #endif
        #ifdef PER_VERTEX
        uniform vec3 viewPos;
        uniform vec4 fog;
        out float fragFog;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
        #ifndef UNLIT
            // Inverse-transpose of rotation x scale without inverting: divide by the squared scales.
            mat3 m = mat3(instanceTransform);
            vec3 s2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 n = normalize(m * (vertexNormal / s2));
            // Sun and sky light per vertex: exact on flat faces, and it spares every pixel the work.
            vec3 light = ambient;
            for (int i = 0; i < dirCount; i++)
                light += dirColor[i] * max(dot(n, -dirDirection[i]), 0.0);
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
        #ifndef UNLIT
        uniform vec3 emission;
        uniform vec4 fog;
        in vec3 fragLight;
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
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 base = colDiffuse;
        #endif
        #ifdef UNLIT
            finalColor = base;
        #else
            vec3 light = fragLight;
        #ifdef PER_PIXEL
            vec3 n = normalize(fragNormal);
            for (int i = 0; i < POINTS; i++)
                light += pointLight(i, fragPosition, n);
            vec3 e = fragPosition - viewPos;
            float f = exp2(-fog.w * dot(e, e));
        #else
            float f = fragFog;
        #endif
            finalColor = vec4(mix(fog.rgb, base.rgb * light + emission, f), base.a);
        #endif
        }
        """;

    public static string VertexOf(Lighting lighting, int points, bool textured) =>
        Header(lighting, points, textured) + (lighting == Lighting.PerVertex ? PointLight : "") + Vertex;

    public static string FragmentOf(Lighting lighting, int points, bool textured) =>
        Header(lighting, points, textured) + (lighting == Lighting.PerPixel ? PointLight : "") + Fragment;

    private static string Header(Lighting lighting, int points, bool textured)
    {
        var define = lighting switch
        {
            Lighting.Unlit => "#define UNLIT\n",
            Lighting.PerVertex => "#define PER_VERTEX\n",
            _ => "#define PER_PIXEL\n",
        };
        return "#version 330\n" + define + string.Create(CultureInfo.InvariantCulture, $"#define POINTS {points}\n") + (textured ? "#define TEXTURED\n" : "");
    }
}
