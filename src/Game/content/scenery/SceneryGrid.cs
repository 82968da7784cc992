using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Content;

/// <summary>
/// Still scenery cut into square cells on the ground, one batch (one renderer) per cell, so a renderer that
/// skips what lies outside the view draws only the few cells a camera sees. Each part goes to the cell of the
/// point it stands on; a part may reach a little over its cell's edge.
/// </summary>
public sealed class SceneryGrid(float cellSize)
{
    private readonly Dictionary<(int X, int Z), SceneryBatch> cells = new();

    public float CellSize { get; } = cellSize > 0f ? cellSize : throw new ArgumentOutOfRangeException(nameof(cellSize), "A cell needs a size.");

    /// <summary>The batch of the cell that holds the ground point under <paramref name="at"/>.</summary>
    public SceneryBatch At(Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
        if (!cells.TryGetValue(key, out var batch))
            cells[key] = batch = new SceneryBatch();
        return batch;
    }

    /// <summary>
    /// A fence along the ground, cut into pieces no longer than a cell, each in the cell of its middle, so a
    /// long fence is not drawn whole wherever a bit of it shows.
    /// </summary>
    public void Fence(Vector3 from, Vector3 to)
    {
        int pieces = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / CellSize));
        for (int i = 0; i < pieces; i++)
        {
            var start = Vector3.Lerp(from, to, i / (float)pieces);
            var end = Vector3.Lerp(from, to, (i + 1) / (float)pieces);
            SceneryModels.Fence(At((start + end) / 2f), start, end);
        }
    }

    /// <summary>Every cell that holds anything as its own renderer, under one object of that name.</summary>
    public GameObject Build(Engine engine, string name)
    {
        var root = engine.CreateObject(name);
        foreach (var ((x, z), batch) in cells)
            batch.Build(engine, $"{name} {x},{z}", root.Transform);
        return root;
    }
}
