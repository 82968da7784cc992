using System.Numerics;
using Pawland.Desktop.Rendering;
using Raylib_cs;

namespace Pawland.Desktop.Ui;

/// <summary>
/// Draws the interface's quads (rounded shapes, their shadows, images and text glyphs) in as few draw calls
/// as it can. Each quad names an entry of a table of shape parameters, sent once per batch as a uniform
/// array; the entry's index rides in the quad's texture coordinates (u = 2 * index + the real u), so shapes
/// with different corners, borders, blurs and fills no longer end the batch. Glyphs sample the regular or
/// the bold atlas and draw their outline in the same pass.
/// </summary>
internal sealed class UiBatch : IDisposable
{
    public const int ModeShape = 0;
    public const int ModeTexturedShape = 1;
    public const int ModeGlyph = 2;
    public const int ModeBoldGlyph = 3;

    public const int FillNone = 0;
    public const int FillHorizontal = 1;
    public const int FillVertical = 2;
    public const int FillRadial = 3;

    /// <summary>Entries per batch; four vec4 each keep the table inside the 1024 uniform floats every GL 3.3 driver has.</summary>
    public const int Capacity = 48;

    private const int VectorsPerEntry = 4;

    /// <summary>Quads per batch, well inside raylib's vertex buffer, so it never draws a batch before the table is sent.</summary>
    private const int QuadLimit = 4000;

    /// <summary>Texture switches per batch, inside raylib's limit of draw calls in one batch.</summary>
    private const int SwitchLimit = 200;

    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D boldAtlas;
        uniform float screenHeight;
        uniform vec4 entries[192];
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float atlas(bool bold, vec2 uv) { return bold ? texture(boldAtlas, uv).a : texture(texture0, uv).a; }

