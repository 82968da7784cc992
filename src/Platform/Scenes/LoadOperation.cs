namespace Pawland.Platform.Scenes;

/// <summary>A scene load in progress. Yield it from a routine to wait until the new scene is in.</summary>
public sealed class LoadOperation
{
    internal LoadOperation(SceneDefinition target)
    {
        Target = target;
    }

    public SceneDefinition Target { get; }

    /// <summary>0 when requested, 0.9 while prepared and waiting for the swap, 1 when the scene is in.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>A later load request replaced this one before it finished.</summary>
    public bool IsSuperseded { get; internal set; }

    public event Action<LoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
