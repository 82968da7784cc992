/*
 * Registers and loads a scene built wholly in code, with textures and sound computed on the spot,
 * so it needs no asset files. Open hands Build to the scene system; Build places the camera,
 * light, shapes, world text and looping chime, then calls BuildUi, which ends by calling
 * BuildList. Shape makes the solid objects, while Element and Label make the interface ones.
 * Positions and sizes are fixed numbers that depend on one another, so moving or resizing one item
 * often means adjusting its neighbours or its corner radius.
 */
using System.Numerics;
using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;
using Pawland.Platform.Ui;

namespace Pawland.Desktop.Demo;

/// <summary>
/// The renderer's own test scene (--demo): a red box to the right (+X) and a blue one ahead (+Z) of a camera
/// that looks along +Z, a layered and a transparent shape, shadows, a world text, and a panel of every
/// interface control with Cyrillic text. Screenshots of it show whether the axes, lighting and UI are right.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";
    public const int BuildIndex = 900;

    public static void Open(Engine engine)
    {
        // Registered before loading, because LoadNow is given nothing but the name.
        engine.Scenes.Register(new SceneDefinition(Name, BuildIndex, Build));
        engine.Scenes.LoadNow(Name);
    }

    private static void Build(SceneContext context)
    {
        var engine = context.Engine;
        context.Scene.Look.FogRange = new Vector2(15f, 60f);

        var camera = context.Create("Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>().FieldOfView = 55f;
        // Camera and target share x = 0, so the view runs straight along +Z and tilts down by
        // about 31 degrees (4.9 down over 8.3 ahead). An x offset in one of them would turn the
        // view and spoil the axis check.
        camera.Transform.Position = new Vector3(0f, 5.5f, -5.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 2.8f));

        var sun = context.Create("Sun");
        sun.AddComponent<Light>();
        // Points left, down and ahead, with a length of about 1.
        sun.Transform.Forward = new Vector3(-0.4f, -0.8f, 0.45f);

        var ground = Shape(context, "Ground", Primitives.Plane(), new Material("grass", Rgba.White) { MainTexture = Checker(), TextureScale = new Vector2(10, 10) },
            Vector3.Zero, new Vector3(40f, 1f, 40f));
        // Shape turns shadow casting on, so this has to come after it. The renderer can't be null,
        // since Shape adds one.
        ground.GetComponent<MeshRenderer>()!.CastsShadow = false;

        // The height of 0.6 is half the scale of 1.2, which rests a unit box centred on its origin
        // on the ground; change the two together.
        Shape(context, "Red +X", Primitives.Box(), new Material("red", Rgba.Hex("#e8505b")), new Vector3(2.6f, 0.6f, 2f), new Vector3(1.2f));
        Shape(context, "Blue +Z", Primitives.Box(), new Material("blue", Rgba.Hex("#4f7df0")), new Vector3(0f, 0.6f, 6f), new Vector3(1.2f))
            .AddComponent<DemoSpin>();

        var pet = Shape(context, "Layered", Primitives.Sphere(), LayeredMaterial(), new Vector3(-2.4f, 0.8f, 2.5f), new Vector3(1.4f));
        pet.AddComponent<DemoSpin>().Bob = 0.8f;

        // Seen from the camera, the checkered ground at about z = 2.3 lies behind the middle of
        // this shape, so a blending mistake shows against the pattern.
        var glass = new Material("glass", new Rgba(0.55f, 0.9f, 1f, 0.45f)) { Transparent = true };
        Shape(context, "Glass", Primitives.Cylinder(), glass, new Vector3(0.4f, 0.75f, 1.2f), new Vector3(0.9f, 1.5f, 0.9f));
        var lamp = new Material("lamp", Rgba.Hex("#ffe27a")) { Emission = new Rgba(0.5f, 0.4f, 0.1f) };
        Shape(context, "Lamp", Primitives.Cone(), lamp, new Vector3(-1f, 0f, 5f), new Vector3(0.8f, 1.4f, 0.8f));

        var sign = context.Create("Sign");
        // Same x and z as the blue box, but higher, so the text stands over it.
        sign.Transform.Position = new Vector3(0f, 2f, 6f);
        sign.AddComponent<WorldText>().Text = "Привет, Pawland ★";

        var chime = context.Create("Chime");
        var voice = chime.AddComponent<AudioSource>();
        voice.Clip = Chime();
        voice.Loop = true;
        voice.Volume = 0.4f;
        voice.PlayOnStart = true;

        BuildUi(engine);
    }

    /// <summary>Two soft notes, so the sound output has something to loop.</summary>
    private static SoundClip Chime()
    {
        // As many samples as the rate makes the clip exactly one second long.
        const int rate = 22050;
        var samples = new float[rate];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // Two notes of half a second, 660 Hz then 880 Hz. Both run through whole cycles in
            // that time (330 and 440), so the wave is at zero where the notes meet and where the
            // loop starts again, and there is no click.
            float pitch = t < 0.5f ? 660f : 880f;
            // Time since the current note began, so the fade restarts with the second note. Over
            // 0.5 s the factor falls from 1 to about 0.05 (e to the power -3).
            float local = t % 0.5f;
            samples[i] = 0.3f * MathF.Sin(2f * MathF.PI * pitch * t) * MathF.Exp(-6f * local);
        }
        return new SoundClip("chime", samples, rate);
    }

    /// <summary>
    /// Creates an object that casts a shadow and returns it, so the caller can add components or
    /// undo that default.
    /// </summary>
    private static GameObject Shape(SceneContext context, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = context.Create(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>().Set(mesh, material).CastsShadow = true;
        return obj;
    }

    /// <summary>
    /// Lays out the interface by hand. Inside the 620 by 760 panel the rows follow one another from
    /// y = 30 to y = 650, and their right edge stays at 580 or less, leaving a margin of 40.
    /// </summary>
    private static void BuildUi(Engine engine)
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();

        var panel = Element(engine, canvas, "Panel", r => r.Place(new Vector2(0, 0), new Vector2(40, 40), new Vector2(620, 760), Vector2.Zero));
        var panelImage = panel.AddComponent<UiImage>();
        panelImage.Color = Rgba.Hex("#fff8ee");
        panelImage.CornerRadius = 36f;
        panelImage.Shadow = true;
        panelImage.Border = 4f;
        panelImage.BorderColor = Rgba.Hex("#ffcf8a");

        Label(engine, panel, "Title", "Настройки · Settings", 56f, true, new Vector2(40, 30), new Vector2(540, 80));
        // Deliberately too much text for its box at size 40: it exercises wrapping and shrinking,
        // as the sentence itself says.
        Label(engine, panel, "Long", "Очень длинный текст, который должен переноситься и уменьшаться, чтобы поместиться в рамку.",
            40f, false, new Vector2(40, 120), new Vector2(540, 90));

        var toggle = Element(engine, panel, "Music", r => r.Place(Vector2.Zero, new Vector2(40, 230), new Vector2(540, 64), Vector2.Zero));
        toggle.AddComponent<UiToggle>().SetWithoutNotify(true);
        Label(engine, toggle, "Label", "Музыка ♥", 40f, false, new Vector2(140, 0), new Vector2(400, 64), TextAlign.Start);

        var slider = Element(engine, panel, "Volume", r => r.Place(Vector2.Zero, new Vector2(60, 330), new Vector2(500, 56), Vector2.Zero));
        slider.AddComponent<UiSlider>().Value = 0.65f;

        var field = Element(engine, panel, "Name", r => r.Place(Vector2.Zero, new Vector2(40, 420), new Vector2(540, 84), Vector2.Zero));
        var fieldImage = field.AddComponent<UiImage>();
        fieldImage.Color = Rgba.White;
        fieldImage.CornerRadius = 20f;
        fieldImage.Border = 3f;
        fieldImage.BorderColor = Rgba.Hex("#c9c1da");
        field.AddComponent<UiInputField>().Placeholder = "Имя питомца…";

        var play = Element(engine, panel, "Play", r => r.Place(Vector2.Zero, new Vector2(40, 540), new Vector2(340, 110), Vector2.Zero));
        var playImage = play.AddComponent<UiImage>();
        playImage.Color = Rgba.Hex("#ff8f5a");
        playImage.CornerRadius = 32f;
        playImage.Shadow = true;
        play.AddComponent<UiButton>();
        var playLabel = Label(engine, play, "Label", "Играть ✓", 52f, true, Vector2.Zero, new Vector2(340, 110));
        playLabel.Color = Rgba.White;

        // Starts at x = 400, 20 past the end of Play (40 + 340), and ends at 580 like the wider
        // rows.
        var locked = Element(engine, panel, "Locked", r => r.Place(Vector2.Zero, new Vector2(400, 540), new Vector2(180, 110), Vector2.Zero));
        var lockedImage = locked.AddComponent<UiImage>();
        lockedImage.Color = Rgba.Hex("#7aa8ff");
        lockedImage.CornerRadius = 32f;
        locked.AddComponent<UiButton>().Interactable = false;
        Label(engine, locked, "Label", "✕", 52f, true, Vector2.Zero, new Vector2(180, 110)).Color = Rgba.White;

        var cooldown = Element(engine, canvas, "Cooldown", r => r.Place(new Vector2(1, 1), new Vector2(-60, -60), new Vector2(180, 180), new Vector2(1, 1)));
        var back = cooldown.AddComponent<UiImage>();
        back.Color = new Rgba(0.2f, 0.15f, 0.3f, 0.5f);
        // A radius of half the side turns the 180 square into a circle. The fill is inset by 10 on
        // each side, which leaves 160, hence its radius of 80; resize one and the other numbers
        // must follow.
        back.CornerRadius = 90f;
        var ring = Element(engine, cooldown, "Fill", r => r.Stretch(10, 10, 10, 10));
        var fill = ring.AddComponent<UiImage>();
        fill.Color = Rgba.Hex("#ffd54a");
        fill.CornerRadius = 80f;
        fill.Fill = FillMethod.Radial;
        fill.FillAmount = 0.62f;

        var bar = Element(engine, canvas, "Coins", r => r.Place(new Vector2(1, 0), new Vector2(-60, 50), new Vector2(420, 90), new Vector2(1, 0)));
        var barBack = bar.AddComponent<UiImage>();
        barBack.Color = new Rgba(1f, 1f, 1f, 0.85f);
        barBack.CornerRadius = 45f;
        barBack.Shadow = true;
        var barFill = Element(engine, bar, "Level", r => r.Stretch(8, 8, 8, 8)).AddComponent<UiImage>();
        barFill.Color = Rgba.Hex("#8fd16a");
        // The bar is 90 high and the inset 8, so the fill is 74 high and 37 rounds its ends fully.
        barFill.CornerRadius = 37f;
        barFill.FillAmount = 0.4f;
        var coins = Label(engine, bar, "Text", "★ 1 250  Ур. 7", 44f, true, Vector2.Zero, new Vector2(420, 90));
        coins.Color = Rgba.White;
        // The bar's background is nearly white, so white text would vanish beyond the filled part
        // without this outline.
        coins.Outline = Rgba.Hex("#3a3350");

        BuildList(engine, canvas);
    }

    /// <summary>A clipped, scrolled list with rows cut at its top edge, a textured tile and a vertical fill.</summary>
    private static void BuildList(Engine engine, GameObject canvas)
    {
        var list = Element(engine, canvas, "List", r => r.Place(new Vector2(1, 0.5f), new Vector2(-60, 40), new Vector2(380, 420), new Vector2(1, 0.5f)));
        var back = list.AddComponent<UiImage>();
        back.Color = new Rgba(1f, 1f, 1f, 0.8f);
        back.CornerRadius = 24f;
        var scroll = list.AddComponent<UiScrollView>();
        // Eight rows at a pitch of 90, 80 for the row and 10 for the gap. The last row ends at 10
        // + 7 * 90 + 80 = 720, exactly this height. Keep the 8 equal to the loop's limit.
        scroll.ContentHeight = 8 * 90f;
        for (int i = 0; i < 8; i++)
        {
            // The lambda below captures this copy, which is new in each pass, whereas the loop's
            // own variable is shared by all passes. Element runs the lambda at once, but the copy
            // keeps it right even if that changes.
            int row = i;
            var item = Element(engine, list, $"Row{row}", r => r.Place(Vector2.Zero, new Vector2(16, 10 + row * 90), new Vector2(330, 80), Vector2.Zero));
            var image = item.AddComponent<UiImage>();
            image.Color = row % 2 == 0 ? Rgba.Hex("#ffe9c7") : Rgba.Hex("#e3f1ff");
            image.CornerRadius = 18f;
            Label(engine, item, "Text", $"Предмет {row + 1} — Élan ñ", 34f, false, new Vector2(20, 0), new Vector2(300, 80), TextAlign.Start);
        }
        // The first row spans 10 to 90, so a scroll of 50 pushes its upper half past the top edge
        // and shows whether clipping works. The furthest useful scroll is 720 - 420 = 300.
        scroll.Scroll = 50f;

        // Stands in a row with the cooldown circle and the gauge, 40 apart: measured from the
        // right edge, the circle takes 60 to 240, this tile 280 to 440 and the gauge 480 to 540.
        var tile = Element(engine, canvas, "Tile", r => r.Place(new Vector2(1, 1), new Vector2(-280, -60), new Vector2(160, 160), new Vector2(1, 1)));
        var picture = tile.AddComponent<UiImage>();
        picture.Texture = Checker();
        picture.CornerRadius = 30f;
        picture.Border = 6f;
        picture.BorderColor = Rgba.White;

        var gauge = Element(engine, canvas, "Gauge", r => r.Place(new Vector2(1, 1), new Vector2(-480, -60), new Vector2(60, 200), new Vector2(1, 1)));
        var gaugeBack = gauge.AddComponent<UiImage>();
        gaugeBack.Color = new Rgba(0.2f, 0.15f, 0.3f, 0.4f);
        gaugeBack.CornerRadius = 30f;
        var level = Element(engine, gauge, "Level", r => r.Stretch(6, 6, 6, 6)).AddComponent<UiImage>();
        level.Color = Rgba.Hex("#6ec6ff");
        level.CornerRadius = 24f;
        level.Fill = FillMethod.Vertical;
        level.FillAmount = 0.7f;
    }

    /// <summary>
    /// Creates a child of the parent, gives it a UiRect and runs place on that before returning, so
    /// callers add their components to an object that already has its position.
    /// </summary>
    private static GameObject Element(Engine engine, GameObject parent, string name, Action<UiRect> place)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        place(obj.AddComponent<UiRect>());
        return obj;
    }

    /// <summary>
    /// Leaves the colour and outline at UiText's defaults; callers that want others set them on the
    /// returned label. The position is relative to the parent.
    /// </summary>
    private static UiText Label(Engine engine, GameObject parent, string name, string text, float size, bool bold, Vector2 position, Vector2 box,
        TextAlign align = TextAlign.Center)
    {
        var obj = Element(engine, parent, name, r => r.Place(Vector2.Zero, position, box, Vector2.Zero));
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Horizontal = align;
        return label;
    }

    /// <summary>
    /// Cells of 32 pixels make a two by two pattern that repeats without a seam. At x = 40, y = 10
    /// the sum is 1 + 0, which is odd, so the pixel is dark. Each call makes a new texture.
    /// </summary>
    private static Texture Checker()
    {
        var texture = new Texture("demo grass", 64, 64);
        var light = Rgba.Hex("#9ad77a");
        var dark = Rgba.Hex("#84c566");
        texture.Fill((x, y) => ((x / 32) + (y / 32)) % 2 == 0 ? light : dark);
        return texture;
    }

    /// <summary>Stripes as the skin, dots with clear space between as a second layer, a band as a third.</summary>
    private static Material LayeredMaterial()
    {
        var skin = new Texture("demo skin", 64, 64);
        skin.Fill((x, y) => (y / 8) % 2 == 0 ? Rgba.Hex("#ffd08a") : Rgba.Hex("#f2a65a"));
        var eyes = new Texture("demo eyes", 64, 64);
        eyes.Fill((x, y) =>
        {
            // Wraps every 16 pixels, which gives four dots across the texture, centred at x = 8,
            // 24, 40 and 56. The next line does not wrap, so there is a single row of them, around
            // y = 28.
            float dx = (x % 16) - 8f;
            float dy = y - 28f;
            return dx * dx + dy * dy < 16f ? Rgba.Hex("#2b2233") : Rgba.Clear;
        });
        var band = new Texture("demo band", 64, 64);
        // Both bounds are exclusive: rows 41 to 47 are coloured, clear of the dots, which end at
        // row 31. The rest is transparent so the layers beneath stay visible.
        band.Fill((x, y) => y is > 40 and < 48 ? Rgba.Hex("#e8505b") : Rgba.Clear);
        var material = new Material("layered", Rgba.White) { MainTexture = skin };
        material.SetTexture("eyes", eyes);
        material.SetTexture("clothes", band);
        return material;
    }
}
