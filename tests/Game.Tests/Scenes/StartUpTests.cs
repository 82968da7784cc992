using Pawland.Game.Core;
using Pawland.Platform.Hosting;

namespace Pawland.Game.Tests.Scenes;

public sealed class StartUpTests
{
    [Fact]
    public void The_splash_makes_the_managers_once_and_hands_over_to_the_title_after_two_seconds()
    {
        using var host = new HeadlessHost(language: "es");
        PawlandGame.Install(host.Engine);
        PawlandGame.Start(host.Engine);
        Assert.Equal(0, host.Engine.Scenes.Active.BuildIndex);

        host.RunSeconds(1.95f);
        Assert.Equal(SceneNames.Splash, host.Engine.Scenes.Active.Name);
        // the title is built over a few frames once the two seconds are up
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == SceneNames.Title, 20));
        Assert.InRange(host.Engine.Time.TimeSinceStart, 2.0, 2.2);

        var data = host.Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        Assert.NotNull(data);
        Assert.Equal(1, data.sceneBuildIndex);
        Assert.Equal("es", host.Engine.Texts().ChosenSet);

        // the title loaded again does not make a second set of managers
        var again = host.Engine.Scenes.LoadAsync(SceneNames.Title);
        host.RunUntil(() => again.IsDone, 10);
        Assert.Single(host.Engine.Objects.FindObjectsOfType<Manager_GameData>());
        Assert.Single(host.Engine.Objects.FindObjectsOfType<LocalizedTexts>());
    }
}
