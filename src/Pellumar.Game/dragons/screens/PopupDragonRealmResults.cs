/*
 * Pays out a finished run. SetupAndConfirmCurrencyChanges takes one awaken and puts the claimed
 * essences into _uncounted, and it must come before Show, since the end of the fade-in starts the
 * counting from that number. Delayed calls then send one trail per essence, and CountAnEssence
 * moves them singly into the balance. Closing stops this and pays what is left at once, so the
 * player gets the same sum without waiting.
 */
namespace Pellumar.Game.Dragons;

/// <summary>Settles a run in the realm: spends the orb, claims the essences, and counts them into the player's balance.</summary>
public sealed partial class PopupDragonRealmResults : PopupBaseClass
{
    const float _baseTimeIntervalForEssenceCounting = 1f;
    /// <summary>
    /// The trails leave at 0, 1, 1.75 and 2.3125 seconds and so on; the gaps add up to less than 1
    /// / (1 - 0.75) = 4.
    /// </summary>
    const float _multiplierBetweenEssenceIntervals = 0.75f;
    const float _trailSpeed = 1000f;

    /// <summary>
    /// An entry is null when DelayCall had no living host to start it; stopping accepts that.
    /// </summary>
    readonly List<Routine?> _essenceCountingRoutines = [];
    EssenceTrails _trails = null!;
    GeneticsClass? _geneticsContext;

    /// <summary>Claimed, but not yet in the balance.</summary>
    int _uncounted;

    /// <summary>
    /// The event is static and would otherwise carry one game's listeners into the next game of the
    /// same process.
    /// </summary>
    static PopupDragonRealmResults() => GameStatics.OnReset(() => OnEssenceIncremented = null);

    public delegate void OnEssenceIncrementedHandler(int inIncrement);

    public static event OnEssenceIncrementedHandler? OnEssenceIncremented;

    static GameDataClass Record => GameClass.Obj.GameData;

    public override void Initialise()
    {
        _title!.Text = Loc.T("Congratulations!", "IDS_REWARDS_POPUP_CONGRATULATIONS");
        _subtitle!.Text = Loc.T("You can now buy decorations with this essence.", "IDS_DRAGON_REALM_RESULTS_SUBTITLE");
        _essencesCollectedText.Text = Loc.T("Essence Collected", "IDS_ESSENCE_COLLECTED");
        _continueButton.Caption().Text = Loc.T("Continue", "IDS_CONTINUE");
        _continueButton.RippleEndEvent = CloseButtonHandler;
        _currencyBox!.DisableInteractivityAndHidePlusButton();
        base.Initialise();
    }

    /// <summary>
    /// Call this once for a run: another call takes another awaken and replaces _uncounted.
    /// </summary>
    public void SetupAndConfirmCurrencyChanges(GeneticsClass inGenetics, int inNumCollectedEssences, int inNumTotalEssences)
    {
        _essenceCounterText.Text = $"{inNumCollectedEssences}/{inNumTotalEssences}";
        _dragon.SetColorsAndSkin(inGenetics.ColourBase, inGenetics.ColourSpot, inGenetics.SkinPatternIndex);
        _geneticsContext = inGenetics;

        if (Record.Awakens > 0)
        {
            Record.Awakens--;
            AnalyticsLogClass.LogInGamePurchases("AwakenSpend", "AwakenDragon", 1);
        }
        else
        {
            // Reported silently, so the game is not reset, and the essences are still claimed
            // below.
            GameClass.HandleError("Somehow ended up on PopupDragonRealmResults with fewer than 1 awaken", true);
        }

        _uncounted = inNumCollectedEssences;
        Record.CurrentSession.AddAction($"CLAIM_ESSENCE|{inNumCollectedEssences}");
        // Listeners get the whole claim now, while the balance itself rises later.
        OnEssenceIncremented?.Invoke(inNumCollectedEssences);
    }

    public override void CloseButtonHandler()
    {
        // Counting stops before the rest is paid, or an essence could be counted twice. With 10
        // claimed and 4 counted, 6 are added here; the zero then makes a second close add nothing.
        StopEssenceScoreCounting();
        Record.EssenceCurrency += _uncounted;
        _uncounted = 0;

        if (GameClass.Obj.IsVaelPondReadyToUnlock && GameController.GetPopup<PopupUnlockMyPond>().TrySetupForUnlockMyPond())
        {
            // Returns without hiding, so this popup stays beneath the pushed one and has to be
            // closed again.
            Navigator.Push<PopupUnlockMyPond>();
            return;
        }

        var colours = GameController.GetScreen<ScreenDragonsColoursClass>();
        if (Navigator.IsInStack(colours) && _geneticsContext is { SkinPatternIndex: var pattern, ColourSpotIndex: var spot } dragon)
            colours.SetContext(pattern, Record.DragonCollection[pattern], GeneticsClass.IsRareColour(spot), dragon.ColourBaseIndex, spot);
        StartHide();
    }

    // This runs again whenever the popup is uncovered, with nothing left to remove and only the rest to count.
    protected override void OnFadeInComplete()
    {
        RemoveFromStack(GameController.GetPopup<PopupShareClass>());
        RemoveFromStack(GameController.GetScreen<ScreenDragonPondClass>());
        StartEssenceScoreCounting();
    }

    protected override void OnFrame() => _trails.FrameUpdate();

    protected override void OnLateFrame() => _dragon.alpha = alpha;

    /// <summary>
    /// The essences not yet counted stay in _uncounted, for the next fade-in or the close to
    /// settle.
    /// </summary>
    protected override void OnDisabled() => StopEssenceScoreCounting();

    static void RemoveFromStack(ScreenPanelBaseClass panel)
    {
        if (Navigator.IsInStack(panel))
            Navigator.Remove(panel);
    }

    /// <summary>They leave ever faster, so that any number is away within four seconds.</summary>
    void StartEssenceScoreCounting()
    {
        // Calls left from an earlier start would send more trails than there are essences to
        // count.
        StopEssenceScoreCounting();
        var (delay, gap) = (0f, _baseTimeIntervalForEssenceCounting);
        for (int i = 0; i < _uncounted; i++)
        {
            _essenceCountingRoutines.Add(DelayedCallUtility.DelayCall(delay, SendAnEssence));
            delay += gap;
            gap *= _multiplierBetweenEssenceIntervals;
        }
    }

    /// <summary>
    /// Both markers are read when the trail leaves, not when it was scheduled, so it follows the
    /// layout of that moment.
    /// </summary>
    void SendAnEssence() =>
        _trails.Send(_startMarkerForEssenceCounting.WorldXY, Node.ToLocal(_endMarkerForEssenceCounting.WorldXY), _trailSpeed);

    void CountAnEssence()
    {
        _uncounted--;
        Record.EssenceCurrency++;
    }

    void StopEssenceScoreCounting()
    {
        _essenceCountingRoutines.ForEach(DelayedCallUtility.StopPreviousRoutine);
        _essenceCountingRoutines.Clear();
        _trails.RuntimeReset();
    }
}
