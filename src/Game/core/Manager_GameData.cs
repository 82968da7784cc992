using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;
using Pawland.Platform.Storage;

namespace Pawland.Game.Core;

/// <summary>
/// The one persistent holder of the account (player id, slot flags and price, coins and VIP points) and of the
/// slot in play (experience and levels, the pet age timer). Found by its tag; survives every scene load.
/// </summary>
public sealed class Manager_GameData : Component
{
    public const float AgeStepSeconds = 10800f;
    public const float AgeTimerSaveSeconds = 10f;
    public const int FirstSlotPrice = 3000;
    public const float AccountLoadDelay = 1f;
    public const int MaxLevel = 255;
    public const int SlotCount = 5;

    private const string CoinsMember = "coins";
    private const string VipMember = "vipPoints";

    public string playerId = "";
    public int currentSlot;
    public int[] slotUsed = new int[SlotCount];
    public int slotPrice;

    /// <summary>Bought flags of slots 1-4 at indices 0-3; slot 0 is always open.</summary>
    public int[] slotBought = new int[SlotCount - 1];
    public int diedInTown;
    public int coins;
    public int vipPoints;
    public bool ageTimerRunning;
    public float ageTimer;
    public int petAge;
    public int sceneBuildIndex;
    public string sceneName = "";
    public bool buildVariantA;
    public bool buildVariantB;
    public bool rulesAccepted;
    public RoutineHandle? ageTimerRoutine;

    private SettingsStore Store => Engine.Store;

    /// <summary>Whether the player id, slots and currency have been read from the store (a moment after start).</summary>
    public bool AccountLoaded { get; private set; }

    public int GetCoins() => coins;

    public int GetVipPoints() => vipPoints;

    public void AddCoins(int amount) => coins += amount;

    /// <summary>Takes coins without a check: callers test the balance first.</summary>
    public void SpendCoins(int amount) => coins -= amount;

    public void AddVipPoints(int amount) => vipPoints += amount;

    public void SpendVipPoints(int amount) => vipPoints -= amount;

    /// <summary>
    /// The wallet's earning: adds the coins and saves the currency with the store. What goes with the coins (a
    /// taken flag, a claimed state, a running total) is stored before this call, so the one save holds both.
    /// </summary>
    public void Earn(int amount)
    {
        AddCoins(amount);
        SaveCurrency();
    }

    /// <summary>Whether the coins cover a price; a price of 0 or less is not for sale.</summary>
    public bool CanPay(int price) => price > 0 && coins >= price;

    /// <summary>
    /// The wallet's paying: when the coins cover the price, writes what they buy (<paramref name="grant"/>: store
    /// writes and currency changes, no save), takes the coins and saves once, so that a stop at any moment leaves
    /// neither the coins spent without the goods nor the goods without the coins. False, with nothing written,
    /// when the coins fall short or the price is not for sale.
    /// </summary>
    public bool TryPay(int price, Action grant)
    {
        if (!CanPay(price))
            return false;
        grant();
        SpendCoins(price);
        SaveCurrency();
        return true;
    }

    /// <summary>Writes the currency table and saves the store.</summary>
    public void SaveCurrency()
    {
        WriteCurrency();
        Store.Save();
    }

    /// <summary>Writes the currency table into the store without saving.</summary>
    private void WriteCurrency()
    {
        var table = new JsonObject { [CoinsMember] = coins, [VipMember] = vipPoints };
        Store.Set(StoredKeys.Currency, table.ToJsonString());
    }

    /// <summary>Adds experience to the slot's pet, a level at a time; levels stop at 255. Saves the store.</summary>
    public void AddExperience(float amount)
    {
        WriteExperience(amount);
        Store.Save();
    }

    /// <summary>Adds experience as <see cref="AddExperience"/> does, without saving: for a grant that a payment or reward saves.</summary>
    public void WriteExperience(float amount)
    {
        var experienceKey = StoredKeys.Experience(currentSlot);
        var levelKey = StoredKeys.Level(currentSlot);
        float experience = Store.Get(experienceKey);
        int level = Store.Get(levelKey);
        float need = NeedFor(level);
        if (need <= 0f)
            need = 100f;
        if (level <= MaxLevel - 1)
            experience += amount;

        bool levelled = false;
        while (experience >= need && level < MaxLevel)
        {
            experience -= need;
            level++;
            levelled = true;
            need = MathHelper.RoundToDecimals(NeedFor(level), 0);
            if (level == MaxLevel)
                experience = need;
            Store.Set(levelKey, level);
            Store.Set(experienceKey, experience);
            Store.Set(StoredKeys.ExperienceNeeded(currentSlot), need);
        }
        if (!levelled)
            Store.Set(experienceKey, experience);
    }

