using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// The one shader of the 3D scene: instanced copies (matrix, tint, texture rectangle, glow, fog,
/// unlit, cut-off per copy), a warm directional light, point lights per pixel and distance fog.
/// GLSL 330, which the software renderer runs.
/// </summary>
internal sealed class RaylibLitShader : IDisposable
{
    public const int MaxLights = 32;

    private const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceTint;
        layout(location = 13) in vec4 instanceUv;
        layout(location = 14) in vec4 instanceParams;
        uniform mat4 viewProj;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec4 fragParams;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            mat3 m = mat3(instanceModel);
            // inverse-transpose of a rotation times a scale, without the inverse
            vec3 inv2 = vec3(1.0 / max(dot(m[0], m[0]), 1e-8), 1.0 / max(dot(m[1], m[1]), 1e-8), 1.0 / max(dot(m[2], m[2]), 1e-8));
            fragNormal = m * (vertexNormal * inv2);
            fragColor = vertexColor * instanceTint;
            fragTexCoord = instanceUv.xy + vertexTexCoord * instanceUv.zw;
            fragParams = instanceParams;
            gl_Position = viewProj * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec4 fragParams;
        uniform sampler2D texture0;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int lightCount;
        uniform vec4 lightPosRange[32];
        uniform vec4 lightColor[32];
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogOn;
        uniform float faceSign;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * fragColor;
            if (fragParams.w > 0.0 && albedo.a < fragParams.w) discard;
            vec3 n = normalize(fragNormal);
            if ((gl_FrontFacing ? 1.0 : -1.0) * faceSign < 0.0) n = -n;
            vec3 light = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 d = lightPosRange[i].xyz - fragPosition;
                float r = lightPosRange[i].w;
                float dist2 = dot(d, d);
                if (dist2 < r * r)
                {
                    float dist = sqrt(dist2);
                    float att = 1.0 - dist / r;
                    att *= att;
                    float ndl = max(dot(n, d / max(dist, 1e-4)), 0.0) * 0.75 + 0.25;
                    light += lightColor[i].rgb * (att * ndl);
                }
            }
            vec3 lit = mix(light, vec3(1.0), fragParams.z);
            vec3 c = albedo.rgb * lit + albedo.rgb * fragParams.x;
            if (fogOn > 0.5)
            {
                float f = clamp((length(fragPosition - cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                c = mix(c, fogColor, f * fragParams.y);
            }
            finalColor = vec4(c, albedo.a);
        }
        """;

    public Shader Shader;
    public int ViewProj, Ambient, SunDir, SunColor, LightCount, LightPos, LightColor, CameraPos, FogColor, FogRange, FogOn, FaceSign, Texture0;

    public bool Load()
    {
        Shader = R.LoadShaderFromMemory(Vertex, Fragment);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            Engine.Core.Log.Error("[Render] The scene shader did not compile; the 3D scene will not be drawn");
            return false;
        }
        ViewProj = Loc("viewProj");
        Ambient = Loc("ambientColor");
        SunDir = Loc("sunDirection");
        SunColor = Loc("sunColor");
        LightCount = Loc("lightCount");
        LightPos = Loc("lightPosRange");
        LightColor = Loc("lightColor");
        CameraPos = Loc("cameraPosition");
        FogColor = Loc("fogColor");
        FogRange = Loc("fogRange");
        FogOn = Loc("fogOn");
        FaceSign = Loc("faceSign");
        Texture0 = Loc("texture0");
        return true;
    }

    private int Loc(string name) => R.GetShaderLocation(Shader, name);

    public void Dispose()
    {
        if (Shader.Id != 0) R.UnloadShader(Shader);
        Shader = default;
    }
}
