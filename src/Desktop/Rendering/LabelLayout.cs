using System.Numerics;
using Pawland.Platform.Ui;

namespace Pawland.Desktop.Rendering;

/// <summary>
/// Keeps the world's labels apart on the screen and off the interface's cards: labels are placed from the top
/// of the screen down, each where it stands unless it would meet a label placed before it (with a gap) or a
/// card; then it moves down below what it met, and on until it is clear. A label pushed past the window's
/// bottom is not drawn. Window pixels; nothing is allocated once the lists have grown.
/// </summary>
internal sealed class LabelLayout
{
    /// <summary>The gap between two stacked labels, as a share of the window's height.</summary>
    public const float GapShare = 0.008f;

    private readonly List<UiBox> placed = new();
    private readonly List<UiBox> cards = new();
    private float bottom;
    private float gap;

    public void Begin(Vector2 window)
    {
        placed.Clear();
        cards.Clear();
        bottom = window.Y;
        gap = MathF.Max(2f, window.Y * GapShare);
    }

    /// <summary>A card of the interface that labels keep off.</summary>
    public void AddCard(UiBox card)
    {
        if (card.Size.X > 0f && card.Size.Y > 0f)
            cards.Add(card);
    }

    /// <summary>
    /// Moves <paramref name="box"/> down until it is clear and keeps it as placed; false (and nothing kept)
    /// when no place within the window is left. Call in order from the top of the screen down.
    /// </summary>
    public bool TryPlace(ref UiBox box)
    {
        // each step moves the box below one obstacle, so it ends after as many steps as there are obstacles
        for (int step = 0; step <= placed.Count + cards.Count; step++)
        {
            if (box.Position.Y >= bottom)
                return false;
            if (!Blocker(box, out float below))
            {
                placed.Add(box);
                return true;
            }
            box = box with { Position = new Vector2(box.Position.X, below) };
        }
        return false;
    }

    /// <summary>The lowest edge a box must move below to clear what it meets, if it meets anything.</summary>
    private bool Blocker(UiBox box, out float below)
    {
        below = float.MinValue;
        foreach (var label in placed)
        {
            if (Overlap(box, label, gap))
                below = MathF.Max(below, label.End.Y + gap);
        }
        foreach (var card in cards)
        {
            if (Overlap(box, card, 0f))
                below = MathF.Max(below, card.End.Y + gap);
        }
        return below > float.MinValue;
    }

    private static bool Overlap(UiBox a, UiBox b, float gap) =>
        a.Position.X < b.End.X && b.Position.X < a.End.X && a.Position.Y < b.End.Y + gap && b.Position.Y - gap < a.End.Y;
}
