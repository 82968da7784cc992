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
        questDay = store.Get(StoredKeys.QuestDay);
        questState = store.Get(StoredKeys.QuestState(giverId));
        if (giverId != 0)
            return;
        PetDressing.SetTexture(Engine, PetDressing.BodyOf(GameObject), PetTextureSlots.Skin, TextureResource);
        if (today == questDay)
        {
            questKind = Math.Clamp(store.Get(StoredKeys.QuestKind), 0, KindCount - 1);
            for (int i = 0; i < KindCount; i++)
                totals[i] = store.Get(MinigameTotals.Key(i));
            if (questState != Claimed && Reached())
                questState = Done;
        }
        else
        {
            questState = Open;
            previousKind = store.Get(StoredKeys.QuestKind);
            questKind = Engine.Random.Next(KindCount);
            while (questKind == previousKind)
                questKind = Engine.Random.Next(KindCount);
            for (int i = 0; i < KindCount; i++)
            {
                totals[i] = 0;
                store.Set(MinigameTotals.Key(i), 0);
            }
            store.Set(StoredKeys.QuestState(giverId), Open);
            store.Set(StoredKeys.QuestKind, questKind);
            store.Set(StoredKeys.QuestDay, today);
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
            hud?.SetText(HomeLabels.QuestRewardMessage, Quest.RewardText);
            hud?.ShowPanel(HomePanels.Main, false);
            hud?.ShowPanel(HomePanels.QuestReward, true);
        }
        else if (questState == Open)
        {
            hud?.SetText(HomeLabels.QuestDescription, Engine.Texts().textsD[questKind] + Separator + Engine.Texts().textsB[47] +
                totals[questKind].ToString(CultureInfo.InvariantCulture));
            hud?.ShowPanel(HomePanels.Main, false);
            hud?.ShowPanel(HomePanels.Quest, true);
        }
    }

    /// <summary>Pays the quest. The claimed state is stored before the currency save, so a stop between cannot pay twice.</summary>
    public void ClaimDailyQuestReward()
    {
        hud?.ShowPanel(HomePanels.Main, true);
        hud?.ShowPanel(HomePanels.QuestReward, false);
        if (questState == Claimed)
            return;
        questState = Claimed;
        Engine.Store.Set(StoredKeys.QuestState(giverId), Claimed);
        var data = hud?.gameData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        data?.Earn(Quest.Reward);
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
