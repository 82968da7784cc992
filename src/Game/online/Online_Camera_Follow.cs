using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Ui;

namespace Pawland.Game.Online;

/// <summary>
/// On each of the online scenes' two cameras. On the follow camera (<see cref="followEnabled"/>) it trails the
/// own pet after all movement of a frame, above it and toward negative z at one of five zoom levels (the home
/// world's offsets), closing 4 × the frame time of the gap each frame, so a long frame lands on the spot, and
/// in front of the scenery that would stand between (<see cref="CameraKeepOut"/>). It never turns the camera:
/// the scene sets its angle. Without a target the camera stays where it is. On both cameras it shows the death
/// overlay, and through the town screen the death panel and the revive countdown.
/// </summary>
public sealed class Online_Camera_Follow : Component
{
    public const int MinZoom = PetCameraFollow.MinZoom;
    public const int MaxZoom = PetCameraFollow.MaxZoom;
    public const float ClosingRate = 4f;

    public Transform? followTarget;
    public Transform? cameraTransform;
    public int zoomLevel;
    public bool followEnabled;

    /// <summary>The fainted pet's tint over this camera's view.</summary>
    public UiImage? deathOverlay;

    public Manager_Online_Town? townScreen;

    public void SetFollowTarget(Transform? target) => followTarget = target;

    /// <summary>1 shows the death overlay, 0 hides it; any other value leaves it as it is.</summary>
    public void SetOverlayVisible(int a)
    {
        if (deathOverlay is not null && a is 0 or 1)
            deathOverlay.Enabled = a == 1;
    }

    /// <summary>1 shows the town screen's death panel, 0 hides it; any other value leaves it as it is.</summary>
    public void SetDeathPanelVisible(int a)
    {
        if (a is 0 or 1)
            Screen?.ShowPanel(TownPanels.DeathPanel, a == 1);
    }

    /// <summary>The seconds left until the pet may get up.</summary>
    public void ShowReviveCountdown(int seconds) =>
        Screen?.SetText(TownLabels.ReviveCountdown, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The countdown is over: the message, and the revive button takes a press.</summary>
    public void ShowReviveReady()
    {
        Screen?.SetText(TownLabels.ReviveCountdown, Engine.Texts().textsC[18]);
        if (Screen?.reviveButton is { } button)
            button.Interactable = true;
    }

    /// <summary>Puts the camera at once where it follows a pet standing at <paramref name="point"/> (teleports, revival).</summary>
    public void JumpTo(Vector3 point) => Transform.Position = point + PetCameraFollow.OffsetOf(zoomLevel);

    /// <summary>Steps the zoom, kept within -2..2; higher levels bring the camera closer and lower.</summary>
    public void ChangeZoom(int step) => zoomLevel = Math.Clamp(zoomLevel + step, MinZoom, MaxZoom);

    private Manager_Online_Town? Screen => townScreen ??= Engine.Objects.FindWithTag(GameTags.TownScreen)?.GetComponent<Manager_Online_Town>();

    protected override void Start()
    {
        cameraTransform = Transform;
        zoomLevel = 0;
    }

    protected override void LateUpdate()
    {
        if (!followEnabled || cameraTransform is null || followTarget is null || followTarget.GameObject.IsDestroyed
            || zoomLevel is < MinZoom or > MaxZoom)
            return;
        var desired = followTarget.Position + PetCameraFollow.OffsetOf(zoomLevel);
        CameraKeepOut.Follow(Engine, cameraTransform, followTarget.Position, desired, Math.Clamp(ClosingRate * Engine.Time.DeltaTime, 0f, 1f));
    }
}
