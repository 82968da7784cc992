namespace Pawland.Game.Core;

/// <summary>
/// One row of the advertising manager's scene table: the tag of the scene's controller object, whether the
/// banner shows in the scene, and the name of the controller's continuation (for messages).
/// </summary>
public sealed record AdSceneRule(string ControllerTag, bool ShowBanner, string Continuation);
