using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Services.Pooling;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// Hit points, the attack and death in the town. Only the owner changes its pet's hit points; it takes a hit
/// only in the town, from another player whose pet stands on foot within reach, at most once per
/// <see cref="HitInterval"/> per attacker, and with one of the two hit sounds.
/// </summary>
public sealed partial class Online_Pet
{
    public const int HitDamage = 10;
    public const float AttackRange = 1.2f;

    /// <summary>The attack's ray leaves this far above the attacker's feet.</summary>
    public const float AttackRayHeight = 0.1f;
    public const float AttackCooldown = 2f;

    /// <summary>How far an attacker's pet may stand from the pet it hits (the ray's reach plus the pose's lag).</summary>
    public const float HitReach = 2.5f;

    public const float HitInterval = 1.5f;

    /// <summary>The hit effect puffs just above the pet's feet.</summary>
    public static readonly Vector3 HitEffectOffset = new(0, 0.05f, 0);
    public const int ScoreLimit = 50001;

    public const int HitSoundFirstRace = 2;
    public const int HitSoundSecondRace = 3;

    /// <summary>How long each race holds the attack pose.</summary>
    public const float AttackPoseFirstRace = 0.4f;
    public const float AttackPoseSecondRace = 0.5f;

    public int attackCooldown;

    private readonly Dictionary<int, double> lastHitBy = [];
    private RoutineHandle? attackCooldownRoutine;
    private RoutineHandle? attackEndRoutine;

    /// <summary>Hits this copy refused (out of town, out of reach, too soon, unknown sound).</summary>
    public int RefusedHits { get; private set; }

    /// <summary>Hits this copy played: their sound and their effect.</summary>
    public int HitsSeen { get; private set; }

    /// <summary>
    /// The owner's attack: the attack pose, and a short ray ahead; a pet of another player on foot that it meets
    /// is hit. No ray while gliding down a slide or driving.
    /// </summary>
    public void Attack()
    {
        if (!IsMine || attackCooldown == 1 || isDead)
            return;
        var forward = Transform.Forward;
        var controller = GetComponent<Online_Pet_Controller>();
        controller?.StartAttackAnimation();
        attackCooldown = 1;
        StopRoutine(attackCooldownRoutine);
        attackCooldownRoutine = StartRoutine(AttackCooldownRoutine());
        if (controller is { slidingToTarget: true } or { driving: true })
            return;
        (int sound, float poseSeconds) = race switch
        {
            PetRaces.First => (HitSoundFirstRace, AttackPoseFirstRace),
            PetRaces.Second => (HitSoundSecondRace, AttackPoseSecondRace),
            _ => (-1, 0f),
        };
        if (sound < 0)
            return;
        // a pet's capsule begins about this low, so the ray at that height meets only its tip; a second ray through
        // the middle of the attacker's body meets a pet of any size that stands against it
        float middle = (GetComponent<Platform.Physics.CharacterController>()?.Center.Y ?? 0f) * Transform.LocalScale.Y;
        foreach (float height in (ReadOnlySpan<float>)[AttackRayHeight, MathF.Max(AttackRayHeight, middle)])
        {
            if (Engine.Physics.Raycast(Transform.Position + new Vector3(0, height, 0), forward, AttackRange, out var hit, ignore: GameObject)
                && hit.Collider.GameObject.CompareTag(GameTags.OtherPet)
                && hit.Collider.GameObject.GetComponent<OnlineView>() is { } target)
            {
                target.Rpc(TownCalls.DamageHPRPC, RpcTarget.All, sound);
                break;
            }
        }
        StopRoutine(attackEndRoutine);
        attackEndRoutine = StartRoutine(AttackEndRoutine(poseSeconds));
    }

    /// <summary>The owner's heal: hit points up to the cap, stored, and shown to everybody.</summary>
    public void AddHP(int amount)
    {
        if (!IsMine)
            return;
        hp = Math.Min(PetData.MaxHitPoints, hp + Math.Max(0, amount));
        Engine.Store.Set(StoredKeys.HitPoints(Slot), hp);
        SendStatus(TownCalls.Add_HP_RPC);
    }

