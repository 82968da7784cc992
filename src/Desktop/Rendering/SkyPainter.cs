using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Raylib_cs;
using Camera = Pawland.Platform.Rendering.Camera;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Draws a scene's sky after its opaque world, only into the pixels that the world left empty: the sky sits
/// at the far end of the depth range, tested against the world's depth without writing it, so no sky pixel is
/// shaded and then covered. The sky is the look's gradient, or its cube sky: a cube round the camera (turned
/// by the sky's rotation), its first face set opaque and the second over it by the blend factor.
/// </summary>
internal sealed class SkyPainter(TextureCache textures, FrameCounts counts) : IDisposable
{
    private const int Quads = 0x0007;
    private const float Distance = 10f;
    private static readonly (float U, float V)[] Corners = [(0f, 0f), (0f, 1f), (1f, 1f), (1f, 0f)];

    // raylib's plain vertex stage with the depth pinned just short of the far plane, where a cleared pixel
    // still lets it through and anything drawn does not
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z = gl_Position.w * 0.99999;
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor; }
        """;

    private ShaderProgram? program;

    /// <summary>Draws the sky of the active scene; call outside 3D drawing.</summary>
    public void Draw(Engine engine, Vector2 window)
    {
        var look = engine.Scenes.Active.Look;
        program ??= new ShaderProgram(VertexSource, FragmentSource, "sky");
        Raylib.BeginShaderMode(program.Shader);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // a painted cube sky covers the whole screen: the gradient under it would only cost a fill
        if (look.Skybox?.First.Front is null)
        {
            var top = (look.SkyTop * look.SkyTint).WithAlpha(1f).ToColor();
            var horizon = (look.SkyHorizon * look.SkyTint).WithAlpha(1f).ToColor();
            Raylib.DrawRectangleGradientV(0, 0, (int)window.X, (int)window.Y, top, horizon);
            Rlgl.DrawRenderBatchActive();
            counts.DrawCalls++;
        }
        if (look.Skybox is { } sky && Camera.Main(engine) is { } camera)
            DrawCube(sky, camera, window);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => program?.Dispose();

    private void DrawCube(Skybox sky, Camera camera, Vector2 window)
    {
        var view = ViewProjection.Create(Vector3.Zero, camera.Transform.Rotation, camera.FieldOfView, 0.1f, Distance * 4f, window);
        var turn = Pawland.Platform.Mathematics.Rotation.Euler(0f, sky.Rotation, 0f);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        // 3D drawing switched the depth test on; its writes and the culling stay off
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawLayer(sky.First, 255, turn);
        byte blend = (byte)MathF.Round(sky.Blend * 255f);
        if (blend > 0)
            DrawLayer(sky.Second, blend, turn);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndMode3D();
    }

    private void DrawLayer(SkyboxFaces faces, byte alpha, Quaternion turn)
    {
        for (int face = 0; face < 6; face++)
        {
            if (faces[face] is not { } texture)
                continue;
            var gpu = textures.Get(texture, textures.White);
            // the faces are only ever magnified: plain bilinear, without the mipmap lookups that cost a software renderer dearly
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Rlgl.SetTexture(gpu.Id);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(255, 255, 255, alpha);
            foreach (var (u, v) in Corners)
            {
                var corner = Vector3.Transform(SkyboxFaces.Direction(face, u, v), turn) * Distance;
                Rlgl.TexCoord2f(u, v);
                Rlgl.Vertex3f(corner.X, corner.Y, corner.Z);
            }
            Rlgl.End();
            counts.DrawCalls++;
        }
    }
}
