using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// Gathers the still scenery of one area into a single vertex-coloured mesh, so the whole area draws with one
/// material in one go: every part is a shared unit shape placed, scaled, turned and tinted.
/// </summary>
public sealed class SceneryBatch
{
    private readonly MeshBuilder builder = new();

    /// <summary>The one material every batch draws with: white, so the vertex colours show as they are.</summary>
    public static Material Material { get; } = new("scenery", Rgba.White);

    public int VertexCount => builder.VertexCount;

    public SceneryBatch Add(Mesh mesh, Vector3 position, Vector3 scale, Rgba tint, float yawDegrees = 0f)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);
        builder.Append(mesh, matrix, tint);
        return this;
    }

    public SceneryBatch Add(Mesh mesh, Matrix4x4 matrix, Rgba tint)
    {
        builder.Append(mesh, matrix, tint);
        return this;
    }

    /// <summary>A box standing on <paramref name="baseCenter"/> (its bottom face there).</summary>
    public SceneryBatch Block(Vector3 baseCenter, Vector3 size, Rgba tint, float yawDegrees = 0f) =>
        Add(Primitives.Box(), baseCenter + new Vector3(0, size.Y / 2f, 0), size, tint, yawDegrees);

    /// <summary>The batch as one renderer on a new object; null when nothing was added.</summary>
    public GameObject? Build(Engine engine, string name, Transform? parent = null)
    {
        if (builder.VertexCount == 0)
            return null;
        var obj = engine.CreateObject(name, parent);
        obj.AddComponent<MeshRenderer>().Set(builder.Build(name), Material);
        return obj;
    }
}
