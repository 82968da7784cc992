namespace Pawland.Game.World;

/// <summary>The sky presets by time of day; a preset is found by the type's name. <see cref="NONE"/> is the start value.</summary>
public enum SkyType
{
    Morning = 0,
    Day = 1,
    Sunset = 2,
    Evening = 3,
    Night = 4,
    NONE = 5,
}
