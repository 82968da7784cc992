using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Ui;

namespace Pawland.Game.Minigames;

/// <summary>
/// The UI holder of a minigame: its eight panels, its labels and the loading bar. The fixed labels are
/// written from the text tables at the end of the frame in which the holder starts, after the tables fill.
/// </summary>
public abstract class MinigameUI : Component
{
    public GameObject?[] panels = new GameObject?[MinigamePanels.Count];
    public UiText?[] labels = new UiText?[MinigamePanels.LabelIntro + 1];
    public UiImage? loadingBar;

    /// <summary>Slot of the game's title in the fifth table.</summary>
    protected abstract int TitleSlot { get; }

    /// <summary>Slot of the intro panel's how-to-play text in the fifth table.</summary>
    protected abstract int IntroSlot { get; }

    /// <summary>The fifth table's slots of <see cref="MinigamePanels.LabelExtraA"/> and <see cref="MinigamePanels.LabelExtraB"/>, or -1 where the game sets none at start.</summary>
    protected virtual (int Label16, int Label17) ExtraSlots => (-1, -1);

    protected override void Start() => StartRoutine(FillRoutine());

    private IEnumerator FillRoutine()
    {
        yield return Wait.EndOfFrame;
        var texts = Engine.Texts().textsE;
        SetLabel(MinigamePanels.LabelTitle, texts[TitleSlot]);
        for (int i = 0; i < MinigamePanels.CaptionSlots.Length; i++)
            SetLabel(MinigamePanels.LabelStart + i, texts[MinigamePanels.CaptionSlots[i]]);
        SetLabel(MinigamePanels.LabelLoading, Engine.Texts().textsB[MinigamePanels.LoadingSlot]);
        var (label16, label17) = ExtraSlots;
        if (label16 >= 0)
            SetLabel(MinigamePanels.LabelExtraA, texts[label16]);
        if (label17 >= 0)
            SetLabel(MinigamePanels.LabelExtraB, texts[label17]);
        SetLabel(MinigamePanels.LabelIntro, texts[IntroSlot]);
    }

    public bool IsShown(int panel) => panels[panel] is { } obj && obj.ActiveSelf;

    public void Show(int panel, bool shown) => panels[panel]?.SetActive(shown);

    public void SetLabel(int label, string text)
    {
        if (labels[label] is { } target)
            target.Text = text;
    }

    public string Label(int label) => labels[label]?.Text ?? "";
}
