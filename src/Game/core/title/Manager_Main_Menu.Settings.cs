using Pawland.Platform.Services.Web;

namespace Pawland.Game.Core;

public sealed partial class Manager_Main_Menu
{
    public const string SocialVideo = "video";
    public const string SocialPhotos = "photos";

    public void Button_Settings()
    {
        var ui = mainMenuUI!;
        ui.ShowPanel(TitlePanels.Main, false);
        ui.ShowPanel(TitlePanels.Settings, true);
        ui.ShowObject(ObjectBackdrop, true);
        if (settings is not null)
        {
            SetToggle(0, Manager_Settings.IsOn(settings.audioSetting, true));
            SetToggle(1, Manager_Settings.IsOn(settings.shadowsSetting, false));
            SetToggle(2, Manager_Settings.IsOn(settings.dayNightSetting, false));
            SetToggle(3, Manager_Settings.IsOn(settings.parentalLockSetting, false));
        }
        // setting toggle 3 may have opened the code entry: this screen opens closed
        ui.ShowPanel(TitlePanels.ParentalCode, false);
    }

    public void Toggle_Settings_Audio(bool on) => settings?.SetAudio(BoolText(on));

    public void Toggle_Settings_Shadows(bool on) => settings?.SetShadows(BoolText(on));

    public void Toggle_Settings_Day_Night_Cycle(bool on)
    {
        settings?.SetDayNightCycle(BoolText(on));
        clockLightSwitcher?.ApplyDayNightSetting();
    }

    public void Toggle_Settings_Parental_Lock(bool on)
    {
        var ui = mainMenuUI!;
        ui.ShowPanel(TitlePanels.ParentalCode, true);
        bool noCode = settings is null || settings.parentalLockCode.Length == 0;
        ui.SetText(TitleLabels.ParentalPrompt, noCode ? Engine.Texts().textsA[72] : Engine.Texts().textsA[71]);
    }

    public void Button_Parental_Lock_Ok()
    {
        var ui = mainMenuUI!;
        var field = ui.parentalLockInput;
        string entry = field?.Text ?? "";
        if (entry.Length == 0 || settings is null)
            return;
        bool lockOn = Manager_Settings.IsOn(settings.parentalLockSetting, false);
        if (lockOn && !settings.IsParentalCode(entry))
            return;
        // with the lock off, SetParentalLock takes the entry from the field as the new code (kept only as a hash)
        settings.SetParentalLock(BoolText(ui.settingsToggles[3]?.IsOn ?? false));
        if (field is not null)
            field.Text = "";
        ui.ShowPanel(TitlePanels.ParentalCode, false);
    }

    public void Button_Privacy_Policy_Accept() => AnswerPrivacy(true);

    public void DeclinePrivacyPolicy() => AnswerPrivacy(false);

    public void Button_Privacy_Policy_Link() => Open(GameLinks.PrivacyPolicy);

    public void Button_Terms_Of_Use_Link() => Open(GameLinks.TermsOfUse);

    public void Button_Rate_Game() => Open(VariantA ? GameLinks.RateVariantA : GameLinks.Rate);

    public void Button_More_Games() => Open(VariantA ? GameLinks.MoreGamesVariantA : GameLinks.MoreGames);

    public void Button_Social_Network(string sn)
    {
        if (sn == SocialVideo)
            Open(GameLinks.SocialVideo);
        else if (sn == SocialPhotos)
            Open(GameLinks.SocialPhotos);
    }

    /// <summary>0: quality without shadows; 1 or 2: with shadows.</summary>
    public void SetQualityChoice(int choice) => Engine.Services.Quality.Level = choice == 0 ? 0 : 1;

    /// <summary>1: mute; 0: full volume; other values nothing.</summary>
    public void SetAudioChoice(int choice)
    {
        if (choice == 1)
            Engine.Audio.MasterVolume = 0f;
        else if (choice == 0)
            Engine.Audio.MasterVolume = 1f;
    }

    /// <summary>
    /// The windows that open over the title's screens, topmost first (the order the dialogs are drawn in,
    /// reversed): the back key closes the one on top before the screen under it.
    /// </summary>
    private static readonly int[] BackOrder =
        [TitlePanels.Server, TitlePanels.SelectWarning, TitlePanels.BuySlot, TitlePanels.Erase, TitlePanels.NameWarning, TitlePanels.Quit, TitlePanels.Info];

    /// <summary>
    /// The back buttons and the back key: one layer a press, the top one first. The privacy notice is answered
    /// by its own buttons only; the code entry puts the lock's switch back as it is stored.
    /// </summary>
    public void Button_Back()
    {
        var ui = mainMenuUI!;
        if (ui.IsPanelShown(TitlePanels.Privacy))
            return;
        if (ui.IsPanelShown(TitlePanels.ParentalCode))
        {
            ui.settingsToggles[3]?.SetWithoutNotify(settings is not null && Manager_Settings.IsOn(settings.parentalLockSetting, false));
            ui.ShowPanel(TitlePanels.ParentalCode, false);
            return;
        }
        foreach (int panel in BackOrder)
        {
            if (ui.IsPanelShown(panel))
            {
                ui.ShowPanel(panel, false);
                return;
            }
        }
        if (ui.IsPanelShown(TitlePanels.PetList))
        {
            ui.ShowPanel(TitlePanels.Main, true);
            ui.ShowPanel(TitlePanels.PetList, false);
            ui.ShowObject(ObjectStand, false);
            DestroyPreview();
            return;
        }
        bool loading = ui.IsPanelShown(TitlePanels.Loading);
        if (ui.IsPanelShown(TitlePanels.Settings))
        {
            ui.ShowPanel(TitlePanels.Settings, false);
            ui.ShowObject(ObjectBackdrop, false);
            ui.ShowPanel(TitlePanels.Main, true);
        }
        else if (ui.IsPanelShown(TitlePanels.Creation) && !loading)
        {
            LeaveCreation();
        }
        else if (ui.IsPanelShown(TitlePanels.Main) && !loading)
        {
            ui.ShowPanel(TitlePanels.Quit, true);
        }
    }

    private bool VariantA => GameData?.buildVariantA ?? false;

    private static string BoolText(bool on) => on ? Manager_Settings.On : Manager_Settings.Off;

    private void SetToggle(int index, bool on)
    {
        var toggle = mainMenuUI!.settingsToggles[index];
        if (toggle is not null)
            toggle.IsOn = on;
    }

    private void AnswerPrivacy(bool accepted)
    {
        Engine.Store.Set(StoredKeys.PrivacyAnswer, accepted ? "accepted" : "declined");
        mainMenuUI!.ShowPanel(TitlePanels.Privacy, false);
        adsManager?.SetAdsConsent(accepted);
    }

    private void Open(string url) => Engine.Services.WebPages.Open(url);
}
