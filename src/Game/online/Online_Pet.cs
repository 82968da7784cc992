using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// The component on every copy of a networked pet. The owner broadcasts the slot's look once
/// (<see cref="SendPetData"/>); every copy, the owner's included, dresses itself from the received values and
/// writes its name tag. Calls on a pet are taken only from the pet's owner, whatever the server let through.
/// </summary>
public sealed partial class Online_Pet : Component
{
    /// <summary>The tag hangs this far above the pet's origin.</summary>
    public static readonly Vector3 NameTagOffset = new(0, 1.25f, 0);

    public Transform? hatPoint;
    public Transform? glassesPoint;
    public Transform? wingsPoint;
    public Transform? body;
    public Transform? collarPoint;
    public GameObject? hatItem;
    public GameObject? glassesItem;
    public GameObject? wingsItem;
    public GameObject? trailItem;
    public ParticleEmitter? trailParticles;
    public GameObject? collarItem;
    public GameObject? vehicle;
    public WorldText? nameTag;
    public bool ready;

    /// <summary>The slot's race; set on the owner's copy only.</summary>
    public string race = "";

    public int hp = PetData.MaxHitPoints;
    public bool isDead;
    public Manager_GameData? gameData;

    /// <summary>The values this copy was last dressed with; null until its first <see cref="TownCalls.ApplyPetData"/>.</summary>
    public PetData? Data { get; private set; }

    /// <summary>Calls this copy refused: from someone other than the owner, or with values it cannot read.</summary>
    public int RefusedCalls { get; private set; }

    public OnlineView? View { get; private set; }

    public bool IsMine => View?.IsMine ?? false;

    private bool InTown => Engine.Scenes.Active.Name == SceneNames.OnlineTown;

    private int Slot => gameData?.currentSlot ?? 0;

    protected override void Awake()
    {
        gameData ??= Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        View = GetComponent<OnlineView>();
        View?.On(TownCalls.ApplyPetData, OnApplyPetData);
        RegisterCombat();
        RegisterTrails();
        RegisterEmotions();
        RegisterDriving();
        // the owner's gait, poses and perch travel with its pose; every other copy plays them
        if (View is not null && GetComponent<Animator>() is { } animator)
        {
            var perch = GetComponent<RidePerch>() ?? GameObject.AddComponent<RidePerch>();
            View.ReadFlags = () => perch.Encode(PetStreamFlags.Read(animator));
            View.ApplyFlags = bits =>
            {
                PetStreamFlags.Apply(animator, bits);
                perch.Take(bits);
            };
        }
    }

    protected override void Update() => SendPendingTrail();

    /// <summary>The owner's broadcast of the slot's look, kept by the room for later joiners; nothing on another's copy.</summary>
    public void SendPetData()
    {
        if (!IsMine)
            return;
        var store = Engine.Store;
        int slot = Slot;
        var hitPoints = StoredKeys.HitPoints(slot);
        hp = store.Get(hitPoints);
        // a pet arriving for the first time is stored at full health
        if (!store.HasKey(hitPoints))
            store.Set(hitPoints, hp);
        int nameColor = store.Get(StoredKeys.NameColor(slot));
        var data = new PetData
        {
            Fur = store.Get(StoredKeys.Fur(slot)),
            Eyes = store.Get(StoredKeys.Eyes(slot)),
            Name = PetData.CleanName(View?.Client?.Nickname ?? "", Engine.Services.Profanity),
            Age = store.Get(StoredKeys.Age(slot)),
            Level = store.Get(StoredKeys.Level(slot)),
            Gender = store.Get(StoredKeys.Gender(slot)),
            Race = store.Get(StoredKeys.Race(slot)),
            Hat = Worn(ItemCategory.Hat),
            Glasses = Worn(ItemCategory.Glasses),
            Wings = Worn(ItemCategory.Wings),
            Trail = Worn(ItemCategory.Trail),
            Vip = gameData?.GetVipPoints() ?? 0,
            Clothes = Worn(ItemCategory.Clothes),
            Collar = Worn(ItemCategory.Collar),
            Socks = Worn(ItemCategory.Socks),
            HitPoints = hp,
            Vehicle = Worn(ItemCategory.Vehicle),
            NameColor = nameColor == 0 ? PetData.DefaultNameColor : nameColor,
            Size = store.Get(StoredKeys.Size(slot)),
        };
        View!.Rpc(TownCalls.ApplyPetData, RpcTarget.AllBuffered, data.ToArgs());
        race = data.Race;
        RestoreScore();
        StartStatusBroadcast();
    }

    /// <summary>True when the call came from the pet's owner; a call from anyone else counts as refused.</summary>
    internal bool FromOwner(RpcCall call)
    {
        if (View is { } view && call.Sender == view.Owner)
            return true;
        RefusedCalls++;
        return false;
    }

