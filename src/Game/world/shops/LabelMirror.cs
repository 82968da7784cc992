using Pawland.Platform.Core;
using Pawland.Platform.Ui;

namespace Pawland.Game.World;

/// <summary>Shows another label's text and colour, or a live value, so one HUD value (the coins, the pet's level) can read in a second window.</summary>
public sealed class LabelMirror : Component
{
    public UiText? source;

    /// <summary>A live value to show instead of another label (the coins of the game data).</summary>
    public Func<string>? value;
    public string prefix = "";
    public bool copyColor;

    protected override void LateUpdate()
    {
        if (GetComponent<UiText>() is not { } label)
            return;
        if (value is not null)
            label.Text = prefix + value();
        else if (source is not null)
            label.Text = prefix + source.Text;
        if (copyColor && source is not null)
            label.Color = source.Color;
    }
}
