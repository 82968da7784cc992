using System.Numerics;
using Pawland.Desktop.Rendering;
using Raylib_cs;

namespace Pawland.Desktop.Ui;

/// <summary>
/// Draws the interface's quads (rounded shapes, their shadows, images and text glyphs) in as few draw calls
/// as it can. Each quad names an entry of a table of shape parameters, sent once per batch as a uniform
/// array; the entry's index rides in the quad's texture coordinates (u = 2 * index + the real u), so shapes
/// with different corners, borders, blurs and fills no longer end the batch, nor do texture switches (raylib
/// keeps several draws in one batch). Outlined glyphs use a second program that draws the outline in the
/// same pass as the glyph; switching programs draws what is pending. The programs are split by cost
/// (plain shapes, shapes with a picture or a radial fill, glyphs, outlined glyphs), because a software
/// renderer runs every branch of a program for every pixel.
/// </summary>
internal sealed class UiBatch : IDisposable
{
    public const int ModeShape = 0;
    public const int ModeTexturedShape = 1;
    public const int ModeGlyph = 2;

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

    /// <summary>
    /// Reads the quad's entry once per corner, where u is exactly 0 or 1, and hands it on unchanged (flat) to
    /// the pixels, so they neither decode the index nor look the table up themselves.
    /// </summary>
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 entries[192];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 rect;
        flat out vec4 shape;
        flat out vec4 line;
        flat out vec4 extra;
        void main()
        {
            int index = int(floor(vertexTexCoord.x * 0.5 + 0.25));
            fragTexCoord = vec2(vertexTexCoord.x - 2.0 * float(index), vertexTexCoord.y);
            fragColor = vertexColor;
            rect = entries[index * 4];
            shape = entries[index * 4 + 1];
            line = entries[index * 4 + 2];
            extra = entries[index * 4 + 3];
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Inputs =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 rect;
        flat in vec4 shape;
        flat in vec4 line;
        flat in vec4 extra;
        uniform sampler2D texture0;
        uniform float screenHeight;
        out vec4 finalColor;

        """;

    private const string RoundedBox =
        """
        float roundedBox(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        """;

    /// <summary>
    /// The body shared by both shape programs: distance to the rounded box, soft or sharp coverage, the
    /// border, and bars that fill left to right or bottom to top (branch-free: a software renderer runs
    /// every branch for every pixel).
    /// </summary>
    private const string ShapeBody =
        """
            vec2 pixel = vec2(gl_FragCoord.x, screenHeight - gl_FragCoord.y);
            vec2 local = pixel - rect.xy;
            vec2 halfSize = rect.zw * 0.5;
            float r = min(shape.x, min(halfSize.x, halfSize.y));
            float d = roundedBox(local - halfSize, halfSize, r);
            float softness = max(shape.z, 0.0001);
            float coverage = mix(clamp(0.5 - d, 0.0, 1.0), 1.0 - smoothstep(-softness, softness, d), step(0.001, shape.z));
            vec4 color = fragColor;
            float inside = mix(1.0, clamp(0.5 - (d + shape.y), 0.0, 1.0), step(0.001, shape.y));
            vec2 t = local / max(rect.zw, vec2(1.0));
            float bar = extra.x < 1.5 ? step(t.x, extra.y) : step(1.0 - t.y, extra.y);
            coverage *= mix(1.0, bar, step(0.5, extra.x) * step(extra.x, 2.5));
        """;

    /// <summary>Plain rounded shapes and their shadows: most of the interface.</summary>
    private const string ShapeSource = Inputs + RoundedBox +
        """
        void main()
        {
        """ + ShapeBody +
        """
            color = mix(line, color, inside);
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    /// <summary>Shapes with a picture or a radial (cool-down) fill: the rarer, dearer case.</summary>
    private const string RichShapeSource = Inputs + RoundedBox +
        """
        void main()
        {
        """ + ShapeBody +
        """
            if (shape.w > 0.5) color *= texture(texture0, clamp(t, 0.0, 1.0));
            color = mix(line, color, inside);
            if (extra.x > 2.5)
            {
                // clockwise from twelve o'clock
                vec2 v = local - halfSize;
                float angle = atan(v.x, -v.y);
                if (angle < 0.0) angle += 6.28318530718;
                coverage *= step(angle / 6.28318530718, extra.y);
            }
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    /// <summary>Glyphs without an outline: the atlas's coverage in the text's colour.</summary>
    private const string GlyphSource = Inputs +
        """
        void main()
        {
            finalColor = vec4(fragColor.rgb, fragColor.a * texture(texture0, fragTexCoord).a);
        }
        """;

    /// <summary>Outlined glyphs: the glyph spread over eight neighbours, as if drawn eight times offset, under the glyph.</summary>
    private const string OutlinedSource = Inputs +
        """
        const vec2 around[8] = vec2[8](vec2(1.0, 0.0), vec2(0.7071, 0.7071), vec2(0.0, 1.0), vec2(-0.7071, 0.7071),
            vec2(-1.0, 0.0), vec2(-0.7071, -0.7071), vec2(0.0, -1.0), vec2(0.7071, -0.7071));

        void main()
        {
            float a = texture(texture0, fragTexCoord).a;
            float clear = 1.0;
            for (int k = 0; k < 8; k++)
                clear *= 1.0 - texture(texture0, fragTexCoord + around[k] * extra.zw).a;
            float fill = fragColor.a * a;
            float ring = line.a * (1.0 - clear);
            float alpha = fill + ring * (1.0 - fill);
            vec3 rgb = (fragColor.rgb * fill + line.rgb * ring * (1.0 - fill)) / max(alpha, 0.0001);
            finalColor = vec4(rgb, alpha);
        }
        """;

    // each made at its first use, so a first frame that draws no text compiles no text program
    private readonly Program shapes = new(ShapeSource, "interface");
    private readonly Program richShapes = new(RichShapeSource, "interface picture");
    private readonly Program glyphs = new(GlyphSource, "text");
    private readonly Program outlined = new(OutlinedSource, "outlined text");
    private readonly Vector4[] entries = new Vector4[Capacity * VectorsPerEntry];
    private Program current;
    private float screenHeight;
    private int count;
    private int entry;
    private int quads;
    private int switches;
    private uint texture;
    private readonly FrameCounts counts;
    private bool active;

    public UiBatch(FrameCounts counts)
    {
        this.counts = counts;
        current = shapes;
    }

    public bool IsActive => active;

    /// <summary>Starts batching; quads drawn by raylib outside the batch must wait for <see cref="End"/>.</summary>
    public void Begin(float windowHeight)
    {
        if (active)
            return;
        active = true;
        screenHeight = windowHeight;
        Enter(current);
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
            Raylib.SetShaderValueV(current.Shader.Shader, current.Entries, entries, ShaderUniformDataType.Vec4, count * VectorsPerEntry);
            Rlgl.DrawRenderBatchActive();
            counts.DrawCalls += switches + 1;
        }
        // a drawn batch starts over on raylib's default texture
        texture = 0;
        count = 0;
        quads = 0;
        switches = 0;
    }

    /// <summary>A rounded shape's entry: its box in window pixels (y down), corner radius, border, blur and fill mask.</summary>
    public void Shape(Vector4 box, float radius, float border, Vector4 borderColor, float blur, Vector2 fill, bool textured)
    {
        Use(textured || fill.X > FillVertical + 0.5f ? richShapes : shapes);
        Add(box, new Vector4(radius, border, blur, textured ? ModeTexturedShape : ModeShape), borderColor, new Vector4(fill, 0, 0));
    }

    /// <summary>A run of glyphs' entry: the outline colour (clear for none) and its spread in atlas coordinates.</summary>
    public void Glyphs(Vector4 outline, Vector2 spread)
    {
        Use(outline.W > 0f ? outlined : glyphs);
        Add(Vector4.Zero, new Vector4(0, 0, 0, ModeGlyph), outline, new Vector4(0, 0, spread.X, spread.Y));
    }

    /// <summary>
    /// One quad of the latest entry: window-pixel corners, texture coordinates (0..1) and colour. Glyphs name
    /// their atlas and textured shapes their texture; plain shapes name none (any texture will do).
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
        float shift = 2f * entry;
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

    public void Dispose()
    {
        shapes.Dispose();
        richShapes.Dispose();
        glyphs.Dispose();
        outlined.Dispose();
    }

    private void Add(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
    {
        if (count == Capacity)
            Flush();
        int at = count * VectorsPerEntry;
        entries[at] = a;
        entries[at + 1] = b;
        entries[at + 2] = c;
        entries[at + 3] = d;
        entry = count++;
    }

    /// <summary>Switches program between entries: what is pending draws with the program it was made for.</summary>
    private void Use(Program next)
    {
        if (ReferenceEquals(next, current))
            return;
        Flush();
        current = next;
        if (active)
            Enter(next);
    }

    private void Enter(Program program)
    {
        Raylib.BeginShaderMode(program.Shader.Shader);
        program.Shader.Set(program.ScreenHeight, screenHeight);
        texture = 0;
    }

    /// <summary>Draws the batch mid-entry: the entry still being drawn moves to the new batch's first slot.</summary>
    private void FlushKeepingCurrent()
    {
        int at = entry * VectorsPerEntry;
        var (a, b, c, d) = (entries[at], entries[at + 1], entries[at + 2], entries[at + 3]);
        Flush();
        Add(a, b, c, d);
    }

    /// <summary>One of the batch's shader programs and where its uniforms live; compiled at its first use.</summary>
    private sealed class Program(string fragment, string purpose)
    {
        private ShaderProgram? shader;

        public ShaderProgram Shader => shader ??= Compile();

        public int Entries { get; private set; }

        public int ScreenHeight { get; private set; }

        public void Dispose() => shader?.Dispose();

        private ShaderProgram Compile()
        {
            var compiled = new ShaderProgram(VertexSource, fragment, purpose);
            Entries = compiled.Location("entries");
            ScreenHeight = compiled.Location("screenHeight");
            return compiled;
        }
    }
}
