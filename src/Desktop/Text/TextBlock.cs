namespace Pawland.Desktop.Text;

/// <summary>A text broken into lines at the size that fit its box (or the smallest size allowed).</summary>
internal sealed record TextBlock(float FontSize, IReadOnlyList<TextLine> Lines, bool Fits)
{
    public float LineStep => FontSize * TextLayout.LineHeight;

    public float Height => Lines.Count * LineStep;

    public float Width => Lines.Count == 0 ? 0f : Lines.Max(l => l.Width);
}
