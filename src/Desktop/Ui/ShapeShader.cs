/*
 * Shades each pixel of a quad by its signed distance to a rounded box, which gives edges, borders
 * and blur without extra geometry. The constructor looks up the uniform locations once, and
 * SetShape writes through them before the quad is drawn with Shader active. The uniforms keep
 * their values until the next SetShape, so later quads share the same shape.
 */
using System.Numerics;
using Pawland.Desktop.Rendering;
using Raylib_cs;

namespace Pawland.Desktop.Ui;

/// <summary>
/// Draws interface rectangles from a distance field: rounded corners with smooth edges, a border, a blurred
/// edge for drop shadows, and a fill mask (horizontal, vertical or radial) for bars and cool-downs.
/// </summary>
internal sealed class ShapeShader : IDisposable
{
    /// <summary>
    /// Passed as the X of the fill mask. The shader tells them apart at 0.5, 1.5 and 2.5, so a
    /// changed value needs changed thresholds there.
    /// </summary>
    public const int FillNone = 0;
    public const int FillHorizontal = 1;
    public const int FillVertical = 2;
    public const int FillRadial = 3;

    /// <summary>
    /// The distance d is negative inside the box and zero on its edge. Without blur, coverage runs
    /// from 1 at d = -0.5 to 0 at d = 0.5, a one-pixel smooth edge. With blur it fades until d =
    /// softness, so the quad must reach that far beyond rect or the shadow is cut off. The border
    /// grows inwards: at width 2, d = -1 shows borderColor and d = -3 the fill. The radius is
    /// capped at half the shorter side, so 30 on a 100 by 20 box becomes 10.
    /// </summary>
    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 rect;
        uniform float screenHeight;
        uniform float radius;
        uniform float border;
        uniform vec4 borderColor;
        uniform float softness;
        uniform vec2 fill;
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        void main()
        {
            vec2 pixel = vec2(gl_FragCoord.x, screenHeight - gl_FragCoord.y);
            vec2 local = pixel - rect.xy;
            vec2 halfSize = rect.zw * 0.5;
            float r = min(radius, min(halfSize.x, halfSize.y));
            float d = roundedBox(local - halfSize, halfSize, r);
            float coverage = softness > 0.0 ? 1.0 - smoothstep(-softness, softness, d) : clamp(0.5 - d, 0.0, 1.0);
            vec4 color = texture(texture0, fragTexCoord) * fragColor;
            if (border > 0.0)
            {
                float inside = clamp(0.5 - (d + border), 0.0, 1.0);
                color = mix(borderColor, color, inside);
            }
            if (fill.x > 0.5)
            {
                vec2 t = local / max(rect.zw, vec2(1.0));
                float keep;
                if (fill.x < 1.5) keep = step(t.x, fill.y);
                else if (fill.x < 2.5) keep = step(1.0 - t.y, fill.y);
                else
                {
                    // clockwise from twelve o'clock
                    vec2 v = local - halfSize;
                    float angle = atan(v.x, -v.y);
                    if (angle < 0.0) angle += 6.28318530718;
                    keep = step(angle / 6.28318530718, fill.y);
                }
                coverage *= keep;
            }
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    private readonly int rect;
    private readonly int screenHeight;
    private readonly int radius;
    private readonly int border;
    private readonly int borderColor;
    private readonly int softness;
    private readonly int fill;

    /// <summary>
    /// Field initialisers run before the constructor body, so the program exists when the locations
    /// are looked up.
    /// </summary>
    private readonly ShaderProgram program = new(null, FragmentSource, "interface");

    public ShapeShader()
    {
        rect = program.Location("rect");
        screenHeight = program.Location("screenHeight");
        radius = program.Location("radius");
        border = program.Location("border");
        borderColor = program.Location("borderColor");
        softness = program.Location("softness");
        fill = program.Location("fill");
    }

    public Shader Shader => program.Shader;

    /// <summary>Sets the shape of the next quad; pending quads are drawn first, since they were made for the last shape.</summary>
    public void SetShape(Vector4 box, float windowHeight, float cornerRadius, float borderWidth, Vector4 lineColor, float blur, Vector2 fillMask)
    {
        Rlgl.DrawRenderBatchActive();
        // Position and size in window pixels, y down; the shader flips gl_FragCoord with
        // windowHeight to match.
        program.Set(rect, box);
        program.Set(screenHeight, windowHeight);
        program.Set(radius, cornerRadius);
        program.Set(border, borderWidth);
        program.Set(borderColor, lineColor);
        program.Set(softness, blur);
        // X is the fill mode and Y the fraction kept: (FillVertical, 0.25) keeps the bottom
        // quarter, (FillRadial, 0.25) the sector from twelve to three o'clock.
        program.Set(fill, fillMask);
    }

    public void Dispose() => program.Dispose();
}
