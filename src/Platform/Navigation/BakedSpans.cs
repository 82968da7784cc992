namespace Pawland.Platform.Navigation;

/// <summary>What the first part of a bake read from the colliders: the grid's layout and the spans the colliders fill in its columns.</summary>
public sealed class BakedSpans
{
    internal BakedSpans(GridLayout layout, NavBakeSettings settings, List<ColumnSpan> spans)
    {
        Layout = layout;
        Settings = settings;
        Spans = spans;
    }

    internal GridLayout Layout { get; }

    internal NavBakeSettings Settings { get; }

    internal List<ColumnSpan> Spans { get; }
}
