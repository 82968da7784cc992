using Pawland.Platform.Input;

namespace Pawland.Game.Minigames;

/// <summary>
/// How the minigames read the player: a tap is a left click or Space that no UI control took (the stick is the
/// screen's own control); steering is a held left or right half of the window, or A/D and the arrows.
/// </summary>
public static class MinigameInput
{
    public static bool Tap(InputState input) => input.WasGameTap || input.WasGameKeyPressed(Key.Space);

    /// <summary>A tap while the game runs: nothing a paused game does may be changed by a key.</summary>
    public static bool PlayTap(Pawland.Platform.Core.Engine engine) => engine.Time.TimeScale > 0f && Tap(engine.Input);

    /// <summary>-1 for left, +1 for right, 0 for none. A held pointer counts first; the window's middle column counts as right.</summary>
    public static int SteerSide(InputState input)
    {
        if (input.IsDown(MouseButton.Left) && !input.PointerOverUi)
        {
            float half = input.WindowSize.X / 2f;
            return input.MousePosition.X < half ? -1 : 1;
        }
        int keys = (int)(Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left));
        return keys;
    }

    private static float Axis(InputState input, Key key, Key arrow) =>
        input.IsGameKeyDown(key) || input.IsGameKeyDown(arrow) ? 1f : 0f;
}
