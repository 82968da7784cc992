using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Tests.Rendering;

public class SkyboxFacesTests
{
    private const int Front = 0, Back = 1, Left = 2, Right = 3, Up = 4, Down = 5;

    /// <summary>Edges that meet on the cube, as (face, edge) pairs walked the same way: a sky painted by direction then shows no seam.</summary>
    public static TheoryData<int, string, int, string> MeetingEdges => new()
    {
        { Front, "right", Right, "left" },
        { Right, "right", Back, "left" },
        { Back, "right", Left, "left" },
        { Left, "right", Front, "left" },
        { Front, "top", Up, "bottom" },
        { Front, "bottom", Down, "top" },
    };

    [Theory]
    [MemberData(nameof(MeetingEdges))]
    public void Neighbouring_faces_show_the_same_directions_along_their_shared_edge(int face, string edge, int other, string otherEdge)
    {
        for (float t = 0f; t <= 1f; t += 0.25f)
        {
            var a = Vector3.Normalize(SkyboxFaces.Direction(face, EdgeU(edge, t), EdgeV(edge, t)));
            var b = Vector3.Normalize(SkyboxFaces.Direction(other, EdgeU(otherEdge, t), EdgeV(otherEdge, t)));
            Assert.True(Vector3.Distance(a, b) < 1e-5f, $"{edge} of face {face} and {otherEdge} of face {other} part at {t}: {a} / {b}");
        }
    }

    [Fact]
    public void Each_face_looks_its_own_way_with_its_top_up()
    {
        Assert.Equal(Vector3.UnitZ, SkyboxFaces.Direction(Front, 0.5f, 0.5f));
        Assert.Equal(-Vector3.UnitX, SkyboxFaces.Direction(Left, 0.5f, 0.5f));
        Assert.Equal(Vector3.UnitY, SkyboxFaces.Direction(Up, 0.5f, 0.5f));
        // the top of a side face is the sky above, and its right is the viewer's right
        Assert.True(SkyboxFaces.Direction(Back, 0.5f, 0f).Y > 0f);
        Assert.True(SkyboxFaces.Direction(Front, 1f, 0.5f).X > 0f);
    }

    private static float EdgeU(string edge, float t) => edge switch { "left" => 0f, "right" => 1f, _ => t };

    private static float EdgeV(string edge, float t) => edge switch { "top" => 0f, "bottom" => 1f, _ => t };
}
