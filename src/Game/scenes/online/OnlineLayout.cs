using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Scenes;

/// <summary>
/// The online scenes' grounds and props, as a short table: a square around the spawn point, ringed by houses
/// (the town) or trees (the park), and a fenced lawn around the dead area. Every point a pet enters at stands
/// on one of the two slabs.
/// </summary>
internal static class OnlineLayout
{
    public enum Prop { House, Tree, Lamp, Bench, Flowers, Bush, Fountain }

    /// <summary>The square around the spawn point, as (min x, min z) to (max x, max z).</summary>
    public static readonly (Vector2 Min, Vector2 Max) Square = (new Vector2(-24f, 110f), new Vector2(20f, 150f));

    /// <summary>The lawn around the dead area.</summary>
    public static readonly (Vector2 Min, Vector2 Max) DeadLawn = (new Vector2(-210f, 110f), new Vector2(-190f, 130f));

    /// <summary>The paved plaza in the middle of the square.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Plaza = (new Vector2(-12f, 120f), new Vector2(8f, 140f));

    /// <summary>One prop: kind, where it stands, how it turns (degrees), its size and a colour variant.</summary>
    public readonly record struct Placement(Prop Kind, Vector3 At, float Yaw, Vector3 Size, int Variant);

    public static readonly Placement[] Props =
    [
        new(Prop.Fountain, new Vector3(-2f, 0f, 136.5f), 0f, new Vector3(2.6f), 0),
        new(Prop.House, new Vector3(-17f, 0f, 143f), 135f, new Vector3(5f, 3.2f, 4f), 0),
        new(Prop.House, new Vector3(13f, 0f, 143f), 225f, new Vector3(5f, 3.4f, 4f), 1),
        new(Prop.House, new Vector3(-19f, 0f, 128f), 90f, new Vector3(4.5f, 3f, 4f), 2),
        new(Prop.House, new Vector3(15f, 0f, 128f), 270f, new Vector3(4.5f, 3.2f, 4f), 3),
        new(Prop.House, new Vector3(-2f, 0f, 146f), 180f, new Vector3(6f, 3.6f, 4f), 4),
        new(Prop.Lamp, new Vector3(-12.5f, 0f, 120f), 0f, Vector3.One, 0),
        new(Prop.Lamp, new Vector3(8.5f, 0f, 120f), 0f, Vector3.One, 0),
        new(Prop.Lamp, new Vector3(-12.5f, 0f, 140f), 0f, Vector3.One, 0),
        new(Prop.Lamp, new Vector3(8.5f, 0f, 140f), 0f, Vector3.One, 0),
        new(Prop.Bench, new Vector3(-6.5f, 0f, 133f), 90f, Vector3.One, 0),
        new(Prop.Bench, new Vector3(2.5f, 0f, 133f), 270f, Vector3.One, 0),
        new(Prop.Flowers, new Vector3(-5f, 0f, 126f), 0f, Vector3.One, 1),
        new(Prop.Flowers, new Vector3(1.5f, 0f, 125.5f), 0f, Vector3.One, 4),
        new(Prop.Flowers, new Vector3(-8f, 0f, 137f), 0f, Vector3.One, 6),
        new(Prop.Bush, new Vector3(4.5f, 0f, 127f), 0f, new Vector3(0.9f), 2),
        new(Prop.Bush, new Vector3(-9f, 0f, 126f), 0f, new Vector3(1f), 5),
        new(Prop.Tree, new Vector3(-21f, 0f, 114f), 0f, new Vector3(2.8f), 0),
        new(Prop.Tree, new Vector3(17f, 0f, 114f), 0f, new Vector3(3f), 3),
        new(Prop.Tree, new Vector3(-21f, 0f, 147f), 0f, new Vector3(2.6f), 5),
        new(Prop.Tree, new Vector3(17f, 0f, 147f), 0f, new Vector3(2.9f), 6),
        new(Prop.Tree, new Vector3(-205f, 0f, 126f), 0f, new Vector3(2.4f), 1),
        new(Prop.Tree, new Vector3(-195f, 0f, 114f), 0f, new Vector3(2.6f), 2),
        new(Prop.Bench, new Vector3(-200f, 0f, 125f), 180f, Vector3.One, 0),
    ];

    public static readonly Rgba[] Walls = [Rgba.Hex("#ffd6e0"), Rgba.Hex("#d4f0ff"), Rgba.Hex("#fff1b8"), Rgba.Hex("#d9f7c8"), Rgba.Hex("#e8dcff")];
    public static readonly Rgba[] Roofs = [Rgba.Hex("#e86f8a"), Rgba.Hex("#5aa6e0"), Rgba.Hex("#f0a24a"), Rgba.Hex("#5fbf7a"), Rgba.Hex("#9a7be0")];
}
