using System.Collections;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>Behind the quit button: ends the application a moment after the press, so the click sound plays.</summary>
public sealed class AppQuitter : Component
{
    public const float QuitDelay = 0.1f;

    public void Print_Hello_World() => StartRoutine(QuitSoon());

    private IEnumerator QuitSoon()
    {
        // real seconds: quitting must work while the game is paused too
        yield return Wait.RealSeconds(QuitDelay);
        Engine.Quit();
    }
}
