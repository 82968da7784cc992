using Pawland.Platform.Rendering;

namespace Pawland.Platform.Ui;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A coloured, optionally textured, rounded rectangle; with a fill amount it is a bar or a cool-down.</summary>
public sealed class UiImage : UiElement
{
    public Rgba Color { get; set; } = Rgba.White;

    public Texture? Texture { get; set; }

    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A soft drop shadow below the image.</summary>
    public bool Shadow { get; set; }

    /// <summary>Drawn part, 0-1. 1 draws it whole.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod Fill { get; set; } = FillMethod.Horizontal;

    /// <summary>Border line width in reference pixels; 0 for none.</summary>
    public float Border { get; set; }

    public Rgba BorderColor { get; set; } = new(1, 1, 1, 0.6f);

    /// <summary>Keeps the texture's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
