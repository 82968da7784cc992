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
        #version 330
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
        uniform int pointCount;
        uniform vec4 pointPositions[8];
        uniform vec3 pointColors[8];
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
                vec3 normal = normalize(fragNormal);
                for (int i = 0; i < pointCount; i++)
                {
                    // .w holds the range: the light fades with a smooth square falloff to zero there
                    vec3 toLight = pointPositions[i].xyz - fragWorld;
                    float reach = clamp(1.0 - length(toLight) / pointPositions[i].w, 0.0, 1.0);
                    float wrap = clamp((dot(normal, normalize(toLight)) + 0.5) / 1.5, 0.0, 1.0);
                    lit += pointColors[i] * (wrap * reach * reach);
                }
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

    private readonly int layerCount;
    private readonly int unlit;
    private readonly int opaque;
    private readonly int emission;
    private readonly int uvTransform;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int pointCount;
    private readonly int pointPositions;
    private readonly int pointColors;
    private readonly Vector4[] positions = new Vector4[MaxPointLights];
    private readonly Vector3[] colors = new Vector3[MaxPointLights];

    private readonly ShaderProgram program = new(VertexSource, FragmentSource, "world");

    public LitShader()
    {
        program.Bind(ShaderLocationIndex.MapAlbedo, "texture0");
        program.Bind(ShaderLocationIndex.MapMetalness, "texture1");
        program.Bind(ShaderLocationIndex.MapNormal, "texture2");
        program.Bind(ShaderLocationIndex.MapRoughness, "texture3");
        program.Bind(ShaderLocationIndex.MatrixModel, "matModel");
        program.Bind(ShaderLocationIndex.MatrixNormal, "matNormal");
        layerCount = program.Location("layerCount");
        unlit = program.Location("unlit");
        opaque = program.Location("opaque");
        emission = program.Location("emission");
        uvTransform = program.Location("uvTransform");
        lightDirection = program.Location("lightDirection");
        lightColor = program.Location("lightColor");
        ambient = program.Location("ambient");
        cameraPosition = program.Location("cameraPosition");
        fogColor = program.Location("fogColor");
        fogRange = program.Location("fogRange");
        pointCount = program.Location("pointCount");
        pointPositions = program.Location("pointPositions");
        pointColors = program.Location("pointColors");
    }

    public Shader Shader => program.Shader;

    public void SetScene(Vector3 light, Vector3 lightTint, Vector3 ambientLight, Vector3 camera, Vector4 fog, Vector2 fogDistances)
    {
        program.Set(lightDirection, light);
        program.Set(lightColor, lightTint);
        program.Set(ambient, ambientLight);
        program.Set(cameraPosition, camera);
        SetFog(fog, fogDistances);
    }

    /// <summary>The point lights to add: position and range, and colour times intensity; extra ones are left out.</summary>
    public void SetPointLights(ReadOnlySpan<(Vector3 Position, float Range, Vector3 Color)> lights)
    {
        int count = Math.Min(lights.Length, MaxPointLights);
        for (int i = 0; i < count; i++)
        {
            positions[i] = new Vector4(lights[i].Position, MathF.Max(lights[i].Range, 0.001f));
            colors[i] = lights[i].Color;
        }
        program.Set(pointCount, count);
        if (count == 0)
            return;
        Raylib.SetShaderValueV(program.Shader, pointPositions, positions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(program.Shader, pointColors, colors, ShaderUniformDataType.Vec3, count);
    }

    public void SetFog(Vector4 fog, Vector2 fogDistances)
    {
        program.Set(fogColor, fog);
        program.Set(fogRange, fogDistances);
    }

    public void SetSurface(int layers, bool isUnlit, bool isOpaque, Vector3 glow, Vector4 uv)
    {
        program.Set(layerCount, layers);
        program.Set(unlit, isUnlit ? 1 : 0);
        program.Set(opaque, isOpaque ? 1 : 0);
        program.Set(emission, glow);
        program.Set(uvTransform, uv);
    }

    public void Dispose() => program.Dispose();
}
