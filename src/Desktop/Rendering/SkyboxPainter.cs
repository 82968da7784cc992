using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Raylib_cs;
using Camera = Pawland.Platform.Rendering.Camera;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Draws a scene's cube sky behind the world: a cube round the camera (turned by the sky's rotation), its
/// first face set opaque and the second over it by the blend factor. It writes no depth, so the world covers it.
/// </summary>
internal sealed class SkyboxPainter(TextureCache textures, FrameCounts counts)
{
    private const int Quads = 0x0007;
    private const float Distance = 10f;
    private static readonly (float U, float V)[] Corners = [(0f, 0f), (0f, 1f), (1f, 1f), (1f, 0f)];

    public void Draw(Engine engine, Skybox sky, Vector2 window)
    {
        if (Camera.Main(engine) is not { } camera)
            return;
        var view = ViewProjection.Create(Vector3.Zero, camera.Transform.Rotation, camera.FieldOfView, 0.1f, Distance * 4f, window);
        var turn = Pawland.Platform.Mathematics.Rotation.Euler(0f, sky.Rotation, 0f);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawLayer(sky.First, 255, turn);
        byte blend = (byte)MathF.Round(sky.Blend * 255f);
        if (blend > 0)
            DrawLayer(sky.Second, blend, turn);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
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
