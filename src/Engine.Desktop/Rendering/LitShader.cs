using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Our lighting shader: ambient, up to two directional lights and eight point or spot lights per
/// pixel, emission, exponential-squared fog; instanced, so one draw covers every copy of a mesh
/// with one material.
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 fog;
        uniform int dirCount;
        uniform vec3 dirDirection[2];
        uniform vec3 dirColor[2];
        uniform int pointCount;
        uniform vec4 pointPosition[8];
        uniform vec4 pointColor[8];
        uniform vec3 pointDirection[8];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit == 1) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light = ambient;
            for (int i = 0; i < dirCount; i++)
                light += dirColor[i] * max(dot(n, -dirDirection[i]), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPosition[i].xyz - fragPosition;
                float dist = length(d);
                vec3 l = d / max(dist, 0.0001);
                float att = clamp(1.0 - dist / pointPosition[i].w, 0.0, 1.0);
                att *= att;
                if (pointColor[i].w > -1.5)
                    att *= smoothstep(pointColor[i].w, pointColor[i].w + 0.08, dot(-l, pointDirection[i]));
                light += pointColor[i].rgb * (max(dot(n, l), 0.0) * att);
            }
            vec3 colour = base.rgb * light + emission;
            float fd = fog.w * length(fragPosition - viewPos);
            colour = mix(fog.rgb, colour, exp(-fd * fd));
            finalColor = vec4(colour, base.a);
        }
        """;

    private readonly int emission, unlit, ambient, viewPos, fog;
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

    public void SetSurface(Vector3 emissionColour, bool isUnlit)
    {
        Raylib.SetShaderValue(Shader, emission, &emissionColour, ShaderUniformDataType.Vec3);
        var u = isUnlit ? 1 : 0;
        Raylib.SetShaderValue(Shader, unlit, &u, ShaderUniformDataType.Int);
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
