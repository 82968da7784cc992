using System.Numerics;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// A camera's view and projection for our left-handed world (+X right, +Y up, +Z forward), in
/// System.Numerics' row-vector form (clip = world * View * Projection). The projection keeps +X on the right
/// of the screen and maps depth to OpenGL's -1..1, so a triangle's front (the side Cross(b - a, c - a)
/// points to) turns clockwise on screen: the renderer culls counter-clockwise ones.
/// </summary>
internal readonly record struct ViewProjection(
    Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Vector2 Viewport, float Near, float Far, float TanHalfX, float TanHalfY)
{
    public Matrix4x4 ViewProjectionMatrix => View * Projection;

    /// <summary>Window pixels per world unit at a depth of 1.</summary>
    public float FocalPixels => Viewport.Y * 0.5f / TanHalfY;

    public static ViewProjection Create(Vector3 position, Quaternion rotation, float fovDegrees, float near, float far, Vector2 viewport)
    {
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near * 1.001f);
        float fov = Math.Clamp(fovDegrees, 1f, 179f) * MathF.PI / 180f;
        float aspect = viewport.Y > 0 ? viewport.X / viewport.Y : 1f;
        float tanHalf = MathF.Tan(fov / 2f);
        float f = 1f / tanHalf;

        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var view);
        var projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
        return new ViewProjection(view, projection, position, viewport, near, far, tanHalf * aspect, tanHalf);
    }

    /// <summary>Distance in front of the camera along its view axis; negative behind it.</summary>
    public float Depth(Vector3 world) => Vector3.Transform(world, View).Z;

    /// <summary>False when a sphere lies wholly outside the view, so its object need not be drawn.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, View);
        if (p.Z + radius < Near || p.Z - radius > Far)
            return false;
        float sideX = MathF.Sqrt(1f + TanHalfX * TanHalfX);
        float sideY = MathF.Sqrt(1f + TanHalfY * TanHalfY);
        return (MathF.Abs(p.X) - p.Z * TanHalfX) / sideX <= radius && (MathF.Abs(p.Y) - p.Z * TanHalfY) / sideY <= radius;
    }

    /// <summary>Window pixel (y down) of a world point, and its depth; false when it is behind the camera.</summary>
    public bool ToScreen(Vector3 world, out Vector2 pixel, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        depth = clip.W;
        if (clip.W <= 1e-5f)
        {
            pixel = default;
            return false;
        }
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        pixel = new Vector2((ndc.X + 1f) * 0.5f * Viewport.X, (1f - ndc.Y) * 0.5f * Viewport.Y);
        return true;
    }
}
