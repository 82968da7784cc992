namespace Pawland.Game.Minigames.Course;

/// <summary>
/// One piece of a course file: a shape at a place, with its colour, an optional collider and the role or tag
/// by which the game's code finds it. Sizes are the shape's full extents in units.
/// </summary>
public sealed class CourseProp
{
    public string Name { get; set; } = "Prop";

    /// <summary>box, sphere, cylinder, cone, capsule or plane.</summary>
    public string Shape { get; set; } = "box";

    public float[] Position { get; set; } = [0, 0, 0];

    public float[] Size { get; set; } = [1, 1, 1];

    /// <summary>Turn about the up axis, in degrees.</summary>
    public float Yaw { get; set; }

    public string Color { get; set; } = "#ffffff";

    /// <summary>none, solid or trigger.</summary>
    public string Collider { get; set; } = "none";

    public string Tag { get; set; } = "";

    /// <summary>What the game's code looks the prop up by; empty for scenery.</summary>
    public string Role { get; set; } = "";

    /// <summary>The role of a prop this one is placed under (its position is then local to it).</summary>
    public string Parent { get; set; } = "";

    /// <summary>The collider's offset from the prop's origin, in local units; none for centred.</summary>
    public float[]? Center { get; set; }

    /// <summary>Drawn without a mesh (a bare collider).</summary>
    public bool Hidden { get; set; }

    /// <summary>A surface other than plain colour: "net" draws the prop's widest face as see-through netting.</summary>
    public string Look { get; set; } = "";
}
