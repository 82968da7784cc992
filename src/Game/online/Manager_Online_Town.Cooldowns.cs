using Pawland.Game.Core;
using Pawland.Platform.Ui;

namespace Pawland.Game.Online;

/// <summary>
/// The HUD's cool-down pictures: each button's fill is full when pressed and drains while its cool-down runs
/// (commands and emotions over 3 s, the chat line and the attack over 2 s); the drive button's fill refills
/// over 5 s. The loading bar shows the home world's load, or runs round while the room is left.
/// </summary>
public sealed partial class Manager_Online_Town
{
    public const int CooldownImageCount = 6;
    public const int ChatCooldownImage = 4;
    public const int AttackCooldownImage = 5;

    public const float CommandDrainPerSecond = 0.33f;
    public const float ChatDrainPerSecond = 0.5f;
    public const float DriveRefillPerSecond = 0.2f;
    public const float LoadingBarPerSecond = 0.05f;

    /// <summary>0-3 the command buttons, 4 the chat's send, 5 the attack.</summary>
    public UiImage?[] cooldownImages = new UiImage?[CooldownImageCount];

    /// <summary>One per emotion button.</summary>
    public List<UiImage?> emotionCooldownImages = [];

    /// <summary>The drive button's fill: below 1 while the drive cools down.</summary>
    public UiImage? driveCooldownImage;

    public bool commandCooldown;
    public bool chatCooldown;
    public bool attackCooldown;
    public bool emotionCooldown;

    /// <summary>Seconds until the camera switch takes a press again.</summary>
    public float cameraSwitchCooldown;

    private void DrainCooldowns(float dt)
    {
        RememberHitPoints();
        if (commandCooldown)
        {
            for (int i = 0; i < ChatCooldownImage; i++)
                Drain(cooldownImages[i], CommandDrainPerSecond * dt);
        }
        if (emotionCooldown)
        {
            foreach (var image in emotionCooldownImages)
                Drain(image, CommandDrainPerSecond * dt);
        }
        if (chatCooldown)
            Drain(cooldownImages[ChatCooldownImage], ChatDrainPerSecond * dt);
        if (attackCooldown)
            Drain(cooldownImages[AttackCooldownImage], ChatDrainPerSecond * dt);
        if (cameraSwitchCooldown > 0f)
            cameraSwitchCooldown -= dt;
        if (driveCooldownImage is { FillAmount: < 1f } drive)
            drive.FillAmount = MathF.Min(1f, drive.FillAmount + DriveRefillPerSecond * dt);
    }

    private void UpdateLoadingBar(float dt)
    {
        if (loadingBar is null)
            return;
        if (sceneLoad is { } load)
        {
            loadingBar.FillAmount = MathHelper.RoundToDecimals(load.Progress, 3);
            return;
        }
        loadingBar.FillAmount += LoadingBarPerSecond * dt;
        if (loadingBar.FillAmount >= 1f)
            loadingBar.FillAmount = 0f;
    }

    private static void Drain(UiImage? image, float amount)
    {
        if (image is not null)
            image.FillAmount = MathF.Max(0f, image.FillAmount - amount);
    }

    private static void Fill(UiImage? image, float amount)
    {
        if (image is not null)
            image.FillAmount = amount;
    }
}
