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
    private readonly UiBatch batch = new();
    private readonly UiPainter ui;
    private readonly IconPainter icons = new();
    private readonly bool multisampled;
    private bool? multisampling;

    /// <param name="multisampled">Whether the window has multisampling, which then follows the quality level.</param>
    public Renderer(FontFace regular, FontFace bold, bool multisampled = false)
    {
        this.multisampled = multisampled;
        world = new WorldRenderer(textures);
        skybox = new SkyboxPainter(textures);
        text = new TextPainter(regular, bold, batch);
        worldText = new WorldTextPainter(text);
        ui = new UiPainter(batch, text, textures);
    }

    /// <summary>Draws the frame and presents it; <paramref name="beforePresent"/> sees the finished picture.</summary>
    public void Draw(Engine engine, Action? beforePresent = null)
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var look = engine.Scenes.Active.Look;
        var top = (look.SkyTop * look.SkyTint).WithAlpha(1f).ToColor();
        var horizon = (look.SkyHorizon * look.SkyTint).WithAlpha(1f).ToColor();

        FollowQuality(engine.Services.Quality.Level >= 1);
        icons.PaintPending(engine, world);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(horizon);
        Raylib.DrawRectangleGradientV(0, 0, (int)window.X, (int)window.Y, top, horizon);
        if (look.Skybox is { } sky)
            skybox.Draw(engine, sky, window);
        var view = world.Draw(engine, window);
        if (view is { } camera)
        {
            worldText.Draw(world.Gathered.Texts, camera);
            batch.End();
        }
        ui.Draw(engine, window);
        batch.End();
        Rlgl.DrawRenderBatchActive();
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        textures.EndFrame();
    }

    /// <summary>Multisampling is part of quality 1; at quality 0 it is switched off to save its pixel work.</summary>
    private void FollowQuality(bool high)
    {
        if (!multisampled || multisampling == high)
            return;
        multisampling = high;
        GraphicsDriver.SetMultisampling(high);
    }

    public void Dispose()
    {
        icons.Dispose();
        world.Dispose();
        batch.Dispose();
        text.Dispose();
        textures.Dispose();
    }
}
