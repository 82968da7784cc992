using System.Numerics;
using Pawland.Game.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.Content;

/// <summary>
/// The proportions of a race's body, in model units at scale 1 (the pet faces +Z, its paws touch y = 0.09,
/// where the character controller's capsule ends). Bone positions are relative to their parent bone.
/// </summary>
public sealed record PetShape
{
    /// <summary>Height of the paw soles above the pet's origin.</summary>
    public const float FootY = 0.09f;

    public required string Race { get; init; }
    public required Vector3 HipsAt { get; init; }
    public required Vector3 BodyOffset { get; init; }
    public required Vector3 BodyRadii { get; init; }
    public required Vector3 SpineAt { get; init; }
    public required Vector3 NeckAt { get; init; }
    public required Vector3 HeadAt { get; init; }
    public required Vector3 HeadRadii { get; init; }

    /// <summary>The right front leg's top, relative to the spine (the left one is mirrored).</summary>
    public required Vector3 FrontLegAt { get; init; }

    /// <summary>The right back leg's top, relative to the hips.</summary>
    public required Vector3 BackLegAt { get; init; }
    public required float LegRadius { get; init; }

    /// <summary>The tail's root relative to the hips; it rises backwards by <see cref="TailPitch"/> and curls by <see cref="TailCurl"/> per segment.</summary>
    public required Vector3 TailAt { get; init; }
    public required int TailSegments { get; init; }
    public required float TailLength { get; init; }
    public required float TailRadius { get; init; }
    public required float TailPitch { get; init; }
    public required float TailCurl { get; init; }

    public required EarKind Ears { get; init; }

    /// <summary>The right ear's root on the head (the left one is mirrored).</summary>
    public required Vector3 EarAt { get; init; }
    public required Vector3 EarSize { get; init; }
    public required float EarTilt { get; init; }

    public required Vector3 SnoutAt { get; init; }
    public required Vector3 SnoutRadii { get; init; }
    public required Vector3 NoseAt { get; init; }
    public required float NoseRadius { get; init; }
    public required Rgba NoseColor { get; init; }

    /// <summary>Where the eyes sit on the head's globe, in degrees: to each side, and up.</summary>
    public required float EyeYaw { get; init; }
    public required float EyePitch { get; init; }
    public required bool Whiskers { get; init; }

    public static readonly PetShape Puppy = new()
    {
        Race = PetRaces.First,
        HipsAt = new(0, 0.255f, -0.045f),
        BodyOffset = new(0, 0, 0.035f),
        BodyRadii = new(0.13f, 0.12f, 0.165f),
        SpineAt = new(0, 0.015f, 0.1f),
        NeckAt = new(0, 0.06f, 0.05f),
        HeadAt = new(0, 0.14f, 0.045f),
        HeadRadii = new(0.155f, 0.13f, 0.14f),
        FrontLegAt = new(0.072f, -0.03f, 0.02f),
        BackLegAt = new(0.075f, -0.02f, -0.07f),
        LegRadius = 0.045f,
        TailAt = new(0, 0.06f, -0.15f),
        TailSegments = 2,
        TailLength = 0.075f,
        TailRadius = 0.034f,
        TailPitch = -45f,
        TailCurl = -15f,
        Ears = EarKind.Floppy,
        EarAt = new(0.112f, 0.075f, -0.005f),
        EarSize = new(0.036f, 0.085f, 0.062f),
        EarTilt = 26f,
        SnoutAt = new(0, -0.045f, 0.105f),
        SnoutRadii = new(0.075f, 0.055f, 0.065f),
        NoseAt = new(0, -0.012f, 0.168f),
        NoseRadius = 0.025f,
        NoseColor = Rgba.Hex("#3b2b33"),
        EyeYaw = 27f,
        EyePitch = 9f,
        Whiskers = false,
    };

    public static readonly PetShape Kitten = new()
    {
        Race = PetRaces.Second,
        HipsAt = new(0, 0.245f, -0.04f),
        BodyOffset = new(0, 0, 0.03f),
        BodyRadii = new(0.115f, 0.11f, 0.155f),
        SpineAt = new(0, 0.015f, 0.095f),
        NeckAt = new(0, 0.06f, 0.045f),
        HeadAt = new(0, 0.145f, 0.04f),
        HeadRadii = new(0.162f, 0.132f, 0.138f),
        FrontLegAt = new(0.062f, -0.03f, 0.02f),
        BackLegAt = new(0.065f, -0.02f, -0.07f),
        LegRadius = 0.038f,
        TailAt = new(0, 0.05f, -0.145f),
        TailSegments = 3,
        TailLength = 0.08f,
        TailRadius = 0.028f,
        TailPitch = -30f,
        TailCurl = -22f,
        Ears = EarKind.Pointed,
        EarAt = new(0.088f, 0.092f, -0.01f),
        EarSize = new(0.052f, 0.1f, 0.026f),
        EarTilt = 16f,
        SnoutAt = new(0, -0.05f, 0.1f),
        SnoutRadii = new(0.062f, 0.04f, 0.05f),
        NoseAt = new(0, -0.028f, 0.146f),
        NoseRadius = 0.017f,
        NoseColor = Rgba.Hex("#ff86ad"),
        EyeYaw = 29f,
        EyePitch = 6f,
        Whiskers = true,
    };

    public static PetShape? Of(string? race) => race switch
    {
        PetRaces.First => Puppy,
        PetRaces.Second => Kitten,
        _ => null,
    };

    /// <summary>Globe coordinates on the head texture of a point given relative to the head's centre.</summary>
    public Vector2 HeadUv(Vector3 headLocal) => SurfaceArt.GlobeUv(headLocal / HeadRadii);

    /// <summary>The head-local point of the head's surface at a yaw and pitch in degrees.</summary>
    public Vector3 HeadSurface(float yaw, float pitch, float lift = 0f)
    {
        float y = yaw * MathF.PI / 180f, p = pitch * MathF.PI / 180f;
        var unit = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        return unit * (HeadRadii + new Vector3(lift));
    }
}
