using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Ui;

/// <summary>
/// Builds the game's interface pieces in its one look: rounded panels with a soft shadow, big friendly buttons
/// in the screen's accent colour, dark violet text. Positions and sizes are in 1920x1080 reference pixels.
/// </summary>
public sealed class UiKit(Engine engine, UiPalette palette)
{
    public const float ButtonHeight = 96f;

    public UiPalette Palette { get; } = palette;

    public GameObject Canvas(string name, int sortOrder = 0)
    {
        var obj = engine.CreateObject(name);
        obj.AddComponent(new UiCanvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An empty, invisible group that fills its parent (a panel that only switches its children).</summary>
    public GameObject Group(GameObject parent, string name)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>A rounded card centred at <paramref name="offset"/> from the parent's anchor point.</summary>
    public GameObject Card(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba? color = null)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, size);
        obj.AddComponent(new UiImage { Color = color ?? Palette.Card, CornerRadius = 44, Shadow = true });
        return obj;
    }

    /// <summary>A full-screen dimmer that takes the pointer, for modal panels.</summary>
    public GameObject Dimmer(GameObject parent, string name)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Stretch();
        obj.AddComponent(new UiImage { Color = Palette.Dim, RaycastTarget = true });
        return obj;
    }

    public UiText Label(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 44, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, size);
        return obj.AddComponent(new UiText { FontSize = fontSize, Bold = bold, Color = Palette.Text, Horizontal = align });
    }

    /// <summary>A button with a label child named "Label"; returns both.</summary>
    public (UiButton Button, UiText Label) Button(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick, Rgba? color = null, float fontSize = 46)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, size);
        obj.AddComponent(new UiImage { Color = color ?? Palette.Accent, CornerRadius = MathF.Min(size.Y / 2f, 48f), Shadow = true });
        var button = obj.AddComponent<UiButton>();
        button.Clicked += onClick;
        var labelObject = engine.CreateObject("Label", obj.Transform);
        labelObject.AddComponent<UiRect>().Stretch(20, 8, 20, 8);
        var label = labelObject.AddComponent(new UiText { FontSize = fontSize, Bold = true, Color = Palette.OnAccent, MinFontSize = 18 });
        return (button, label);
    }

    /// <summary>A switch with a caption to its right.</summary>
    public (UiToggle Toggle, UiText Label) Toggle(GameObject parent, string name, Vector2 anchor, Vector2 offset, float width, Action<bool> onChanged)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, new Vector2(width, 88));
        var toggle = obj.AddComponent<UiToggle>();
        toggle.Changed += onChanged;
        var labelObject = engine.CreateObject("Label", obj.Transform);
        labelObject.AddComponent<UiRect>().Stretch(190, 0, 0, 0);
        var label = labelObject.AddComponent(new UiText { FontSize = 44, Color = Palette.Text, Horizontal = TextAlign.Start });
        return (toggle, label);
    }

    public UiInputField InputField(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, int characterLimit)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, size);
        obj.AddComponent(new UiImage { Color = Palette.Field, CornerRadius = 32, Border = 4, BorderColor = Palette.Accent });
        return obj.AddComponent(new UiInputField { CharacterLimit = characterLimit, FontSize = 52, TextColor = Palette.Text });
    }

    /// <summary>A bar whose fill grows from the left (loading, experience).</summary>
    public UiImage Bar(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var track = engine.CreateObject(name, parent.Transform);
        track.AddComponent<UiRect>().Place(anchor, offset, size);
        track.AddComponent(new UiImage { Color = Palette.Field, CornerRadius = size.Y / 2f });
        var fillObject = engine.CreateObject("Fill", track.Transform);
        fillObject.AddComponent<UiRect>().Stretch(6, 6, 6, 6);
        return fillObject.AddComponent(new UiImage { Color = Palette.Accent, CornerRadius = size.Y / 2f - 6f, FillAmount = 0f });
    }

    /// <summary>
    /// The on-screen stick, 300 reference pixels across: a see-through round base that takes the drag and a knob
    /// in the accent colour that shows the tilt (WASD and the arrows tilt it too).
    /// </summary>
    public UiJoystick Joystick(GameObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, new Vector2(300, 300));
        obj.AddComponent(new UiImage { Color = Palette.StickBase, CornerRadius = 150, Border = 6, BorderColor = Palette.StickRim });
        var stick = obj.AddComponent(new UiJoystick { Radius = 110 });
        var knob = engine.CreateObject("Knob", obj.Transform);
        stick.Knob = knob.AddComponent<UiRect>().Place(Center, Vector2.Zero, new Vector2(130, 130));
        knob.AddComponent(new UiImage { Color = Palette.Accent.WithAlpha(0.9f), CornerRadius = 65, Shadow = true });
        return stick;
    }

    /// <summary>
    /// A picture button read as held while pressed or while one of its keys is down (the flying vehicle's climb
    /// and descend); it starts hidden and off, for the controller that needs it to switch on.
    /// </summary>
    public UiHoldButton HoldButton(GameObject parent, string name, Vector2 anchor, Vector2 offset, Texture picture, Key[] keys, out UiImage image)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, new Vector2(120, 120));
        image = obj.AddComponent(new UiImage { Texture = picture, Shadow = true, Enabled = false });
        return obj.AddComponent(new UiHoldButton { Keys = keys, Enabled = false });
    }

    /// <summary>Marks <paramref name="choice"/> (a button or swatch with an image) while <paramref name="chosen"/> holds: an accent ring and a tick.</summary>
    public ChoiceMark Mark(GameObject choice, Func<bool> chosen, float tickSize = 52f)
    {
        var badge = Card(choice, "Chosen", TopRight, new Vector2(-tickSize * 0.35f, tickSize * 0.35f), new Vector2(tickSize, tickSize), Palette.Accent);
        badge.GetComponent<UiImage>()!.CornerRadius = tickSize / 2f;
        var mark = Label(badge, "Tick", Center, Vector2.Zero, new Vector2(tickSize, tickSize), tickSize * 0.62f, bold: true);
        mark.Text = "✓";
        mark.Color = Palette.OnAccent;
        badge.SetActive(false);
        return choice.AddComponent(new ChoiceMark { chosen = chosen, frame = choice.GetComponent<UiImage>(), tick = badge, ring = Palette.Accent });
    }

    public UiImage Image(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Texture? texture, Rgba? color = null)
    {
        var obj = engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, size);
        return obj.AddComponent(new UiImage { Texture = texture, Color = color ?? Rgba.White, PreserveAspect = true });
    }
}
