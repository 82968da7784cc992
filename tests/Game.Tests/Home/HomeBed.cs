using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Hosting;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Home;

/// <summary>
/// The real game, headless, from its splash into the home world with a pet in slot 0, run until the pet is
/// spawned, dressed and its buttons checked. <paramref name="slot"/> writes extra stored values first;
/// <paramref name="everyFrame"/> looks at each frame of the way in, from the load on.
/// </summary>
internal sealed class HomeBed : IDisposable
{
    public const string PetName = "Rex";

    public HomeBed(string race = PetRaces.First, Action<SettingsStore>? slot = null, string language = "en", Action<HomeBed>? everyFrame = null)
    {
        Host = new HeadlessHost(language: language);
        PawlandGame.Install(Host.Engine);
        PawlandGame.Start(Host.Engine);
        Assert.True(Host.RunUntil(() => Engine.Scenes.Active.Name == SceneNames.Title, 400));
        Host.RunFrames(3);
        var store = Host.Store;
        store.SetString(StoredKeys.Race(0), race);
        store.SetString(StoredKeys.Name(0), PetName);
        store.SetInt(StoredKeys.Level(0), 3);
        store.SetFloat(StoredKeys.Experience(0), 40f);
        store.SetFloat(StoredKeys.ExperienceNeeded(0), 160f);
        slot?.Invoke(store);
        Data.currentSlot = 0;
        var load = Engine.Scenes.LoadAsync(SceneNames.HomeWorld);
        bool Watched(bool done)
        {
            everyFrame?.Invoke(this);
            return done;
        }
        Assert.True(Host.RunUntil(() => Watched(load.IsDone), 200));
        Assert.True(Host.RunUntil(() => Watched(Ui.myPet is not null && Ui.myPet.CompareTag(GameTags.Pet)), 100));
        // the fly and drive buttons are checked a second after the spawn
        Host.RunSeconds(1.2f);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public Manager_GameData Data => Engine.Objects.FindObjectOfType<Manager_GameData>()!;

    public Manager_World_UI Ui => Engine.Objects.FindObjectOfType<Manager_World_UI>()!;

    public Manager_World_Buttons Buttons => Engine.Objects.FindObjectOfType<Manager_World_Buttons>()!;

    public Manager_Corvel_Ads Ads => Engine.Objects.FindObjectOfType<Manager_Corvel_Ads>()!;

    public GameObject Pet => Ui.myPet!;

    public Pet_Controller Controller => Pet.GetComponent<Pet_Controller>()!;

    public Vector3 PetPosition => Pet.Transform.Position;

    public bool Shown(int panel) => Ui.IsPanelShown(panel);

    public T Zone<T>() where T : WorldZone => Engine.Objects.FindObjectOfType<T>()!;

    public void Frames(int count = 1) => Host.RunFrames(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
