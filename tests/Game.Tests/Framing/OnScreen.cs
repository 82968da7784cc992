using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Tests.Framing;

/// <summary>Where an object's drawn shape lands in a 16:9 window through a camera, worked out from its meshes' vertices.</summary>
internal readonly record struct OnScreen(float Top, float Bottom, float Left, float Right, bool InFront)
{
    public const float Aspect = 16f / 9f;

    /// <summary>The share of the window's height that the shape spans.</summary>
    public float Height => Bottom - Top;

    /// <summary>Whether the whole shape lies inside the window.</summary>
    public bool Inside => InFront && Top >= 0f && Bottom <= 1f && Left >= 0f && Right <= 1f;

    /// <summary>The shape's box in the interface's 1920x1080 reference space.</summary>
    public (Vector2 Min, Vector2 Max) Reference => (new Vector2(Left * 1920f, Top * 1080f), new Vector2(Right * 1920f, Bottom * 1080f));

    /// <summary>The drawn shape of <paramref name="root"/>'s tree, as fractions of the window (0 at the top and left).</summary>
    public static OnScreen Of(GameObject root, Camera camera)
    {
        var view = camera.Transform;
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float top = float.MaxValue, bottom = float.MinValue, left = float.MaxValue, right = float.MinValue;
        bool inFront = true;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.Visible || renderer.Mesh is not { } mesh)
                continue;
            var world = renderer.Transform.WorldMatrix;
            foreach (var vertex in mesh.Vertices)
            {
                var offset = Vector3.Transform(vertex, world) - view.Position;
                float depth = Vector3.Dot(offset, view.Forward);
                if (depth <= camera.Near)
                {
                    inFront = false;
                    continue;
                }
                float x = Vector3.Dot(offset, view.Right) / (depth * tanHalf * Aspect);
                float y = Vector3.Dot(offset, view.Up) / (depth * tanHalf);
                top = MathF.Min(top, (1f - y) / 2f);
                bottom = MathF.Max(bottom, (1f - y) / 2f);
                left = MathF.Min(left, (x + 1f) / 2f);
                right = MathF.Max(right, (x + 1f) / 2f);
            }
        }
        return new OnScreen(top, bottom, left, right, inFront && top <= bottom);
    }
}
