namespace Pawland.Game.Pet;

/// <summary>How the stick moves the pet; the camera in use picks it. Any other value leaves the stick without effect.</summary>
public enum PetControlMode
{
    /// <summary>The follow camera: the pet turns toward the stick and goes that way.</summary>
    Direction = 0,

    /// <summary>The second camera: the horizontal axis turns the pet, the vertical axis drives it forward or back.</summary>
    Steer = 1,
}
