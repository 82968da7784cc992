namespace Pawland.Game.Pet;

/// <summary>The names of the on-screen controls the pet controllers read: the stick and the two flying buttons.</summary>
public static class PetControlNames
{
    public const string Joystick = "MoveJoystick";
    public const string FlyUp = "FlyUpButton";
    public const string FlyDown = "FlyDownButton";
}
