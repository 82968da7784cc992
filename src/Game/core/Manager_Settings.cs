using System.Collections;
using System.Text.Json.Nodes;
using Pawland.Platform.Core;
using Pawland.Platform.Routines;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Core;

/// <summary>
/// The player's five settings (audio, shadows, day-night cycle, parental lock and its code), applied to the
/// engine and kept as one JSON table. Persistent; found by its tag. The switches hold boolean texts.
/// </summary>
public sealed class Manager_Settings : Component
{
    public static readonly string On = bool.TrueString;
    public static readonly string Off = bool.FalseString;

    private const string AudioMember = "audio";
    private const string ShadowsMember = "shadows";
    private const string DayNightMember = "dayNight";
    private const string LockMember = "parentalLock";
    private const string CodeMember = "code";

    public string audioSetting = On;
    public string shadowsSetting = Off;
    public string dayNightSetting = Off;
    public string parentalLockSetting = Off;

    /// <summary>The parental code as a salted hash (see <see cref="ParentalCode"/>), or empty for none.</summary>
    public string parentalLockCode = "";
    public Main_Menu_UI? titleUI;

    /// <summary>Reads a switch text; anything unreadable counts as <paramref name="fallback"/>.</summary>
    public static bool IsOn(string? text, bool fallback) => bool.TryParse(text, out var value) ? value : fallback;

    public void SetAudio(string text)
    {
        audioSetting = text;
        Engine.Audio.MasterVolume = IsOn(text, true) ? 1f : 0f;
        SaveSettings();
    }

    public void SetShadows(string text)
    {
        bool on = IsOn(text, false);
        shadowsSetting = on ? On : Off;
        Engine.Services.Quality.Level = on ? 1 : 0;
        SaveSettings();
    }

    public void SetDayNightCycle(string text)
    {
        dayNightSetting = bool.TryParse(text, out var value) ? (value ? On : Off) : Off;
        SaveSettings();
    }

    public void SetParentalLock(string text)
    {
        parentalLockSetting = text;
        if (!IsOn(text, false))
            parentalLockCode = "";
        else if (titleUI is not null && titleUI.Exists() && titleUI.parentalLockInput is not null)
            parentalLockCode = ParentalCode.Hash(titleUI.parentalLockInput.Text);
        SaveSettings();
    }

    /// <summary>True when <paramref name="entry"/> is the stored parental code.</summary>
    public bool IsParentalCode(string entry) => parentalLockCode.Length > 0 && ParentalCode.Verify(entry, parentalLockCode);

    /// <summary>Writes the five members under the settings key and saves the store.</summary>
    public void SaveSettings()
    {
        var table = new JsonObject
        {
            [AudioMember] = audioSetting,
            [ShadowsMember] = shadowsSetting,
            [DayNightMember] = dayNightSetting,
            [LockMember] = parentalLockSetting,
            [CodeMember] = parentalLockCode,
        };
        Engine.Store.Set(StoredKeys.Settings, table.ToJsonString());
        Engine.Store.Save();
    }

    public void ApplyStoredSettings(string json)
    {
        // a member that cannot be used keeps its default and is reported like any unreadable stored value;
        // the others still load, and the defaults are saved over the bad ones below
        var unusable = new List<string>();
        if (StoredTable.Read(json) is { } table)
        {
            audioSetting = ReadSwitch(table, AudioMember, On, unusable);
            shadowsSetting = ReadSwitch(table, ShadowsMember, Off, unusable);
            // a table from before the day-night member existed turns the cycle on
            dayNightSetting = table.ContainsKey(DayNightMember) ? ReadSwitch(table, DayNightMember, Off, unusable) : On;
            parentalLockSetting = ReadSwitch(table, LockMember, Off, unusable);
            parentalLockCode = ReadCode(table, unusable);
        }
        else
        {
            unusable.Add("it is not a table of settings");
            SetDefaults();
        }
        if (unusable.Count > 0)
            Engine.Store.ReportUnreadable(StoredKeys.Settings, string.Join(", ", unusable));
        ApplyAll();
    }

    // A missing member is an older table and takes the default quietly; one that is there must be a switch.
    private static string ReadSwitch(Dictionary<string, string?> table, string member, string fallback, List<string> unusable)
    {
        if (!table.TryGetValue(member, out var text))
            return fallback;
        if (bool.TryParse(text, out var on))
            return on ? On : Off;
        unusable.Add($"{member} is not a switch");
        return fallback;
    }

    private static string ReadCode(Dictionary<string, string?> table, List<string> unusable)
    {
        if (!table.TryGetValue(CodeMember, out var code) || code == "")
            return "";
        if (code is not null && ParentalCode.IsHash(code))
            return code;
        unusable.Add($"{CodeMember} is not a stored code");
        return "";
    }

    protected override void Start()
    {
        Engine.KeepAcrossLoads(GameObject);
        StartRoutine(LoadSettingsRoutine());
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.Title)
            titleUI = Engine.Objects.FindWithTag(GameTags.TitleUI)?.GetComponent<Main_Menu_UI>();
    }

    private IEnumerator LoadSettingsRoutine()
    {
        yield return Wait.EndOfFrame;
        if (Engine.Store.HasKey(StoredKeys.Settings))
        {
            ApplyStoredSettings(Engine.Store.Get(StoredKeys.Settings));
        }
        else
        {
            SetDefaults();
            ApplyAll();
            SaveSettings();
        }
    }

    private void SetDefaults()
    {
        audioSetting = On;
        shadowsSetting = Off;
        dayNightSetting = Off;
        parentalLockSetting = Off;
        parentalLockCode = "";
    }

    private void ApplyAll()
    {
        SetAudio(audioSetting);
        SetShadows(shadowsSetting);
        SetDayNightCycle(dayNightSetting);
        SetParentalLock(parentalLockSetting);
    }
}
