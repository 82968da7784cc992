using System.Numerics;
using Raylib_cs;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// The world's shader: vertex colour times material colour times the main texture, up to three more texture
/// layers blended over it by their alpha, a soft-wrapped directional light with ambient, emission, up to
/// <see cref="MaxPointLights"/> point lights that fade smoothly to nothing at their range, and distance fog.
/// It is built in variants, one for each kind of surface that is drawn (with or without a main texture, with
/// 0 to 3 layers, lit or unlit, with or without lamps), since a software renderer pays in every pixel for
/// each texture lookup and loop the program holds, even those a switch would skip.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLayers = 3;

    /// <summary>Point lights the shader adds up; the renderer passes the nearest ones.</summary>
    public const int MaxPointLights = 8;

    // with PARTS, a mesh of rigid parts: each vertex names its part (in its second texture coordinate), and
    // every part has its own model and normal matrix; with INSTANCED, copies of a mesh, each placed by its
    // instance's matrices (see InstanceBuffer)
    private const string VertexSource =
        """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #if PARTS
        in vec2 vertexTexCoord2;
        uniform mat4 viewProjection;
        uniform mat4 partModels[16];
        uniform mat4 partNormals[16];
        #elif INSTANCED
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in mat3 instanceNormal;
        uniform mat4 viewProjection;
        #else
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform vec4 uvTransform;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            #if PARTS
            int part = int(vertexTexCoord2.x + 0.5);
            vec4 world = partModels[part] * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragNormal = vec3(partNormals[part] * vec4(vertexNormal, 0.0));
            gl_Position = viewProjection * world;
            #elif INSTANCED
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragNormal = instanceNormal * vertexNormal;
            gl_Position = viewProjection * world;
            #else
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            #endif
            fragUv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragColor = vertexColor;
        }
        """;

    private const string FragmentSource =
        """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform sampler2D texture3;
        uniform vec4 colDiffuse;
        uniform int opaque;
        uniform vec3 emission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        #if POINT_LIGHTS
        uniform int pointCount;
        uniform vec4 pointPositions[8];
        uniform vec3 pointColors[8];
        #endif
        out vec4 finalColor;

        vec3 over(vec3 below, vec4 layer) { return mix(below, layer.rgb, layer.a); }

        void main()
        {
            #if TEXTURED
            vec4 base = texture(texture0, fragUv);
            #else
            vec4 base = vec4(1.0);
            #endif
            #if LAYERS > 0
            base.rgb = over(base.rgb, texture(texture1, fragUv));
            #endif
            #if LAYERS > 1
            base.rgb = over(base.rgb, texture(texture2, fragUv));
            #endif
            #if LAYERS > 2
            base.rgb = over(base.rgb, texture(texture3, fragUv));
            #endif
            vec4 color = base * fragColor * colDiffuse;
            vec3 rgb = color.rgb;
            #if !UNLIT
            // wrapped diffuse keeps the shadow side soft, as toys under a big sky look
            float facing = dot(normalize(fragNormal), -lightDirection);
            float light = clamp((facing + 0.5) / 1.5, 0.0, 1.0);
            vec3 lit = ambient + lightColor * (light * 0.8);
            #if POINT_LIGHTS
            vec3 normal = normalize(fragNormal);
            for (int i = 0; i < pointCount; i++)
            {
                // .w holds the range: the light fades with a smooth square falloff to zero there
                vec3 toLight = pointPositions[i].xyz - fragWorld;
                float reach = clamp(1.0 - length(toLight) / pointPositions[i].w, 0.0, 1.0);
                float wrap = clamp((dot(normal, normalize(toLight)) + 0.5) / 1.5, 0.0, 1.0);
                lit += pointColors[i] * (wrap * reach * reach);
            }
            #endif
            rgb *= lit;
            #endif
            rgb += emission;
            // a soft shoulder on the brightest channel, scaling all three: bright faces keep their hue
            float peak = max(rgb.r, max(rgb.g, rgb.b));
            if (peak > 0.8) rgb *= (0.8 + 0.2 * (1.0 - exp((0.8 - peak) / 0.2))) / peak;
            float distance = length(fragWorld - cameraPosition);
            float fog = fogColor.a * clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            rgb = mix(rgb, fogColor.rgb, fog);
            finalColor = vec4(rgb, opaque == 1 ? 1.0 : color.a);
        }
        """;

    private readonly Dictionary<SurfaceKind, Variant> variants = new();
    private readonly Vector4[] positions = new Vector4[MaxPointLights];
    private readonly Vector3[] colors = new Vector3[MaxPointLights];
    private SceneValues scene;
    private int sceneStamp;

    /// <summary>The point lights set for this frame.</summary>
    public int PointCount { get; private set; }

    /// <summary>The point lights to add (position and range, colour times intensity; extra ones are left out).</summary>
    public void SetPointLights(ReadOnlySpan<(Vector3 Position, float Range, Vector3 Color)> lights)
    {
        PointCount = Math.Min(lights.Length, MaxPointLights);
        for (int i = 0; i < PointCount; i++)
        {
            positions[i] = new Vector4(lights[i].Position, MathF.Max(lights[i].Range, 0.001f));
            colors[i] = lights[i].Color;
        }
        sceneStamp++;
    }

    public void SetScene(Vector3 light, Vector3 lightTint, Vector3 ambientLight, Vector3 camera, Vector4 fog, Vector2 fogDistances)
    {
        scene = new SceneValues(light, lightTint, ambientLight, camera, fog, fogDistances);
        sceneStamp++;
    }

    public void SetFog(Vector4 fog, Vector2 fogDistances)
    {
        scene = scene with { Fog = fog, FogRange = fogDistances };
        sceneStamp++;
    }

    /// <summary>
    /// The program for a surface of <paramref name="kind"/> (built at its first use), with the frame's scene
    /// values and the surface's settings and colour in it; values it already holds are not sent again.
    /// </summary>
    public Shader Use(SurfaceKind kind, bool isOpaque, Vector3 glow, Vector4 uv, Vector4 color)
    {
        if (kind.Unlit || PointCount == 0)
            kind = kind with { Lamps = false };
        if (!variants.TryGetValue(kind, out var v))
        {
            v = new Variant(kind);
            variants[kind] = v;
        }
        if (v.SceneStamp != sceneStamp)
        {
            v.SceneStamp = sceneStamp;
            SendScene(v);
        }
        var surface = (isOpaque, glow, uv, color);
        if (v.Surface != surface)
        {
            var last = v.Surface;
            v.Surface = surface;
            if (last?.Color != color)
                v.Program.Set(v.Color, color);
            if (last?.Opaque != isOpaque)
                v.Program.Set(v.Opaque, isOpaque ? 1 : 0);
            if (last?.Glow != glow)
                v.Program.Set(v.Emission, glow);
            if (last?.Uv != uv)
                v.Program.Set(v.UvTransform, uv);
        }
        return v.Program.Shader;
    }

    /// <summary>Builds the program for <paramref name="kind"/> ahead of its first draw; false when it was built already.</summary>
    public bool Prepare(SurfaceKind kind)
    {
        if (kind.Unlit)
            kind = kind with { Lamps = false };
        if (variants.ContainsKey(kind))
            return false;
        variants[kind] = new Variant(kind);
        return true;
    }

    public void Dispose()
    {
        foreach (var v in variants.Values)
            v.Program.Dispose();
        variants.Clear();
    }

    private void SendScene(Variant v)
    {
        var program = v.Program;
        if (scene != v.Scene)
        {
            v.Scene = scene;
            program.Set(v.LightDirection, scene.Light);
            program.Set(v.LightColor, scene.LightTint);
            program.Set(v.Ambient, scene.Ambient);
            program.Set(v.CameraPosition, scene.Camera);
            program.Set(v.FogColor, scene.Fog);
            program.Set(v.FogRange, scene.FogRange);
        }
        if (!v.Kind.Lamps)
            return;
        program.Set(v.PointCount, PointCount);
        Raylib.SetShaderValueV(program.Shader, v.PointPositions, positions, ShaderUniformDataType.Vec4, PointCount);
        Raylib.SetShaderValueV(program.Shader, v.PointColors, colors, ShaderUniformDataType.Vec3, PointCount);
    }

    /// <summary>What a surface needs of the program: a main texture, how many layers, lighting, lamps, and whether its mesh is of rigid parts.</summary>
    public readonly record struct SurfaceKind(bool Textured, int Layers, bool Unlit, bool Lamps, bool Parts = false, bool Instanced = false);

    /// <summary>Where the instanced variant reads each instance's model matrix (four locations) and normal matrix (three).</summary>
    public const int InstanceModelLocation = 8, InstanceNormalLocation = 12;

    private readonly record struct SceneValues(Vector3 Light, Vector3 LightTint, Vector3 Ambient, Vector3 Camera, Vector4 Fog, Vector2 FogRange);

    /// <summary>One variant of the program, where its uniforms live, and the values it holds now.</summary>
    private sealed class Variant
    {
        public Variant(SurfaceKind kind)
        {
            Kind = kind;
            string defines = $"#version 330\n#define TEXTURED {(kind.Textured ? 1 : 0)}\n#define LAYERS {kind.Layers}\n"
                + $"#define UNLIT {(kind.Unlit ? 1 : 0)}\n#define POINT_LIGHTS {(kind.Lamps ? 1 : 0)}\n#define PARTS {(kind.Parts ? 1 : 0)}\n#define INSTANCED {(kind.Instanced ? 1 : 0)}\n";
            Program = new ShaderProgram(defines + VertexSource, defines + FragmentSource, "world");
            Program.Bind(ShaderLocationIndex.MapAlbedo, "texture0");
            Program.Bind(ShaderLocationIndex.MapMetalness, "texture1");
            Program.Bind(ShaderLocationIndex.MapNormal, "texture2");
            Program.Bind(ShaderLocationIndex.MapRoughness, "texture3");
            // a mesh of parts takes its matrices in the same slots: the view and projection alone, and arrays
            Program.Bind(ShaderLocationIndex.MatrixMvp, kind.Parts || kind.Instanced ? "viewProjection" : "mvp");
            Program.Bind(ShaderLocationIndex.MatrixModel, kind.Parts ? "partModels" : "matModel");
            Program.Bind(ShaderLocationIndex.MatrixNormal, kind.Parts ? "partNormals" : "matNormal");
            Opaque = Program.Location("opaque");
            Color = Program.Location("colDiffuse");
            // each sampler reads the texture slot of its number, for good
            for (int i = 0; i <= MaxLayers; i++)
                Program.Set(Program.Location($"texture{i}"), i);
            Emission = Program.Location("emission");
            UvTransform = Program.Location("uvTransform");
            LightDirection = Program.Location("lightDirection");
            LightColor = Program.Location("lightColor");
            Ambient = Program.Location("ambient");
            CameraPosition = Program.Location("cameraPosition");
            FogColor = Program.Location("fogColor");
            FogRange = Program.Location("fogRange");
            PointCount = Program.Location("pointCount");
            PointPositions = Program.Location("pointPositions");
            PointColors = Program.Location("pointColors");
        }

        public SurfaceKind Kind { get; }

        public ShaderProgram Program { get; }

        /// <summary>The scene values' stamp last brought into the program.</summary>
        public int SceneStamp { get; set; } = -1;

        public SceneValues? Scene { get; set; }

        /// <summary>The surface settings the program holds now; null before the first.</summary>
        public (bool Opaque, Vector3 Glow, Vector4 Uv, Vector4 Color)? Surface { get; set; }

        public int Color { get; }

        public int Opaque { get; }

        public int Emission { get; }

        public int UvTransform { get; }

        public int LightDirection { get; }

        public int LightColor { get; }

        public int Ambient { get; }

        public int CameraPosition { get; }

        public int FogColor { get; }

        public int FogRange { get; }

        public int PointCount { get; }

        public int PointPositions { get; }

        public int PointColors { get; }
    }
}
