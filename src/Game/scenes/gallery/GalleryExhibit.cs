namespace Pawland.Game.Scenes;

/// <summary>One pet of the gallery: its race, look, worn items and the animator flag it shows.</summary>
public sealed record GalleryExhibit(string Race, int Fur, int Eyes, string? Flag = null)
{
    public int Hat { get; init; }
    public int Glasses { get; init; }
    public int Wings { get; init; }
    public int Trail { get; init; }
    public int Clothes { get; init; }
    public int Socks { get; init; }
    public int Collar { get; init; }

    /// <summary>A vehicle to sit in (with the drive flag), or 0 for none.</summary>
    public int Vehicle { get; init; }
}
