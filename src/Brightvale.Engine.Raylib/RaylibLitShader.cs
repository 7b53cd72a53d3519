using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// The one shader of the 3D scene: instanced copies (matrix, tint, texture rectangle, glow, fog,
/// unlit, cut-off per copy), a warm directional light, point lights and distance fog.
/// GLSL 330, which the software renderer runs.
/// </summary>
internal sealed class RaylibLitShader : IDisposable
{
    public const int MaxLights = 32;

    // The lights are summed per vertex: on the software renderer the pixels are the dear part,
    // and low-poly, flat-shaded models look the same. Floors are split finely enough for pools.
    /// <summary>The most light a surface takes (the same ceiling as baked light).</summary>
    public const float MaxLight = 1.4f;

    private const string Vertex = """
        #version 330
        #define MaxLight 1.4
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceTint;
        layout(location = 13) in vec4 instanceUv;
        layout(location = 14) in vec4 instanceParams;
        layout(location = 15) in vec4 instanceLights;
        uniform mat4 viewProj;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int lightCount;
        uniform vec4 lightPosRange[32];
        uniform vec4 lightColor[32];
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        uniform float fogOn;
        uniform float twoSided;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        // the light and the fog share one slot: the software renderer sets up every slot for every triangle
        out vec4 fragLightFog;
        out float fragCutoff;
        vec3 pointLight(int i, vec3 p, vec3 n)
        {
            vec3 d = lightPosRange[i].xyz - p;
            float r = lightPosRange[i].w;
            float dist2 = dot(d, d);
            // out of reach: skipped, and whole groups of vertices skip together
            if (dist2 >= r * r) return vec3(0.0);
            float inv = inversesqrt(max(dist2, 1e-8));
            float att = 1.0 - dist2 * inv / r;
            float nd = dot(n, d) * inv;
            float ndl = max(twoSided > 0.5 ? abs(nd) : nd, 0.0) * 0.7 + 0.3;
            return lightColor[i].rgb * (att * att * ndl);
        }
        void main()
        {
        #ifdef MERGED
            // placed and turned on the CPU already: the copy's matrix is the identity, its tint white and its
            // texture rectangle the whole, so the same values come without them
            vec4 world = vec4(vertexPosition, 1.0);
            vec3 n = normalize(vertexNormal);
        #else
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceModel);
            // inverse-transpose of a rotation times a scale, without the inverse
            vec3 inv2 = vec3(1.0 / max(dot(m[0], m[0]), 1e-8), 1.0 / max(dot(m[1], m[1]), 1e-8), 1.0 / max(dot(m[2], m[2]), 1e-8));
            vec3 n = normalize(m * (vertexNormal * inv2));
        #endif
            vec3 light = ambientColor;
            if (instanceParams.z < 0.5)
            {
                float sd = dot(n, -sunDirection);
                light += sunColor * max(twoSided > 0.5 ? abs(sd) : sd, 0.0);
            #ifndef LISTED_LIGHTS
                if (instanceLights.x < -1.5)
                {
                    for (int i = 0; i < lightCount; i++) light += pointLight(i, world.xyz, n);
                }
                else
            #endif
                {
                    // small copies bring the few lights that reach them
                    for (int k = 0; k < 4; k++)
                    {
                        float li = instanceLights[k];
                        if (li < 0.0) break;
                        light += pointLight(int(li), world.xyz, n);
                    }
                }
            }
            float fog = 0.0;
            if (fogOn > 0.5)
                fog = clamp((length(world.xyz - cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * instanceParams.y;
            // a soft ceiling, so things right by a lamp glow warm instead of burning white; unlit and
            // glow are the same for every corner of a copy, so they are folded in here, not per pixel
            fragLightFog = vec4(mix(min(light, vec3(MaxLight)), vec3(1.0), instanceParams.z) + vec3(instanceParams.x), fog);
            fragCutoff = instanceParams.w;
        #ifdef MERGED
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
        #else
            fragColor = vertexColor * instanceTint;
            fragTexCoord = instanceUv.xy + vertexTexCoord * instanceUv.zw;
        #endif
            gl_Position = viewProj * world;
        }
        """;

