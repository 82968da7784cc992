using System.Collections;
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;

namespace Pawland.Game.World;

/// <summary>
/// Tells the player when a newer version is published: at every load of the title scene it fetches the
/// version file and, when its version is later than the app's, shows an alert that offers the store page.
/// Lives for the whole run. Network failures and an unreadable file are silent.
/// </summary>
public sealed class UpdateChecker : Component
{
    /// <summary>The version file holds the latest version on its first line; what follows is free text.</summary>
    public const string FileSeparator = "\n";

    public const string PlainAlertButton = "OK";

    public Manager_GameData? gameData;

    /// <summary>The app's version; <see cref="VersionNumber.Zero"/> until read, null when the app's text is not a version.</summary>
    public VersionNumber? appVersion = VersionNumber.Zero;

    public VersionNumber? latestVersion;

    /// <summary>Checks begun since the checker started (one per title load).</summary>
    public int ChecksStarted { get; private set; }

    /// <summary>True while a check waits for its answer or reads it.</summary>
    public bool IsChecking => running > 0;

    private int running;

    protected override void Start()
    {
        Engine.KeepAcrossLoads(GameObject);
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
        StartRoutine(AppVersionRead());
    }

    protected override void OnDestroy() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.Title)
            StartRoutine(UpdateCheckDownload(GameLinks.VersionCheck));
    }

    private IEnumerator AppVersionRead()
    {
        yield return Wait.Seconds(0.1f);
        var text = Engine.Services.Device.AppVersion;
        appVersion = VersionNumber.Parse(text);
        if (appVersion is null)
            Engine.Services.Log.Warn($"The app's version '{text}' is not a version number; updates are not checked.");
    }

    private IEnumerator UpdateCheckDownload(string address)
    {
        ChecksStarted++;
        running++;
        try
        {
            var check = Check(address);
            while (check.MoveNext())
                yield return check.Current;
        }
        finally
        {
            running--;
        }
    }

    private IEnumerator Check(string address)
    {
        var request = Engine.Services.Web.Get(address);
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.Result;
        if (!answer.IsSuccess)
        {
            Engine.Services.Log.Info($"The version check found nothing at {address}: {answer.Error}");
            yield break;
        }
        int cut = answer.Text.IndexOf(FileSeparator, StringComparison.Ordinal);
        latestVersion = VersionNumber.Parse(cut < 0 ? answer.Text : answer.Text[..cut]);
        if (latestVersion is null || appVersion is null || appVersion.CompareTo(latestVersion) >= 0)
            yield break;
        Offer();
    }

    private void Offer()
    {
        var dialogs = Engine.Services.Dialogs;
        if (dialogs is null)
            return;
        gameData ??= Engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>();
        var texts = Engine.Texts().textsA;
        if (gameData is { buildVariantA: true } or { buildVariantB: true })
        {
            dialogs.ShowAlert(texts[50], texts[59], PlainAlertButton);
            return;
        }
        dialogs.ShowAlert(texts[50], texts[51], texts[52], () => Engine.Services.WebPages.Open(GameLinks.StorePage), texts[53], null);
    }
}
