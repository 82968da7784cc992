using Pawland.Platform.Rendering;

namespace Pawland.Platform.Ui;

public enum TextAlign
{
    Start,
    Center,
    End,
}

/// <summary>A label. Long texts wrap, and shrink down to <see cref="MinFontSize"/> when they still do not fit.</summary>
public sealed class UiText : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Line height in reference pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public float MinFontSize { get; set; } = 14f;

    public Rgba Color { get; set; } = Rgba.Hex("#3a3350");

    public TextAlign Horizontal { get; set; } = TextAlign.Center;

    public TextAlign Vertical { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>An outline for text over busy backgrounds; clear for none.</summary>
    public Rgba Outline { get; set; } = Rgba.Clear;
}
