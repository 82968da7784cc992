/*
 * Parses each hex string once, when the class is initialised, into a readonly colour that painting
 * code reads by name. SocksTextures imports the class with using static, so a bare Red or White
 * there means the one defined here, and a changed value recolours each pattern that uses it.
 */
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>The saturated pastel colours that pets and items are made of.</summary>
internal static class Pastel
{
    public static readonly Rgba Red = Rgba.Hex("#ff5a67");
    public static readonly Rgba Coral = Rgba.Hex("#ff8a73");
    public static readonly Rgba Orange = Rgba.Hex("#ffa23e");
    public static readonly Rgba Yellow = Rgba.Hex("#ffd93d");
    public static readonly Rgba Lemon = Rgba.Hex("#fff07a");
    public static readonly Rgba Lime = Rgba.Hex("#a8e05f");
    public static readonly Rgba Green = Rgba.Hex("#4cc97a");
    public static readonly Rgba Mint = Rgba.Hex("#7fe3c4");
    public static readonly Rgba Teal = Rgba.Hex("#2fb8b0");
    public static readonly Rgba Sky = Rgba.Hex("#74c7ff");
    public static readonly Rgba Blue = Rgba.Hex("#4a7dff");
    public static readonly Rgba Navy = Rgba.Hex("#34408f");
    public static readonly Rgba Lavender = Rgba.Hex("#b79bff");
    public static readonly Rgba Purple = Rgba.Hex("#8f5bea");
    public static readonly Rgba Pink = Rgba.Hex("#ff8fc7");
    public static readonly Rgba Rose = Rgba.Hex("#ffb8d6");
    public static readonly Rgba Magenta = Rgba.Hex("#f04fa8");
    /// <summary>
    /// Differs from the Rgba.White used in ItemMaterials: the channels are 253, 251 and 247, so it
    /// leans slightly warm.
    /// </summary>
    public static readonly Rgba White = Rgba.Hex("#fdfbf7");
    public static readonly Rgba Cream = Rgba.Hex("#fff1d6");
    public static readonly Rgba Silver = Rgba.Hex("#c9d3df");
    public static readonly Rgba Grey = Rgba.Hex("#8b93a3");
    public static readonly Rgba Charcoal = Rgba.Hex("#3a3845");
    /// <summary>
    /// The darkest colour here, at 38, 35 and 46, yet short of pure black and tinted towards blue.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex("#26232e");
    public static readonly Rgba Brown = Rgba.Hex("#9a6241");
    public static readonly Rgba Tan = Rgba.Hex("#d9a46c");
    public static readonly Rgba Gold = Rgba.Hex("#ffc531");
    public static readonly Rgba Wood = Rgba.Hex("#c98b55");
}
