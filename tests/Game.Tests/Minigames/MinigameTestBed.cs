using System.Reflection;
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Minigames;

/// <summary>
/// One minigame scene in the headless host at 1/60 s a frame (or the frame time given), seeded, with a puppy in slot 0 and the account
/// loaded. Triggers and controller hits are delivered by hand where a test needs an exact contact.
/// </summary>
internal sealed class MinigameTestBed : IDisposable
{
    public MinigameTestBed(string scene, int seed = 1234, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Engine.RethrowComponentErrors = true;
        PawlandGame.Install(Engine);
        Engine.Store.SetString(StoredKeys.Race(0), PetRaces.First);
        Engine.Store.SetInt(StoredKeys.SlotUsed(0), 1);
        Engine.Store.SetInt(StoredKeys.Level(0), 1);
        PawlandGame.StartIn(Engine, scene);
        Engine.Random = new Random(seed);
        Assert.True(Host.RunUntil(() => Engine.Scenes.Active.Name == scene, 30), "the scene did not open");
        Manager = Engine.Objects.FindObjectOfType<MinigameManager>()!;
        Assert.True(Host.RunUntil(() => Manager.petTransform is not null, 60), "the pet was not placed");
        // the account loads a second after the splash; wait for it so coin counts start from the store
        Host.RunSeconds(Manager_GameData.AccountLoadDelay);
        Host.RunFrames(10);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public MinigameManager Manager { get; }

    public T Game<T>() where T : MinigameManager => (T)Manager;

    public Manager_GameData Data => Engine.Objects.FindWithTag(GameTags.GameData)!.GetComponent<Manager_GameData>()!;

    public GameObject Pet => Manager.petTransform!.GameObject;

    public int Coins => Data.coins;

    public int Total(int kind) => Engine.Store.GetInt(MinigameTotals.Key(kind));

    public float Experience => Engine.Store.GetFloat(StoredKeys.Experience(0));

    /// <summary>The currency as saved: what a restart of the program would find.</summary>
    public string SavedCurrency => Engine.Store.GetString(StoredKeys.Currency);

    /// <summary>Presses start and runs the four seconds of the countdown, so play has begun.</summary>
    public void StartPlay()
    {
        Manager.Button_Start_Minigame();
        Assert.True(Host.RunUntil(() => Manager.playStarted, 300), "play did not start");
    }

    public string Label(int label) => Manager.ui.Label(label);

    /// <summary>Delivers a trigger entry to a component as the physics world would.</summary>
    public static void Enter(Component receiver, Collider other) => Invoke(receiver, "OnTriggerEnter", other);

    public static void Hit(Component receiver, ControllerHit hit) => Invoke(receiver, "OnControllerHit", hit);

    /// <summary>An object with a box collider, tagged and named as asked, for a trigger to meet.</summary>
    public Collider Thing(string name, string tag = "")
    {
        var obj = Engine.CreateObject(name);
        if (tag.Length > 0)
            obj.Tag = tag;
        return obj.AddComponent(new BoxCollider());
    }

    private static void Invoke(Component receiver, string method, object argument) =>
        receiver.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.Invoke(receiver, [argument]);

    public void Dispose() => Host.Dispose();
}