    /// <summary>Sends the owner's status (hit points, standing and score after the score rule) to everybody.</summary>
    internal void SendStatus(string method)
    {
        if (View?.Client is not { } client || Data is not { } data)
            return;
        int score = client.GetScore(client.LocalActor);
        if (score >= ScoreLimit)
        {
            score = 0;
            client.SetScore(0);
        }
        var store = Engine.Store;
        int nameColor = store.Get(StoredKeys.NameColor(Slot));
        View.Rpc(method, RpcTarget.All, hp, store.Get(StoredKeys.Gender(Slot)), data.Name, gameData?.GetVipPoints() ?? 0,
            store.Get(StoredKeys.Level(Slot)), store.Get(StoredKeys.Age(Slot)), score,
            nameColor == 0 ? PetData.DefaultNameColor : nameColor);
    }

    private void RegisterCombat()
    {
        View?.On(TownCalls.DamageHPRPC, OnDamage);
        View?.On(TownCalls.Add_HP_RPC, call => OnStatus(call, setHp: true));
        View?.On(TownCalls.UpdateHP_RPC, call => OnStatus(call, setHp: false));
    }

    // every copy hears and sees a hit it believes; only the owner's copy loses hit points, and nothing at all
    // reaches an owner's copy that is protected
    private void OnDamage(RpcCall call)
    {
        if (invulnerable)
            return;
        if (!AcceptsHitFrom(call))
        {
            RefusedHits++;
            return;
        }
        lastHitBy[call.Sender] = Engine.Time.RealTimeSinceStart;
        if (IsMine)
            TakeHit(call.Sender);
        PlaySound((int)call.Args[0]);
        Engine.Objects.FindObjectOfType<ObjectPool>()?.Spawn(TownPaths.HitEffect, Transform.Position + HitEffectOffset, Quaternion.Identity,
            TownContent.HitEffectSeconds);
        HitsSeen++;
    }

    private void TakeHit(int attacker)
    {
        hp -= HitDamage;
        SendStatus(TownCalls.UpdateHP_RPC);
        if (hp > 0)
            return;
        isDead = true;
        // the dead area's zone does the fainting as the pet arrives
        MoveTo(Online_Pet_Spawner.DeadArea);
        View!.Client!.AddScore(attacker, 1);
    }

    private bool AcceptsHitFrom(RpcCall call)
    {
        if (!InTown || call.Sender == View!.Owner || call.Args is not [int sound] || sound is not (HitSoundFirstRace or HitSoundSecondRace))
            return false;
        if (lastHitBy.TryGetValue(call.Sender, out double last) && Engine.Time.RealTimeSinceStart - last < HitInterval)
            return false;
        var spawner = Engine.Objects.FindObjectOfType<Online_Pet_Spawner>();
        var attacker = spawner?.Copies.Values.FirstOrDefault(pet => pet.GetComponent<OnlineView>()?.Owner == call.Sender);
        // on the owner's copy the attacker is another player's pet on foot; on a third player's copy it may be
        // the viewer's own pet
        return attacker is not null && (attacker.CompareTag(GameTags.OtherPet) || attacker.CompareTag(GameTags.Pet))
            && Vector3.Distance(attacker.Transform.Position, Transform.Position) <= HitReach;
    }

    private void OnStatus(RpcCall call, bool setHp)
    {
        if (!FromOwner(call))
            return;
        if (call.Args is not [int shownHp, int gender, string name, int vip, int level, int age, int _, int nameColor])
        {
            RefusedCalls++;
            return;
        }
        shownHp = PetData.ClampHitPoints(shownHp);
        if (setHp && !IsMine)
            hp = shownHp;
        WriteNameTag(shownHp, gender, nameColor is >= 1 and <= PetData.DefaultNameColor ? nameColor : PetData.DefaultNameColor,
            PetData.CleanName(name, Engine.Services.Profanity), Math.Max(0, vip), Math.Max(0, level), Math.Max(0, age), withCombat: true);
    }

    /// <summary>Puts the pet at a point; its controller forgets the fall so far, so it lands softly.</summary>
    public void MoveTo(Vector3 point)
    {
        if (GetComponent<Platform.Physics.CharacterController>() is { } controller)
            controller.Teleport(point);
        else
            Transform.Position = point;
    }

    private IEnumerator AttackEndRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GetComponent<Online_Pet_Controller>()?.EndAttackAnimation();
    }

    private IEnumerator AttackCooldownRoutine()
    {
        yield return Wait.Seconds(AttackCooldown);
        attackCooldown = 0;
    }
}