    // Variants, so only cut-out drawing pays for discard (which stops early depth rejection)
    // and untextured drawing skips the texture fetch; the software renderer feels both.
    private const string Fragment = """
        in vec4 fragColor;
        in vec4 fragLightFog;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        #endif
        #ifdef CUTOUT
        in float fragCutoff;
        #endif
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 albedo = fragColor;
        #endif
        #ifdef CUTOUT
            if (albedo.a < fragCutoff) discard;
        #endif
            finalColor = vec4(mix(albedo.rgb * fragLightFog.rgb, fogColor, fragLightFog.a), albedo.a);
        }
        """;

    // Draws whose corners were shaded before and kept: the kept values go straight through.
    private const string ReplayVertex = """
        #version 330
        layout(location = 0) in vec4 keptPosition;
        layout(location = 1) in vec4 keptColor;
        layout(location = 2) in vec2 keptTexCoord;
        layout(location = 3) in vec4 keptLightFog;
        layout(location = 4) in float keptCutoff;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec4 fragLightFog;
        out float fragCutoff;
        void main()
        {
            fragColor = keptColor;
            fragTexCoord = keptTexCoord;
            fragLightFog = keptLightFog;
            fragCutoff = keptCutoff;
            gl_Position = keptPosition;
        }
        """;

    // Keeping draws nothing: the corner stage's outputs are all that is wanted.
    private const string KeepFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(0.0); }
        """;

    /// <summary>What a program does with a draw's corners.</summary>
    public enum Stage
    {
        /// <summary>Shades them and draws.</summary>
        Lit,
        /// <summary>Shades them into a buffer and draws nothing.</summary>
        Keep,
        /// <summary>Draws corners shaded and kept before.</summary>
        Replay,
        /// <summary>Shades and draws merged copies, whose corners are placed already.</summary>
        Merged,
        /// <summary>
        /// As <see cref="Merged"/>, for copies that each bring their own few lights: the software renderer works
        /// through both sides of a branch for every corner, so the every-light side is left out.
        /// </summary>
        MergedListed,
    }

    private readonly bool _textured;
    private readonly bool _cutout;
    private readonly Stage _stage;

    /// <summary>A stage's programs for untextured, textured and textured cut-out drawing, in the order <see cref="VariantIndex"/> picks from.</summary>
    public static RaylibLitShader[] Variants(Stage stage) => [new(false, false, stage), new(true, false, stage), new(true, true, stage)];

    /// <summary>Which of a stage's <see cref="Variants"/> a draw takes.</summary>
    public static int VariantIndex(bool textured, bool cutout) => !textured ? 0 : cutout ? 2 : 1;

    public RaylibLitShader(bool textured, bool cutout, Stage stage = Stage.Lit)
    {
        _textured = textured;
        _cutout = cutout;
        _stage = stage;
    }

    public Shader Shader;
    /// <summary>The both-sided setting last given to this program (null: not yet).</summary>
    public bool? TwoSidedValue;
    /// <summary>The pass whose inputs this program holds.</summary>
    public int PassNumber;
    public int ViewProj, Ambient, SunDir, SunColor, LightCount, LightPos, LightColor, CameraPos, FogColor, FogRange, FogOn, TwoSided, Texture0;

    public bool Load(bool quiet = false)
    {
        var defines = (_textured ? "#define TEXTURED\n" : "") + (_cutout ? "#define CUTOUT\n" : "");
        Shader = _stage switch
        {
            Stage.Keep => new Shader { Id = RaylibVertexCapture.LinkKeeping(Vertex, KeepFragment) },
            Stage.Replay => R.LoadShaderFromMemory(ReplayVertex, "#version 330\n" + defines + Fragment),
            Stage.Merged => R.LoadShaderFromMemory(Vertex.Replace("#version 330\n", "#version 330\n#define MERGED\n"), "#version 330\n" + defines + Fragment),
            Stage.MergedListed => R.LoadShaderFromMemory(Vertex.Replace("#version 330\n", "#version 330\n#define MERGED\n#define LISTED_LIGHTS\n"), "#version 330\n" + defines + Fragment),
            _ => R.LoadShaderFromMemory(Vertex, "#version 330\n" + defines + Fragment),
        };
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            Shader = default;
            if (quiet) return false;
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
        TwoSided = Loc("twoSided");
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
