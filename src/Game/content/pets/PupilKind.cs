/*
 * Names the selectable pupil shapes.
 */
namespace Pawland.Game.Content;

public enum PupilKind
{
    /// <summary>
    /// Zero, so it is the enum's default value.
    /// </summary>
    Round,
    Slit,
    Heart,
    Star,
}
