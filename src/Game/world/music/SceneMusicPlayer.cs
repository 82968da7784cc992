using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Pawland.Platform.Scenes;

namespace Pawland.Game.World;

/// <summary>
/// Keeps one music source alive across scene changes and picks its clip by the build index of each newly
/// loaded scene: 1 plays clip 0, 2 to 4 clip 1, 5 and above clip 2, and 0 changes nothing. The clip already
/// playing is never restarted. Only the first player made lives; a later copy removes itself.
/// </summary>
public sealed class SceneMusicPlayer : Component
{
    public SoundClip?[] musicClips = new SoundClip?[3];
    public AudioSource? musicSource;

    /// <summary>The clip for a build index, or -1 for no change.</summary>
    public static int ClipFor(int buildIndex) => buildIndex switch
    {
        <= 0 => -1,
        1 => 0,
        <= 4 => 1,
        _ => 2,
    };

    protected override void Awake()
    {
        foreach (var other in Engine.Objects.FindObjectsOfType<SceneMusicPlayer>(includeInactive: true))
        {
            if (other != this && !other.IsDestroyed)
            {
                Engine.Destroy(this);
                return;
            }
        }
        Engine.KeepAcrossLoads(GameObject);
        musicSource ??= GetComponent<AudioSource>();
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        int clip = ClipFor(scene.BuildIndex);
        if (clip < 0 || musicSource is null || clip >= musicClips.Length || musicClips[clip] is not { } chosen)
            return;
        if (musicSource.Clip == chosen && musicSource.IsPlaying)
            return;
        musicSource.Clip = chosen;
        musicSource.Loop = true;
        musicSource.Play();
    }
}
