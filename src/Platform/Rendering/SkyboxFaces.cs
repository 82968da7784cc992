namespace Pawland.Platform.Rendering;

/// <summary>The six pictures of a cube sky, each seen from inside the cube; a missing face draws as the horizon colour.</summary>
public sealed record SkyboxFaces(Texture? Front, Texture? Back, Texture? Left, Texture? Right, Texture? Up, Texture? Down)
{
    public static readonly SkyboxFaces None = new(null, null, null, null, null, null);

    /// <summary>The faces in the order the renderer draws them: front (+Z), back (-Z), left (-X), right (+X), up (+Y), down (-Y).</summary>
    public Texture? this[int face] => face switch
    {
        0 => Front,
        1 => Back,
        2 => Left,
        3 => Right,
        4 => Up,
        _ => Down,
    };
}
