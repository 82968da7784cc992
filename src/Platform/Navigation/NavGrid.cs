using System.Numerics;
using Pawland.Platform.Physics;

namespace Pawland.Platform.Navigation;

/// <summary>
/// The walkable area of a scene as a grid of cells, baked once from its static colliders: each cell has a
/// floor height and is walkable or not; neighbouring walkable cells connect when the step between them is low
/// enough. Cells that connect form an island; no path leads from one island to another.
/// </summary>
public sealed class NavGrid
{
    private const float NoFloor = float.NegativeInfinity;
    private readonly float[] heights;
    private readonly bool[] walkable;
    private readonly int[] islands;
    private readonly byte[] moves;

    private NavGrid(GridLayout layout, NavBakeSettings settings, float[] heights, bool[] walkable)
    {
        Layout = layout;
        Settings = settings;
        this.heights = heights;
        this.walkable = walkable;
        islands = new int[layout.Count];
        IslandCount = LabelIslands();
        moves = new byte[layout.Count];
        FillMoves();
    }

    /// <summary>The eight neighbour steps, in the bit order of <see cref="Moves"/>.</summary>
    public static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    public GridLayout Layout { get; }

    public NavBakeSettings Settings { get; }

    public int IslandCount { get; }

    public int WalkableCount => walkable.Count(w => w);

    /// <summary>
    /// Bakes the grid from colliders: triggers and colliders on a body are skipped (they move), and so are
    /// those off the settings' layers.
    /// </summary>
    public static NavGrid Bake(IEnumerable<Collider> colliders, NavBakeSettings settings) => FromSpans(ReadColliders(colliders, settings));

