/*
 * Sweeps a power slider up and down while the race runs, and turns a tap into the player's speed
 * by where the slider then stands. StartPlay sets the player and rivals running, and until it does
 * the slider rests and taps change nothing. The finish line calls FinishRace for the player but
 * stops rivals itself.
 */
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames.Sprint;

/// <summary>The sprint race: a power slider sets the pet's speed; the finish pays 100 less 10 per rival ahead.</summary>
public sealed class Minigame_Sprint_Manager : MinigameManager
{
    public Transform?[] rivals = new Transform?[4];
    public bool raceStarted;
    public bool sliderRising = true;
    public float resumeTimeScale = 1f;

    protected override int TotalKind => MinigameTotals.Sprint;

    protected override float ResumeTimeScale => resumeTimeScale;

    private Minigame_Sprint_UI SprintUi => (Minigame_Sprint_UI)ui;

    private Sprint_Player_Pet? Pet => petTransform?.GameObject.GetComponent<Sprint_Player_Pet>();

    protected override void StartPlay()
    {
        raceStarted = true;
        Pet?.StartPlayerRun();
        foreach (var rival in rivals)
            rival?.GameObject.GetComponent<Sprint_Rival_Pet>()?.StartRunning();
    }

    protected override void GameUpdate()
    {
        var slider = SprintUi.powerSlider;
        if (slider is null)
            return;
        if (!gameOver && raceStarted)
        {
            float rate;
            // Direction changes only at the ends, and sliderRising carries it between them.
            // Testing with >= and <= turns the slider even when a frame's step passes an end.
            if (slider.Value >= SprintSpeeds.SliderMax)
            {
                sliderRising = false;
                rate = -SprintSpeeds.SliderRate;
            }
            else if (slider.Value <= 0f)
            {
                sliderRising = true;
                rate = SprintSpeeds.SliderRate;
            }
            else
            {
                rate = sliderRising ? SprintSpeeds.SliderRate : -SprintSpeeds.SliderRate;
            }
            slider.Value += Engine.Time.DeltaTime * rate;
        }
        if (MinigameInput.PlayTap(Engine) && raceStarted)
        {
            // The zone is read before the reset below: a tap at 50 gives 3.7, one at 80 only 1.7.
            if (Pet is { } pet)
                pet.speed = SprintSpeeds.Zone(slider.Value);
            // From 0 the sweep climbs again, whichever way it was going.
            slider.Value = 0f;
        }
    }

    /// <summary>The game-over step: the player's pet crossed the line with <paramref name="reward"/> left. Runs once.</summary>
    public void FinishRace(int reward)
    {
        if (!BeginGameOver())
            return;
        // With two rivals ahead the reward is 80, so an old value of 250 becomes 330.
        PayReward(reward, reward >= 1 ? old => old + reward : null, reward);
        ShowResult(Number(reward));
        Pet?.StopPlayerRun();
    }

    /// <summary>The race pays only at its finish.</summary>
    protected override void EarlyReward() { }
}