        void main()
        {
            // u lies in 0..1, so the quarter keeps rounding at a quad's edge (u = 0 or 1) on the right entry
            int index = int(floor(fragTexCoord.x * 0.5 + 0.25));
            vec2 uv = vec2(fragTexCoord.x - 2.0 * float(index), fragTexCoord.y);
            vec4 rect = entries[index * 4];
            vec4 shape = entries[index * 4 + 1];
            vec4 line = entries[index * 4 + 2];
            vec4 extra = entries[index * 4 + 3];
            int mode = int(shape.w + 0.5);
            if (mode >= 2)
            {
                bool bold = mode == 3;
                float a = atlas(bold, uv);
                vec4 fill = vec4(fragColor.rgb, fragColor.a * a);
                if (line.a <= 0.0) { finalColor = fill; return; }
                // the outline is the glyph spread over eight neighbours, as if drawn eight times offset
                float clear = 1.0;
                for (int k = 0; k < 8; k++)
                {
                    float angle = float(k) * 0.785398163;
                    clear *= 1.0 - atlas(bold, uv + vec2(cos(angle), sin(angle)) * extra.zw);
                }
                float ring = line.a * (1.0 - clear);
                float alpha = fill.a + ring * (1.0 - fill.a);
                vec3 rgb = (fragColor.rgb * fill.a + line.rgb * ring * (1.0 - fill.a)) / max(alpha, 0.0001);
                finalColor = vec4(rgb, alpha);
                return;
            }
            vec2 pixel = vec2(gl_FragCoord.x, screenHeight - gl_FragCoord.y);
            vec2 local = pixel - rect.xy;
            vec2 halfSize = rect.zw * 0.5;
            float r = min(shape.x, min(halfSize.x, halfSize.y));
            float d = roundedBox(local - halfSize, halfSize, r);
            float softness = shape.z;
            float coverage = softness > 0.0 ? 1.0 - smoothstep(-softness, softness, d) : clamp(0.5 - d, 0.0, 1.0);
            vec4 color = fragColor;
            if (mode == 1) color *= texture(texture0, clamp(local / max(rect.zw, vec2(1.0)), 0.0, 1.0));
            if (shape.y > 0.0)
            {
                float inside = clamp(0.5 - (d + shape.y), 0.0, 1.0);
                color = mix(line, color, inside);
            }
            if (extra.x > 0.5)
            {
                vec2 t = local / max(rect.zw, vec2(1.0));
                float keep;
                if (extra.x < 1.5) keep = step(t.x, extra.y);
                else if (extra.x < 2.5) keep = step(1.0 - t.y, extra.y);
                else
                {
                    // clockwise from twelve o'clock
                    vec2 v = local - halfSize;
                    float angle = atan(v.x, -v.y);
                    if (angle < 0.0) angle += 6.28318530718;
                    keep = step(angle / 6.28318530718, extra.y);
                }
                coverage *= keep;
            }
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    private readonly ShaderProgram program = new(null, FragmentSource, "interface");
    private readonly int entriesLocation;
    private readonly int screenHeightLocation;
    private readonly int boldAtlasLocation;
    private readonly Vector4[] entries = new Vector4[Capacity * VectorsPerEntry];
    private Texture2D boldAtlas;
    private int count;
    private int current;
    private int quads;
    private int switches;
    private uint texture;
    private bool active;

    public UiBatch()
    {
        entriesLocation = program.Location("entries");
        screenHeightLocation = program.Location("screenHeight");
        boldAtlasLocation = program.Location("boldAtlas");
    }

    /// <summary>The bold glyph atlas, bound beside each batch's texture so bold and regular text share a batch.</summary>
    public void SetBoldAtlas(Texture2D bold) => boldAtlas = bold;

    public bool IsActive => active;

    /// <summary>Starts batching; quads drawn by raylib outside the batch must wait for <see cref="End"/>.</summary>
    public void Begin(float windowHeight)
    {
        if (active)
            return;
        active = true;
        Raylib.BeginShaderMode(program.Shader);
        program.Set(screenHeightLocation, windowHeight);
        texture = 0;
    }

    /// <summary>Draws what is pending and leaves the batch's shader.</summary>
    public void End()
    {
        if (!active)
            return;
        Flush();
        active = false;
        Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws the pending quads with their table; call before anything that makes raylib draw (a clip change).</summary>
    public void Flush()
    {
        if (!active)
            return;
        if (count > 0)
        {
            Raylib.SetShaderValueV(program.Shader, entriesLocation, entries, ShaderUniformDataType.Vec4, count * VectorsPerEntry);
            Raylib.SetShaderValueTexture(program.Shader, boldAtlasLocation, boldAtlas);
            Rlgl.DrawRenderBatchActive();
        }
        // a drawn batch starts over on raylib's default texture
        texture = 0;
        count = 0;
        quads = 0;
        switches = 0;
    }

    /// <summary>A rounded shape's entry: its box in window pixels (y down), corner radius, border, blur and fill mask.</summary>
    public void Shape(Vector4 box, float radius, float border, Vector4 borderColor, float blur, Vector2 fill, bool textured) =>
        Add(box, new Vector4(radius, border, blur, textured ? ModeTexturedShape : ModeShape), borderColor, new Vector4(fill, 0, 0));

    /// <summary>A run of glyphs' entry: the outline colour (clear for none) and its spread in atlas coordinates.</summary>
    public void Glyphs(bool bold, Vector4 outline, Vector2 spread) =>
        Add(Vector4.Zero, new Vector4(0, 0, 0, bold ? ModeBoldGlyph : ModeGlyph), outline, new Vector4(0, 0, spread.X, spread.Y));

    /// <summary>
    /// One quad of the latest entry: window-pixel corners, texture coordinates (0..1) and colour. Regular
    /// glyphs name their atlas and textured shapes their texture; bold glyphs and plain shapes name none.
    /// </summary>
    public void Quad(Texture2D? quadTexture, Vector2 topLeft, Vector2 bottomRight, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        if (quadTexture is { } t && t.Id != texture)
        {
            if (++switches >= SwitchLimit)
                FlushKeepingCurrent();
            texture = t.Id;
            Rlgl.SetTexture(texture);
        }
        float shift = 2f * current;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvTopLeft.X + shift, uvTopLeft.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uvTopLeft.X + shift, uvBottomRight.Y);
        Rlgl.Vertex2f(topLeft.X, bottomRight.Y);
        Rlgl.TexCoord2f(uvBottomRight.X + shift, uvBottomRight.Y);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uvBottomRight.X + shift, uvTopLeft.Y);
        Rlgl.Vertex2f(bottomRight.X, topLeft.Y);
        Rlgl.End();
        if (++quads >= QuadLimit)
            FlushKeepingCurrent();
    }

    public void Dispose() => program.Dispose();

    private void Add(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
    {
        if (count == Capacity)
            Flush();
        int at = count * VectorsPerEntry;
        entries[at] = a;
        entries[at + 1] = b;
        entries[at + 2] = c;
        entries[at + 3] = d;
        current = count++;
    }

    /// <summary>Draws the batch mid-entry: the entry still being drawn moves to the new batch's first slot.</summary>
    private void FlushKeepingCurrent()
    {
        int at = current * VectorsPerEntry;
        var (a, b, c, d) = (entries[at], entries[at + 1], entries[at + 2], entries[at + 3]);
        Flush();
        Add(a, b, c, d);
    }
}
