namespace Pawland.Platform.Scenes;

/// <summary>A scene load in progress. Yield it from a routine to wait until the new scene is in.</summary>
public sealed class LoadOperation
{
    internal LoadOperation(SceneDefinition target)
    {
        Target = target;
    }

    public SceneDefinition Target { get; }

    /// <summary>
    /// 0 when requested; rises as the builder's steps and then the bake steps run; 0.9 once the scene is built
    /// and waits for the switch; 1 when the scene is in.
    /// </summary>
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
