/*
 * Leads a run in the realm from the awakening to the results. PlayAwakenDragonCutscene stores the
 * dragon's pattern and colours, and SetActive later passes them to the pond, which it spawns on
 * first use. When the camera has drawn back, the share bar opens; its continue button and a
 * confirmed early exit both end in ShowResultsScreen, which hands the pond's counts to the results
 * popup.
 */
namespace Pellumar.Game.Dragons;

/// <summary>Frames a run in the realm: the awakening, the music, the way out, and at the end the share bar and the results.</summary>
public sealed class ScreenDragonPondClass : ScreenPanelBaseClass
{
    const float MusicFadeSeconds = 1f;

    DragonPondClass? _dragonPond;
    CutsceneDragonAwakenClass? _dragonAwakenAnimation;
    ScreenDragonPondHeaderClass _dragonPondHeader = null!;
    Animator _counterIcon = null!;
    int _patternIndex;
    int _baseColourIndex;
    int _spotColourIndex;
    /// <summary>
    /// ShowResultsScreen and the removal of the screen both stop the music; this flag lets the
    /// closing piece play just once.
    /// </summary>
    bool _musicIsOn;

    public override bool ShowsWorld => true;

    /// <summary>The cutscene pushes this screen, and later scatters the essences.</summary>
    public void PlayAwakenDragonCutscene(int inPatternIndex, int inBaseColourIndex, int inSpotColorIndex)
    {
        (_patternIndex, _baseColourIndex, _spotColourIndex) = (inPatternIndex, inBaseColourIndex, inSpotColorIndex);
        // Spawned on the first run and reused by later ones.
        _dragonAwakenAnimation ??= CutsceneDragonAwakenClass.Spawn();
        _dragonAwakenAnimation.Play(inPatternIndex, inBaseColourIndex, inSpotColorIndex);
        GameController.DisableInput(CutsceneDragonAwakenClass.Seconds);
    }

    public override void Initialise()
    {
        base.Initialise();
        DragonPondClass.OnZoomOutComplete += OnDragonPondZoomOutCompleteHandler;
        // The button is hidden when the screen is added, so the first essence brings it back and
        // later ones change nothing.
        Essence.OnEssenceCollected += () => _backButton!.Node.Active = true;
    }

    /// <summary>
    /// Mode tells a fresh start from a return. Add hides the back button and header and starts the
    /// music, while being uncovered in another mode leaves them as they are. Being covered does not
    /// stop the music; removal does.
    /// </summary>
    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (inActive)
            _dragonPond ??= DragonPondClass.Spawn(_counterIcon);
        // The pond is still null if the screen is deactivated before it was ever active.
        _dragonPond?.SetPondActive(inActive, _patternIndex, _baseColourIndex, _spotColourIndex, inMode);

        if (inActive && inMode == Mode.Add)
        {
            _backButton!.Node.Active = false;
            _dragonPondHeader.Hide(true);
            StartMusic();
        }
        else if (inMode == Mode.Remove)
        {
            StopMusic();
        }
    }

    /// <summary>There is no way out before the first essence has arrived, nor once the camera draws back.</summary>
    public override void BackButtonTriggeredHandler()
    {
        if (!_dragonPondHeader.IsInteractable || !_backButton!.Node.IsActiveInHierarchy)
            return;

        // The pond is paused while the player decides. Cancel resumes it, and OK goes on to the
        // results.
        DragonPondClass.Paused = true;
        AlertManager.ShowAlertOkCancel(
            Loc.T(
                "The Awaken Orb has already been deducted. You have not collected all the Essence. Are you sure you want to exit the Dragon Realm?",
                "IDS_EXIT_DRAGON_REALM_WARNING"),
            null,
            AlertClass.Type.ALERT_WARNING,
            ShowResultsScreen,
            () => DragonPondClass.Paused = false).Dress(Scenery.Realm);
    }

    public void OnDragonPondZoomOutCompleteHandler()
    {
        var bar = GameController.GetPopup<PopupShareClass>();
        bar.Show();
        bar.ShouldBlockRaycast = false;
        bar.FooterAlphaValue = 0f;
        // The camera is looked up when the player shares, not when the bar opens.
        bar.OnShare = () => QJShareSheet.ShareDragonPond(_dragonPond!.DragonPondCamera);
        bar.OnContinue = ShowResultsScreen;
    }

    public void ShowResultsScreen()
    {
        // Comes before the check, so the music ends even when there is no pond or no dragon to
        // show results for.
        StopMusic();
        if (_dragonPond is not { PlayerDragon.Genetics: { } dragon })
            return;

        var results = GameController.GetPopup<PopupDragonRealmResults>();
        // The popup has to know the claim before it is shown, because its fade-in starts the
        // counting.
        results.SetupAndConfirmCurrencyChanges(dragon, _dragonPond.NumCollectedEssences, _dragonPond.NumTotalEssences);
        results.Show();
    }

    protected override Node Build() => Overlay(ScreenDragonPondHeaderClass.Make(out _dragonPondHeader, out _backButton, out _counterIcon));

    void StartMusic()
    {
        // The loop fades in under a separate opening piece, and StopMusic mirrors this with a
        // closing piece and a fade of equal length.
        _musicIsOn = true;
        AudioClass.FadeIn(AudioClass.DRAGON_REALM, MusicFadeSeconds, AudioClass.INFINITE_LOOP, isMusic: true);
        AudioClass.MusicPlay(AudioClass.DRAGON_REALM_START);
    }

    void StopMusic()
    {
        if (!_musicIsOn)
            return;
        _musicIsOn = false;
        AudioClass.MusicPlay(AudioClass.DRAGON_REALM_END);
        AudioClass.FadeOut(AudioClass.DRAGON_REALM, MusicFadeSeconds);
    }
}