    private void OnApplyPetData(RpcCall call)
    {
        if (!FromOwner(call))
            return;
        if (!PetData.TryRead(call.Args, Engine.Services.Profanity, out var data))
        {
            RefusedCalls++;
            Engine.Services.Log.Warn($"{GameObject.Name}: unreadable pet data from player {call.Sender} refused.");
            return;
        }
        Dress(data);
    }

    /// <summary>The whole dressing in one step, then the tag and the object's name.</summary>
    private void Dress(PetData data)
    {
        Data = data;
        var petBody = PetDressing.BodyOf(GameObject);
        // the resource is shared by every pet of the race: this copy dresses its own
        if (petBody is not null && Engine.Resources.Material(PetPaths.Material(data.Race, data.Clothes != 0)) is { } material)
            petBody.Material = material.Clone();
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Skin, PetPaths.Skin(data.Race, data.Fur));
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Eyes, PetPaths.Eyes(data.Race, data.Eyes));
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Clothes, ItemPaths.Path(ItemCategory.Clothes, data.Clothes));
        PetDressing.SetTexture(Engine, petBody, PetTextureSlots.Socks, ItemPaths.Path(ItemCategory.Socks, data.Socks));

        body = Transform;
        hatPoint ??= PetDressing.FindPoint(body, data.Race, PetBones.Hat);
        glassesPoint ??= PetDressing.FindPoint(body, data.Race, PetBones.Glasses);
        wingsPoint ??= PetDressing.FindPoint(body, data.Race, PetBones.Wings);
        collarPoint ??= PetDressing.FindPoint(body, data.Race, PetBones.Collar);

        if (PetSizes.Scale(data.Size) is { } scale)
        {
            Transform.LocalScale = new Vector3(scale);
            if (GetComponent<CharacterController>() is { } controller)
                controller.Center = new Vector3(0, PetSizes.FootCenter(data.Size)!.Value, 0);
        }

        hatItem = Replace(hatItem, ItemCategory.Hat, data.Hat, hatPoint);
        glassesItem = Replace(glassesItem, ItemCategory.Glasses, data.Glasses, glassesPoint);
        wingsItem = Replace(wingsItem, ItemCategory.Wings, data.Wings, wingsPoint);

        Engine.Destroy(trailItem);
        trailParticles = null;
        trailItem = PetDressing.PlaceUnder(Engine, ItemPaths.Path(ItemCategory.Trail, data.Trail), body, PetDressing.TrailOffset);
        if (trailItem is not null)
        {
            if (trailItem.Name != ItemPaths.NoTrailName)
            {
                // every copy starts still: the owner's next start switches it on for all
                trailParticles = PetDressing.TrailEffect(trailItem);
                PetDressing.SetEmitting(trailParticles, false);
            }
            if (PetSizes.Scale(data.Size) is { } trailScale)
                trailItem.Transform.LocalScale = new Vector3(trailScale);
        }

        float collarScale = data.Race == PetRaces.Second ? PetAppearance.SecondRaceCollarScale : 1f;
        collarItem = Replace(collarItem, ItemCategory.Collar, data.Collar, collarPoint);
        if (collarItem is not null)
            collarItem.Transform.LocalScale = new Vector3(collarScale);

        Engine.Destroy(vehicle);
        vehicle = PetDressing.PlaceUnder(Engine, ItemPaths.Path(ItemCategory.Vehicle, data.Vehicle), body, Vector3.Zero);
        vehicle?.SetActive(false);

        SetEmotion(-1);
        nameTag ??= GetComponentInChildren<WorldText>(includeInactive: true) ?? MakeNameTag();
        ready = true;
        WriteNameTag(data.HitPoints, data.Gender, data.NameColor, data.Name, data.Vip, data.Level, data.Age, InTown);
        GameObject.Name = PetPaths.NamePrefix + data.Name;
    }

    /// <summary>Writes the tag with the owner's score as this client knows it; a gender other than 0 or 1 leaves it as it was.</summary>
    internal void WriteNameTag(int shownHp, int gender, int nameColor, string name, int vip, int level, int age, bool withCombat)
    {
        int score = View is { Client: { } client } view ? client.GetScore(view.Owner) : 0;
        if (nameTag is not null && PetNameTag.Text(Engine.Texts(), shownHp, score, gender, nameColor, name, vip, level, age, withCombat) is { } text)
            nameTag.Text = text;
    }

    private WorldText MakeNameTag()
    {
        var tag = Engine.CreateObject("NameTag", Transform);
        tag.Transform.LocalPosition = NameTagOffset;
        return tag.AddComponent(new WorldText { Size = 0.16f, Color = Rgba.Hex("#4a3b73"), OutlineColor = new Rgba(1, 1, 1, 0.95f) });
    }

    private GameObject? Replace(GameObject? old, ItemCategory category, int index, Transform? point)
    {
        Engine.Destroy(old);
        return PetDressing.PlaceOn(Engine, ItemPaths.Path(category, index), point);
    }

    private int Worn(ItemCategory category) => Engine.Store.Get(StoredKeys.Worn(category, Slot));
}
