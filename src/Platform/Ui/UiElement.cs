using Pawland.Platform.Core;

namespace Pawland.Platform.Ui;

/// <summary>Something the interface draws or the pointer can hit; sits beside a <see cref="UiRect"/>.</summary>
public abstract class UiElement : Component
{
    private UiRect? rect;

    public UiRect Rect => rect ??= GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    /// <summary>Takes the pointer: presses on it are not game taps, and controls below it get nothing.</summary>
    public bool RaycastTarget { get; set; }
}