    /// <summary>Experience needed at a level to reach the next: level × 20 + 100.</summary>
    public static float NeedFor(int level) => level * 20f + 100f;

    public void SetPetName(string name) => Store.Set(StoredKeys.Name(currentSlot), name);

    public void SetNameColor(int color) => Store.Set(StoredKeys.NameColor(currentSlot), color);

    public void SetFur(int fur) => Store.Set(StoredKeys.Fur(currentSlot), fur);

    public void SetEyes(int eyes) => Store.Set(StoredKeys.Eyes(currentSlot), eyes);

    public void SaveOnlineScore(int score) => Store.Set(StoredKeys.OnlineScore(currentSlot), score);

    /// <summary>Writes every value of a new pet into a slot and saves the store.</summary>
    public void WriteNewSlot(int slot, string race, int gender, int fur, int eyes, string name, int level, float experience, int age, int onlineScore, int hitPoints)
    {
        Store.Set(StoredKeys.SlotUsed(slot), 1);
        Store.Set(StoredKeys.Race(slot), race);
        Store.Set(StoredKeys.Gender(slot), gender);
        Store.Set(StoredKeys.Fur(slot), fur);
        Store.Set(StoredKeys.Eyes(slot), eyes);
        Store.Set(StoredKeys.Name(slot), name);
        Store.Set(StoredKeys.Level(slot), level);
        Store.Set(StoredKeys.Experience(slot), experience);
        Store.Set(StoredKeys.ExperienceNeeded(slot), NeedFor(level));
        Store.Set(StoredKeys.Age(slot), age);
        Store.Set(StoredKeys.AgeTimer(slot), AgeStepSeconds);
        Store.Set(StoredKeys.OnlineScore(slot), onlineScore);
        Store.Set(StoredKeys.HitPoints(slot), hitPoints);
        Store.Set(StoredKeys.Size(slot), 1);
        // a new pet never starts in the town's dead area
        Store.Set(StoredKeys.DiedInTown(slot), 0);
        Store.Save();
    }

    /// <summary>Resets a slot's pet values and worn items and saves the store; the bought flag stays.</summary>
    public void ClearSlot(int slot)
    {
        Store.Set(StoredKeys.SlotUsed(slot), 0);
        Store.Set(StoredKeys.Race(slot), PetRaces.NoRace);
        Store.Set(StoredKeys.Gender(slot), -1);
        Store.Set(StoredKeys.Fur(slot), -1);
        Store.Set(StoredKeys.Eyes(slot), -1);
        Store.Set(StoredKeys.Name(slot), PetRaces.DefaultPetName);
        Store.Set(StoredKeys.Level(slot), -1);
        Store.Set(StoredKeys.Experience(slot), 0f);
        Store.Set(StoredKeys.Age(slot), -1);
        Store.Set(StoredKeys.AgeTimer(slot), 0f);
        Store.Set(StoredKeys.OnlineScore(slot), 0);
        Store.Set(StoredKeys.HitPoints(slot), -1);
        foreach (var category in WornCategories)
            Store.Set(StoredKeys.Worn(category, slot), 0);
        Store.Set(StoredKeys.Size(slot), 1);
        Store.Set(StoredKeys.DiedInTown(slot), 0);
        Store.Save();
    }

    /// <summary>The eight categories worn per slot.</summary>
    public static readonly ItemCategory[] WornCategories =
    {
        ItemCategory.Hat, ItemCategory.Glasses, ItemCategory.Wings, ItemCategory.Trail,
        ItemCategory.Collar, ItemCategory.Clothes, ItemCategory.Socks, ItemCategory.Vehicle,
    };

    public void LoadAccount(float delay) => StartRoutine(LoadAccountRoutine(delay));

    public void AgeTimerSave(float delay) => ageTimerRoutine = StartRoutine(AgeTimerSaveRoutine(delay));

