using System.Numerics;
using Raylib_cs;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// One directional light with a soft sky-and-ground ambient, and linear distance fog. A second program lights the same
/// way without the fog, for shapes wholly nearer than the fog's start: they come out the same, and the software
/// rasteriser, which runs the shader for every pixel, skips the fog's interpolated position and distance.
/// </summary>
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

    // One light for both programs, so a shape looks the same whichever of them draws it.
    private const string Lighting = """
        #version 330
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform float ambient;
        vec3 Lit(vec3 normal)
        {
            vec3 n = normalize(normal);
            float direct = max(dot(n, -lightDir), 0.0);
            // Faces turned to the sky get a little more of the ambient than faces turned to the ground.
            float hemisphere = 0.8 + 0.2 * n.y;
            float light = ambient * hemisphere + (1.0 - ambient) * direct;
            return colDiffuse.rgb * light;
        }

        """;

    private const string FragmentSource = Lighting + """
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec3 viewPos;
        uniform vec3 fogColour;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
            float distance = length(viewPos - fragPosition);
            float clear = clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
            finalColor = vec4(mix(fogColour, Lit(fragNormal), clear), colDiffuse.a);
        }
        """;

    private const string ClearVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string ClearFragmentSource = Lighting + """
        in vec3 fragNormal;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(Lit(fragNormal), colDiffuse.a);
        }
        """;

    private readonly Locations fogged;
    private readonly Locations clear;

    public LitFogShader()
    {
        Fogged = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        fogged = new Locations(Fogged);
        Clear = Raylib.LoadShaderFromMemory(ClearVertexSource, ClearFragmentSource);
        clear = new Locations(Clear);
    }

    /// <summary>The program with fog.</summary>
    public Shader Fogged { get; }

    /// <summary>The program without fog, for shapes the fog does not reach.</summary>
    public Shader Clear { get; }

    /// <summary>True when the driver compiled the programs (otherwise raylib's default shader stands in).</summary>
    public bool IsReady => Raylib.IsShaderValid(Fogged) && fogged.LightDir >= 0;

    /// <summary>True when the program without fog compiled too; without it every shape takes the fogged one.</summary>
    public bool HasClear => Raylib.IsShaderValid(Clear) && clear.LightDir >= 0;

    public void Apply(RenderSettings settings, Vector3 cameraPosition)
    {
        var direction = settings.LightDirection.LengthSquared() > 0f ? Vector3.Normalize(settings.LightDirection) : -Vector3.UnitY;
        var ambient = System.Math.Clamp(settings.Ambient, 0f, 1f);
        var fog = settings.FogColour;
        Raylib.SetShaderValue(Fogged, fogged.ViewPos, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Fogged, fogged.LightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Fogged, fogged.Ambient, ambient, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Fogged, fogged.FogColour, new Vector3(fog.R, fog.G, fog.B), ShaderUniformDataType.Vec3);

        // Without fog the fog band is pushed past anything the camera can see.
        Raylib.SetShaderValue(Fogged, fogged.FogStart, settings.Fog ? settings.FogStart : 1e9f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Fogged, fogged.FogEnd, settings.Fog ? settings.FogEnd : 2e9f, ShaderUniformDataType.Float);
        if (HasClear)
        {
            Raylib.SetShaderValue(Clear, clear.LightDir, direction, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Clear, clear.Ambient, ambient, ShaderUniformDataType.Float);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Clear);
        Raylib.UnloadShader(Fogged);
    }

    private readonly struct Locations
    {
        public Locations(Shader shader)
        {
            ViewPos = Raylib.GetShaderLocation(shader, "viewPos");
            LightDir = Raylib.GetShaderLocation(shader, "lightDir");
            Ambient = Raylib.GetShaderLocation(shader, "ambient");
            FogColour = Raylib.GetShaderLocation(shader, "fogColour");
            FogStart = Raylib.GetShaderLocation(shader, "fogStart");
            FogEnd = Raylib.GetShaderLocation(shader, "fogEnd");
        }

        public int ViewPos { get; }

        public int LightDir { get; }

        public int Ambient { get; }

        public int FogColour { get; }

        public int FogStart { get; }

        public int FogEnd { get; }
    }
}
