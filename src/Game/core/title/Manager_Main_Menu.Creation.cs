/*
 * Runs the steps that make a new pet on the title screen: gender, race, fur, then name. Each
 * button writes its choice into the draft held by slotWriter and swaps the visible panel, and the
 * last one checks the name and has the slot created. Two greeter pets stand on the stage during
 * the gender step; after that the single previewModel takes their place. Previews are placed by
 * routines that wait a frame or more, so they compare their request with the current choice before
 * placing a model. Opening and leaving both reset the draft.
 */
using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Routines;
using Pawland.Platform.Services.Profanity;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Core;

public sealed partial class Manager_Main_Menu
{
    /// <summary>Where the pet stands on the title screen.</summary>
    public static readonly Vector3 StandPosition = new(-1.75f, 0.12f, 125.5f);

    /// <summary>A name containing this is refused: it is the mask the profanity filter leaves in names.</summary>
    public const string ForbiddenNameText = "*";

    public const int NameCharacterLimit = 12;

    /// <summary>Where the two pets that greet the gender step stand, beside each other on the stage.</summary>
    public static readonly Vector3 GreeterOffset = new(0.32f, 0f, 0.05f);

    // one of each race, on the stage while the gender is asked, so the first step shows what is being made
    private readonly List<GameObject> greeters = new();

    /// <summary>
    /// The greeters belong to this step only, so they go before the race step puts its preview on
    /// the same stage.
    /// </summary>
    public void Button_Create_Gender(int gender)
    {
        RemoveGreeters();
        slotWriter!.petGender = gender;
        mainMenuUI!.ShowPanel(TitlePanels.Gender, false);
        mainMenuUI.ShowPanel(TitlePanels.Race, true);
    }

    /// <summary>
    /// The race goes into the draft at once, before the routine starts, because the routine
    /// compares the draft with its own race to see whether it is still wanted.
    /// </summary>
    public void Button_Create_Race(string race)
    {
        slotWriter!.petRace = race;
        StartRoutine(RacePreviewRoutine(race));
    }

    /// <summary>
    /// Each race has its own fur panel. With no known race in the draft neither branch runs and the
    /// player stays on the race step.
    /// </summary>
    public void Button_Create_Race_Done()
    {
        var ui = mainMenuUI!;
        if (slotWriter!.petRace == PetRaces.First)
        {
            ui.ShowPanel(TitlePanels.Race, false);
            ui.ShowPanel(TitlePanels.FurFirst, true);
        }
        else if (slotWriter.petRace == PetRaces.Second)
        {
            ui.ShowPanel(TitlePanels.Race, false);
            ui.ShowPanel(TitlePanels.FurSecond, true);
        }
        // Fur 0 is the starting choice, so the fur step can be confirmed without pressing a
        // colour.
        slotWriter.petFur = 0;
    }

    /// <summary>
    /// The colour is kept in the draft even when the preview is not on the stand yet.
    /// </summary>
    public void Button_Create_Fur_Colour(int furColour)
    {
        slotWriter!.petFur = furColour;
        if (previewModel.Exists())
            PetLooks.ApplyFur(Engine, previewModel, slotWriter.petRace, furColour);
    }

    /// <summary>
    /// A negative fur means none is chosen and blocks the step. Both fur panels are hidden, which
    /// saves asking which race opened one.
    /// </summary>
    public void Button_Create_Fur_Colour_Done()
    {
        if (slotWriter!.petFur < 0)
            return;
        mainMenuUI!.ShowPanel(TitlePanels.FurFirst, false);
        mainMenuUI.ShowPanel(TitlePanels.FurSecond, false);
        mainMenuUI.ShowPanel(TitlePanels.Name, true);
    }

    /// <summary>Moves the name field up while the keyboard would cover it (0), back down otherwise.</summary>
    public void Input_Field_Set(int nameField)
    {
        var rect = mainMenuUI!.nameInput?.Rect;
        if (rect is null)
            return;
        if (nameField != 0)
        {
            // back to where the screen's layout put it
            rect.AnchorMin = rect.AnchorMax = mainMenuUI.nameInputAnchor;
            rect.Position = mainMenuUI.nameInputPosition;
        }
        else
        {
            rect.AnchorMin = rect.AnchorMax = Bottom;
            rect.Position = new Vector2(0, -440);
        }
    }

    /// <summary>
    /// Both name tests return before anything changes, so a refused name leaves the draft, the
    /// preview and the name panel as they were for another try.
    /// </summary>
    public void Button_Create_Done()
    {
        var ui = mainMenuUI!;
        string name = ui.nameInput?.Text ?? "";
        if (IsRefusedName(name))
        {
            ui.SetText(TitleLabels.NameWarning, Engine.Texts().textsA[39]);
            ui.ShowPanel(TitlePanels.NameWarning, true);
            return;
        }
        var filter = Engine.Services.Profanity;
        if (filter.Contains(name, ProfanityMask.Full, ProfanityOptions.AllSources))
        {
            Engine.Services.Dialogs?.ShowAlert(Engine.Texts().textsC[31], Engine.Texts().textsA[40], "✓");
            return;
        }

        DestroyPreview();
        slotWriter!.petNameDraft = name;
        ui.ShowPanel(TitlePanels.PetList, true);
        ui.ShowPanel(TitlePanels.Creation, false);
        ui.ShowPanel(TitlePanels.Gender, true);
        // Puts the steps back to the gender panel for the next pet. The loop relies on the step
        // panels having consecutive indexes from Race to Name.
        for (int panel = TitlePanels.Race; panel <= TitlePanels.Name; panel++)
            ui.ShowPanel(panel, false);
        ui.ShowObject(ObjectBackdrop, false);
        if (ui.nameInput is not null)
            ui.nameInput.Text = "";
        // Any value but 0 returns the field to its layout position, in case the keyboard had moved
        // it.
        Input_Field_Set(1);
        // Comes last because the slot is made from the draft, whose name was set just above.
        slotWriter.CreateSlot(selectedSlot);
    }

