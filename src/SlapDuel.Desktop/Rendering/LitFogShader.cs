using System.Numerics;
using Raylib_cs;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Desktop.Rendering;

/// <summary>One directional light with a soft sky-and-ground ambient, and linear distance fog.</summary>
internal sealed class LitFogShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform float ambient;
        uniform vec3 fogColour;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float direct = max(dot(n, -lightDir), 0.0);
            // Faces turned to the sky get a little more of the ambient than faces turned to the ground.
            float hemisphere = 0.8 + 0.2 * n.y;
            float light = ambient * hemisphere + (1.0 - ambient) * direct;
            vec3 lit = colDiffuse.rgb * light;
            float distance = length(viewPos - fragPosition);
            float clear = clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
            finalColor = vec4(mix(fogColour, lit, clear), colDiffuse.a);
        }
        """;

    private readonly int viewPos;
    private readonly int lightDir;
    private readonly int ambient;
    private readonly int fogColour;
    private readonly int fogStart;
    private readonly int fogEnd;

    public LitFogShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        fogColour = Raylib.GetShaderLocation(Shader, "fogColour");
        fogStart = Raylib.GetShaderLocation(Shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
    }

    public Shader Shader { get; }

    /// <summary>True when the driver compiled the shader (otherwise raylib's default shader stands in).</summary>
    public bool IsReady => Raylib.IsShaderValid(Shader) && lightDir >= 0;

    public void Apply(RenderSettings settings, Vector3 cameraPosition)
    {
        var direction = settings.LightDirection.LengthSquared() > 0f ? Vector3.Normalize(settings.LightDirection) : -Vector3.UnitY;
        var fog = settings.FogColour;
        Raylib.SetShaderValue(Shader, viewPos, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, System.Math.Clamp(settings.Ambient, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogColour, new Vector3(fog.R, fog.G, fog.B), ShaderUniformDataType.Vec3);

        // Without fog the fog band is pushed past anything the camera can see.
        Raylib.SetShaderValue(Shader, fogStart, settings.Fog ? settings.FogStart : 1e9f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogEnd, settings.Fog ? settings.FogEnd : 2e9f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
