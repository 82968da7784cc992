using System.Numerics;
using Pawland.Desktop.Text;
using Pawland.Desktop.Ui;
using Pawland.Platform.Core;
using Raylib_cs;

namespace Pawland.Desktop.Rendering;

/// <summary>Draws a whole frame: the sky, the world through the main camera, world texts, then the interface.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly WorldRenderer world;
    private readonly SkyboxPainter skybox;
    private readonly TextPainter text;
    private readonly WorldTextPainter worldText;
    private readonly ShapeShader shapes = new();
    private readonly UiPainter ui;

    public Renderer(FontFace regular, FontFace bold)
    {
        world = new WorldRenderer(textures);
        skybox = new SkyboxPainter(textures);
        text = new TextPainter(regular, bold);
        worldText = new WorldTextPainter(text);
        ui = new UiPainter(shapes, text, textures);
    }

    /// <summary>Draws the frame and presents it; <paramref name="beforePresent"/> sees the finished picture.</summary>
    public void Draw(Engine engine, Action? beforePresent = null)
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var look = engine.Scenes.Active.Look;
        var top = (look.SkyTop * look.SkyTint).WithAlpha(1f).ToColor();
        var horizon = (look.SkyHorizon * look.SkyTint).WithAlpha(1f).ToColor();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(horizon);
        // a painted cube sky covers the whole screen: the gradient under it would only cost a fill
        if (look.Skybox?.First.Front is null)
            Raylib.DrawRectangleGradientV(0, 0, (int)window.X, (int)window.Y, top, horizon);
        if (look.Skybox is { } sky)
            skybox.Draw(engine, sky, window);
        var view = world.Draw(engine, window);
        if (view is { } camera)
            worldText.Draw(world.Gathered.Texts, camera);
        ui.Draw(engine, window);
        Rlgl.DrawRenderBatchActive();
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        textures.EndFrame();
    }

    public void Dispose()
    {
        world.Dispose();
        shapes.Dispose();
        text.Dispose();
        textures.Dispose();
    }
}
