namespace Pawland.Game.Minigames.Obstacle;

/// <summary>The obstacle-jumping game: a tap jumps the turning bar; each pass scores 8; the first touch ends it.</summary>
public sealed class MinigameB_Manager : MinigameManager
{
    public int score;
    public MinigameB_Spinner? spinner;

    protected override int TotalKind => MinigameTotals.Obstacle;

    protected override void StartPlay()
    {
        if (spinner is not null)
            spinner.active = true;
    }

    protected override void GameUpdate()
    {
        if (spinner is { active: true } && MinigameInput.PlayTap(Engine))
            petTransform?.GameObject.GetComponent<MinigameB_PetJumper>()?.DoJump();
    }

    public void AddScore(int points)
    {
        score += points;
        ui.SetLabel(MinigamePanels.LabelScore, Number(score));
    }

    /// <summary>The game-over step: the bar touched the pet. Runs once.</summary>
    public void EndMinigame()
    {
        if (!BeginGameOver())
            return;
        ShowResult(Number(score));
        if (spinner is not null)
            spinner.active = false;
        PayScore(score);
    }

    protected override void EarlyReward() => PayScore(score);
}
