/*
 * Selects how a Light shines; Directional is the zero value and Light's initial kind.
 */
namespace Pawland.Platform.Rendering;

public enum LightKind
{
    Directional,
    Point,
}
