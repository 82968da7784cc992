using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Services.Profanity;

namespace Pawland.Game.World;

public sealed partial class Manager_World_Buttons
{
    /// <summary>Takes the stray along in the pet's mouth; not while driving or in the air.</summary>
    public void Button_Take_Pet()
    {
        if (PetController is not { } pet || pet.isDriving || pet.controller is not { IsGrounded: true })
            return;
        hud?.SetText(HomeLabels.TakeStray, Engine.Texts().textsB[104]);
        ActingStray()?.TakeHomelessPet();
    }

    public void Button_Tame_Homeless_Pet()
    {
        if (ActingStray() is not { } stray)
            return;
        hud?.ShowPanel(stray.IsFollowing ? HomePanels.Main : HomePanels.StrayName, true);
        hud?.ShowPanel(HomePanels.Tame, false);
    }

    /// <summary>Says no to the stray's question: the window closes and the main HUD comes back.</summary>
    public void Button_Tame_Homeless_Pet_No()
    {
        hud?.ShowPanel(HomePanels.Main, true);
        hud?.ShowPanel(HomePanels.Tame, false);
    }

    /// <summary>Names the stray (the filtered text is stored) and tames it unless it follows already; saves the store.</summary>
    public void Button_Tame_Homeless_Pet_Name()
    {
        string typed = hud?.renameInput?.Text ?? "";
        if (typed.Length == 0 || typed == SlotLabel.FirstSeparator)
            return;
        int slot = hud?.gameData?.currentSlot ?? 0;
        string clean = Engine.Services.Profanity.ReplaceAll(typed, ProfanityMask.Full, ProfanityOptions.Default);
        Engine.Store.Set(StoredKeys.StrayName(slot), clean);
        if (ActingStray() is { } stray && !stray.IsFollowing)
        {
            stray.TameHomelessPet();
            Engine.Store.Set(StoredKeys.StrayOwner(slot), Engine.Store.Get(StoredKeys.Name(slot)));
        }
        // a tamed stray is the player's at once, so a hard stop now must not lose it
        Engine.Store.Save();
        hud?.ShowPanel(HomePanels.Main, true);
        hud?.ShowPanel(HomePanels.StrayName, false);
    }

    /// <summary>The first active stray of the two, or none.</summary>
    private IStrayPet? ActingStray()
    {
        foreach (var stray in strayPets)
        {
            if (stray.Exists() && stray!.ActiveInHierarchy)
                return stray.GetComponent<IStrayPet>();
        }
        return null;
    }
}
