using Pawland.Platform.Core;

namespace Pawland.Game.Core;

/// <summary>Holds the pet under creation and writes a finished pet into a save slot, or erases one.</summary>
public sealed class SlotWriter : Component
{
    public Main_Menu_UI? mainMenuUI;
    public int petGender = -1;
    public string petRace = PetRaces.NoRace;
    public int petFur = -1;
    public string petNameDraft = PetRaces.DefaultPetName;

    public void CreateSlot(int slot)
    {
        var gameData = mainMenuUI?.gameData;
        // no slot chosen (-1) must not write keys of a slot that does not exist
        if (gameData is null || slot is < 0 or >= Manager_GameData.SlotCount)
            return;
        gameData.WriteNewSlot(slot, petRace, petGender, petFur, 0, petNameDraft, 1, 0f, 1, 0, 100);
        var label = SlotLabel.Build(Engine.Texts(), petRace, petNameDraft, 1, 1);
        if (label is not null)
            mainMenuUI!.SetText(TitleLabels.Slots[slot], label);
        gameData.slotUsed[slot] = 1;
    }

    public void EraseSlot(int slot)
    {
        var gameData = mainMenuUI?.gameData;
        if (gameData is null)
            return;
        if (slot is >= 0 and < Manager_GameData.SlotCount)
        {
            mainMenuUI!.SetText(TitleLabels.Slots[slot], Engine.Texts().textsA[0]);
            gameData.slotUsed[slot] = 0;
            gameData.ClearSlot(slot);
        }
    }

    /// <summary>Back to "nothing chosen yet", as each new creation starts.</summary>
    public void ResetDraft()
    {
        petGender = -1;
        petRace = PetRaces.NoRace;
        petFur = -1;
    }
}
