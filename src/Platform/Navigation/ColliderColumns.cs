/*
 * Turns each collider into height spans, one per grid column whose centre line passes through it.
 * Add picks the method for the shape; boxes, spheres and capsules visit the cells under their
 * world bounds through ForCells and solve each column exactly or by sampling. Meshes instead
 * rasterize their triangles into two scratch grids of lowest and highest heights, which are then
 * turned into spans. The scratch grids are shared by successive calls, so one instance must not
 * run two Adds at once.
 */
using System.Numerics;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Navigation;

/// <summary>
/// Cuts static colliders into the vertical spans they fill over each grid column's centre, read straight from
/// the shapes and their objects' world poses: boxes and meshes in any pose and scale, spheres and capsules.
/// </summary>
internal sealed class ColliderColumns(GridLayout layout)
{
    // a capsule is walked as a row of spheres at most this many radii apart
    private const float CapsuleSampleSpacing = 0.25f;
    /// <summary>
    /// Scratch heights for the cells under the current mesh, row by row; they only grow, so entries
    /// past the current count may be left from an earlier mesh.
    /// </summary>
    private float[] meshLow = Array.Empty<float>();
    private float[] meshHigh = Array.Empty<float>();

    /// <summary>
    /// Appends to the list without sorting or merging, so a column can hold overlapping spans from
    /// several colliders. A mesh collider without a mesh adds nothing.
    /// </summary>
    public void Add(Collider collider, List<ColumnSpan> spans)
    {
        var world = collider.Transform.WorldMatrix;
        switch (collider)
        {
            case BoxCollider box:
                AddBox(box, world, spans);
                break;
            case SphereCollider sphere:
                AddSphere(collider.Transform.TransformPoint(sphere.Center), sphere.Radius * MaxAbs(collider.Transform.LossyScale), spans);
                break;
            case CapsuleCollider capsule:
                AddCapsule(capsule, spans);
                break;
            case MeshCollider { Mesh: { } mesh }:
                AddMesh(mesh, world, spans);
                break;
        }
    }

    private void AddBox(BoxCollider box, Matrix4x4 world, List<ColumnSpan> spans)
    {
        var half = Vector3.Abs(box.Size) * 0.5f;
        var local = new BoundingBox(box.Center - half, box.Center + half);
        // A box flattened by a zero scale has no inverse and adds no span.
        if (!Matrix4x4.Invert(world, out var inverse))
            return;
        // Left unnormalized on purpose of the maths: one unit of t stays one world unit of depth,
        // whatever the box's scale.
        var down = Vector3.TransformNormal(-Vector3.UnitY, inverse);
        ForCells(local.Transformed(world), (cell, x, z) =>
        {
            // Starting at world height 0 makes height equal to -t. A box from height 1 to 3 is
            // entered at t = -3 and left at t = -1, so the span runs from -far = 1 to -near = 3.
            var origin = Vector3.Transform(new Vector3(x, 0f, z), inverse);
            if (Slabs(origin, down, local, out float near, out float far))
                spans.Add(new ColumnSpan(cell, -far, -near));
        });
    }

    private void AddSphere(Vector3 center, float radius, List<ColumnSpan> spans)
    {
        // Written as a negated test so that a NaN radius is turned away along with zero and
        // negative ones.
        if (!(radius > 0f))
            return;
        var reach = new Vector3(radius);
        ForCells(new BoundingBox(center - reach, center + reach), (cell, x, z) =>
        {
            if (SphereSpan(center, radius, x, z, out float low, out float high))
                spans.Add(new ColumnSpan(cell, low, high));
        });
    }

    private void AddCapsule(CapsuleCollider capsule, List<ColumnSpan> spans)
    {
        var transform = capsule.Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        float radius = capsule.Radius * MathF.Max(scale.X, scale.Z);
        if (!(radius > 0f))
            return;
        // Half the distance between the end spheres' centres: height 2 and radius 0.5 at scale 1
        // give 0.5. A capsule no taller than its diameter gives 0 and acts as a sphere.
        float halfLine = MathF.Max(0f, capsule.Height * scale.Y * 0.5f - radius);
        var center = transform.TransformPoint(capsule.Center);
        var axis = Vector3.Normalize(transform.TransformDirection(Vector3.UnitY)) * halfLine;
        var a = center - axis;
        var b = center + axis;
        // With halfLine 0.5 and radius 0.5, 1 / 0.125 + 1 gives 9 samples. The minimum of 2 keeps
        // the division by samples - 1 valid; the maximum of 64 bounds the work, so spacing exceeds
        // the constant once the line is longer than 15.75 radii.
        int samples = Math.Clamp((int)MathF.Ceiling(halfLine * 2f / (radius * CapsuleSampleSpacing)) + 1, 2, 64);
        var reach = new Vector3(radius);
        ForCells(new BoundingBox(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach), (cell, x, z) =>
        {
            float low = float.MaxValue, high = float.MinValue;
            for (int i = 0; i < samples; i++)
            {
                var point = Vector3.Lerp(a, b, i / (float)(samples - 1));
                if (SphereSpan(point, radius, x, z, out float l, out float h))
                {
                    low = MathF.Min(low, l);
                    high = MathF.Max(high, h);
                }
            }
            // Still inverted when no sample reached this column, so nothing is added.
            if (low <= high)
                spans.Add(new ColumnSpan(cell, low, high));
        });
    }

