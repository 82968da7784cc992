using System.Numerics;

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

    /// <summary>
    /// The direction (not normalised) that a face's texture point (u right, v down, both 0-1) shows: each face
    /// as seen by a viewer at the centre turned towards it, the up face with its top edge towards -Z and the
    /// down face with its top edge towards +Z. Painters and the renderer share this, so the faces meet.
    /// </summary>
    public static Vector3 Direction(int face, float u, float v)
    {
        float a = 2f * u - 1f, b = 1f - 2f * v;
        return face switch
        {
            0 => new Vector3(a, b, 1f),
            1 => new Vector3(-a, b, -1f),
            2 => new Vector3(-1f, b, a),
            3 => new Vector3(1f, b, -a),
            4 => new Vector3(a, 1f, -b),
            _ => new Vector3(a, -1f, b),
        };
    }
}
