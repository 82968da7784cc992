using System.Numerics;
using Pawland.Desktop.Text;
using Pawland.Desktop.Ui;
using Pawland.Platform.Core;
using Pawland.Platform.Ui;
using Raylib_cs;

namespace Pawland.Desktop.Rendering;

/// <summary>Draws a whole frame: the world through the main camera with the sky behind it, world texts, then the interface.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly FrameCounts counts = new();
    private readonly WorldRenderer world;
    private readonly SkyPainter sky;
    private readonly TextPainter text;
    private readonly WorldTextPainter worldText;
    private readonly UiBatch batch;
    private readonly UiPainter ui;
    private readonly IconPainter icons = new();
    private readonly bool multisampled;
    private bool? multisampling;
    private int frames;
    private long sentBefore;
    private long changedBefore;

    /// <param name="multisampled">Whether the window has multisampling, which then follows the quality level.</param>
    public Renderer(FontFace regular, FontFace bold, bool multisampled = false)
    {
        this.multisampled = multisampled;
        batch = new UiBatch(counts);
        world = new WorldRenderer(textures, counts);
        sky = new SkyPainter(textures, counts);
        text = new TextPainter(regular, bold, batch);
        worldText = new WorldTextPainter(text);
        ui = new UiPainter(batch, text, textures);
    }

    /// <summary>What the last frame asked of the driver.</summary>
    public FrameCounts LastFrame => counts;

    /// <summary>Draws the frame and presents it; <paramref name="beforePresent"/> sees the finished picture.</summary>
    public void Draw(Engine engine, Action? beforePresent = null)
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var look = engine.Scenes.Active.Look;

        counts.Clear();
        FollowQuality(engine.Services.Quality.Level >= 1);
        icons.PaintPending(engine, world);
        world.Preload(engine);
        Raylib.BeginDrawing();
        // the second frame (the first is out as soon as it can be) pays for the pipelines the title will need
        if (++frames == 2)
            WarmUp(window);
        else if (world.HasWarmUps)
            world.WarmUp(window, plain: false);
        Raylib.ClearBackground((look.SkyHorizon * look.SkyTint).WithAlpha(1f).ToColor());
        var view = world.Draw(engine, window, sky);
        if (view is null)
            sky.Draw(engine, window);
        if (view is { } camera)
        {
            worldText.Draw(world.Gathered.Texts, camera, engine.Ui.Items, window);
            batch.End();
        }
        ui.Draw(engine, window);
        batch.End();
        Rlgl.DrawRenderBatchActive();
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        textures.EndFrame();
        CountSent();
    }

    private void CountSent()
    {
        var (meshUploads, meshChanges) = world.MeshesSent;
        var (textureUploads, textureChanges) = textures.Sent;
        long sent = meshUploads + textureUploads, changed = meshChanges + textureChanges;
        counts.Uploads = (int)(sent - sentBefore);
        counts.Reuploads = (int)(changed - changedBefore);
        sentBefore = sent;
        changedBefore = changed;
    }

    /// <summary>Draws the world's and the interface's kinds of surface once, under what the frame then clears.</summary>
    private void WarmUp(Vector2 window)
    {
        world.WarmUp(window, plain: true);
        var sample = text.Layout("Aa", new Vector2(200f, 60f), 40f, 40f, false, true);
        var box = new UiBox(Vector2.Zero, new Vector2(200f, 60f));
        text.Draw(sample, true, box, 1f, TextAlign.Center, TextAlign.Center, Color.White, Color.Black);
        text.Draw(sample, false, box, 1f, TextAlign.Center, TextAlign.Center, Color.White);
        ui.WarmUp(box, window);
        batch.End();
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
        sky.Dispose();
        world.Dispose();
        batch.Dispose();
        text.Dispose();
        textures.Dispose();
    }
}