    /// <summary>
    /// The first part of a bake, which reads the colliders (engine state, so on the engine's thread): the
    /// spans they fill in the grid's columns. <see cref="FromSpans"/> does the rest, on any thread.
    /// </summary>
    public static BakedSpans ReadColliders(IEnumerable<Collider> colliders, NavBakeSettings settings)
    {
        var (width, depth) = settings.CellCounts();
        var layout = new GridLayout(settings.Bounds.Min.X, settings.Bounds.Min.Z, settings.CellSize, width, depth);
        var spans = new List<ColumnSpan>();
        var columns = new ColliderColumns(layout);
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || collider.IsDestroyed || collider.AttachedRigidbody is not null)
                continue;
            if ((settings.LayerMask & (1 << collider.GameObject.Layer)) == 0)
                continue;
            columns.Add(collider, spans);
        }
        return new BakedSpans(layout, settings, spans);
    }

    /// <summary>The rest of a bake, from the colliders' spans: floors, obstacles, the agents' margin, islands and moves. Touches no engine state.</summary>
    public static NavGrid FromSpans(BakedSpans read)
    {
        var (layout, settings, spans) = (read.Layout, read.Settings, read.Spans);

        // the floor of a column is the highest top at a walkable height; a span that reaches into the room
        // above it, higher than a step, is an obstacle
        var heights = new float[layout.Count];
        Array.Fill(heights, NoFloor);
        float floorMin = settings.Bounds.Min.Y, floorMax = settings.Bounds.Max.Y;
        foreach (var span in spans)
        {
            if (span.High >= floorMin && span.High <= floorMax && span.High > heights[span.Cell])
                heights[span.Cell] = span.High;
        }
        var walkable = new bool[layout.Count];
        for (int i = 0; i < walkable.Length; i++)
            walkable[i] = heights[i] != NoFloor;
        foreach (var span in spans)
        {
            float floor = heights[span.Cell];
            if (floor != NoFloor && span.High > floor + settings.MaxStep && span.Low < floor + settings.AgentHeight)
                walkable[span.Cell] = false;
        }
        return new NavGrid(layout, settings, heights, Erode(layout, walkable, settings.AgentRadius));
    }

    public bool IsWalkable(int cell) => walkable[cell];

    public float FloorHeight(int cell) => heights[cell];

    public int Island(int cell) => islands[cell];

    /// <summary>Bit k set: a walker may step from the cell by <see cref="Steps"/>[k] (a diagonal only past two passable sides).</summary>
    public byte Moves(int cell) => moves[cell];

    /// <summary>Whether a walker moves from cell a straight to its neighbour b.</summary>
    public bool CanStep(int a, int b) =>
        walkable[a] && walkable[b] && MathF.Abs(heights[a] - heights[b]) <= Settings.MaxStep;

    /// <summary>The point on the floor of a cell's centre.</summary>
    public Vector3 CellPoint(int cell)
    {
        var c = Layout.CellCenter(cell);
        return new Vector3(c.X, heights[cell], c.Y);
    }

    /// <summary>The walkable cell nearest to a point within <paramref name="maxDistance"/>; on <paramref name="island"/> unless it is -1.</summary>
    public bool TryNearestWalkable(Vector3 point, float maxDistance, int island, out int cell)
    {
        cell = -1;
        var (cx, cz) = Layout.ClampedCell(point);
        int reach = (int)MathF.Ceiling(MathF.Max(0f, maxDistance) / Layout.CellSize) + 1;
        float best = maxDistance * maxDistance;
        var flat = new Vector2(point.X, point.Z);
        // rings outward; a ring can hold a nearer cell than an earlier ring's corner, so finish the ring after a find
        for (int ring = 0; ring <= reach; ring++)
        {
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Layout.Depth)
                    continue;
                bool edgeRow = z == cz - ring || z == cz + ring;
                for (int x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : 2 * Math.Max(ring, 1))
                {
                    if (x < 0 || x >= Layout.Width)
                        continue;
                    int index = Layout.Index(x, z);
                    if (!walkable[index] || (island >= 0 && islands[index] != island))
                        continue;
                    float distance = Vector2.DistanceSquared(flat, Layout.CellCenter(x, z));
                    if (distance <= best)
                    {
                        best = distance;
                        cell = index;
                    }
                }
            }
            if (cell >= 0 && (ring + 1) * Layout.CellSize > MathF.Sqrt(best) + Layout.CellSize)
                break;
        }
        return cell >= 0;
    }

    /// <summary>The floor height under a point, blended between the walkable cells around it.</summary>
    public float HeightAt(Vector3 point, float fallback)
    {
        float fx = (point.X - Layout.OriginX) / Layout.CellSize - 0.5f;
        float fz = (point.Z - Layout.OriginZ) / Layout.CellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, tz = fz - z0;
        float sum = 0f, weight = 0f;
        for (int k = 0; k < 4; k++)
        {
            int x = x0 + (k & 1), z = z0 + (k >> 1);
            if (x < 0 || z < 0 || x >= Layout.Width || z >= Layout.Depth)
                continue;
            int index = Layout.Index(x, z);
            if (!walkable[index])
                continue;
            float w = ((k & 1) == 0 ? 1f - tx : tx) * ((k >> 1) == 0 ? 1f - tz : tz);
            sum += heights[index] * w;
            weight += w;
        }
        return weight > 1e-6f ? sum / weight : fallback;
    }

    /// <summary>
    /// Whether a walker goes straight from a to b: every cell the segment crosses (both, where it passes a
    /// corner exactly) is walkable and each step between them is low enough.
    /// </summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        if (!Layout.TryCell(a, out int x, out int z) || !Layout.TryCell(b, out int endX, out int endZ))
            return false;
        float size = Layout.CellSize;
        float dx = b.X - a.X, dz = b.Z - a.Z;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float nextX = Layout.OriginX + (x + (stepX > 0 ? 1 : 0)) * size;
        float nextZ = Layout.OriginZ + (z + (stepZ > 0 ? 1 : 0)) * size;
        float tMaxX = stepX == 0 ? float.MaxValue : (nextX - a.X) / dx;
        float tMaxZ = stepZ == 0 ? float.MaxValue : (nextZ - a.Z) / dz;
        float tDeltaX = stepX == 0 ? float.MaxValue : size / MathF.Abs(dx);
        float tDeltaZ = stepZ == 0 ? float.MaxValue : size / MathF.Abs(dz);
        int current = Layout.Index(x, z);
        if (!walkable[current])
            return false;
        int guard = Layout.Width + Layout.Depth + 4;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            int next;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // through a corner: both side cells must be passable too
                if (!Inside(x + stepX, z) || !Inside(x, z + stepZ))
                    return false;
                int sideX = Layout.Index(x + stepX, z), sideZ = Layout.Index(x, z + stepZ);
                if (!CanStep(current, sideX) || !CanStep(current, sideZ))
                    return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!Inside(x, z))
                return false;
            next = Layout.Index(x, z);
            if (!CanStep(current, next))
                return false;
            current = next;
        }
        return true;
    }

    private void FillMoves()
    {
        for (int cell = 0; cell < moves.Length; cell++)
        {
            if (!walkable[cell])
                continue;
            var (x, z) = Layout.Coordinates(cell);
            int mask = 0;
            for (int k = 0; k < Steps.Length; k++)
            {
                var (dx, dz) = Steps[k];
                if (!Inside(x + dx, z + dz) || !CanStep(cell, Layout.Index(x + dx, z + dz)))
                    continue;
                if (dx != 0 && dz != 0 && (!CanStep(cell, Layout.Index(x + dx, z)) || !CanStep(cell, Layout.Index(x, z + dz))))
                    continue;
                mask |= 1 << k;
            }
            moves[cell] = (byte)mask;
        }
    }

    private bool Inside(int x, int z) => x >= 0 && z >= 0 && x < Layout.Width && z < Layout.Depth;

    private static bool[] Erode(GridLayout layout, bool[] walkable, float radius)
    {
        if (!(radius > 0f))
            return walkable;
        float reach = radius + layout.CellSize * 0.5f;
        int r = (int)MathF.Ceiling(reach / layout.CellSize);
        var offsets = new List<(int X, int Z)>();
        for (int dz = -r; dz <= r; dz++)
        {
            for (int dx = -r; dx <= r; dx++)
            {
                if ((dx != 0 || dz != 0) && MathF.Sqrt(dx * dx + dz * dz) * layout.CellSize <= reach)
                    offsets.Add((dx, dz));
            }
        }
        var result = (bool[])walkable.Clone();
        for (int z = 0; z < layout.Depth; z++)
        {
            for (int x = 0; x < layout.Width; x++)
            {
                if (walkable[layout.Index(x, z)])
                    continue;
                foreach (var (ox, oz) in offsets)
                {
                    int nx = x + ox, nz = z + oz;
                    if (nx >= 0 && nz >= 0 && nx < layout.Width && nz < layout.Depth)
                        result[layout.Index(nx, nz)] = false;
                }
            }
        }
        return result;
    }

    private int LabelIslands()
    {
        Array.Fill(islands, -1);
        var queue = new Queue<int>();
        int count = 0;
        for (int start = 0; start < walkable.Length; start++)
        {
            if (!walkable[start] || islands[start] >= 0)
                continue;
            islands[start] = count;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                int cell = queue.Dequeue();
                var (x, z) = Layout.Coordinates(cell);
                for (int n = 0; n < 4; n++)
                {
                    int nx = x + (n == 0 ? 1 : n == 1 ? -1 : 0), nz = z + (n == 2 ? 1 : n == 3 ? -1 : 0);
                    if (nx < 0 || nz < 0 || nx >= Layout.Width || nz >= Layout.Depth)
                        continue;
                    int next = Layout.Index(nx, nz);
                    if (islands[next] < 0 && CanStep(cell, next))
                    {
                        islands[next] = count;
                        queue.Enqueue(next);
                    }
                }
            }
            count++;
        }
        return count;
    }
}
