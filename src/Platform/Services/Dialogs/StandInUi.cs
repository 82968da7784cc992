using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Platform.Services.Dialogs;

/// <summary>
/// Builds the windows of the platform's stand-ins (adverts, alerts, the review prompt) in the game's look:
/// rounded cards with a soft shadow, big round buttons, dark violet text on cream. Reference pixels.
/// </summary>
internal static class StandInUi
{
    public static readonly Rgba Card = Rgba.Hex("#fffaf3");
    public static readonly Rgba Ink = Rgba.Hex("#4a3b73");
    public static readonly Rgba Accent = Rgba.Hex("#ff7eaa");
    public static readonly Rgba Quiet = Rgba.Hex("#b9aed6");
    public static readonly Rgba Gold = Rgba.Hex("#ffc247");
    public static readonly Rgba Dim = new(0.16f, 0.1f, 0.25f, 0.55f);

    /// <summary>A root canvas that survives scene loads, so a scene change never strands a window.</summary>
    public static GameObject Canvas(Engine engine, string name, int sortOrder, bool modal)
    {
        var obj = engine.CreateObject(name);
        obj.AddComponent(new UiCanvas { SortOrder = sortOrder, Modal = modal });
        engine.KeepAcrossLoads(obj);
        return obj;
    }

    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = parent.Engine.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(anchor, offset, size);
        return obj;
    }

    public static UiImage Panel(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba color, float radius, bool shadow = false)
    {
        var obj = Node(parent, name, anchor, offset, size);
        return obj.AddComponent(new UiImage { Color = color, CornerRadius = radius, Shadow = shadow });
    }

    /// <summary>A full-window layer that takes the pointer, so nothing under a modal window is hit.</summary>
    public static UiImage Dimmer(GameObject parent, Rgba color)
    {
        var obj = parent.Engine.CreateObject("Dimmer", parent.Transform);
        obj.AddComponent<UiRect>().Stretch();
        return obj.AddComponent(new UiImage { Color = color, RaycastTarget = true });
    }

    public static UiText Label(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize, Rgba color, bool bold = false)
    {
        var obj = Node(parent, name, anchor, offset, size);
        return obj.AddComponent(new UiText { Text = text, FontSize = fontSize, MinFontSize = 16, Color = color, Bold = bold });
    }

    /// <summary>A rounded button with its caption in a child named "Label".</summary>
    public static UiButton Button(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Rgba color, Action onClick)
    {
        var obj = Node(parent, name, anchor, offset, size);
        obj.AddComponent(new UiImage { Color = color, CornerRadius = MathF.Min(size.X, size.Y) / 2f, Shadow = true });
        var button = obj.AddComponent<UiButton>();
        button.Clicked += onClick;
        var label = parent.Engine.CreateObject("Label", obj.Transform);
        label.AddComponent<UiRect>().Stretch(12, 4, 12, 4);
        label.AddComponent(new UiText { Text = caption, FontSize = MathF.Min(52f, size.Y * 0.55f), MinFontSize = 16, Color = Rgba.White, Bold = true });
        return button;
    }

    /// <summary>A paw print of five circles centred in a square of <paramref name="size"/>.</summary>
    public static GameObject Paw(GameObject parent, string name, Vector2 anchor, Vector2 offset, float size, Rgba color)
    {
        var paw = Node(parent, name, anchor, offset, new Vector2(size, size));
        Circle(paw, new Vector2(0, size * 0.16f), new Vector2(size * 0.5f, size * 0.42f), color);
        float toe = size * 0.2f;
        Circle(paw, new Vector2(-size * 0.33f, -size * 0.08f), new Vector2(toe, toe * 1.15f), color);
        Circle(paw, new Vector2(-size * 0.12f, -size * 0.3f), new Vector2(toe, toe * 1.15f), color);
        Circle(paw, new Vector2(size * 0.12f, -size * 0.3f), new Vector2(toe, toe * 1.15f), color);
        Circle(paw, new Vector2(size * 0.33f, -size * 0.08f), new Vector2(toe, toe * 1.15f), color);
        return paw;
    }

    /// <summary>Hides a window at once (controls are no longer found or hit) and removes it at the frame's end.</summary>
    public static void Close(GameObject window)
    {
        if (!window.Exists())
            return;
        window.SetActive(false);
        window.Engine.Destroy(window);
    }

    private static void Circle(GameObject parent, Vector2 offset, Vector2 size, Rgba color)
    {
        var obj = Node(parent, "Pad", new Vector2(0.5f, 0.5f), offset, size);
        obj.AddComponent(new UiImage { Color = color, CornerRadius = MathF.Min(size.X, size.Y) / 2f });
    }
}
