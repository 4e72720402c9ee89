/*
 * Shows one reward at a time, described by a context that a caller stores before calling Show.
 * Show hides the pictures that depend on the reward, and CreateComponents then fills the popup by
 * the type in the context: an ascension, a koi pattern or a dragon pattern. The icons come from
 * the game record's data for the same type. A dragon starts invisible and is faded in by OnFrame,
 * while the koi follows the popup's own alpha.
 */
namespace Pellumar.Game.Screens;

/// <summary>Celebrates an ascension or a completed half of a pattern. The rewards that it shows have been given already.</summary>
public partial class PopupRewardsClass : PopupBaseClass
{
    DataRewardClass? _context;
    /// <summary>
    /// Set by SetContext and cleared once CreateComponents has filled the popup, so Show can tell a
    /// new context from one already on screen.
    /// </summary>
    bool _contextUpdated;

    /// <summary>Used up, so it holds back only the first dragon.</summary>
    public float DragonFadeInDelay { get; set; } = 1f;

    /// <summary>
    /// Seconds for a fade from 0 to 1, counted after the delay has run out.
    /// </summary>
    public float DragonFadeDuration { get; set; } = 0.75f;

    /// <summary>
    /// The dragon is left out here on purpose of the fade: OnFrame moves its alpha towards this
    /// one.
    /// </summary>
    public override float alpha
    {
        get => base.alpha;
        set => base.alpha = _fish.alpha = value;
    }

    static GameDataClass Record => GameClass.Obj.GameData;
    /// <summary>
    /// The count is read while the popup is being filled, so the ascension must have been counted
    /// before Show.
    /// </summary>
    static bool IsFirstAscension => Record.NumAscensions == 1;

    public static bool IsAboutDragons(string? inType) => inType == Reward.Ascension || IsDragonCollection(inType);

    public void SetContext(DataRewardClass? inContext) => (_context, _contextUpdated) = (inContext, true);

    /// <summary>
    /// The rarity travels only inside the reward's name, where CreateComponents looks for "Rare".
    /// </summary>
    public void CreateAndSetFishCollectionCompleteContext(GeneticsClass inGenetics) =>
        SetContext(new DataRewardClass(Collections.KoiRewardName(inGenetics.SkinPatternIndex, inGenetics.Look.IsRare), inGenetics, null));

    public void CreateAndSetDragonCollectionCompleteContext(int inPattern, int inBaseColour, int inSpotColour) => SetContext(
        new DataRewardClass(Collections.DragonRewardName(inPattern, KoiLook.IsRareSpot(inSpotColour)), inPattern, inBaseColour, inSpotColour, null));

    public override void Initialise()
    {
        // The back key, too, must take the way out that tidies up after an ascension.
        _backButton = _continueButton;
        base.Initialise();
    }

    public override void Show()
    {
        // Has to be read before base.Show, which may change it.
        bool wasShowing = IsLive;
        base.Show();
        // Shown again with the same context, a live popup keeps its content, and a dragon's fade
        // is not restarted. One that was not live is filled again even from an old context.
        if (wasShowing && !_contextUpdated)
            return;

        // The methods that fill the popup only switch on what they need, so whatever the last
        // reward left showing must go first.
        _fishPicture.Active = _dragonPicture.Active = _awakenOrbImg.Active = false;
        CreateComponents();
    }

    protected override void OnFrame()
    {
        // While the popup is still at alpha 0 the dragon matches it, so the delay does not begin
        // to run until the popup starts to appear.
        if (!_dragonPicture.Active || _dragon.alpha == alpha)
            return;

        if (DragonFadeInDelay > 0f)
            DragonFadeInDelay -= Time.Delta;
        else
            _dragon.alpha = Maths.MoveTowards(_dragon.alpha, alpha, Time.Delta / DragonFadeDuration);
    }

    static bool IsDragonCollection(string? type) => type?.StartsWith("dragon", StringComparison.Ordinal) ?? false;

    void CreateComponents()
    {
        // Without a context or a type, the pictures stay hidden and _contextUpdated keeps its
        // value.
        if (_context is not { Type: { Length: > 0 } type, PatternIndex: var pattern })
            return;

        bool rare = type.Contains("Rare");
        // Valid patterns run from 0 to the count less one. An ascension does not need this check,
        // because it draws the look held in the context.
        bool patternExists = pattern >= 0 && pattern < GameClass.Obj.PondData["numberOfSkinPatterns"].AsInt;
        // Caption and subtitle are reset first, since an earlier ascension may have left "Awaken"
        // on the button.
        _continueButton.Caption().Text = Loc.T("Continue", "IDS_CONTINUE");
        _subtitle!.Text = "";
        Dress(IsAboutDragons(type) ? Scenery.Realm : Scenery.Water);
        if (type == Reward.Ascension)
            CreateComponentsForAscension(_context);
        else if (patternExists && type.StartsWith("pattern", StringComparison.Ordinal))
            CreateComponentsForCollection(pattern, rare);
        else if (patternExists && IsDragonCollection(type))
            CreateComponentsForDragonCollection(pattern, rare);

        // Runs for a type that no branch above took as well, which then shows its icons under an
        // empty subtitle.
        CreateRewardIcons(type);
        _contextUpdated = false;
    }

    void CreateRewardIcons(string type) => _rewardsPanel.UpdateRewardIcons(Record.GetRewardsData(type));

    void CreateComponentsForAscension(DataRewardClass context)
    {
        _subtitle!.Text = Loc.T("Your koi has ascended to a dragon.", "IDS_REWARDS_POPUP_KOI_ASCENDED");
        ShowDragon(context.Look);
        _awakenOrbImg.Active = IsFirstAscension;
        if (IsFirstAscension)
            _continueButton.Caption().Text = Loc.T("Awaken", "IDS_AWAKEN");
    }

    /// <summary>
    /// Draws a sample of the pattern in the plain or rare kind, not the koi that completed the
    /// collection.
    /// </summary>
    void CreateComponentsForCollection(int pattern, bool rare)
    {
        string name = FishNamesClass.PatternName(pattern);
        var sample = ListItemDataPatternClass.Sample(pattern, rare);
        _subtitle!.Text = Loc.T($"The '{name}' collection is now complete.", "IDS_REWARDS_POPUP_COLLECTION_COMPLETED", name);
        _fishPicture.Active = true;
        _fish.Initialise(pattern, sample.Base, sample.Spot);
    }

    void CreateComponentsForDragonCollection(int pattern, bool rare)
    {
        string name = FishNamesClass.PatternName(pattern);
        _subtitle!.Text = Loc.T($"The '{name}' dragon collection is now complete.", "IDS_REWARDS_POPUP_DRAGON_COLLECTION", name);
        ShowDragon(ListItemDataPatternClass.Sample(pattern, rare));
    }

    /// <summary>
    /// The alpha of 0 is what sets OnFrame to work; a dragon already at the popup's alpha would not
    /// fade.
    /// </summary>
    void ShowDragon(KoiLook look)
    {
        _dragonPicture.Active = true;
        _dragon.Show(look.Pattern, look.Base, look.Spot);
        _dragon.alpha = 0f;
    }
}
