/*
 * Carries a visiting partner koi from its arrival to its departure or to a mating.
 * TryAddPartnerFish builds it from the offered data and sets it down at a distance, and
 * UpdatePartner then turns its approach into flight and gives it its speed. MateWithMe puts both
 * fish on a wheel, which StopMating drops at once unless an egg is incubating;
 * DestroyMatingWheelAndPositionPond can clear it later. PartnerFish and _matingWheel are the
 * shared state: while one is set, a second partner or wheel is refused.
 */
namespace Pellumar.Game.Pond;

// From the server's offer of a partner to the end of the mating.
public sealed partial class PondClass
{
    public const float PARTNER_FISH_MAX_LENGTH = 200f;
    public const float SPEED_MODIFIER_FOR_PARTNER_FISH_TO_PLAYER_FISH = 0.93f;
    public const float MIN_SPEED_MODIFIER_FOR_PARTNER_FISH_HEADON_PLAYER_FISH = 0.65f;

    const float OwnSpeed = -1f;
    const float ChaseStartDistance = 50f;
    const float ChaseStartWooing = 0.25f;
    /// <summary>
    /// Up to 9 dragon points the notice about full egg slots comes back at each refused offer; from
    /// 10 points it is shown once.
    /// </summary>
    const int MostDragonPointsOfABeginner = 9;

    MatingWheelClass? _matingWheel;
    /// <summary>
    /// Set by the introduction and cleared by the first offer that is taken up, whichever koi
    /// triggered it.
    /// </summary>
    bool _fid0NeverHadPartner;
    bool _eggSlotsFullMessageDisplayed;

    public PartnerFishClass? PartnerFish { get; private set; }
    /// <summary>
    /// A wheel that has stopped but is still held in the field does not count as mating.
    /// </summary>
    public bool IsMating => _matingWheel is { MatingStopped: false };
    public bool Fid0NeverSpurnedOrMated { get; set; }

    /// <summary>A partner swimming head-on at the koi is slowed the most, one swimming its way not at all.</summary>
    public static float ModifySpeedBasedOnPlayerFishOrientation(
        float inSpeed, float inLargestSpeedModifierOnApproach, MovingObject partnerFish, MovingObject playerFish)
    {
        // The product is zero when either fish stands still. The alignment is then 0, as for
        // crossing paths, which avoids a division by zero.
        float lengths = partnerFish.Velocity.length * playerFish.Velocity.length;
        float alignment = lengths > 0f ? partnerFish.Velocity.Dot(playerFish.Velocity) / lengths : 0f;
        // Alignment runs from -1 to 1 and is mapped to 0 to 1 for the Lerp. With a modifier of
        // 0.65, head-on gives 0.65, crossing 0.825 and the same direction 1.
        return inSpeed * Maths.Lerp(inLargestSpeedModifierOnApproach, 1f, (alignment + 1f) / 2f);
    }

    /// <returns>False when the offer cannot be taken up, which the caller reports as a spurn.</returns>
    public bool TryAddPartnerFish(string inPartnerFishData, int inTriggerFid)
    {
        // Fish is null during the introduction, so no offer is taken up then.
        if (IsAscending || PartnerFish is not null || Fish is not { } fish)
        {
            return false;
        }

        var genetics = GeneticsClass.MakeFromString(inPartnerFishData);
        // Checked before any koi is made, so a refusal leaves nothing behind to remove.
        if (!FishAnimationClass.DoesAssetBundleContainPattern(genetics.SkinPatternIndex))
        {
            return false;
        }

        if (inTriggerFid == 0 && _fid0NeverHadPartner)
        {
            GameClass.Obj.TrackSinceFirstDay("fid0_firstMateAppears");
        }

        _fid0NeverHadPartner = false;
        var partner = PartnerFish = MakeKoi<PartnerFishClass>();
        partner.Initialise(genetics, 0f, inTriggerFid);
        partner.ChangeState(PartnerFishClass.eAPPROACH, fish);

        // Half the longer side, stretched by up to a tenth, plus the greatest partner length: at
        // 1000 by 600 the distance is 700 to 750.
        float justOutOfSight = MathF.Max(Width, Height) * 0.5f * Rng.Range(1f, 1.1f) + PARTNER_FISH_MAX_LENGTH;
        // Keeps the direction from the koi to the partner and replaces just the distance; Sum then
        // turns the offset back into a pond position.
        var place = new Vec2(partner.x - fish.x, partner.y - fish.y).Normalize().Scale(justOutOfSight).Sum(fish.x, fish.y);
        partner.SetXY(place.x, place.y);
        return true;
    }

    public void DoNotAddPartnerFishBecauseEggSlotsAreFull()
    {
        if (_eggSlotsFullMessageDisplayed && Record.DragonPoints > MostDragonPointsOfABeginner)
        {
            return;
        }

        _eggSlotsFullMessageDisplayed = true;
        ShowNotice<InfoPanelEggsListFullClass>();
        AudioClass.Play("Vael_UI_EggsFull");
        _pondUI.TextRiser.Display(Loc.T("No mate will come if your eggs list is full.", "IDS_TEXT_RISER_EGGS_LIST_FULL"));
    }

