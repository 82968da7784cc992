using System.Numerics;
using Pawland.Platform.Rendering;

namespace Pawland.Platform.Ui;

/// <summary>
/// A one-line text field. A click gives it the keyboard; typing edits at the end; Enter or a click elsewhere
/// ends the edit. The renderer draws the text (or the placeholder) and a caret while focused.
/// </summary>
public sealed class UiInputField : UiControl
{
    private string text = "";

    /// <summary>At most this many characters (16-bit units); 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shown in grey while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    public Rgba PlaceholderColor { get; set; } = new(0.45f, 0.43f, 0.5f, 0.6f);

    public Rgba TextColor { get; set; } = Rgba.Hex("#3a3350");

    public float FontSize { get; set; } = 40f;

    public bool IsFocused { get; internal set; }

    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    public string Text
    {
        get => text;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == text)
                return;
            text = limited;
            var handlers = Changed;
            if (handlers is null)
                return;
            foreach (Action<string> handler in handlers.GetInvocationList())
                Engine.RunGuarded(this, () => handler(limited));
        }
    }

    internal void Type(IReadOnlyList<char> characters)
    {
        foreach (var c in characters)
        {
            if (c == '\b')
            {
                if (text.Length > 0)
                    Text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
            }
            else if (!char.IsControl(c))
            {
                Text = text + c;
            }
        }
    }

    internal void EndEdit()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        var handlers = EditEnded;
        if (handlers is null)
            return;
        foreach (Action<string> handler in handlers.GetInvocationList())
            Engine.RunGuarded(this, () => handler(text));
    }

    protected internal override void OnPointerUp(Vector2 point, bool inside)
    {
        if (inside && Interactable)
            IsFocused = true;
    }

    private string Limit(string value)
    {
        if (CharacterLimit <= 0 || value.Length <= CharacterLimit)
            return value;
        int cut = CharacterLimit;
        if (char.IsHighSurrogate(value[cut - 1]))
            cut--;
        return value[..cut];
    }
}
