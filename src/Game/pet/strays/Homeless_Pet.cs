using System.Collections;
using System.Globalization;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Routines;

namespace Pawland.Game.Pet;

/// <summary>
/// A stray of the home world. Wild, it rests until the player names it; tamed, it follows the pet around on
/// the walkable grid, gets hungry while it walks (100 to 0 in about five minutes) and sits down when empty.
/// Near food (layer 10) and hungry it walks there and eats until full. The pet can carry it. Two signs over
/// it show its name and fullness. Only the stray of the slot's race stays in the world.
/// </summary>
public sealed partial class Homeless_Pet : Component, IStrayPet
{
    public const float LifeDelay = 1f;

    /// <summary>How many frames past its first second a stray waits for its coat to be painted on another core.</summary>
    public const int CoatWaitFrames = 30;

    /// <summary>How long a tamed stray waits past its first second for the pet to be spawned.</summary>
    public const float PetWaitSeconds = 10f;
    public const float SaveSeconds = 5f;
    public const float SeekSeconds = 1f;
    public const float FullnessDrain = 0.33f;
    public const float EatRate = 5f;
    public const float Full = 100f;
    public const float HungryBelow = 10f;
    public const float SeekRadius = 2f;
    public const float EatDistance = 0.36f;
    public const float ArriveDistance = 0.5f;
    public const float NearPet = 2f;
    public const float WalkSpeed = 0.5f;
    public const float RunSpeed = 1.85f;
    public const float TargetHeight = 0.12f;
    public const float TargetSpread = 2f;


    /// <summary>The fullness sign's closing texts: a new stray is full; a tamed one shows a percentage.</summary>
    public const string WildClosing = "100%";
    public const string TamedClosing = "%";

    public static readonly Vector3 CarriedAtFirstRace = new(0f, -0.335f, 0.085f);
    public static readonly Vector3 CarriedAtSecondRace = new(0f, -0.25f, 0.2f);

    public Manager_World_UI? worldUI;
    public HomelessPetAppearance? appearance;
    public GameObject? walkTarget;
    public GameObject? followTarget;
    public bool isEating;
    public bool isCarried;
    public bool isSeekingFood;
    public string strayRace = PetRaces.First;
    public float fullness = Full;
    public NavAgent? agent;
    public Animator? animator;
    public int wildSkinIndex;
    public Camera? followCamera;
    public Camera? secondCamera;

    private readonly List<Collider> nearby = new();
    private RoutineHandle? seekRoutine;
    private RoutineHandle? saveRoutine;
    private string? coatPath;
    private Task? coatPainting;

    public bool IsFollowing => followTarget.Exists();

    private int Slot => (worldUI?.gameData ?? Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>())?.currentSlot ?? 0;

    protected override void Start()
    {
        PaintCoatAhead();
        var life = StartRoutine(HomelessPetLifeRoutine(LifeDelay));
        if (PetVeil.On(GameObject) is { } veil)
            veil.skin = life;
        followCamera = Engine.Objects.FindWithTag(GameTags.FirstCamera)?.GetComponent<Camera>();
        secondCamera = Engine.Objects.FindWithTag(GameTags.SecondCamera)?.GetComponent<Camera>();
        fullness = Full;
        SetSigns(Engine.Texts().textsB[99], WildClosing);
        agent ??= GetComponent<NavAgent>();
        animator ??= GetComponent<Animator>();
        Flag(PetAnimatorFlags.Poo, true);
    }

    protected override void Update()
    {
        if (!isCarried)
        {
            bool targetOn = walkTarget.Exists() && walkTarget!.ActiveSelf;
            if (targetOn && fullness > 0f && !isEating && !isSeekingFood)
            {
                fullness -= FullnessDrain * Engine.Time.DeltaTime;
                Wander();
            }
            else if (fullness <= 0f && !isEating)
            {
                if (targetOn)
                {
                    walkTarget!.Transform.Position = Transform.Position;
                    walkTarget.SetActive(false);
                }
                Stop();
            }
            else if (isSeekingFood && (agent?.RemainingDistance ?? 0f) < EatDistance)
            {
                Eat();
            }
        }
        UpdateSigns();
    }

    /// <summary>Tames the stray: it follows the pet from now on and keeps its wild coat.</summary>
    public void TameHomelessPet()
    {
        followTarget = Engine.Objects.FindWithTag(GameTags.Pet);
        SendNearPet();
        Flag(PetAnimatorFlags.Walk, true);
        Flag(PetAnimatorFlags.Poo, false);
        var store = Engine.Store;
        if (RaceIndex(strayRace) is { } race)
            store.Set(StoredKeys.StraySkin(Slot, race), wildSkinIndex);
        string label = Engine.Texts().textsB[107] + Manager_World_UI.NameSeparator + store.Get(StoredKeys.StrayName(Slot));
        worldUI?.SetText(HomeLabels.FashionStray, label);
        worldUI?.SetText(HomeLabels.VipStray, label);
        // the fullness of a stray tamed now is stored from the next visit on
        StartSeek(SeekSeconds);
    }