    /// <summary>Called after every scene load: runs the age timer in game scenes and stores it on the way to a menu.</summary>
    public void OnSceneLoaded(Scene scene)
    {
        if (!SceneNames.IsMenuScene(scene.BuildIndex))
        {
            if (!ageTimerRunning)
            {
                petAge = Store.Get(StoredKeys.Age(currentSlot));
                ageTimer = Store.Get(StoredKeys.AgeTimer(currentSlot));
                if (ageTimer == 0f)
                    ageTimer = AgeStepSeconds;
                ageTimerRunning = true;
                StopRoutine(ageTimerRoutine);
                AgeTimerSave(AgeTimerSaveSeconds);
            }
            diedInTown = Store.Get(StoredKeys.DiedInTown(currentSlot));
        }
        else
        {
            StopRoutine(ageTimerRoutine);
            Store.Set(StoredKeys.AgeTimer(currentSlot), ageTimer);
            ageTimerRunning = false;
        }
        sceneBuildIndex = scene.BuildIndex;
        sceneName = scene.Name;
    }

    protected override void Start()
    {
        Engine.KeepAcrossLoads(GameObject);
        LoadAccount(AccountLoadDelay);
        ageTimer = Store.Get(StoredKeys.AgeTimer(currentSlot));
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
        Engine.PauseChanged += OnPauseChanged;
        Engine.Time.TargetFrameRate = 60;
    }

    protected override void OnDestroy()
    {
        Engine.Scenes.SceneLoaded -= OnSceneLoaded;
        Engine.PauseChanged -= OnPauseChanged;
    }

    protected override void Update()
    {
        if (!ageTimerRunning)
            return;
        ageTimer -= Engine.Time.DeltaTime;
        if (ageTimer <= 0f)
        {
            petAge++;
            ageTimer = AgeStepSeconds;
        }
        Store.Set(StoredKeys.Age(currentSlot), petAge);
        Store.Set(StoredKeys.AgeTimer(currentSlot), ageTimer);
    }

    private void OnPauseChanged(bool paused)
    {
        if (SceneNames.IsMenuScene(sceneBuildIndex))
            return;
        Store.Set(StoredKeys.AgeTimer(currentSlot), ageTimer);
        // saved, not only stored: a paused game may be killed without warning
        Store.Save();
    }

    private IEnumerator LoadAccountRoutine(float delay)
    {
        yield return Wait.Seconds(delay);

        if (Store.HasKey(StoredKeys.PlayerId))
        {
            playerId = Store.Get(StoredKeys.PlayerId);
        }
        else
        {
            playerId = Guid.NewGuid().ToString();
            Store.Set(StoredKeys.PlayerId, playerId);
        }

        for (int slot = 0; slot < SlotCount; slot++)
            slotUsed[slot] = Store.Get(StoredKeys.SlotUsed(slot));
        for (int slot = 1; slot < SlotCount; slot++)
            slotBought[slot - 1] = Store.Get(StoredKeys.SlotBought(slot));
        slotPrice = Store.Get(StoredKeys.SlotPrice);

        coins = 0;
        vipPoints = 0;
        if (Store.HasKey(StoredKeys.Currency))
        {
            (coins, vipPoints) = ParseCurrency(Store.Get(StoredKeys.Currency));
        }
        else
        {
            coins = Store.Get(StoredKeys.OldCoins);
            vipPoints = Store.Get(StoredKeys.OldVipPoints);
            SaveCurrency();
        }

        if (slotPrice == 0)
            slotPrice = FirstSlotPrice;
        AccountLoaded = true;
    }

    /// <summary>Reads the currency table; a member that is missing, given twice or not a whole number counts as 0.</summary>
    internal static (int Coins, int VipPoints) ParseCurrency(string text)
    {
        if (StoredTable.Read(text) is not { } table)
            return (0, 0);
        return (Member(table, CoinsMember), Member(table, VipMember));
    }

    private static int Member(Dictionary<string, string?> table, string name) =>
        int.TryParse(table.GetValueOrDefault(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;

    private IEnumerator AgeTimerSaveRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!SceneNames.IsMenuScene(sceneBuildIndex))
        {
            Store.Set(StoredKeys.AgeTimer(currentSlot), MathF.Floor(ageTimer));
            // saved, not only stored, so a hard stop loses at most one interval
            Store.Save();
            AgeTimerSave(AgeTimerSaveSeconds);
        }
    }
}
