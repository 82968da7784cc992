using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

public sealed partial class Manager_World_UI
{
    /// <summary>Swaps the follow camera and the second camera and the pet's control mode with them; once per 0.25 s.</summary>
    public void Button_Camera_Change()
    {
        if (cameraCooldown > 0f)
            return;
        var pet = myPet.Exists() ? myPet!.GetComponent<Pet_Controller>() : null;
        if (myPet.Exists())
        {
            if (cameraMode == 0)
            {
                SetCamera(GameTags.FirstCamera, false);
                SetCamera(GameTags.SecondCamera, true);
                if (pet is not null)
                    pet.controlMode = PetControlMode.Steer;
                cameraMode = 1;
            }
            else if (cameraMode == 1)
            {
                SetCamera(GameTags.FirstCamera, true);
                SetCamera(GameTags.SecondCamera, false);
                if (pet is not null)
                    pet.controlMode = PetControlMode.Direction;
                cameraMode = 0;
            }
            foreach (var zoom in zoomButtons)
                zoom.Interactable = cameraMode == 0;
        }
        cameraCooldown = CameraCooldownSeconds;
    }

    /// <summary>A zoom button: steps the follow camera's zoom, only while the follow camera is the one in use.</summary>
    public void Button_Camera_Zoom(int cZoom)
    {
        if (cameraMode != 0)
            return;
        FollowCamera()?.SetZoomLevel(cZoom);
    }

    public PetCameraFollow? FollowCamera() => Engine.Objects.FindWithTag(GameTags.FirstCamera)?.GetComponent<PetCameraFollow>();

    private void SetCamera(string tag, bool enabled)
    {
        var camera = Engine.Objects.FindWithTag(tag)?.GetComponent<Camera>();
        if (camera is not null)
            camera.Enabled = enabled;
    }
}
