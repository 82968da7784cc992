using Pawland.Game.Core;

namespace Pawland.Game.Online;

/// <summary>
/// The status phase: connecting with cycling dots, server full, failed, and once the room is reached either
/// the town's rules or straight in. Accepting the rules lets the next four runs in without them; the fifth
/// shows them again. Entering counts once a run, however often the town is entered in it.
/// </summary>
public sealed partial class Manager_Online_Town
{
    /// <summary>After this many entries without the rules, they show again.</summary>
    public const int RulesEntriesWithout = 4;

    public const string StatusDot = ".";

    /// <summary>Dots of the connecting line per second; 0 to 3 dots, cycling.</summary>
    public const float StatusDotsPerSecond = 3f;

    public void Button_Rules_Accept()
    {
        ShowPanel(TownPanels.Rules, false);
        EnterTown();
        if (gameData is not null)
            gameData.rulesAccepted = true;
        Engine.Store.Set(StoredKeys.TownRulesCounter, 1);
    }

    /// <summary>Declining the rules leaves the town the way the leave question's yes does, without its advert.</summary>
    public void Button_Rules_Decline()
    {
        foreach (int panel in (ReadOnlySpan<int>)[TownPanels.Rules, TownPanels.Status, TownPanels.LeaveQuestion, TownPanels.ZonePrompt])
            ShowPanel(panel, false);
        ShowPanel(TownPanels.Loading, true);
        SetText(TownLabels.LoadingCaption, Engine.Texts().textsB[3]);
        StoreHitPoints();
        GoHome();
    }

    private void UpdateStatus()
    {
        var t = Engine.Texts();
        if (maxCcuReached)
        {
            SetText(TownLabels.StatusLine, t.textsC[5]);
            SetText(TownLabels.StatusHint, t.textsC[4]);
            return;
        }
        int dots = (int)MathF.Floor(secondsInScene * StatusDotsPerSecond % 4f);
        SetText(TownLabels.StatusLine, t.textsC[0] + string.Concat(Enumerable.Repeat(StatusDot, dots)));
        SetText(TownLabels.StatusHint, t.textsC[3]);
        if (connectFailed)
        {
            SetText(TownLabels.StatusLine, t.textsC[6]);
            SetText(TownLabels.StatusHint, t.textsC[4]);
            return;
        }
        if (Engine.Services.Network?.Client is not ({ IsConnectedAndReady: true } or { InRoom: true }) || IsShown(TownPanels.Rules))
            return;
        var store = Engine.Store;
        if (!store.HasKey(StoredKeys.TownRulesCounter) || store.Get(StoredKeys.TownRulesCounter) > RulesEntriesWithout)
        {
            SetText(TownLabels.RulesText, t.textsC[35]);
            ShowPanel(TownPanels.Rules, true);
            return;
        }
        EnterTown();
        if (gameData is { rulesAccepted: false })
        {
            store.Set(StoredKeys.TownRulesCounter, store.Get(StoredKeys.TownRulesCounter) + 1);
            gameData.rulesAccepted = true;
        }
    }

    private void EnterTown()
    {
        SetText(TownLabels.StatusLine, Engine.Texts().textsC[1]);
        ShowPanel(TownPanels.Status, false);
        ShowPanel(TownPanels.Hud, true);
        townReady = true;
    }
}
