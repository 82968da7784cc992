using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// Builds one mesh from coloured unit shapes (balls, rods, rings, soft blocks, flat outlines), each moved
/// into place. An item is one such mesh drawn with a white material, so it costs one renderer.
/// </summary>
internal sealed class ShapeKit
{
    private readonly MeshBuilder builder = new();

    /// <summary>Applied after each shape's own placement: lets a group of shapes be mirrored or moved together.</summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    public ShapeKit Ball(Vector3 center, float radius, Rgba color) => Ball(center, new Vector3(radius), color);

    public ShapeKit Ball(Vector3 center, Vector3 radii, Rgba color, Quaternion? rotation = null) =>
        Add(Primitives.Sphere(14, 9), radii * 2f, rotation, center, color);

    /// <summary>A cylinder standing on <paramref name="baseCenter"/>, turned by <paramref name="rotation"/>.</summary>
    public ShapeKit Cylinder(Vector3 baseCenter, float radius, float height, Rgba color, Quaternion? rotation = null) =>
        Add(Primitives.Cylinder(16), new Vector3(radius * 2f, height, radius * 2f), rotation, baseCenter, color);

    public ShapeKit Cone(Vector3 baseCenter, float radius, float height, Rgba color, Quaternion? rotation = null) =>
        Add(Primitives.Cone(16), new Vector3(radius * 2f, height, radius * 2f), rotation, baseCenter, color);

    /// <summary>A round rod from <paramref name="from"/> to <paramref name="to"/>, with rounded ends.</summary>
    public ShapeKit Rod(Vector3 from, Vector3 to, float radius, Rgba color)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-5f)
            return Ball(from, radius, color);
        var turn = TurnUpTo(axis / length);
        Add(Primitives.Cylinder(10), new Vector3(radius * 2f, length, radius * 2f), turn, from, color);
        Add(Primitives.Sphere(10, 6), new Vector3(radius * 2f), null, from, color);
        return Add(Primitives.Sphere(10, 6), new Vector3(radius * 2f), null, to, color);
    }

    /// <summary>A ring lying in the XZ plane (around Y) before <paramref name="rotation"/>.</summary>
    public ShapeKit Ring(Vector3 center, float radius, float thickness, Rgba color, Quaternion? rotation = null) =>
        Add(UnitShapes.Torus(thickness / radius), new Vector3(radius), rotation, center, color);

    /// <summary>A box with softly rounded edges; <paramref name="size"/> is its full extent.</summary>
    public ShapeKit Block(Vector3 center, Vector3 size, Rgba color, Quaternion? rotation = null) =>
        Add(UnitShapes.SoftBox(), size, rotation, center, color);

    /// <summary>A flat outline in the XY plane, <paramref name="thickness"/> deep along Z, placed by <paramref name="placement"/>.</summary>
    public ShapeKit Slab(IReadOnlyList<Vector2> outline, float thickness, Rgba color, Matrix4x4 placement)
    {
        builder.Append(UnitShapes.Extrude(outline, thickness), placement * Frame, color);
        return this;
    }

    /// <summary>Later shapes go to the next material of the renderer (a glass or glowing part).</summary>
    public ShapeKit NextMaterial()
    {
        builder.NextSubMesh();
        return this;
    }

    public Mesh Build(string name) => builder.Build(name);

    public static Quaternion TurnUpTo(Vector3 direction)
    {
        var up = Vector3.UnitY;
        float dot = Vector3.Dot(up, direction);
        if (dot > 0.9999f)
            return Quaternion.Identity;
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(up, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private ShapeKit Add(Mesh unit, Vector3 scale, Quaternion? rotation, Vector3 position, Rgba color)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position);
        builder.Append(unit, matrix * Frame, color);
        return this;
    }
}