    /// <summary>Picks the stray up into the pet's mouth, or puts it down beside the pet when it is carried.</summary>
    public void TakeHomelessPet()
    {
        if (!followTarget.Exists())
            return;
        if (!isCarried)
        {
            var point = followTarget!.GetComponent<PetAppearance>()?.extraAttachPoint ?? followTarget.Transform;
            isCarried = true;
            StandFlags();
            Flag(PetAnimatorFlags.Carried, true);
            walkTarget?.SetActive(false);
            if (agent is not null)
                agent.Enabled = false;
            Transform.SetParent(point, keepWorld: false);
            Transform.LocalPosition = strayRace == PetRaces.Second ? CarriedAtSecondRace : CarriedAtFirstRace;
            Transform.LocalRotation = Quaternion.Identity;
            // the carrier's size must not change the stray's
            var scale = point.LossyScale;
            Transform.LocalScale = new Vector3(1f / MathF.Max(scale.X, 1e-3f), 1f / MathF.Max(scale.Y, 1e-3f), 1f / MathF.Max(scale.Z, 1e-3f));
        }
        else
        {
            isCarried = false;
            var yaw = Transform.Rotation;
            Transform.SetParent(null, keepWorld: true);
            Transform.LocalScale = Vector3.One;
            Transform.Rotation = Upright(yaw);
            if (agent is not null)
                agent.Enabled = true;
            SendNearPet();
            StandFlags();
            Flag(PetAnimatorFlags.Carried, false);
            worldUI?.ShowPanel(HomePanels.StrayButtons, false);
        }
    }

    protected override void OnTriggerEnter(Collider other) => PetEntered(other.GameObject);

    protected override void OnTriggerExit(Collider other) => PetLeft(other.GameObject);

    /// <summary>The pet walked up to the stray: the tame prompt for a wild one, the carry button for a tamed one.</summary>
    public void PetEntered(GameObject visitor)
    {
        if (!visitor.CompareTag(GameTags.Pet) || isEating || isSeekingFood)
            return;
        var b = Engine.Texts().textsB;
        if (!IsFollowing)
        {
            worldUI?.ShowPanel(HomePanels.Main, false);
            worldUI?.ShowPanel(HomePanels.Tame, true);
            worldUI?.SetText(HomeLabels.TameQuestion, b[101]);
        }
        else if (fullness <= 0f)
        {
            worldUI?.ShowPanel(HomePanels.Main, false);
            worldUI?.ShowPanel(HomePanels.Tame, true);
            worldUI?.ShowPanel(HomePanels.StrayButtons, true);
            worldUI?.SetText(HomeLabels.TameQuestion, b[102]);
            worldUI?.SetText(HomeLabels.TakeStray, b[103]);
        }
        else
        {
            worldUI?.ShowPanel(HomePanels.StrayButtons, true);
            worldUI?.SetText(HomeLabels.TakeStray, b[103]);
        }
    }

    public void PetLeft(GameObject visitor)
    {
        if (visitor.CompareTag(GameTags.Pet) && IsFollowing && !isCarried && (worldUI?.IsPanelShown(HomePanels.StrayButtons) ?? false))
            worldUI!.ShowPanel(HomePanels.StrayButtons, false);
    }

    private IEnumerator HomelessPetLifeRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        var store = Engine.Store;
        int slot = Slot;
        bool tamed = IsTamed(slot);
        // a slow start may not have spawned the pet yet: a tamed stray waits for it, or it would never follow
        float waited = 0f;
        while (tamed && Engine.Objects.FindWithTag(GameTags.Pet) is null && waited < PetWaitSeconds)
        {
            waited += Engine.Time.DeltaTime;
            yield return null;
        }
        if (!StaysWith(slot))
            GameObject.SetActive(false);
        bool active = GameObject.ActiveInHierarchy;

