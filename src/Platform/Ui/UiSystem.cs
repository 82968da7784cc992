using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Input;

namespace Pawland.Platform.Ui;

/// <summary>
/// Lays out every canvas and works the pointer and keyboard for its controls. It runs right after the input
/// is read, so a click's handler runs before the frame's updates, and lays out again before drawing.
/// </summary>
public sealed class UiSystem(InputState input, ComponentSet<UiCanvas> canvases) : IFrameHook
{
    private readonly List<UiDrawItem> items = new();
    private readonly List<UiCanvas> sorted = new();
    private UiControl? pressed;
    private UiControl? hovered;

    public int Order => -50;

    /// <summary>The live canvases, in the order they became live.</summary>
    public ComponentSet<UiCanvas> Canvases => canvases;

    /// <summary>Elements in drawing order (back to front), as laid out last.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    public UiInputField? Focused { get; private set; }

    /// <summary>Plays when a button or toggle is clicked; the game sets it (a persistent source with a short click).</summary>
    public Audio.AudioSource? ClickSound { get; set; }

    public void BeforeFrame(Engine engine)
    {
        Layout(engine);
        HandlePointer();
        HandleKeyboard();
    }

    public void BeforeDraw(Engine engine) => Layout(engine);

    /// <summary>Finds an active, interactable button by object name or by a path ending in the name ("Panel/Play").</summary>
    public UiControl? FindControl(Engine engine, string nameOrPath)
    {
        Layout(engine);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Element is UiControl control && Matches(control.GameObject, nameOrPath))
                return control;
        }
        return null;
    }

    /// <summary>The control that takes the pointer at a point in window pixels, or null.</summary>
    public UiElement? HitTest(Vector2 windowPoint)
    {
        UiCanvas? blockingModal = null;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (blockingModal is not null && item.Canvas.SortOrder < blockingModal.SortOrder)
                return blockingModal.GetComponent<UiElement>();
            if (item.Canvas.Modal)
                blockingModal ??= item.Canvas;
            if (!item.Element.RaycastTarget)
                continue;
            var point = windowPoint / item.Canvas.Scale;
            if (item.Box.Contains(point) && item.Clip.Contains(point))
                return item.Element;
        }
        return null;
    }

    private static bool Matches(GameObject obj, string nameOrPath)
    {
        var parts = nameOrPath.Split('/');
        var t = obj.Transform;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            if (t is null || t.GameObject.Name != parts[i])
                return false;
            t = t.Parent;
        }
        return true;
    }

    private void Layout(Engine engine)
    {
        items.Clear();
        var (scale, size) = UiCanvas.Fit(input.WindowSize);
        SortCanvases();
        foreach (var canvas in sorted)
        {
            if (!canvas.IsActiveAndEnabled)
                continue;
            canvas.Scale = scale;
            canvas.Size = size;
            var box = new UiBox(Vector2.Zero, size);
            // indexed walks: a foreach over the read-only lists would box an enumerator per object per frame
            var root = canvas.Transform;
            for (int c = 0; c < root.ChildCount; c++)
                LayoutTree(root.GetChild(c).GameObject, box, box, canvas);
        }
    }

    // by sort order; canvases of one order keep the order they became live (a stable insertion sort: a screen
    // has a handful of canvases, and this one allocates nothing)
    private void SortCanvases()
    {
        sorted.Clear();
        foreach (var canvas in canvases.Items)
        {
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortOrder > canvas.SortOrder)
                at--;
            sorted.Insert(at, canvas);
        }
    }

    private void LayoutTree(GameObject obj, UiBox parentBox, UiBox clip, UiCanvas canvas)
    {
        if (!obj.ActiveInHierarchy)
            return;
        var rect = obj.GetComponent<UiRect>();
        var box = rect is null ? parentBox : rect.Resolve(parentBox);
        if (rect is not null)
            rect.Box = box;
        var components = obj.Components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is UiElement element && element.IsActiveAndEnabled)
                items.Add(new UiDrawItem(element, box, clip, canvas));
        }
        var childBox = box;
        var childClip = clip;
        var scroll = obj.GetComponent<UiScrollView>();
        if (scroll is not null && scroll.IsActiveAndEnabled)
        {
            scroll.Settle();
            childClip = clip.Intersect(box);
            childBox = new UiBox(box.Position - new Vector2(0, scroll.Scroll), new Vector2(box.Size.X, MathF.Max(scroll.ContentHeight, box.Size.Y)));
        }
        var transform = obj.Transform;
        for (int c = 0; c < transform.ChildCount; c++)
            LayoutTree(transform.GetChild(c).GameObject, childBox, childClip, canvas);
    }

    private void HandlePointer()
    {
        var hit = HitTest(input.MousePosition);
        input.PointerOverUi = hit is not null;
        var control = hit as UiControl;
        if (hovered != control)
        {
            if (hovered is not null)
                hovered.IsHovered = false;
            hovered = control;
            if (control is not null)
                control.IsHovered = true;
        }

        if (input.Wheel != 0 && hit is not null)
            hit.GameObject.GetComponentInParent<UiScrollView>()?.OnWheel(input.Wheel);

        if (input.WasPressed(MouseButton.Left))
        {
            if (Focused is not null && control != Focused)
            {
                var field = Focused;
                Focused = null;
                field.EndEdit();
            }
            pressed = control is { Interactable: true } ? control : null;
            if (pressed is not null)
            {
                pressed.IsPressed = true;
                pressed.OnPointerDown(ToCanvas(pressed));
            }
        }
        else if (pressed is not null && input.IsDown(MouseButton.Left))
        {
            if (pressed.Exists() && pressed.IsActiveAndEnabled)
                pressed.OnPointerDrag(ToCanvas(pressed));
        }

        if (pressed is not null && !input.IsDown(MouseButton.Left))
        {
            var released = pressed;
            pressed = null;
            released.IsPressed = false;
            if (released.Exists() && released.IsActiveAndEnabled)
            {
                if (hit == released && released.Interactable && released is UiButton or UiToggle && ClickSound.Exists())
                    ClickSound.Play();
                released.OnPointerUp(ToCanvas(released), hit == released);
                if (released is UiInputField { IsFocused: true } field)
                    Focused = field;
            }
        }
    }

    private void HandleKeyboard()
    {
        if (Focused is not null && (!Focused.Exists() || !Focused.IsActiveAndEnabled || !Focused.Interactable))
        {
            Focused.IsFocused = false;
            Focused = null;
        }
        input.KeyboardTaken = Focused is not null;
        if (Focused is null)
            return;
        var typed = new List<char>(input.Typed);
        if (input.WasPressed(Key.Backspace))
            typed.Add('\b');
        Focused.Type(typed);
        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Escape))
        {
            var field = Focused;
            Focused = null;
            field.EndEdit();
        }
    }

    private Vector2 ToCanvas(UiControl control)
    {
        var canvas = control.GameObject.GetComponentInParent<UiCanvas>();
        return input.MousePosition / (canvas?.Scale ?? 1f);
    }
}
