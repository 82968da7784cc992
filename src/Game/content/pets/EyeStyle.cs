using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>One eye texture: the expression, the iris and pupil, a white around the iris or not, and the blush.</summary>
public sealed record EyeStyle(string Name, EyeLook Look, Rgba Iris, PupilKind Pupil, bool White)
{
    /// <summary>The left eye's iris when it differs (odd eyes); clear for the same as the right.</summary>
    public Rgba OtherIris { get; init; } = Rgba.Clear;

    public bool Tongue { get; init; }

    public Rgba Blush { get; init; } = Rgba.Hex("#ff7fa8").WithAlpha(0.45f);
}
