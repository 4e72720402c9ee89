/*
 * Widens the pond when a gem portal opens. OpenPortal stretches the boundary to the next radius
 * with a tween, plays a flash, marks the portal as opened and queues a server tick. When the tween
 * completes, FinishExpansion raises PondSizeIndex, whose setter rebuilds the boundary at the new
 * size. Until then _pondExpandingTween is set, and WorldMoveLimit reads the boundary's scale. The
 * flash has a tween of its own, which ends with the flash animation.
 */
namespace Pellumar.Game.Pond;

public sealed partial class PondClass
{
    const float GrowthSeconds = 4f;
    const int BoundaryMargin = 10;
    const int BoundaryWidth = 1068;

    YieldEggAnimationClass _portalOpenAnimation = null!;
    Tween? _pondExpandingTween;
    Tween? _portalOpenTween;
    /// <summary>
    /// Minus one means never set. Even a first value of 0 therefore differs from it and gets the
    /// boundary built, while the getter reports 0 meanwhile.
    /// </summary>
    int _pondSizeIndex = -1;

    public int PondSizeIndex
    {
        get => Math.Max(_pondSizeIndex, 0);
        private set
        {
            if (value == _pondSizeIndex)
            {
                return;
            }

            // An index outside the table is pulled to the nearest end and then reported. With five
            // radii, 7 would become 4.
            _pondSizeIndex = Math.Clamp(value, 0, WORLD_RADII.Length - 1);
            if (_pondSizeIndex != value)
            {
                GameClass.HandleError("Out of bounds. Setting PondSizeIndex to out of range value: " + value, true);
            }

            _pondBoundary.RunTimeReset(_pondSizeIndex, [WORLD_RADII[_pondSizeIndex] + BoundaryMargin, BoundaryWidth]);
        }
    }

    public bool IsExpanding => _pondExpandingTween is not null;

    /// <summary>The radius that swimmers keep inside. It follows the edge outward while the pond grows.</summary>
    public int WorldMoveLimit => IsExpanding ? (int)(_pondBoundary.scaleX * WORLD_RADII[PondSizeIndex]) : WORLD_RADII[PondSizeIndex];

    void OpenPortal(GeneticsClass koi, DecorationPondSymbolClass symbol)
    {
        if (koi is { Fid: 0, PortalLevel: 0 })
        {
            GameClass.Obj.TrackSinceFirstDay("fid0_firstPortalOpen");
        }

        AudioClass.Play("Vael_SFX_PortalPond");
        // Only reports a mismatch; the growth goes ahead either way.
        CheckRoomToGrow(koi.PortalLevel);
        // At the largest size the next radius is the current one, so the tween scales to 1 and the
        // table is not overrun.
        float nextRadius = WORLD_RADII[Math.Min(PondSizeIndex + 1, WORLD_RADII.Length - 1)];
        _pondExpandingTween = new Tween(_pondBoundary, GrowthSeconds, Common.Transitions.EASE_IN, resumeOnEnable: true);
        _pondExpandingTween.OnComplete += PondScaleCompleteHandler;
        _pondExpandingTween.scaleTo(nextRadius / WORLD_RADII[PondSizeIndex]).Activate();
        PlayPortalOpenAnimation(symbol);

        koi.Gems.SetPortalOpened();
        Record.SessionFor(koi).AddAction("OPEN_PORTAL");
        GameClass.Obj.CommunicationsTickHandler();
    }

    void CheckRoomToGrow(int portalLevel)
    {
        // The portal level has to be ahead of the pond already: index 2 with level 3 passes, index
        // 2 with level 2 is reported.
        if (PondSizeIndex >= portalLevel)
        {
            GameClass.HandleError("if we are completing Activation of the GemPortal then PortalLevel should be greater than PondSizeIndex."
                + $" PondSizeIndex={PondSizeIndex}", true);
        }
        else if (PondSizeIndex >= WORLD_RADII.Length - 1)
        {
            GameClass.HandleError("PondSizeIndex and Fish.Genetics.Gems.PortalLevel are not in sync."
                + $" Fish.Genetics.Gems.PortalLevel={portalLevel}, PondSizeIndex={PondSizeIndex}", true);
        }
    }

    void PondScaleCompleteHandler(object? sender, EventArgs e)
    {
        FinishExpansion();
        _pondUI.TextRiser.Display(Loc.T("Congratulations \nyou have expanded the pond.", "IDS_TEXT_RISER_POND_EXPANDED"));
    }

    /// <summary>
    /// Also usable to end a growth early. Without a running tween it does nothing.
    /// </summary>
    void FinishExpansion()
    {
        if (_pondExpandingTween is not { } tween)
        {
            return;
        }

        // Cleared first, so that a repeated call cannot raise the size twice for one tween and the
        // limit stops reading the stretched scale.
        _pondExpandingTween = null;
        tween.Deactivate();
        PondSizeIndex++;
    }

    // The second half of the hatching flash, slowed down and spread wide.
    void PlayPortalOpenAnimation(DecorationPondSymbolClass symbol)
    {
        Trace("PlayPortalOpenAnimation", Common.LOG_GAME_PONDSIZE);
        var flash = _portalOpenAnimation;
        flash.Node.SetParent(GetHolder(eHolder.Symbol));
        flash.Node.Active = true;
        flash.Easy.SetXY(symbol.x, symbol.y);
        flash.Play();
        (flash.Time, flash.Speed) = (1f, 0.3f);
        (flash.Easy.alpha, flash.Easy.scaleXY) = (1f, 0.1f);
        // A tween left from an earlier portal would go on fading and scaling the same flash.
        _portalOpenTween?.Deactivate();
        _portalOpenTween = new Tween(flash.Easy, GrowthSeconds, Common.Transitions.EASE_IN_OUT, resumeOnEnable: true);
        _portalOpenTween.fadeTo(0f).scaleTo(3f).Activate();
    }

    /// <summary>
    /// Takes the flash out of the pond and stops its tween, whether or not that has run its full
    /// time.
    /// </summary>
    void PortalOpenAnimationCompleteCallback(object? sender, EventArgs e)
    {
        _portalOpenAnimation.Node.SetParent(null);
        _portalOpenTween?.Deactivate();
        _portalOpenTween = null;

        // Still "opened" means that the next recipes have not come from the server yet.
        if (Fish is { Genetics.Gems.PortalOpened: true })
        {
            GemCraftingButtonController.ShowingOfflineSymbol = true;
        }
    }
}
