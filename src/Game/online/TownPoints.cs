using System.Numerics;

namespace Pawland.Game.Online;

/// <summary>
/// The town's fixed points that code moves a pet or a camera to: the three apartments' insides and their
/// doors outside (by apartment index), with the follow camera's point for each, and the slides' tops.
/// The town's scenery is built around them; the spawn point and the dead area are the spawner's.
/// </summary>
public static class TownPoints
{
    public static readonly Vector3[] ApartmentInsides = [new(200f, 0.2f, 94f), new(196f, 1.2f, 34f), new(199.5f, 0.2f, -38f)];

    /// <summary>The camera stands this far over the pet as it enters an apartment.</summary>
    public static readonly Vector3[] ApartmentInsideCameras = [new(200f, 4.2f, 94f), new(196f, 5.2f, 34f), new(199.5f, 4.2f, -38f)];

    public static readonly Vector3[] ApartmentExits = [new(-11f, 0.5f, 94.5f), new(-13f, 0.5f, 99f), new(-11f, 0.5f, 90f)];

    public static readonly Vector3[] ApartmentExitCameras = [new(-11f, 4.7f, 94.5f), new(-13f, 4.7f, 99f), new(-11f, 4.7f, 90f)];

    /// <summary>Where the first slide puts the pet, on the apartment block's roof.</summary>
    public static readonly Vector3 Slide1Top = new(-16.7f, 9.55f, 87f);

    /// <summary>The first slide's first glide target, over the roof's edge.</summary>
    public static readonly Vector3 Slide1FirstTarget = new(-15.5f, 7.5f, 87f);

    /// <summary>The second slide's first glide target, its tower's top; the pet glides up to it from where it stands.</summary>
    public static readonly Vector3 Slide2FirstTarget = new(-31.5f, 15.75f, 103.5f);
}
