using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>The home world's walkable grid: what it covers and how fine it is (for the scene's bake and the benchmark).</summary>
public static class HomeNavigation
{
    public const float CellSize = 0.5f;

    /// <summary>Both the valley and the east area, up to the height of a low step on the ground.</summary>
    public static readonly BoundingBox Bounds = new(new Vector3(-46f, -1f, -49f), new Vector3(105f, 1.5f, 143f));
}