    /// <summary>
    /// A mesh fills, over each column, the whole height between its lowest and highest triangle there: a
    /// terrain gives a thin floor, a closed building a solid block.
    /// </summary>
    private void AddMesh(Mesh mesh, Matrix4x4 world, List<ColumnSpan> spans)
    {
        var vertices = mesh.Vertices;
        if (vertices.Length == 0)
            return;
        var worldBounds = mesh.Bounds.Transformed(world);
        if (!layout.CellRange(worldBounds, out int x0, out int z0, out int x1, out int z1))
            return;
        int width = x1 - x0 + 1, depth = z1 - z0 + 1, count = width * depth;
        if (meshLow.Length < count)
        {
            meshLow = new float[count];
            meshHigh = new float[count];
        }
        // Low above high marks a cell no triangle has touched, and the refill wipes what the
        // previous mesh left.
        Array.Fill(meshLow, float.MaxValue, 0, count);
        Array.Fill(meshHigh, float.MinValue, 0, count);

        foreach (var triangles in mesh.SubMeshes)
        {
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                var p = Vector3.Transform(vertices[triangles[t]], world);
                var q = Vector3.Transform(vertices[triangles[t + 1]], world);
                var r = Vector3.Transform(vertices[triangles[t + 2]], world);
                RasterizeTriangle(p, q, r, x0, z0, x1, z1, width);
            }
        }
        for (int i = 0; i < count; i++)
        {
            // Unpacks the row-by-row index: with width 4, i = 6 is the cell at x0 + 2, z0 + 1.
            if (meshLow[i] <= meshHigh[i])
                spans.Add(new ColumnSpan(layout.Index(x0 + i % width, z0 + i / width), meshLow[i], meshHigh[i]));
        }
    }

    private void RasterizeTriangle(Vector3 p, Vector3 q, Vector3 r, int x0, int z0, int x1, int z1, int width)
    {
        // Twice the signed area seen from above. Its sign cancels in the divisions below, so
        // either winding works.
        float area = (q.X - p.X) * (r.Z - p.Z) - (r.X - p.X) * (q.Z - p.Z);
        // a wall seen from above covers no column centre
        if (MathF.Abs(area) < 1e-9f)
            return;
        var box = new BoundingBox(Vector3.Min(p, Vector3.Min(q, r)), Vector3.Max(p, Vector3.Max(q, r)));
        if (!layout.CellRange(box, out int cx0, out int cz0, out int cx1, out int cz1))
            return;
        // Keeps the cells inside the mesh's own range, since the scratch index below is only valid
        // there.
        cx0 = Math.Max(cx0, x0); cz0 = Math.Max(cz0, z0); cx1 = Math.Min(cx1, x1); cz1 = Math.Min(cz1, z1);
        for (int cz = cz0; cz <= cz1; cz++)
        {
            for (int cx = cx0; cx <= cx1; cx++)
            {
                var c = layout.CellCenter(cx, cz);
                // Weights of p and q at the column centre, with w left for r; all three are
                // non-negative inside the triangle. The centre is a 2D point, so c.Y holds world
                // z.
                float u = ((q.X - c.X) * (r.Z - c.Y) - (r.X - c.X) * (q.Z - c.Y)) / area;
                float v = ((r.X - c.X) * (p.Z - c.Y) - (p.X - c.X) * (r.Z - c.Y)) / area;
                float w = 1f - u - v;
                // The small tolerance keeps a centre on a shared edge from slipping between two
                // triangles; hitting both does no harm, as only the minimum and maximum are kept.
                const float edge = -1e-5f;
                if (u < edge || v < edge || w < edge)
                    continue;
                float y = u * p.Y + v * q.Y + w * r.Y;
                int i = (cz - z0) * width + (cx - x0);
                meshLow[i] = MathF.Min(meshLow[i], y);
                meshHigh[i] = MathF.Max(meshHigh[i], y);
            }
        }
    }

    private void ForCells(BoundingBox worldBounds, Action<int, float, float> visit)
    {
        if (!layout.CellRange(worldBounds, out int x0, out int z0, out int x1, out int z1))
            return;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var c = layout.CellCenter(x, z);
                visit(layout.Index(x, z), c.X, c.Y);
            }
        }
    }

    private static bool SphereSpan(Vector3 center, float radius, float x, float z, out float low, out float high)
    {
        float dx = x - center.X, dz = z - center.Z;
        // Squared half-height of the sphere over this column. Negative means the column misses it;
        // radius 5 at distance 3 leaves 16, so the span reaches 4 either side of the centre.
        float left = radius * radius - dx * dx - dz * dz;
        if (left < 0f)
        {
            low = high = 0f;
            return false;
        }
        float h = MathF.Sqrt(left);
        low = center.Y - h;
        high = center.Y + h;
        return true;
    }

    /// <summary>The stretch of the line origin + t·direction inside the box, as t from near to far.</summary>
    private static bool Slabs(Vector3 origin, Vector3 direction, BoundingBox box, out float near, out float far)
    {
        near = float.MinValue;
        far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], min = box.Min[axis], max = box.Max[axis];
            // A line parallel to this pair of faces never crosses them: it either lies between
            // them and sets no limit, or misses the box.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min || o > max)
                    return false;
                continue;
            }
            float t0 = (min - o) / d, t1 = (max - o) / d;
            // A negative direction meets the max face first, so the two are swapped to keep entry
            // before exit.
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            // The line is inside the box only where all three stretches overlap; entry after exit
            // means they do not.
            if (near > far)
                return false;
        }
        return true;
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
