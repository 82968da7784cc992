using System.Collections;
using System.Globalization;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;
using Pawland.Platform.Routines;

namespace Pawland.Game.World;

/// <summary>
/// A coin placed in the home world that pays 1 coin the first time the pet touches it on a day and stays
/// away for the rest of that day. Its id comes from its name (the prefix and a number); all coins share one
/// stored day, read by every coin frames before any of them writes it, so on a new day all reset together.
/// </summary>
public sealed class Daily_Coin : Component
{
    public const string NamePrefix = "Coin";
    public const int Pay = 1;

    public Manager_World_UI? hud;
    public int coinId;
    public int today;
    public int coinDay;
    public int collected;

    protected override void Start()
    {
        hud ??= Engine.Objects.FindObjectOfType<Manager_World_UI>();
        string name = GameObject.Name;
        if (name.Length > NamePrefix.Length && int.TryParse(name.AsSpan(NamePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int id))
            coinId = id;
        else
        {
            coinId = 0;
            Engine.Services.Log.Warn($"Daily coin '{name}' has no number after its prefix; it shares the flag of coin 0.");
        }
        StartRoutine(CoinRoutine());
    }

    private IEnumerator CoinRoutine()
    {
        yield return Wait.Frames(1);
        yield return Wait.EndOfFrame;
        today = LocalDay.Today(Engine);
        yield return Wait.EndOfFrame;
        coinDay = Engine.Store.Get(StoredKeys.CoinsDay);
        yield return Wait.EndOfFrame;
        collected = Engine.Store.Get(StoredKeys.CoinCollected(coinId));
        yield return Wait.EndOfFrame;
        if (today == coinDay)
        {
            if (collected == 1)
                GameObject.SetActive(false);
        }
        else
        {
            coinDay = today;
            Engine.Store.Set(StoredKeys.CoinsDay, today);
            collected = 0;
            Engine.Store.Set(StoredKeys.CoinCollected(coinId), 0);
            GameObject.SetActive(true);
        }
    }

    protected override void OnTriggerEnter(Collider other) => Touched(other.GameObject);

    /// <summary>
    /// The pet (on foot or driving) takes the coin: the taken flag is stored before the currency save, so a
    /// stop between cannot pay twice. The currency table is saved whoever touched it.
    /// </summary>
    public void Touched(GameObject visitor)
    {
        var data = hud?.gameData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        if ((visitor.CompareTag(GameTags.Pet) || visitor.CompareTag(GameTags.Driving)) && collected != 1 && GameObject.ActiveSelf)
        {
            collected = 1;
            Engine.Store.Set(StoredKeys.CoinCollected(coinId), 1);
            data?.Earn(Pay);
            hud?.RefreshCoinTexts();
            GameObject.SetActive(false);
        }
        else
        {
            data?.SaveCurrency();
        }
    }
}
