namespace Pawland.Platform.Ui;

/// <summary>One element to draw: where, clipped to what, on which canvas.</summary>
public readonly record struct UiDrawItem(UiElement Element, UiBox Box, UiBox Clip, UiCanvas Canvas);
