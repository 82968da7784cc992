using Pawland.Game.Core;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Life;

/// <summary>A bare game scene with the game data loaded and a pet-tagged object, for the once-a-day pickups; the device clock is set by hand.</summary>
internal sealed class DayBed : IDisposable
{
    public DayBed()
    {
        Bed = new GameTestBed();
        Data = Bed.AddGameData();
        Bed.Load("Home");
        Pet = Engine.CreateObject("Pet");
        Pet.Tag = GameTags.Pet;
    }

    public GameTestBed Bed { get; }

    public Manager_GameData Data { get; }

    public GameObject Pet { get; }

    public Engine Engine => Bed.Engine;

    /// <summary>Sets the clock, makes the objects as a start of the home world would, and runs until they have started.</summary>
    public T[] StartOn<T>(DateTime day, int frames, params Func<Engine, T>[] make)
    {
        Bed.Host.Clock.Now = day;
        var made = make.Select(m => m(Engine)).ToArray();
        Bed.Host.RunFrames(frames);
        return made;
    }

    public void Dispose() => Bed.Dispose();
}
