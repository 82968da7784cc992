using System.Numerics;

namespace Pawland.Platform.Navigation;

/// <summary>
/// A* over a grid's cells (eight neighbours, no cutting past a blocked corner), then the cell path pulled
/// tight into straight legs by line of sight. Its working arrays are made once per grid and reused, so a
/// query allocates nothing.
/// </summary>
public sealed class GridPathFinder
{
    private const float Diagonal = 1.41421356f;
    private const float TieBreak = 1.001f;
    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly List<int> cells = new();
    private (float Priority, int Cell)[] heap;
    private int heapCount;
    private int generation;

    public GridPathFinder(NavGrid grid)
    {
        this.grid = grid;
        int n = grid.Layout.Count;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new int[n];
        // room for every cell once; a cell opened again with a lower cost may still grow it
        heap = new (float, int)[n + 8];
    }

    public NavGrid Grid => grid;

    /// <summary>Cells the last query took off the open list (for measuring).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk from <paramref name="startCell"/> to
    /// <paramref name="goalCell"/> (the start's point excluded, the goal cell's point last); false when no
    /// path joins them.
    /// </summary>
    public bool FindPath(int startCell, int goalCell, List<Vector3> corners)
    {
        corners.Clear();
        LastExpanded = 0;
        if (!grid.IsWalkable(startCell) || !grid.IsWalkable(goalCell) || grid.Island(startCell) != grid.Island(goalCell))
            return false;
        if (!Search(startCell, goalCell))
            return false;
        cells.Clear();
        for (int cell = goalCell; cell != startCell; cell = parent[cell])
            cells.Add(cell);
        cells.Add(startCell);
        cells.Reverse();
        Smooth(corners);
        return true;
    }

    private bool Search(int start, int goal)
    {
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            generation = 1;
        }
        var layout = grid.Layout;
        var (gx, gz) = layout.Coordinates(goal);
        heapCount = 0;
        Open(start, 0f, start, gx, gz);
        while (heapCount > 0)
        {
            int cell = Pop();
            if (closed[cell] == generation)
                continue;
            closed[cell] = generation;
            LastExpanded++;
            if (cell == goal)
                return true;
            int allowed = grid.Moves(cell);
            var (x, z) = layout.Coordinates(cell);
            for (int k = 0; k < 8; k++)
            {
                if ((allowed & (1 << k)) == 0)
                    continue;
                var (dx, dz) = NavGrid.Steps[k];
                int next = layout.Index(x + dx, z + dz);
                if (closed[next] == generation)
                    continue;
                float g = cost[cell] + (k >= 4 ? Diagonal : 1f);
                if (seen[next] != generation || g < cost[next])
                    Open(next, g, cell, gx, gz);
            }
        }
        return false;
    }

    private void Open(int cell, float g, int from, int gx, int gz)
    {
        seen[cell] = generation;
        cost[cell] = g;
        parent[cell] = from;
        var (x, z) = grid.Layout.Coordinates(cell);
        int ax = Math.Abs(x - gx), az = Math.Abs(z - gz);
        // octile distance: exact on an empty grid, never more than the real cost
        float h = Math.Max(ax, az) + (Diagonal - 1f) * Math.Min(ax, az);
        // a hair over the true estimate breaks the many ties of an open grid towards the goal
        Push(g + h * TieBreak, cell);
    }

    private void Push(float priority, int cell)
    {
        if (heapCount == heap.Length)
            Array.Resize(ref heap, heap.Length * 2);
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heap[up].Priority <= priority)
                break;
            heap[i] = heap[up];
            i = up;
        }
        heap[i] = (priority, cell);
    }

    private int Pop()
    {
        int top = heap[0].Cell;
        var last = heap[--heapCount];
        int i = 0;
        while (true)
        {
            int child = i * 2 + 1;
            if (child >= heapCount)
                break;
            if (child + 1 < heapCount && heap[child + 1].Priority < heap[child].Priority)
                child++;
            if (heap[child].Priority >= last.Priority)
                break;
            heap[i] = heap[child];
            i = child;
        }
        if (heapCount > 0)
            heap[i] = last;
        return top;
    }

    // keeps only the cells where the straight line from the last kept one would leave the walkable area; only
    // the cells where the grid path turns can be such corners, so the rest are not tried
    private void Smooth(List<Vector3> corners)
    {
        TurnsOnly();
        var anchorPoint = grid.CellPoint(cells[0]);
        for (int i = 2; i < cells.Count; i++)
        {
            if (grid.LineOfSight(anchorPoint, grid.CellPoint(cells[i])))
                continue;
            anchorPoint = grid.CellPoint(cells[i - 1]);
            corners.Add(anchorPoint);
        }
        if (cells.Count > 1)
            corners.Add(grid.CellPoint(cells[^1]));
    }

    private void TurnsOnly()
    {
        if (cells.Count < 3)
            return;
        int kept = 1;
        for (int i = 1; i < cells.Count - 1; i++)
        {
            if (cells[i] - cells[i - 1] != cells[i + 1] - cells[i])
                cells[kept++] = cells[i];
        }
        cells[kept++] = cells[^1];
        cells.RemoveRange(kept, cells.Count - kept);
    }
}
