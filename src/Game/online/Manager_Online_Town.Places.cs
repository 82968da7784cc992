using Pawland.Game.Core;

namespace Pawland.Game.Online;

/// <summary>
/// The town's places on the screen: the drive button with its 5 s cool-down, a ride seat's sit and stand
/// button (a seated pet cannot be hurt), the two slides' questions and the apartments' doors. A dead pet
/// neither drives nor goes into an apartment, but may come out of one.
/// </summary>
public sealed partial class Manager_Online_Town
{
    /// <summary>Drives or stops; a press while the drive cools down, or for a dead pet, counts for nothing.</summary>
    public void Button_Pet_Drive()
    {
        if (driveCooldownImage is { FillAmount: < 1f } || OwnPet is { isDead: true } || PetController is not { } pet)
            return;
        pet.ToggleDrive();
        Fill(driveCooldownImage, 0f);
        ShowPanel(TownPanels.EatPanel, false);
    }

    /// <summary>Sits down on the ride's seat the pet stands at, protected while it sits, or stands up.</summary>
    public void Button_Attraction_Seat()
    {
        if (PetController is not { seat: not null } pet || OwnPet is not { } own)
            return;
        if (!pet.seated && pet.canMove)
        {
            SetText(TownLabels.SeatCaption, Engine.Texts().textsC[27]);
            own.SetInvulnerable(ProtectionHolder.Seat);
            pet.ToggleSeat();
        }
        else if (pet.seated && !pet.canMove)
        {
            SetText(TownLabels.SeatCaption, Engine.Texts().textsC[26]);
            own.ClearInvulnerable(ProtectionHolder.Seat);
            pet.ToggleSeat();
        }
    }

    public void Button_Slide_Yes()
    {
        ShowPanel(TownPanels.SlidePrompt, false);
        PetController?.StartSlide1();
    }

    public void Button_Slide_No() => ShowPanel(TownPanels.SlidePrompt, false);

    public void Button_Slide_2_Yes()
    {
        ShowPanel(TownPanels.Slide2Prompt, false);
        PetController?.StartSlide2();
    }

    public void Button_Slide_2_No() => ShowPanel(TownPanels.Slide2Prompt, false);

    /// <summary>Yes (0) takes the pet and the camera into the apartment of the door it stands at; no (1) only closes the question.</summary>
    public void Button_Apartment_Enter(int mode)
    {
        if (mode == 0 && !(OwnPet is { isDead: false } pet && GoTo(pet, TownPoints.ApartmentInsides, TownPoints.ApartmentInsideCameras)))
            return;
        if (mode is 0 or 1)
            CloseDoorPrompt(TownPanels.ApartmentEnter);
    }

    /// <summary>Yes (0) takes the pet and the camera back out to the apartment's door, dead or alive; no (1) only closes the question.</summary>
    public void Button_Apartment_Exit(int mode)
    {
        if (mode == 0 && !(OwnPet is { } pet && GoTo(pet, TownPoints.ApartmentExits, TownPoints.ApartmentExitCameras)))
            return;
        if (mode is 0 or 1)
            CloseDoorPrompt(TownPanels.ApartmentExit);
    }

    private bool GoTo(Online_Pet pet, IReadOnlyList<System.Numerics.Vector3> pets, IReadOnlyList<System.Numerics.Vector3> cameras)
    {
        if (apartmentIndex < 0 || apartmentIndex >= pets.Count)
            return false;
        pet.MoveTo(pets[apartmentIndex]);
        if (Engine.Objects.FindWithTag(GameTags.FirstCamera) is { } camera)
            camera.Transform.Position = cameras[apartmentIndex];
        return true;
    }

    private void CloseDoorPrompt(int panel)
    {
        ShowPanel(TownPanels.Hud, true);
        ShowPanel(panel, false);
    }
}
