using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>A marker without behaviour: scene objects carry it so others can find them by type.</summary>
public sealed class SceneMarker : Component;
