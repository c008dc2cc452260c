using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Our lighting shader: ambient and up to two directional lights per vertex, up to eight point or
/// spot lights per pixel, emission, exponential-squared fog; instanced, so one draw covers every
/// copy of a mesh with one material.
/// </summary>
internal sealed unsafe class LitShader
{
    public const int MaxDirectional = 2;
    public const int MaxPoint = 8;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 ambient;
        uniform int dirCount;
        uniform vec3 dirDirection[2];
        uniform vec3 dirColor[2];
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragLight;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            // Inverse-transpose of rotation x scale without inverting: divide by the squared scales.
            mat3 m = mat3(instanceTransform);
            vec3 s2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 n = normalize(m * (vertexNormal / s2));
            fragNormal = n;
            // Sun and sky light per vertex: exact on flat faces, and it spares every pixel the work.
            vec3 light = ambient;
            for (int i = 0; i < dirCount; i++)
                light += dirColor[i] * max(dot(n, -dirDirection[i]), 0.0);
            fragLight = light;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform int textured;
        uniform vec3 viewPos;
        uniform vec4 fog;
        uniform int pointCount;
        uniform vec4 pointPosition[8];
        uniform vec4 pointColor[8];
        uniform vec3 pointDirection[8];
        out vec4 finalColor;
        void main()
        {
            vec4 base = textured == 1 ? texture(texture0, fragTexCoord) * colDiffuse : colDiffuse;
            if (unlit == 1) { finalColor = base; return; }
            vec3 light = fragLight;
            // Point and spot lights per pixel, so their pools show on large faces; falloff and fog
            // work on squared distances.
            if (pointCount > 0)
            {
                vec3 n = normalize(fragNormal);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPosition[i].xyz - fragPosition;
                    float d2 = dot(d, d);
                    float att = max(1.0 - d2 / (pointPosition[i].w * pointPosition[i].w), 0.0);
                    float inv = inversesqrt(max(d2, 0.000001));
                    if (pointColor[i].w > -1.5)
                        att *= smoothstep(pointColor[i].w, pointColor[i].w + 0.08, -dot(d, pointDirection[i]) * inv);
                    light += pointColor[i].rgb * (max(dot(n, d) * inv, 0.0) * att * att);
                }
            }
            vec3 colour = base.rgb * light + emission;
            vec3 e = fragPosition - viewPos;
            colour = mix(fog.rgb, colour, exp(-fog.w * fog.w * dot(e, e)));
            finalColor = vec4(colour, base.a);
        }
        """;

    private readonly int emission, unlit, textured, ambient, viewPos, fog;
    private readonly int dirCount, dirDirection, dirColor;
    private readonly int pointCount, pointPosition, pointColor, pointDirection;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (Shader.Id == 0) throw new InvalidOperationException("The lighting shader did not compile (OpenGL 3.3 is needed).");
        Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
        // Raylib 5.5 feeds the per-instance matrices to the model-matrix location as a vertex attribute.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        textured = Raylib.GetShaderLocation(Shader, "textured");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fog = Raylib.GetShaderLocation(Shader, "fog");
        dirCount = Raylib.GetShaderLocation(Shader, "dirCount");
        dirDirection = Raylib.GetShaderLocation(Shader, "dirDirection");
        dirColor = Raylib.GetShaderLocation(Shader, "dirColor");
        pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPosition = Raylib.GetShaderLocation(Shader, "pointPosition");
        pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        pointDirection = Raylib.GetShaderLocation(Shader, "pointDirection");
    }

    public Shader Shader { get; }

    public void SetSurface(Vector3 emissionColour, bool isUnlit, bool hasTexture)
    {
        Raylib.SetShaderValue(Shader, emission, &emissionColour, ShaderUniformDataType.Vec3);
        var u = isUnlit ? 1 : 0;
        Raylib.SetShaderValue(Shader, unlit, &u, ShaderUniformDataType.Int);
        var t = hasTexture ? 1 : 0;
        Raylib.SetShaderValue(Shader, textured, &t, ShaderUniformDataType.Int);
    }

    public void SetScene(Vector3 ambientColour, Vector3 eye, Vector4 fogColourDensity)
    {
        Raylib.SetShaderValue(Shader, ambient, &ambientColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPos, &eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fog, &fogColourDensity, ShaderUniformDataType.Vec4);
    }

    public void SetLights(LightSet lights)
    {
        var nd = lights.DirectionalCount;
        Raylib.SetShaderValue(Shader, dirCount, &nd, ShaderUniformDataType.Int);
        fixed (Vector3* d = lights.DirDirection, c = lights.DirColor)
        {
            if (nd > 0)
            {
                Raylib.SetShaderValueV(Shader, dirDirection, d, ShaderUniformDataType.Vec3, nd);
                Raylib.SetShaderValueV(Shader, dirColor, c, ShaderUniformDataType.Vec3, nd);
            }
        }
        var np = lights.PointCount;
        Raylib.SetShaderValue(Shader, pointCount, &np, ShaderUniformDataType.Int);
        if (np == 0) return;
        fixed (Vector4* p = lights.PointPosition, c = lights.PointColor)
        fixed (Vector3* d = lights.PointDirection)
        {
            Raylib.SetShaderValueV(Shader, pointPosition, p, ShaderUniformDataType.Vec4, np);
            Raylib.SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec4, np);
            Raylib.SetShaderValueV(Shader, pointDirection, d, ShaderUniformDataType.Vec3, np);
        }
    }
}
