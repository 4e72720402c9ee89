/*
 * Ties the settings switches to the game, so that a change is applied by its handler straight
 * away. Initialise attaches the handlers and sets the pond and ad switches, while OnEnabled reads
 * sound and music again whenever the screen comes into view. Clearing the cache takes a
 * confirmation first and then a second handler that deletes the files.
 */
namespace Pellumar.Game.Social;

/// <summary>Sound, accounts and housekeeping. Every choice takes effect at once.</summary>
public sealed partial class ScreenSettingsClass : ScreenPanelBaseClass
{
    const string CHILD_SAFE_ADS_KEY = "ChildSafeAds";

    /// <summary>
    /// Stored as 1 or 0, and any value but 0 reads as true. Each change is saved at once and does
    /// not wait for another save.
    /// </summary>
    public static bool ChildSafeAds
    {
        get => Stage.Service<KeyValueStore>().GetInt(CHILD_SAFE_ADS_KEY) != 0;
        set
        {
            var store = Stage.Service<KeyValueStore>();
            store.SetInt(CHILD_SAFE_ADS_KEY, value ? 1 : 0);
            store.Save();
        }
    }

    public override void Initialise()
    {
        _headerTitle = Loc.T("Settings", "IDS_SETTINGS_HEADER");
        base.Initialise();

        _soundToggle.OnValueChangedByUser += ToggleSwitchSoundChangeHandler;
        _musicToggle.OnValueChangedByUser += ToggleSwitchMusicChangeHandler;
        InitialiseAccounts();
        _resetCacheButton.Clicked += ClearCacheTriggeredHandler;
        _buildInfoButton.Clicked += GameClass.OnBuildInfoLabelTriggered;

        _pondEffectSection.Active = SpecialEventManager.HasMainPondEffectOrColourChange;
        _pondEffectToggle.IsOn = SpecialEventManager.ShouldShowPondEffectAndColoursInMainPond;
        _pondEffectToggle.OnValueChangedByUser += isOn => SpecialEventManager.ShouldShowPondEffectAndColoursInMainPond = isOn;

        _childSafeAdsToggle.IsOn = ChildSafeAds;
        // Passes on the stored choice here, because the handler below runs only when the player
        // moves the switch. Without an ads manager the call is skipped.
        AdsManager.Obj?.ForChild(ChildSafeAds);
        _childSafeAdsToggle.OnValueChangedByUser += ToggleSwitchChildSafeAdsChangeHandler;
    }

    // A restored game brings its own switches and its own id.
    protected override void OnEnabled()
    {
        _soundToggle.IsOn = GameClass.Obj.FlagSound;
        _musicToggle.IsOn = GameClass.Obj.FlagMusic;
    }

    static void ToggleSwitchSoundChangeHandler(bool inIsOn)
    {
        // Both get the same value: AudioClass holds the setting that MuteAdsWhenSilent reads, and
        // FlagSound is what OnEnabled shows next time.
        GameClass.Obj.FlagSound = AudioClass.SoundOn = inIsOn;
        MuteAdsWhenSilent();
    }

    static void ToggleSwitchMusicChangeHandler(bool inIsOn)
    {
        GameClass.Obj.FlagMusic = AudioClass.MusicOn = inIsOn;
        MuteAdsWhenSilent();
    }

    /// <summary>
    /// Ads are muted only when both switches are off; with sound off and music on they stay
    /// audible. Handlers must write to AudioClass before calling this.
    /// </summary>
    static void MuteAdsWhenSilent() => AdsManager.Obj?.Mute(!AudioClass.SoundOn && !AudioClass.MusicOn);

    static void ToggleSwitchChildSafeAdsChangeHandler(bool inIsOn)
    {
        ChildSafeAds = inIsOn;
        AdsManager.Obj?.ForChild(inIsOn);
    }

    static void ClearCacheTriggeredHandler() => AlertManager.ShowAlertOkCancel(
        Loc.T(
            "Clearing cache frees up space on your device. Files may redownload when needed. Your progress will remain saved on our servers.",
            "IDS_SETTINGS_CLEAR_CACHE_MESSAGE"),
        Loc.T("Clear Cache?", "IDS_SETTINGS_CLEAR_CACHE_TITLE"),
        AlertClass.Type.ALERT_WARNING,
        ClearCacheTriggeredOkHandler);

    /// <summary>
    /// Reached only through the confirmation, to which ClearCacheTriggeredHandler passes it as the
    /// action for OK.
    /// </summary>
    static void ClearCacheTriggeredOkHandler()
    {
        TVGCache.ClearAllFilesInTVGCache();
        AlertManager.ShowAlertOk(
            Loc.T("Your local cache for Pellumar 2 has been cleared.", "IDS_SETTINGS_CACHE_CLEARED_MESSAGE", "Pellumar 2"),
            Loc.T("Cache Cleared", "IDS_SETTINGS_CACHE_CLEARED_TITLE"),
            AlertClass.Type.ALERT_SUCCESS);
    }
}
