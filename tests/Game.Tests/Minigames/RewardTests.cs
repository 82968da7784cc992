/*
 * Runs the same three payout tests over six minigames, with Games giving the scene, the key of the
 * stored total and the points. Score and End hide the differences between the games: each switches
 * on the manager's type, one to bring the game to a score, the other to end it by that game's own
 * method. A payout is then read in three places: the account's coins, the stored total and the
 * stored experience. Neither switch has a default, so a new game needs a case in both as well as
 * its row.
 */
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Ball;
using Pawland.Game.Minigames.Catching;
using Pawland.Game.Minigames.Obstacle;
using Pawland.Game.Minigames.Runner;
using Pawland.Game.Minigames.Sprint;
using Pawland.Game.Minigames.Steering;

namespace Pawland.Game.Tests.Minigames;

/// <summary>Every game pays once, whichever road pays first: game over, restart, go home, or a game over during the load.</summary>
public sealed class RewardTests
{
    // scene, quest kind, and the score each case plays to before it ends; the coins that pays
    public static TheoryData<string, int, int> Games => new()
    {
        { SceneNames.SprintRace, MinigameTotals.Sprint, 80 },
        { SceneNames.Runner, MinigameTotals.Runner, 22 },
        { SceneNames.GoalGame, MinigameTotals.Ball, 40 },
        { SceneNames.CatchGame, MinigameTotals.Catching, 14 },
        { SceneNames.JumpGame, MinigameTotals.Obstacle, 16 },
        { SceneNames.SteerGame, MinigameTotals.Steering, 24 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Game_over_pays_coins_total_and_experience_once_and_restart_after_it_pays_nothing(string scene, int kind, int pays)
    {
        using var bed = new MinigameTestBed(scene);
        bed.StartPlay();
        int coins = bed.Coins;
        Score(bed, pays);
        End(bed);
        // The second end must change nothing; the exact sums below would come out doubled
        // otherwise.
        End(bed);
        Assert.True(bed.Manager.ui.IsShown(MinigamePanels.Result));
        Assert.Equal(coins + pays, bed.Coins);
        // Reads the store as well as the live count, so the payout must already be saved when the
        // game ends.
        Assert.Contains($"\"coins\":{coins + pays}", bed.SavedCurrency);
        Assert.Equal(pays, bed.Total(kind));
        Assert.Equal(pays, bed.Experience, 3);

        // Both ways of leaving are tried after the game over, and neither may pay the same score
        // again.
        bed.Manager.Button_Restart();
        bed.Manager.Button_Go_Home_Yes();
        Assert.Equal(coins + pays, bed.Coins);
        Assert.Equal(pays, bed.Total(kind));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Leaving_early_pays_the_score_so_far_once_and_a_game_over_during_the_load_pays_nothing_more(string scene, int kind, int pays)
    {
        using var bed = new MinigameTestBed(scene);
        bed.StartPlay();
        int coins = bed.Coins;
        Score(bed, pays);
        bed.Manager.Button_Go_Home_Yes();
        // the old scene still runs for a frame or two behind the loading panel
        End(bed);

        // A sprint has no score until its finish, so leaving early pays nothing, and the finish
        // that comes during the load pays nothing either. The other games have been paid by the
        // button, and End must not add to that.
        bool sprint = scene == SceneNames.SprintRace;
        Assert.Equal(sprint ? coins : coins + pays, bed.Coins);
        Assert.Equal(sprint ? 0 : pays, bed.Total(kind));
        Assert.False(bed.Manager.ui.IsShown(MinigamePanels.Result));
        Assert.True(bed.Manager.ui.IsShown(MinigamePanels.Loading));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Leaving_during_the_intro_pays_nothing(string scene, int kind, int pays)
    {
        // The parameter is here because each row of Games carries three values; this test needs
        // only two.
        _ = pays;
        using var bed = new MinigameTestBed(scene);
        int coins = bed.Coins;
        bed.Manager.Button_Restart();
        Assert.Equal(coins, bed.Coins);
        Assert.Equal(0, bed.Total(kind));
        Assert.Equal(0f, bed.Experience);
        // the runner still adds its 0 coins and saves the currency
        if (scene == SceneNames.Runner)
            Assert.Contains($"\"coins\":{coins}", bed.SavedCurrency);
    }

    /// <summary>
    /// Brings a started game to the given points. Callers run no frames between this and the
    /// payout, so the score stays exact.
    /// </summary>
    private static void Score(MinigameTestBed bed, int points)
    {
        switch (bed.Manager)
        {
            case Minigame_Sprint_Manager:
                break;
            case Minigame_Runner_Manager runner:
                // The runner's score follows the pet's z: at 1.1 points a unit, 22 points put it
                // at 20.
                bed.Pet.Transform.Position = new System.Numerics.Vector3(-2.5f, 0f, points / Minigame_Runner_Manager.ScoreFactor);
                bed.Host.RunFrames(1);
                // The pet may have moved on during that frame, so the computed score is replaced
                // by the exact one.
                runner.score = points;
                break;
            case Minigame_Goal_Manager goal:
                // The points must be a multiple of PointsPerGoal, or the goals would add up to
                // another score.
                for (int i = 0; i < points / Minigame_Goal_Manager.PointsPerGoal; i++)
                    goal.ScoreGoal();
                break;
            case MinigameA_Manager catching:
                catching.AddScore(points);
                break;
            case MinigameB_Manager obstacle:
                obstacle.AddScore(points);
                break;
            case MinigameC_Manager steering:
                bed.Pet.Transform.Position = new System.Numerics.Vector3(0f, 0f, points / MinigameC_Manager.ScoreFactor);
                bed.Host.RunFrames(1);
                // Here the score worked out from z is checked, not overwritten.
                Assert.Equal(points, steering.score, 3);
                break;
        }
    }

    private static void End(MinigameTestBed bed)
    {
        switch (bed.Manager)
        {
            case Minigame_Sprint_Manager sprint:
                // The 80 must match the sprint row of Games, since this call is what brings the
                // race its points.
                sprint.FinishRace(80);
                break;
            case Minigame_Runner_Manager runner:
                runner.EndRun();
                break;
            case Minigame_Goal_Manager goal:
                goal.EndGoalGame();
                break;
            case MinigameA_Manager catching:
                catching.EndMinigame();
                break;
            case MinigameB_Manager obstacle:
                obstacle.EndMinigame();
                break;
            case MinigameC_Manager steering:
                steering.EndMinigame();
                break;
        }
    }
}
