namespace Pellumar.Game.Screens;

// Where the player goes next. The stack is rewritten first, so that fading out reveals the destination.
public partial class PopupRewardsClass
{
    public override void CloseButtonHandler()
    {
        if (_context is not { } context)
        {
            StartHide();
            return;
        }

        bool isAscension = context.Type == Reward.Ascension;
        if (isAscension && FinishAscension(context))
            return;

        int? decoration = isAscension && Record.PreAscensionMask == 0
            ? VaelPondDecorationManagerClass.GetUnlockedDecorationTid(context.PatternIndex)
            : null;
        if (Record.CollectorsPatternIndexRecentlyUnlocked.Count > 0)
            LeadToCollectorsPattern(context, decoration);
        else if (IsAboutDragons(context.Type))
            LeadToDragons(context, decoration);
        else
            StartHide();
    }

    /// <summary>The main menu and the dragon screens, with these popups above them.</summary>
    internal static void StackOverDragons(params Type[] popups) =>
        Navigator.RewriteStack([typeof(ScreenMainMenuClass), typeof(ScreenDragonsPatternsClass), typeof(ScreenDragonsColoursClass), .. popups]);

    static void RestorePond()
    {
        var screen = GameController.GetScreen<ScreenPondClass>();
        screen.header.Show(true);
        InfoPanelControllerClass.Obj?.InfoPanelHolder.Active = true;
        screen.GemButton.GameplayVisible = true;
        PondClass.Obj.Fish?.alpha = 1f;
        PondClass.Obj.Fish?.StopSwimmingUpward();
    }

    // Taken off the stack without Continue, as when the pond is put away or the game refreshes, it still lets the
    // ascension go. Left alone, the dragon's sky would hang over the pond for the rest of the run.
    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive && inMode == Mode.Remove && _context is { Type: Reward.Ascension, Cutscene: { IsDestroyed: false } cutscene })
            cutscene.Dispose();
    }

    static void RemoveAscensionCutscene(DataRewardClass context)
    {
        if (context.Cutscene is { } cutscene)
        {
            cutscene.Dispose();
            return;
        }

        GameClass.HandleError(
            "PopupRewardsClass.RemoveAscensionCutscene Either cast to CutsceneAscensionClass failed, or _context.Cutscene was null. Type:"
            + context.Type, true);
    }

    /// <summary>True when the awakening or the dragon collection's own popup takes over, and this one stays beneath it.</summary>
    static bool FinishAscension(DataRewardClass context)
    {
        var (pattern, baseColour, spot) = context.Look;
        RestorePond();
        RemoveAscensionCutscene(context);
        if (IsFirstAscension)
        {
            GameController.GetScreen<ScreenDragonsColoursClass>().SetContext(context.Look);
            GameController.GetScreen<ScreenDragonPondClass>().PlayAwakenDragonCutscene(pattern, baseColour, spot);
            return true;
        }

        if (!Record.DragonCollectionsRecentlyCompleted.Contains(GameDataClass.HalfKey(pattern, context.IsRare)))
            return false;

        var next = GameController.GetPopup<PopupDragonCollectionRewardsClass>();
        next.CreateAndSetDragonCollectionCompleteContext(pattern, baseColour, spot);
        next.Show();
        Record.DragonCollectionsRecentlyCompleted.Clear();
        return true;
    }

    void LeadToCollectorsPattern(DataRewardClass context, int? decoration)
    {
        var next = GameController.GetPopup<PopupUnlockCollectorsPatternClass>();
        next.SetContext(context.Type, context.Look, decoration);
        if (context.Type == Reward.Ascension)
        {
            StackOverDragons(next.GetType(), GetType());
        }
        else
        {
            var screen = Navigator.CheckPreviousScreenType(typeof(ScreenFishSlotsClass)) ? typeof(ScreenFishSlotsClass) : typeof(ScreenPondClass);
            Navigator.RewriteStack(typeof(ScreenMainMenuClass), screen, next.GetType(), GetType());
        }

        StartHide();
    }

    void LeadToDragons(DataRewardClass context, int? decoration)
    {
        GameController.GetScreen<ScreenDragonsColoursClass>().SetContext(context.Look);
        if (decoration is { } tid && GameController.GetPopup<PopupUnlockMyPond>() is var unlock && unlock.TrySetupForUnlockDecoration(tid))
        {
            StackOverDragons(typeof(PopupUnlockMyPond), GetType());
            unlock.Show();
            return;
        }

        StackOverDragons(GetType());
        StartHide();
    }
}
