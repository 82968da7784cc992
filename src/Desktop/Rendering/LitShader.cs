using System.Numerics;
using Raylib_cs;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// The world's one shader: vertex colour times material colour times the main texture, up to three more
/// texture layers blended over it by their alpha, a soft-wrapped directional light with ambient, emission,
/// up to <see cref="MaxPointLights"/> point lights that fade smoothly to nothing at their range, an unlit
/// switch and distance fog.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLayers = 3;

    /// <summary>Point lights the shader adds up; the renderer passes the nearest ones.</summary>
    public const int MaxPointLights = 8;

    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragUv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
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
        uniform int layerCount;
        uniform int unlit;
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
            vec4 base = texture(texture0, fragUv);
            if (layerCount > 0) base.rgb = over(base.rgb, texture(texture1, fragUv));
            if (layerCount > 1) base.rgb = over(base.rgb, texture(texture2, fragUv));
            if (layerCount > 2) base.rgb = over(base.rgb, texture(texture3, fragUv));
            vec4 color = base * fragColor * colDiffuse;
            vec3 rgb = color.rgb;
            if (unlit == 0)
            {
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
            }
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

    private readonly Variant plain = new(0);
    private readonly Variant lamps = new(1);
    private readonly Vector4[] positions = new Vector4[MaxPointLights];
    private readonly Vector3[] colors = new Vector3[MaxPointLights];
    private Variant current;

    public LitShader() => current = plain;

    /// <summary>The program chosen by the last <see cref="SetPointLights"/>: the one without lamps when none shine.</summary>
    public Shader Shader => current.Program.Shader;

    /// <summary>
    /// The point lights to add (position and range, colour times intensity; extra ones are left out). Call
    /// first each frame: it chooses the program, since a software renderer pays for the lamp loop in every
    /// pixel even when it runs no times.
    /// </summary>
    public void SetPointLights(ReadOnlySpan<(Vector3 Position, float Range, Vector3 Color)> lights)
    {
        int count = Math.Min(lights.Length, MaxPointLights);
        current = count == 0 ? plain : lamps;
        if (count == 0)
            return;
        for (int i = 0; i < count; i++)
        {
            positions[i] = new Vector4(lights[i].Position, MathF.Max(lights[i].Range, 0.001f));
            colors[i] = lights[i].Color;
        }
        var program = lamps.Program;
        program.Set(lamps.PointCount, count);
        Raylib.SetShaderValueV(program.Shader, lamps.PointPositions, positions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(program.Shader, lamps.PointColors, colors, ShaderUniformDataType.Vec3, count);
    }

    public void SetScene(Vector3 light, Vector3 lightTint, Vector3 ambientLight, Vector3 camera, Vector4 fog, Vector2 fogDistances)
    {
        var v = current;
        v.Program.Set(v.LightDirection, light);
        v.Program.Set(v.LightColor, lightTint);
        v.Program.Set(v.Ambient, ambientLight);
        v.Program.Set(v.CameraPosition, camera);
        SetFog(fog, fogDistances);
    }

    public void SetFog(Vector4 fog, Vector2 fogDistances)
    {
        current.Program.Set(current.FogColor, fog);
        current.Program.Set(current.FogRange, fogDistances);
    }

    /// <summary>A surface's settings; those equal to the last surface's are not sent again (most draws share them).</summary>
    public void SetSurface(int layers, bool isUnlit, bool isOpaque, Vector3 glow, Vector4 uv)
    {
        var v = current;
        var surface = (layers, isUnlit, isOpaque, glow, uv);
        if (v.Surface == surface)
            return;
        var last = v.Surface;
        v.Surface = surface;
        if (last?.Layers != layers)
            v.Program.Set(v.LayerCount, layers);
        if (last?.Unlit != isUnlit)
            v.Program.Set(v.Unlit, isUnlit ? 1 : 0);
        if (last?.Opaque != isOpaque)
            v.Program.Set(v.Opaque, isOpaque ? 1 : 0);
        if (last?.Glow != glow)
            v.Program.Set(v.Emission, glow);
        if (last?.Uv != uv)
            v.Program.Set(v.UvTransform, uv);
    }

    public void Dispose()
    {
        plain.Program.Dispose();
        lamps.Program.Dispose();
    }

    /// <summary>The shader built with or without the point-light loop, and where its uniforms live.</summary>
    private sealed class Variant
    {
        public Variant(int pointLights)
        {
            Program = new ShaderProgram(VertexSource, $"#version 330\n#define POINT_LIGHTS {pointLights}\n" + FragmentSource, "world");
            Program.Bind(ShaderLocationIndex.MapAlbedo, "texture0");
            Program.Bind(ShaderLocationIndex.MapMetalness, "texture1");
            Program.Bind(ShaderLocationIndex.MapNormal, "texture2");
            Program.Bind(ShaderLocationIndex.MapRoughness, "texture3");
            Program.Bind(ShaderLocationIndex.MatrixModel, "matModel");
            Program.Bind(ShaderLocationIndex.MatrixNormal, "matNormal");
            LayerCount = Program.Location("layerCount");
            Unlit = Program.Location("unlit");
            Opaque = Program.Location("opaque");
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

        public ShaderProgram Program { get; }

        /// <summary>The surface settings the program holds now; null before the first.</summary>
        public (int Layers, bool Unlit, bool Opaque, Vector3 Glow, Vector4 Uv)? Surface { get; set; }

        public int LayerCount { get; }

        public int Unlit { get; }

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
