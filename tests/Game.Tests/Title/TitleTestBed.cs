/*
 * Boots the game on a headless host and hands a test its title screen, accepting the privacy panel
 * on the way unless told not to; the properties search the running scene afresh on each read, and
 * disposing the bed disposes the host.
 */
using Pawland.Game.Core;
using Pawland.Platform.Hosting;

namespace Pawland.Game.Tests.Title;

/// <summary>The real game, headless, run through its splash onto the title screen with the privacy notice answered.</summary>
internal sealed class TitleTestBed : IDisposable
{
    public TitleTestBed(Action<HeadlessHost>? beforeStart = null, string language = "en", bool answerPrivacy = true, string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder, language);
        // Runs before the game is installed and started, so whatever the callback sets on the host
        // is in place during the boot.
        beforeStart?.Invoke(Host);
        PawlandGame.Install(Host.Engine);
        PawlandGame.Start(Host.Engine);
        Assert.True(Host.RunUntil(() => Host.Engine.Scenes.Active.Name == SceneNames.Title, 400));
        Host.RunFrames(3);
        // A start that shows no privacy panel skips the press, whatever the flag says.
        if (answerPrivacy && Ui.IsPanelShown(TitlePanels.Privacy))
        {
            Menu.Button_Privacy_Policy_Accept();
            Host.RunFrames(1);
        }
    }

    public HeadlessHost Host { get; }

    public Manager_Main_Menu Menu => Host.Engine.Objects.FindObjectOfType<Manager_Main_Menu>()!;

    public Main_Menu_UI Ui => Host.Engine.Objects.FindObjectOfType<Main_Menu_UI>()!;

    public Manager_GameData Data => Host.Engine.Objects.FindObjectOfType<Manager_GameData>()!;

    public Manager_Settings Settings => Host.Engine.Objects.FindObjectOfType<Manager_Settings>()!;

    public bool Shown(int panel) => Ui.IsPanelShown(panel);

    public void Frames(int count = 1) => Host.RunFrames(count);

    public void Dispose() => Host.Dispose();
}
