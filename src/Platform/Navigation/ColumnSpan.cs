namespace Pawland.Platform.Navigation;

/// <summary>Where one collider fills one grid column: from <see cref="Low"/> to <see cref="High"/> (world y).</summary>
internal readonly record struct ColumnSpan(int Cell, float Low, float High);
