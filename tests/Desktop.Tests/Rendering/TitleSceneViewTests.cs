/*
 * Loads the real title scene in a headless engine and checks its geometry with the window's own
 * rendering maths. One test places a blob shadow for each gathered caster and compares its height
 * with the ground. The other projects the backdrop's mesh vertices into a 1280 by 720 window, with
 * and without the creation panel. The constructor does the common set-up, and ShowBackdrop
 * switches the stage on or off for both.
 */
using System.Numerics;
using Pawland.Desktop.Rendering;
using Pawland.Game;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Rendering;

namespace Pawland.Desktop.Tests.Rendering;

/// <summary>The title scene as the window draws it: the shadows lie on top of the ground, and the garden stage fits the view.</summary>
public sealed class TitleSceneViewTests : IDisposable
{
    private static readonly Vector2 Window = new(1280, 720);

    private readonly HeadlessHost host = new();

    /// <summary>
    /// The order matters: the game is installed before its title scene is loaded by name, and the
    /// frames run before a test looks up objects in that scene.
    /// </summary>
    public TitleSceneViewTests()
    {
        PawlandGame.Install(host.Engine);
        host.Engine.Scenes.LoadNow(SceneNames.Title);
        host.RunFrames(2);
        host.Engine.Services.Quality.Level = 1;
    }

    private Engine Engine => host.Engine;

    [Fact]
    public void Every_blob_shadow_lies_above_the_grass_and_the_path()
    {
        ShowBackdrop(false);
        var gather = new SceneGather();
        gather.Collect(Engine, shadows: true);

        // The higher of the two tops is the limit for all shadows, wherever they lie. The tops
        // come from world-space bounds, so the objects' scale and position count.
        float groundTop = new[] { "Ground", "Path" }.Max(name => Bounds(Engine.Objects.Find(name)!).Max.Y);
        Assert.NotEmpty(gather.Shadows);
        foreach (var caster in gather.Shadows)
        {
            var (world, _) = BlobShadow.Place(caster);
            // Strictly above: a shadow level with the ground's top fails too.
            Assert.True(world.Translation.Y > groundTop, $"a shadow at y {world.Translation.Y} lies under the ground's top {groundTop}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_garden_stage_is_inside_the_window_and_leaves_the_sky_in_sight(bool creating)
    {
        var backdrop = ShowBackdrop(true);
        // pet creation brings the camera closer to the stage
        Engine.Objects.FindObjectOfType<Main_Menu_UI>()!.ShowPanel(TitlePanels.Creation, creating);
        // Gives the camera a second of game time to move after the panel changes; the view must be
        // built from its position after that.
        host.RunSeconds(1f);
        var camera = Camera.Main(Engine)!;
        var view = ViewProjection.Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far, Window);

        foreach (var renderer in backdrop.GetComponentsInChildren<MeshRenderer>())
        {
            var name = renderer.GameObject.Name;
            // the hedge is the garden's edge and may run on past the window's sides, never past its top
            bool hedge = name.StartsWith("Bush", StringComparison.Ordinal);
            // Tests the mesh's own vertices in world space rather than a bounding box, whose
            // corners could stick out of the window where the shape does not.
            foreach (var corner in renderer.Mesh!.Vertices.Select(v => Vector3.Transform(v, renderer.GameObject.Transform.WorldMatrix)))
            {
                // Must come first, as the pixel means nothing for a point behind the camera.
                Assert.True(view.ToScreen(corner, out var pixel, out _), $"{name} is behind the camera");
                // Pixel y grows downwards, so this keeps the top 0.08 * 720 = 57.6 pixels free for
                // the sky. It holds for the hedge as well.
                Assert.True(pixel.Y >= Window.Y * 0.08f, $"{name} reaches the window's top ({pixel})");
                if (!hedge)
                    Assert.True(pixel.X >= 0 && pixel.X <= Window.X && pixel.Y <= Window.Y, $"{name} is cut off by the window's edge ({pixel})");
            }
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Switches the backdrop through the menu and returns it from the menu's own table, so the
    /// object is had whether it is shown or not.
    /// </summary>
    private GameObject ShowBackdrop(bool shown)
    {
        var ui = Engine.Objects.FindObjectOfType<Main_Menu_UI>()!;
        ui.ShowObject(Manager_Main_Menu.ObjectBackdrop, shown);
        return ui.menuObjects[Manager_Main_Menu.ObjectBackdrop]!;
    }

    /// <summary>
    /// The object itself must carry a MeshRenderer with a mesh; there is no search in its children.
    /// </summary>
    private static BoundingBox Bounds(GameObject obj) =>
        obj.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Transformed(obj.Transform.WorldMatrix);
}
