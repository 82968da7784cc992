using Pawland.Platform.Core;

namespace Pawland.Platform.Scenes;

/// <summary>Handed to a scene builder: the engine and the scene being filled.</summary>
public sealed class SceneContext(Engine engine, Scene scene)
{
    public Engine Engine { get; } = engine;

    public Scene Scene { get; } = scene;

    public GameObject Create(string name, GameObject? parent = null) => Engine.CreateObject(name, parent?.Transform);
}