    /// <summary>Sends the partner away. Unless it has mated, the server is told that it was spurned.</summary>
    public void RemovePartnerFish()
    {
        if (PartnerFish is not { } partner)
        {
            return;
        }

        if (!partner.MatingTriggered)
        {
            GameClass.Obj.SpurnPartnerFor(partner.TriggerFid);
        }

        partner.Spurned = true;
        RingGauge.Hide(FullScreenCircularGaugeClass.GaugeType.WOOING);
        RemoveEggsFullNotice();
        if (!IsAscending)
        {
            AudioClass.MusicPlay(AudioClass.WOOING_END);
        }

        DropPartner();
    }

    public void MateWithMe(PartnerFishClass inPartnerFish)
    {
        if (_matingWheel is not null || _fish1 is null)
        {
            return;
        }

        // The introduction plays out at the origin, with header and music already set by
        // StartIntroduction. Otherwise the wheel sits midway: fish at (100, 40) and (300, 0) give
        // (200, 20).
        var centre = Vector2.Zero;
        if (!IsIntroduction)
        {
            Header.Hide(false);
            AudioClass.MusicPlay(AudioClass.MATING_START);
            AudioClass.Play("Vael_Music_Mate");
            centre = ((Vector2)_fish1.Position + inPartnerFish.Position) / 2f;
        }

        _matingWheel = new MatingWheelClass(this, centre.X, centre.Y, _fish1, inPartnerFish);
    }

    /// <returns>Whether a mating was there to lay the egg.</returns>
    public bool SpawnEggs(EggDataClass inEggData) => _matingWheel is { MatingStopped: false } wheel && wheel.SpawnEggs(inEggData);

    public void StopMating()
    {
        // With no egg this is false, so a mating that ends without one still gets its music, its
        // header and the removal of its wheel.
        bool laidTheFirstEgg = Egg is { Id: < 0 };
        if (!laidTheFirstEgg)
        {
            AudioClass.MusicPlay(AudioClass.MATING_END);
        }

        // The wheel holds the camera on the egg until the popup has covered it.
        if (Egg is { Mode: EggClass.EggMode.INCUBATING })
        {
            GameController.GetPopup<PopupNewEggClass>().Show();
            return;
        }

        if (!laidTheFirstEgg)
        {
            Header.Show(false);
        }

        DropMatingWheel();
    }

    public void DestroyMatingWheelAndPositionPond()
    {
        if (_matingWheel is null)
        {
            return;
        }

        DropMatingWheel();
        // FrameUpdate would ease the camera over from the wheel; SnapTo moves it at once. The
        // bounds minX to maxY are not touched here and follow at the next FrameUpdate.
        PondCamera.SnapTo(PondCameraTarget);
        Water.FrameUpdate(0f, GetCurrentTime());
    }

    public void StopWooingOrMating() => PartnerFish?.StopWooingOrMating();

    static void RemoveEggsFullNotice() => InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(InfoPanelEggsListFullClass));

    void UpdatePartner(PlayerFishClass fish, float seconds, int now)
    {
        if (PartnerFish is not { } partner)
        {
            return;
        }

        // Tested in the approach state alone, so flight begins once, either within 50 of the koi
        // or when wooing has passed a quarter.
        if (partner.State == PartnerFishClass.eAPPROACH
            && (Vec2.Distance(partner.Position, fish.Position) < ChaseStartDistance || partner.WooingFactor > ChaseStartWooing))
        {
            partner.ChangeState(PartnerFishClass.eFLEE, null);
        }

        // A little slower than the koi, so that it can always be caught up with.
        float speed = (fish.Speed + fish.Genetics.SpeedStat) / 2f * SPEED_MODIFIER_FOR_PARTNER_FISH_TO_PLAYER_FISH;
        // The base speed averages the koi's present speed with its stat, so a resting koi does not
        // halt its partner: 0 and 120 give 60 * 0.93 = 55.8. The head-on slowdown ends once mating
        // is triggered.
        if (!partner.MatingTriggered)
        {
            speed = ModifySpeedBasedOnPlayerFishOrientation(speed, MIN_SPEED_MODIFIER_FOR_PARTNER_FISH_HEADON_PLAYER_FISH, partner, fish);
        }

        partner.RemoteFrameUpdate(seconds, now, null, false, speed);
    }

    /// <summary>
    /// Tells the server nothing, unlike RemovePartnerFish, which reports a spurn before it comes
    /// here. Does no harm when there is no partner.
    /// </summary>
    void DropPartner()
    {
        PartnerFish?.Node.Destroy();
        PartnerFish = null;
    }

    // Only a wheel zooms, and one that is cut short never gets to zoom back out.
    void DropMatingWheel()
    {
        _matingWheel?.Dispose();
        _matingWheel = null;
        PondCamera.Zoom = 1f;
    }
}
