using Pawland.Platform.Core;

namespace Pawland.Platform.Input;

/// <summary>Reads the input source at the very start of every frame.</summary>
public sealed class InputHook(InputState state, IInputSource source) : IFrameHook
{
    private readonly InputSnapshot snapshot = new();

    public int Order => -100;

    public InputState State { get; } = state;

    public IInputSource Source { get; set; } = source;

    public void BeforeFrame(Engine engine)
    {
        snapshot.ClearEvents();
        Source.Read(snapshot);
        State.Apply(snapshot);
    }
}
