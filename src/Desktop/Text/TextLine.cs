namespace Pawland.Desktop.Text;

/// <summary>One line of laid-out text: its characters and its width in the block's units.</summary>
internal readonly record struct TextLine(int[] Codepoints, float Width);