    public void Button_Create_NameWarning_Close() => mainMenuUI!.ShowPanel(TitlePanels.NameWarning, false);

    /// <summary>The game's own name test: empty, a separator, the forbidden text, or a character the fonts cannot draw (emoji).</summary>
    public static bool IsRefusedName(string name) =>
        name.Length == 0 || name == SlotLabel.FirstSeparator || name.Contains(ForbiddenNameText, StringComparison.Ordinal)
        || name.Contains(SlotLabel.SecondSeparator, StringComparison.Ordinal) || !FontCharacters.CanDraw(name);

    /// <summary>
    /// Shows no step panel itself: it counts on the gender panel being the visible one, as
    /// LeaveCreation and Button_Create_Done leave it.
    /// </summary>
    private void OpenCreation()
    {
        var ui = mainMenuUI!;
        ui.ShowObject(ObjectBackdrop, true);
        ui.ShowPanel(TitlePanels.PetList, false);
        ui.ShowPanel(TitlePanels.Creation, true);
        ui.ShowObject(ObjectStand, false);
        slotWriter!.ResetDraft();
        PlaceGreeters();
    }

    /// <summary>
    /// Clears first, so opening the screen again does not stack pets. The side sets both place and
    /// turn: the first race stands at x = -1.75 - 0.32 = -2.07 turned to 198 degrees, the second at
    /// x = -1.43 turned to 162.
    /// </summary>
    private void PlaceGreeters()
    {
        RemoveGreeters();
        foreach (var (race, side) in new[] { (PetRaces.First, -1f), (PetRaces.Second, 1f) })
        {
            var at = StandPosition + new Vector3(side * GreeterOffset.X, GreeterOffset.Y, GreeterOffset.Z);
            if (Engine.Instantiate(PetLooks.ModelPath(race), at, Rotation.Euler(0f, 180f - side * 18f, 0f)) is { } greeter)
                greeters.Add(greeter);
        }
    }

    private void RemoveGreeters()
    {
        foreach (var greeter in greeters)
            Engine.Destroy(greeter);
        greeters.Clear();
    }

    /// <summary>
    /// The way out without a pet: unlike Button_Create_Done it returns to the main panel and throws
    /// the draft away. Greeters and preview are both removed, since the player may leave at any
    /// step.
    /// </summary>
    private void LeaveCreation()
    {
        var ui = mainMenuUI!;
        ui.ShowPanel(TitlePanels.Creation, false);
        ui.ShowPanel(TitlePanels.Main, true);
        ui.ShowPanel(TitlePanels.Gender, true);
        for (int panel = TitlePanels.Race; panel <= TitlePanels.Name; panel++)
            ui.ShowPanel(panel, false);
        ui.ShowObject(ObjectBackdrop, false);
        slotWriter!.ResetDraft();
        DestroyPreview();
        RemoveGreeters();
    }

    private IEnumerator RacePreviewRoutine(string race)
    {
        yield return Wait.EndOfFrame;
        // any earlier model goes before a new one is made, so two quick presses leave one model
        if (previewModel.Exists())
        {
            yield return Wait.EndOfFrame;
            DestroyPreview();
        }
        // The choice may have changed during the waits. If the first race and then the second are
        // pressed in one frame, the first routine finds the second race in the draft and stops,
        // leaving the stand to the other.
        if (!PetRaces.IsRace(race) || slotWriter!.petRace != race)
            yield break;
        DestroyPreview();
        previewModel = PlaceOnStand(race);
    }

    /// <summary>
    /// Shows the saved pet of a slot, with its race read from the store. The old preview goes
    /// before the race is checked, so a slot without a valid race leaves the stand empty, and a
    /// routine whose slot is no longer selected places nothing.
    /// </summary>
    private IEnumerator SlotPreviewRoutine(int slot)
    {
        yield return Wait.EndOfFrame;
        string race = Engine.Store.Get(StoredKeys.Race(slot));
        yield return Wait.EndOfFrame;
        if (previewModel.Exists())
        {
            yield return Wait.EndOfFrame;
            DestroyPreview();
        }
        if (!PetRaces.IsRace(race) || selectedSlot != slot)
            yield break;
        DestroyPreview();
        previewModel = PlaceOnStand(race);
        if (previewModel is not null)
            PetVeil.Cover(previewModel);
        // The model is covered in the frame it is made and gets its skin and outfit a frame later.
        // previewModel is read again after the wait because it may have been cleared or replaced
        // meanwhile.
        yield return Wait.EndOfFrame;
        var appearance = previewModel?.GetComponent<PetAppearance>();
        if (appearance is not null)
        {
            appearance.ApplySkin();
            appearance.ApplyOutfit();
        }
    }

    private GameObject? PlaceOnStand(string race) =>
        Engine.Instantiate(PetLooks.ModelPath(race), StandPosition, Rotation.Euler(0f, 180f, 0f));
}
