/*
 * Times the lessons and shows each in up to two stages. Events arm a TimedHint, the pond tick asks
 * ShowDueHint what is due, and StepPreyHint handles the prey lesson by itself. A first stage is
 * rising text; for points and gems the second pauses the pond with an alert whose button opens the
 * matter at hand. Doing the thing taught disarms its hint. The delays run on pond time, so pauses
 * do not use them up.
 */
namespace Pellumar.Game.Pond;

// Three things are taught to the first koi's keeper: chasing prey, spending points and crafting gems.
public sealed partial class PondClass
{
    // Presses are counted in thirtieths of a second.
    const float PressCountPerSecond = 30f;
    /// <summary>
    /// 21 thirtieths are 0.7 seconds of pressing; the 31 below are just over one second.
    /// </summary>
    const float PressesBeforeFirstPreyHint = 21f;
    const float PressesBeforeSecondPreyHint = 31f;

    /// <summary>
    /// The delays are in milliseconds of pond time, here 35 and 60 seconds.
    /// </summary>
    readonly TimedHint _preyHint = new(firstAfter: 35000, secondAfter: 60000);
    readonly TimedHint _levelUpHint = new(firstAfter: 12000, secondAfter: 25000);
    readonly TimedHint _gemHint = new(firstAfter: 35000, secondAfter: 45000);
    float _preyNeverEverClickedCount;
    bool _gemsButtonNeverClickedThisSession = true;

    public void LevelUpInfoPanelTouched()
    {
        _levelUpHint.Disarm();
        Header.LevelGaugeTriggeredHandler();
    }

    public void GemButtonTriggered()
    {
        // Disarming stops the hint now, the session flag keeps it from being armed again, and the
        // learnt flag goes beyond this pond's state.
        _gemHint.Disarm();
        _gemsButtonNeverClickedThisSession = false;
        GameClass.Obj.FlagGemCraftingLearnt = true;
    }

    /// <summary>The koi has eaten all that its recipes ask for.</summary>
    public void GemsNeedToBeCrafted(GemProgressDataClass inGemProgressData)
    {
        GemCraftingButtonController.GemsNeedToBeCrafted = true;
        // Once learnt, on this machine or another that played the game, the lesson is not given again.
        if (Fish is { Genetics.Fid: FirstFid } && inGemProgressData.PortalLevel == 1 && _gemsButtonNeverClickedThisSession && !_gemHint.IsArmed
            && !GameClass.Obj.FlagGemCraftingLearnt)
        {
            // Reached only while the hint is not armed, so repeated calls do not start the
            // countdown over.
            _gemHint.Arm(GetCurrentTime());
        }
    }

    static void PauseForHint(string text, Action onOk)
    {
        Paused = true;
        AlertManager.ShowAlertOk(text, Loc.T("Hint", "IDS_HINT"), AlertClass.Type.ALERT_INFO, onOk);
    }

    /// <summary>
    /// Puts the lessons back to their starting state. The learnt flag for crafting is not touched.
    /// </summary>
    void ResetHints()
    {
        _preyHint.Reset();
        _levelUpHint.Reset();
        _gemHint.Reset();
        _preyNeverEverClickedCount = 0f;
        _gemsButtonNeverClickedThisSession = true;
    }

    void StepPreyHint()
    {
        if (!_preyHint.IsArmed)
        {
            return;
        }

        // A touched prey shows that the lesson is learnt, so this runs once for each arming.
        if (_preyTouched is not null)
        {
            _preyHint.Disarm();
            GameClass.Obj.TrackSinceFirstDay("fid0_tap_first_prey");
            return;
        }

        int now = GetCurrentTime();
        // Scales real frame time: at 60 frames a second each call adds 0.5, and the first
        // threshold takes 42 calls.
        _preyNeverEverClickedCount += Time.Delta * PressCountPerSecond;
        // The count is tested first, so the stage is not taken before the player has pressed long
        // enough. Both the presses and the delay must be met.
        if (_preyNeverEverClickedCount >= PressesBeforeFirstPreyHint && _preyHint.TakeFirst(now))
        {
            _pondUI.TextRiser.Display(Loc.T("Tap once on a prey to chase them", "IDS_HINT_TAP_PREY_1"));
        }
        else if (_preyNeverEverClickedCount >= PressesBeforeSecondPreyHint && _preyHint.TakeSecond(now))
        {
            _pondUI.TextRiser.Display(Loc.T("Try tapping once on a prey to chase them", "IDS_HINT_TAP_PREY_2"));
        }
    }

    /// <summary>
    /// Shows at most one hint a tick, with points ahead of gems. During mating the second stages
    /// are not even asked for, so they stay due for a later tick.
    /// </summary>
    void ShowDueHint()
    {
        int now = GetCurrentTime();
        if (_levelUpHint.TakeFirst(now))
        {
            _pondUI.TextRiser.Display(Loc.T("Tap the 'Level up' notification below.", "IDS_HINT_LEVEL_UP_1"));
        }
        else if (!IsMating && _levelUpHint.TakeSecond(now))
        {
            PauseForHint(
                Loc.T("By leveling up, you have earned new Ability points. Let's go spend them!", "IDS_HINT_LEVEL_UP_2"), LevelUpInfoPanelTouched);
        }
        else if (_gemHint.TakeFirst(now))
        {
            _pondUI.TextRiser.Display(Loc.T("Tap the bouncing 'Gem' button below.", "IDS_HINT_GEM_CRAFTING_1"));
        }
        else if (!IsMating && _gemHint.TakeSecond(now))
        {
            PauseForHint(
                Loc.T("You have eaten enough to craft a gem! Let's get crafting!", "IDS_HINT_GEM_CRAFTING_2"),
                GemCraftingButtonController.GemButtonTriggered);
        }
    }
}
