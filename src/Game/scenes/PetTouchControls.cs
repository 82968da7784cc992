using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Pet;
using Pawland.Game.Ui;
using Pawland.Platform.Core;
using Pawland.Platform.Input;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>
/// The pet's touch controls as every screen that moves the player's pet has them, bottom left: the stick, and
/// beside it the flying vehicle's climb (E) and descend (Q), hidden and off until a flying vehicle switches
/// them on. The pet controllers find them by their names.
/// </summary>
internal sealed record PetTouchControls(UiJoystick Stick, UiHoldButton Climb, UiImage ClimbImage, UiHoldButton Descend, UiImage DescendImage)
{

    public static PetTouchControls Build(UiKit kit, GameObject parent)
    {
        var stick = kit.Joystick(parent, PetControlNames.Joystick, BottomLeft, new Vector2(230, -230));
        var climb = kit.HoldButton(parent, PetControlNames.FlyUp, BottomLeft, new Vector2(470, -300), HudArt.FlyArrow(true), [Key.E], out var climbImage);
        var descend = kit.HoldButton(parent, PetControlNames.FlyDown, BottomLeft, new Vector2(470, -160), HudArt.FlyArrow(false), [Key.Q], out var descendImage);
        return new PetTouchControls(stick, climb, climbImage, descend, descendImage);
    }
}
