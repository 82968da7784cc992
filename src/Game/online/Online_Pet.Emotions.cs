using System.Collections;
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Routines;
using Pawland.RoomClient;
using Pawland.RoomProtocol;

namespace Pawland.Game.Online;

/// <summary>
/// Emotions and the voice, seen and heard on every copy: the owner shows an emotion at most once per
/// <see cref="EmotionCooldownSeconds"/> and hides it <see cref="EmotionShowSeconds"/> after the latest, and its
/// voice is refused while the pet's sound still plays. Every copy faces its icon and tag to the viewer.
/// </summary>
public sealed partial class Online_Pet
{
    public const float EmotionCooldownSeconds = 3f;
    public const float EmotionShowSeconds = 2f;

    public const int VoiceFirstRace = 0;
    public const int VoiceSecondRace = 1;

    /// <summary>The icon hangs this far above the pet's origin, over the name tag.</summary>
    public static readonly Vector3 EmotionIconOffset = new(0, 2.05f, 0);

    public const float EmotionIconSize = 0.62f;

    /// <summary>The icon quad above the pet; its renderer is on only while an emotion shows.</summary>
    public GameObject? emotionIcon;

    /// <summary>0 and 1 the two races' voices, 2 and 3 the hits of an attacker of each race.</summary>
    public SoundClip?[] sounds = new SoundClip?[4];

    public AudioSource? audioSource;
    public int emotionCooldown;

    private RoutineHandle? emotionCooldownRoutine;
    private RoutineHandle? emotionOffRoutine;
    private Transform? mainCamera;
    private Transform? secondCamera;

    /// <summary>The emotion this copy shows, or -1.</summary>
    public int ShownEmotion { get; private set; } = -1;

    /// <summary>The owner's emotion, for everybody; refused while the last one cools down.</summary>
    public void ShowEmotion(int emo)
    {
        if (!IsMine || emotionCooldown == 1)
            return;
        View!.Rpc(TownCalls.DoEmotionRPC, RpcTarget.All, emo);
        emotionCooldown = 1;
        StopRoutine(emotionCooldownRoutine);
        emotionCooldownRoutine = StartRoutine(EmotionCooldownRoutine());
        StopRoutine(emotionOffRoutine);
        emotionOffRoutine = StartRoutine(EmotionOffRoutine());
    }

    /// <summary>The owner's voice, for everybody; refused while the pet plays a sound.</summary>
    public void SendVoice()
    {
        if (!IsMine || audioSource is { IsPlaying: true })
            return;
        int sound = race switch
        {
            PetRaces.First => VoiceFirstRace,
            PetRaces.Second => VoiceSecondRace,
            _ => -1,
        };
        if (sound >= 0)
            View!.Rpc(TownCalls.DoSoundRPC, RpcTarget.All, sound);
    }

    private void RegisterEmotions()
    {
        for (int i = 0; i < sounds.Length; i++)
            sounds[i] ??= Engine.Resources.Sound(TownPaths.Sounds[i]);
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        View?.On(TownCalls.DoEmotionRPC, OnEmotion);
        View?.On(TownCalls.OffEmotionRPC, call =>
        {
            if (FromOwner(call))
                SetEmotion(-1);
        });
        View?.On(TownCalls.DoSoundRPC, OnSound);
    }

    /// <summary>Plays one of the pet's sounds on this copy.</summary>
    internal void PlaySound(int sound)
    {
        if (audioSource is null || sound < 0 || sound >= sounds.Length || sounds[sound] is not { } clip)
            return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    private void OnEmotion(RpcCall call)
    {
        if (!FromOwner(call))
            return;
        if (call.Args is [int emo] && EmotionArt.IsEmotion(emo))
            SetEmotion(emo);
        else
            RefusedCalls++;
    }

    private void OnSound(RpcCall call)
    {
        if (!FromOwner(call))
            return;
        if (call.Args is [int sound and (VoiceFirstRace or VoiceSecondRace or HitSoundFirstRace or HitSoundSecondRace)])
            PlaySound(sound);
        else
            RefusedCalls++;
    }

    private void SetEmotion(int emo)
    {
        ShownEmotion = emo;
        if (emo < 0)
        {
            if (emotionIcon.Exists() && emotionIcon!.GetComponent<MeshRenderer>() is { } shown)
                shown.Enabled = false;
            return;
        }
        emotionIcon ??= MakeEmotionIcon();
        if (emotionIcon.GetComponent<MeshRenderer>() is { } renderer && Engine.Resources.Material(TownPaths.Emotion(emo)) is { } material)
        {
            renderer.Material = material;
            renderer.Enabled = true;
        }
    }

    private GameObject MakeEmotionIcon()
    {
        var icon = Engine.CreateObject("EmotionIcon", Transform);
        icon.Transform.LocalPosition = EmotionIconOffset;
        icon.Transform.LocalScale = new Vector3(EmotionIconSize);
        icon.AddComponent<MeshRenderer>().Set(Primitives.Quad(), Engine.Resources.Material(TownPaths.Emotion(0))!);
        icon.GetComponent<MeshRenderer>()!.Enabled = false;
        return icon;
    }

    // the icon turns with the camera in use, so it always faces the viewer
    protected override void LateUpdate()
    {
        if (!ready || !emotionIcon.Exists())
            return;
        mainCamera ??= Engine.Objects.FindWithTag(GameTags.FirstCamera)?.Transform;
        secondCamera ??= Engine.Objects.FindWithTag(GameTags.SecondCamera)?.Transform;
        var viewer = mainCamera?.GameObject.GetComponent<Camera>() is { Enabled: true } ? mainCamera : secondCamera;
        if (viewer is not null)
            emotionIcon!.Transform.Rotation = viewer.Rotation;
    }

    private IEnumerator EmotionCooldownRoutine()
    {
        yield return Wait.Seconds(EmotionCooldownSeconds);
        emotionCooldown = 0;
    }

    private IEnumerator EmotionOffRoutine()
    {
        yield return Wait.Seconds(EmotionShowSeconds);
        View?.Rpc(TownCalls.OffEmotionRPC, RpcTarget.All, 1);
    }
}
