using System.Globalization;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>
/// The quest giver on the green. On the first start of a day it draws a quest (never the kind of the day
/// before) and clears the minigame totals; the pet walking up to it sees the quest with its progress, or once
/// the target is met the reward window, whose close button claims the coins. The sign over it tells the state.
/// </summary>
public sealed class Daily_Quest_Giver : Component, IDailyQuestGiver
{
    public const int Open = 0;
    public const int Done = 1;
    public const int Claimed = 2;
    public const int KindCount = 6;
    public const int PanelQuest = 14;
    public const int PanelReward = 15;
    public const int QuestLabel = 9;
    public const int RewardLabel = 49;
    public const string TextureResource = "World/QuestGiver";

    /// <summary>Between the quest's description and its progress.</summary>
    public const string Separator = "\n";

    public int today;
    public int questDay;
    public int questState;
    public int giverId;
    public WorldText? sign;
    public Manager_World_UI? hud;
    public int previousKind;
    public int questKind;
    public int[] totals = new int[KindCount];

    public DailyQuestKind Quest => DailyQuestKind.All[questKind];

    protected override void Start()
    {
        hud ??= Engine.Objects.FindObjectOfType<Manager_World_UI>();
        var store = Engine.Store;
        today = LocalDay.Today(Engine);
        questDay = store.GetInt(StoredKeys.QuestDay);
        questState = store.GetInt(StoredKeys.QuestState(giverId));
        if (giverId != 0)
            return;
        PetDressing.SetTexture(Engine, PetDressing.BodyOf(GameObject), PetTextureSlots.Skin, TextureResource);
        if (today == questDay)
        {
            questKind = Math.Clamp(store.GetInt(StoredKeys.QuestKind), 0, KindCount - 1);
            for (int i = 0; i < KindCount; i++)
                totals[i] = store.GetInt(MinigameTotals.Key(i));
            if (questState != Claimed && Reached())
                questState = Done;
        }
        else
        {
            questState = Open;
            previousKind = store.GetInt(StoredKeys.QuestKind);
            questKind = Engine.Random.Next(KindCount);
            while (questKind == previousKind)
                questKind = Engine.Random.Next(KindCount);
            for (int i = 0; i < KindCount; i++)
            {
                totals[i] = 0;
                store.SetInt(MinigameTotals.Key(i), 0);
            }
            store.SetInt(StoredKeys.QuestState(giverId), Open);
            store.SetInt(StoredKeys.QuestKind, questKind);
            store.SetInt(StoredKeys.QuestDay, today);
        }
        ShowState();
    }

    protected override void OnTriggerEnter(Collider other) => PetEntered(other.GameObject);

    /// <summary>The pet at the giver: the reward window once the target is met, else the open quest.</summary>
    public void PetEntered(GameObject visitor)
    {
        if (!visitor.CompareTag(GameTags.Pet) || questState == Claimed)
            return;
        if (Reached())
        {
            hud?.SetText(RewardLabel, Quest.RewardText);
            hud?.ShowPanel(Manager_World_UI.PanelMain, false);
            hud?.ShowPanel(PanelReward, true);
        }
        else if (questState == Open)
        {
            hud?.SetText(QuestLabel, Engine.Texts().textsD[questKind] + Separator + Engine.Texts().textsB[47] +
                totals[questKind].ToString(CultureInfo.InvariantCulture));
            hud?.ShowPanel(Manager_World_UI.PanelMain, false);
            hud?.ShowPanel(PanelQuest, true);
        }
    }

    /// <summary>Pays the quest. The claimed state is stored before the currency save, so a stop between cannot pay twice.</summary>
    public void ClaimDailyQuestReward()
    {
        hud?.ShowPanel(Manager_World_UI.PanelMain, true);
        hud?.ShowPanel(PanelReward, false);
        if (questState == Claimed)
            return;
        questState = Claimed;
        Engine.Store.SetInt(StoredKeys.QuestState(giverId), Claimed);
        var data = hud?.gameData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        if (data is not null)
        {
            data.AddCoins(Quest.Reward);
            data.SaveCurrency();
        }
        hud?.RefreshCoinTexts();
        ShowState();
    }

    private bool Reached() => totals[questKind] >= Quest.Target;

    private void ShowState()
    {
        if (sign is not null)
            sign.Text = Engine.Texts().textsB[questState switch { Done => 8, Claimed => 9, _ => 7 }];
    }
}
