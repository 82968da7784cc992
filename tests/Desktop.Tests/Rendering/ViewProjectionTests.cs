/*
 * Pins down the conventions of ViewProjection: which way the axes point on screen, the depth
 * range, the winding of front faces and the culling of spheres. Most tests share the camera from
 * LookingAlongZ, which stands at z = -10 and looks along +Z with a near plane of 0.1 and a far
 * plane of 100. A point at z = 0 is therefore 10 units deep, and the other expected numbers follow
 * in the same way.
 */
using System.Numerics;
using Pawland.Desktop.Rendering;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;

namespace Pawland.Desktop.Tests.Rendering;

/// <summary>The world is left-handed: a camera looking along +Z must see +X on the right and +Y at the top.</summary>
public class ViewProjectionTests
{
    private static readonly Vector2 Window = new(1280, 720);

    private static ViewProjection LookingAlongZ() =>
        ViewProjection.Create(new Vector3(0, 0, -10), Quaternion.Identity, 60f, 0.1f, 100f, Window);

    [Theory]
    [InlineData(3f, 0f, 1, 0)]
    [InlineData(-3f, 0f, -1, 0)]
    [InlineData(0f, 3f, 0, -1)]
    [InlineData(0f, -3f, 0, 1)]
    public void ToScreen_PutsRightAndUpWhereThePlayerExpects(float x, float y, int screenRight, int screenDown)
    {
        Assert.True(LookingAlongZ().ToScreen(new Vector3(x, y, 0), out var pixel, out float depth));

        // Depth is the distance along the view direction, 0 - (-10) = 10, and does not change as
        // the point moves sideways or up.
        Assert.Equal(10f, depth, 3);
        // Only the direction from the window's centre is compared. Rounding first turns a tiny
        // float error into 0, so that Sign gives 0 for a centred point.
        Assert.Equal(screenRight, MathF.Sign(MathF.Round(pixel.X - Window.X / 2)));
        Assert.Equal(screenDown, MathF.Sign(MathF.Round(pixel.Y - Window.Y / 2)));
    }

    [Fact]
    public void ToScreen_FollowsTheCameraTurn()
    {
        // turned to look along +X, the +Z side of the world is on the left
        var view = ViewProjection.Create(Vector3.Zero, Rotation.LookRotation(Vector3.UnitX), 60f, 0.1f, 100f, Window);

        Assert.True(view.ToScreen(new Vector3(10, 0, 0), out var ahead, out _));
        Assert.True(view.ToScreen(new Vector3(10, 0, 3), out var plusZ, out _));
        Assert.Equal(Window.X / 2, ahead.X, 2);
        Assert.True(plusZ.X < Window.X / 2);
    }

    [Fact]
    public void ToScreen_RefusesPointsBehindTheCamera()
    {
        // The point is 10 units behind the camera at z = -10.
        Assert.False(LookingAlongZ().ToScreen(new Vector3(0, 0, -20), out _, out _));
    }

    [Fact]
    public void Projection_MapsNearAndFarToTheDepthRange()
    {
        var view = LookingAlongZ();
        // The near plane lies at -10 + 0.1 = -9.9 and the far plane at -10 + 100 = 90. After
        // division by W they must give -1 and 1, a depth range of -1 to 1 and not 0 to 1.
        var near = Vector4.Transform(new Vector4(0, 0, -9.9f, 1), view.ViewProjectionMatrix);
        var far = Vector4.Transform(new Vector4(0, 0, 90f, 1), view.ViewProjectionMatrix);

        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void FrontFaces_TurnClockwiseOnScreen_SoCullingCounterClockwiseKeepsThem()
    {
        // the box's -Z face looks at the camera; the renderer culls the other winding
        var view = LookingAlongZ();
        var box = Primitives.Box();
        var triangles = box.SubMeshes[0];
        int facing = 0;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var a = box.Vertices[triangles[t]];
            var b = box.Vertices[triangles[t + 1]];
            var c = box.Vertices[triangles[t + 2]];
            // Keeps the triangles whose normal points towards the camera, along -Z. Side faces
            // give a Z of about 0 and the back face a positive one; the margin of 0.1 keeps
            // rounding noise from letting a side face in.
            if (Vector3.Cross(b - a, c - a).Z >= -0.1f)
                continue;
            facing++;
            view.ToScreen(a, out var pa, out _);
            view.ToScreen(b, out var pb, out _);
            view.ToScreen(c, out var pc, out _);
            // with y down, a positive cross product is clockwise as seen on the screen
            float turn = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            Assert.True(turn > 0f, "a triangle facing the camera must turn clockwise on screen");
        }
        // One box face is two triangles. The count also stops the test from passing when the loop
        // has skipped everything.
        Assert.Equal(2, facing);
    }

    /// <summary>
    /// In order: in plain view, 20 units behind the camera, 210 deep and so past the far plane, too
    /// far right, the same centre with a radius that reaches back into view, and too far down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]
    [InlineData(0f, 0f, -30f, 1f, false)]
    [InlineData(0f, 0f, 200f, 1f, false)]
    [InlineData(40f, 0f, 0f, 1f, false)]
    [InlineData(40f, 0f, 0f, 40f, true)]
    [InlineData(0f, -30f, 0f, 1f, false)]
    public void Sees_DropsOnlyWhatIsWhollyOutside(float x, float y, float z, float radius, bool seen)
    {
        Assert.Equal(seen, LookingAlongZ().Sees(new Vector3(x, y, z), radius));
    }
}
