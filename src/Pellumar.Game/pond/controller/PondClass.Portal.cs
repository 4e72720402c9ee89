/*
 * Takes the koi's crafted gems to the pond symbol and opens the portal there. GemPortalCreated
 * puts the gems in orbit and sets a course, unless the koi is already within reach;
 * GemPortalProximityCheck repeats that test and reminds a player who strays. Once
 * GemPortalActivateCheck succeeds, the gems are released with GemPortalActivateComplete as their
 * callback, which opens the portal or begins the ascension. ResumePortal enters the same path for
 * a koi that returns with a portal crafted but not yet opened.
 */
namespace Pellumar.Game.Pond;

// Crafted gems circle the koi until it carries them to the symbol at the pond's edge.
public sealed partial class PondClass
{
    const float PortalReach = 140f;
    const float OnCourseTolerance = 5f;
    const int PortalReminderMilliseconds = 5000;
    const float SecondOrbDelay = 0.4f;

    bool _gemPortalProximityCheckStarted;
    /// <summary>
    /// Zero means that no countdown is running.
    /// </summary>
    int _goingToPortalReminderTime;

    /// <summary>
    /// StartRun sets this for the koi that enters: 2 for the first koi, otherwise 8, the number of
    /// pond radii.
    /// </summary>
    public static int NumPortalsToAscend { get; private set; } = WORLD_RADII.Length;

    DecorationPondSymbolClass? NewestSymbol => DecorationManager.Symbols is [.., var newest] ? newest : null;
    /// <summary>
    /// The symbol at the pond's present size, which decides whether the koi has arrived; null when
    /// the list has none at that index. The course is set for NewestSymbol instead.
    /// </summary>
    DecorationPondSymbolClass? PortalSymbol => PondSizeIndex < DecorationManager.Symbols.Count ? DecorationManager.Symbols[PondSizeIndex] : null;

    public void GemPortalCreated()
    {
        if (Fish is not { } fish)
        {
            return;
        }

        GemCraftingButtonController.GameplayVisible = false;
        _gemPortalProximityCheckStarted = true;
        if (fish.Genetics.Fid == 0 && DecorationManager.Symbols.Count == 1)
        {
            GameClass.Obj.TrackSinceFirstDay("fid0_firstPortalCrafted");
        }

        var gems = fish.Genetics.Gems;
        var source = GemCraftingButtonController.GemCraftingButton.Node;
        // The last row is the one just crafted. Its second gem, if it has one, follows 0.4 seconds
        // after the first.
        fish.AddOrb("gem", gems.ItemIDForRow(gems.length - 1, true), source, 0f);
        if (gems.RowHasSecond(gems.length - 1))
        {
            fish.AddOrb("gem", gems.ItemIDForRow(gems.length - 1, false), source, SecondOrbDelay);
        }

        // The orbs must exist by now, since a koi already within reach releases them in this very
        // call and needs neither reminder nor course.
        if (GemPortalActivateCheck())
        {
            return;
        }

        RemindOfPortal();
        if (NewestSymbol is { } symbol)
        {
            SetFishDestination(symbol);
        }
    }

    /// <returns>Whether the koi has reached the portal, in which case its gems are now on their way in.</returns>
    public bool GemPortalActivateCheck()
    {
        if (Fish is not { } fish || PortalSymbol is not { } symbol || Vector2.Distance(fish.Position, symbol.Node.XY) >= PortalReach)
        {
            return false;
        }

        _gemPortalProximityCheckStarted = false;
        InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(InfoPanelExpandPondClass));
        fish.ReleaseGemOrbsToPortal(symbol.Node, GemPortalActivateComplete);
        // PortalLevel counts from 1, so for the first koi the header goes at level 2, ahead of the
        // ascension.
        if (fish.Genetics.PortalLevel == NumPortalsToAscend)
        {
            Header.Hide(false);
        }

        return true;
    }

    /// <summary>The gems have arrived: the pond grows or, at the last portal, the koi ascends.</summary>
    public void GemPortalActivateComplete()
    {
        // Looked up afresh, because time passes between the release of the gems and their arrival.
        if (PortalSymbol is not { } symbol)
        {
            GameClass.HandleError(
                $"GemPortalActivateComplete() index out of range: Symbols.Count={DecorationManager.Symbols.Count}, _pondSizeIndex={_pondSizeIndex}");
            return;
        }

        symbol.Activate();
        var koi = Fish!.Genetics;
        if (koi.PortalLevel < NumPortalsToAscend)
        {
            OpenPortal(koi, symbol);
        }
        else if (Navigator is { IsInTransition: false, activeScreen: ScreenPondClass, NumActivePopups: 0 })
        {
            StartAscension();
        }
        else
        {
            // OnPondActivated takes this up the next time the pond is activated, unless StartRun
            // has cleared it for a fresh run.
            _shouldResumeAscension = true;
        }
    }

    /// <summary>The server has sent the recipes of the koi's next portal.</summary>
    public void GemDataReinitialised()
    {
        if (Fish is not { Genetics: var koi })
        {
            return;
        }

        PreyManager.UpdateAvailablePrey(koi.PortalLevel);
        GemCraftingButtonController.GameplayVisible = true;
        koi.StartNewSession();
    }

    static void RemindOfPortal()
    {
        AudioClass.Play("Vael_UI_GoPortal");
        ShowNotice<InfoPanelExpandPondClass>();
    }

    void ResumePortal(PlayerFishClass fish)
    {
        var gems = fish.Genetics.Gems;
        // An opened portal also hides the button, until GemDataReinitialised shows it again.
        GemCraftingButtonController.GameplayVisible = !gems.PortalCrafted && !gems.PortalOpened;
        if (gems is { PortalCrafted: true, PortalOpened: false })
        {
            GemPortalCreated();
        }
    }

    void GemPortalProximityCheck()
    {
        if (GemPortalActivateCheck() || InfoPanelControllerClass.GetFirstInfoPanelOfType(typeof(InfoPanelExpandPondClass)) is not null)
        {
            return;
        }

        // On course means within 5 on both axes: for a symbol at (300, 200), a marker at (304,
        // 196) passes and one at (306, 200) does not.
        if (NewestSymbol is not { } symbol
            || (MathF.Abs(ClickTap.x - symbol.x) <= OnCourseTolerance && MathF.Abs(ClickTap.y - symbol.y) <= OnCourseTolerance))
        {
            return;
        }

        // The first call off course starts the clock. Started at 12000, it reminds at 17001 but
        // not at 17000, and then goes back to zero.
        if (_goingToPortalReminderTime == 0)
        {
            _goingToPortalReminderTime = Common.getTimer();
        }
        else if (Common.getTimer() - _goingToPortalReminderTime > PortalReminderMilliseconds)
        {
            _goingToPortalReminderTime = 0;
            RemindOfPortal();
        }
    }
}
