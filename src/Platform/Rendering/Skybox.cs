namespace Pawland.Platform.Rendering;

/// <summary>
/// A two-layer cube sky: the first set of faces, a second set shown over it by <see cref="Blend"/> (0 = only
/// the first, 1 = only the second), turned about the vertical axis by <see cref="Rotation"/> degrees. The
/// renderer draws it behind everything, centred on the camera, when a scene's look has one.
/// </summary>
public sealed class Skybox
{
    private float blend;

    public SkyboxFaces First { get; set; } = SkyboxFaces.None;

    public SkyboxFaces Second { get; set; } = SkyboxFaces.None;

    public float Blend
    {
        get => blend;
        set => blend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Degrees about +Y; a positive angle turns the sky clockwise seen from above.</summary>
    public float Rotation { get; set; }

    public Skybox Clone() => new() { First = First, Second = Second, Blend = Blend, Rotation = Rotation };
}
