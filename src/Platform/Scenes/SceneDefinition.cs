namespace Pawland.Platform.Scenes;

/// <summary>A scene the game can load: its name, build index and the code that fills it.</summary>
/// <param name="Build">Creates the scene's objects; runs on the main thread when the load swaps the scene in.</param>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<SceneContext> Build);
