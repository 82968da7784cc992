/*
 * Numbers the mouse buttons 0 to 2, serving as indexes into the button arrays.
 */
namespace Pawland.Platform.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
