namespace Pawland.Game.Content;

/// <summary>How a fur's second colour is laid over its first.</summary>
public enum FurPattern
{
    Plain,
    Spots,
    Stripes,
    Patches,
    TwoTone,
}
