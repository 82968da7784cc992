namespace Pawland.Platform.Input;

/// <summary>Where a host's input comes from: a real window, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Fills the snapshot for the frame about to run.</summary>
    void Read(InputSnapshot snapshot);
}
