using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>One fur: a base colour, a pattern in a second colour (and a third for three-colour patches), and the belly shade.</summary>
public sealed record FurStyle(string Name, FurPattern Pattern, Rgba Base, Rgba Accent, Rgba Belly, int Seed = 0)
{
    /// <summary>A third colour: patches of it beside the accent (calico). Clear for none.</summary>
    public Rgba Third { get; init; } = Rgba.Clear;

    /// <summary>How much of the coat the pattern takes, 0-1.</summary>
    public float Amount { get; init; } = 0.5f;
}
