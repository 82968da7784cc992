namespace Pawland.Game.Content;

public enum EarKind
{
    /// <summary>Soft ears hanging at the sides of the head.</summary>
    Floppy,

    /// <summary>Upright triangles on top of the head.</summary>
    Pointed,
}