        if (tamed)
        {
            followTarget = Engine.Objects.FindWithTag(GameTags.Pet);
            fullness = store.Get(StoredKeys.StrayFullness(slot));
            if (followTarget.Exists())
            {
                SendNearPet();
                if (active)
                {
                    if (fullness > 0f)
                    {
                        StartSave(SaveSeconds);
                        Flag(PetAnimatorFlags.Walk, true);
                        Flag(PetAnimatorFlags.Poo, false);
                        StartSeek(SeekSeconds);
                    }
                    else
                    {
                        StartSave(SaveSeconds);
                        StartSeek(SeekSeconds);
                    }
                }
            }
            SetSigns(StoredName(), TamedText());
        }
        yield return WearCoat();
    }

    private bool IsTamed(int slot) => Engine.Store.Get(StoredKeys.StrayOwner(slot)) == Engine.Store.Get(StoredKeys.Name(slot));

    // the stray of the other race than the slot's pet leaves the world
    private bool StaysWith(int slot)
    {
        string slotRace = Engine.Store.Get(StoredKeys.Race(slot));
        return strayRace != (slotRace == PetRaces.First ? PetRaces.Second : PetRaces.First);
    }

    // A coat is painted the first time a stray wears it, tens of milliseconds of work: the one this stray will
    // wear (its stored coat when tamed, a random stray coat when wild) is painted on another core from the
    // start, and put on when its first second is over and the coat is ready. Till then the stray stays out of
    // the picture.
    private void PaintCoatAhead()
    {
        int slot = Slot;
        if (IsTamed(slot))
            coatPath = RaceIndex(strayRace) is { } race ? StraySkins.Path(strayRace, Engine.Store.Get(StoredKeys.StraySkin(slot, race))) : null;
        else if (StraySkins.Count(strayRace) is > 0 and var count)
        {
            wildSkinIndex = Engine.Random.Next(count);
            coatPath = StraySkins.Path(strayRace, wildSkinIndex);
        }
        if (coatPath is not null && StaysWith(slot))
        {
            var resources = Engine.Resources;
            string path = coatPath;
            coatPainting = Task.Run(() => resources.Texture(path));
        }
    }

    private IEnumerator WearCoat()
    {
        if (coatPath is null || coatPainting is null)
            yield break;
        // a coat not painted within a few frames is finished here (a paint under way is waited for, not done
        // twice), well before the stray's veil gives up on its dressing
        for (int frame = 0; !coatPainting.IsCompleted && frame < CoatWaitFrames; frame++)
            yield return null;
        PetDressing.SetTexture(Engine, PetDressing.BodyOf(GameObject), PetTextureSlots.Skin, coatPath);
    }

    private IEnumerator HomelessPetSeekRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            if (!isCarried && !isSeekingFood)
                SeekFood();
            yield return Wait.Seconds(SeekSeconds);
        }
    }

    private IEnumerator HomelessPetSaveRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            Engine.Store.Set(StoredKeys.StrayFullness(Slot), fullness);
            yield return Wait.Seconds(SaveSeconds);
        }
    }

    /// <summary>Food within reach on the food layer draws a hungry stray; the last one found wins.</summary>
    private void SeekFood()
    {
        Engine.Physics.OverlapSphere(Transform.Position, SeekRadius, nearby, 1 << GameLayers.Food);
        foreach (var food in nearby)
        {
            if (fullness >= HungryBelow)
                continue;
            isSeekingFood = true;
            var at = food.Transform.Position;
            if (walkTarget is not null)
            {
                walkTarget.SetActive(true);
                walkTarget.Transform.Position = at;
            }
            agent?.SetDestination(at);
            Flag(PetAnimatorFlags.Walk, true);
            if (agent is not null)
                agent.Speed = WalkSpeed;
            var flat = new Vector3(at.X, Transform.Position.Y, at.Z);
            if (Vector3.DistanceSquared(flat, Transform.Position) > 1e-6f)
                Transform.LookAt(flat);
        }
    }

    // one of each routine at a time, however often taming and the visit's start ask for them
    private void StartSeek(float delay)
    {
        StopRoutine(seekRoutine);
        seekRoutine = StartRoutine(HomelessPetSeekRoutine(delay));
    }

    private void StartSave(float delay)
    {
        StopRoutine(saveRoutine);
        saveRoutine = StartRoutine(HomelessPetSaveRoutine(delay));
    }

    private string StoredName() => Engine.Store.Get(StoredKeys.StrayName(Slot));

    private string TamedText() => ShownFullness().ToString(CultureInfo.InvariantCulture) + TamedClosing;

    /// <summary>The fullness as the nearest whole number, halves to even.</summary>
    private int ShownFullness() => (int)MathF.Round(fullness, MidpointRounding.ToEven);

    private void SetSigns(string name, string closing)
    {
        if (Sign(HomeSigns.StrayName) is { } nameSign)
            nameSign.Text = name;
        if (Sign(HomeSigns.StrayFullness) is { } fullSign)
            fullSign.Text = Engine.Texts().textsB[100] + closing;
    }

    private WorldText? Sign(int index) => worldUI is { } ui && (uint)index < (uint)ui.textMeshes.Length ? ui.textMeshes[index] : null;

    private void Flag(string name, bool value)
    {
        if (animator is not null && animator.GetBool(name) != value)
            animator.SetBool(name, value);
    }

    private bool FlagOn(string name) => animator?.GetBool(name) ?? false;

    private static int? RaceIndex(string race) => race switch { PetRaces.First => 0, PetRaces.Second => 1, _ => null };

    private static Quaternion Upright(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward.Y = 0f;
        return forward.LengthSquared() < 1e-6f ? Quaternion.Identity : Pawland.Platform.Mathematics.Rotation.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }
}
