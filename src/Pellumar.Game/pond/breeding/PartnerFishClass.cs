/*
 * Adds courtship to the movement of a visiting koi. RemoteFrameUpdate first moves the koi, then
 * takes one branch: losing interest, already mating, being wooed by the player's koi, or, when the
 * pond has no such koi, waiting to meet the other parent. Wooing fills a meter that the pond's
 * ring shows. A full meter or the parents' meeting sets MatingTriggered and calls MateWithMe, and
 * from then on the meter rests unless StopWooingOrMating is called. Initialise has to come first.
 */
namespace Pellumar.Game.Pond;

/// <summary>A koi to be wooed by staying close to it, or one of the two parents of the player's first koi.</summary>
public sealed class PartnerFishClass : VisitingFishClass
{
    public const int FirstParentFid = -1;
    public const int SecondParentFid = -2;

    /// <summary>
    /// The seconds of wooing needed at no distance at all. At 75 units the closeness is 0.75, so
    /// filling takes 20 seconds.
    /// </summary>
    const float WooingMeterTarget = 15f;
    const float WooingRange = 150f;
    const int AdultLevel = 10;

    float _wooingMeterValue;
    bool _forceStopWooingOrMating;

    /// <summary>The koi that this partner was offered to.</summary>
    public int TriggerFid { get; private set; }

    public bool MatingTriggered { get; private set; }
    public bool Spurned { private get; set; }
    public float WooingFactor => _wooingMeterValue / WooingMeterTarget;
    public int NumberOfEggs => 1;

    /// <summary>
    /// An obstacle does not make it give up a koi that it follows; it swerves only while its target
    /// is a point.
    /// </summary>
    protected override bool SwervesWhileFollowing => false;

    FullScreenCircularGaugeClass RingGauge => _pond.RingGauge;

    public void Initialise(GeneticsClass? inGenetics, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock, int inTriggerFid)
    {
        if (inGenetics is null)
        {
            GameClass.HandleError(
                "Error PartnerFishClass::Constructor must be supplied with either a _triggerFid == -1 or -2, or a non-null inPartnerFishData ()");
            return;
        }

        JoinPond("PartnerFish");
        TriggerFid = inTriggerFid;
        Common.OutputAppendText($"_triggerFid={TriggerFid} this.name={Node.Name}", Common.LOG_GAME_DEBUG);

        // StartingPoint reads TriggerFid, which must therefore be set by now.
        var start = StartingPoint();
        inGenetics.GainXp(GeneticsClass.MinXpFromLevel(AdultLevel) + 1);
        Initialise(inGenetics, start.X, start.Y, inInitialOrientationInRadiansAnticlockwiseFrom3oClock);
        // The second parent gets a depth of its own, so that the pair do not share one.
        z = inTriggerFid == SecondParentFid ? -22f : -20f;
    }

    public void StopWooingOrMating() => _forceStopWooingOrMating = true;

    public override void FrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, bool inMouseButtonState, Vec2? inTap, PreyBaseClass? inPreyTouched)
    {
        if (IsLive && Node.Parent is not null)
            base.FrameUpdate(inElapsedSeconds, inCurrentUpdateTick, inMouseButtonState, inTap, inPreyTouched);
    }

    public override void RemoteFrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inControlTarget, bool inForceFlowMode, float inTargetSpeed)
    {
        if (Spurned)
        {
            Node.Active = false;
            return;
        }

        base.RemoteFrameUpdate(inElapsedSeconds, inCurrentUpdateTick, inControlTarget, inForceFlowMode, inTargetSpeed);
        // Tested before MatingTriggered, so that a stop also reaches a koi that is already mating.
        if (_forceStopWooingOrMating)
            LoseInterest(inElapsedSeconds);
        else if (MatingTriggered)
            return;
        else if (_pond.Fish is { } suitor)
        {
            // Its egg would take the place of the hatching one, and the ring shows the hatching meanwhile.
            if (!_pond.IsHatchingAnEgg)
                BeWooed(suitor, inElapsedSeconds);
        }
        else
            MeetOtherParent();
    }

    /// <summary>
    /// With a view of 1000 by 600, a partner starts 1500 across and 900 up or down from the
    /// player's koi, at a corner picked at random. The parents start at 600 and -600 on the middle
    /// line, facing each other across the pond's origin.
    /// </summary>
    Vector2 StartingPoint()
    {
        var view = new Vector2(DeviceDetailsClass.Obj.InternalWidth, DeviceDetailsClass.Obj.InternalHeight);
        if (PondClass.Obj.Fish is { } koi)
            return koi.Node.XY + 1.5f * view * new Vector2(EitherSide(), EitherSide());
        return new Vector2((TriggerFid == FirstParentFid ? 0.6f : -0.6f) * view.X, 0f);

        static float EitherSide() => Rng.Value > 0.5f ? 1f : -1f;
    }

    void LoseInterest(float seconds)
    {
        // At this rate a full meter empties in one second.
        ChangeMeter(-WooingMeterTarget * seconds);
        if (!RingGauge.Hiding)
            RingGauge.Hide(FullScreenCircularGaugeClass.GaugeType.WOOING);
        // ChangeState picks a new random direction at each call, so without this test the koi
        // would turn on every step.
        if (State != eFLEE_STRAIGHT)
            ChangeState(eFLEE_STRAIGHT);
    }

    void BeWooed(PlayerFishClass suitor, float seconds)
    {
        // Falls from 1 at no distance to 0 at 150 units, and is negative beyond. Squared distances
        // spare the square root.
        float closeness = 1f - Vector2.DistanceSquared(_p, suitor.Position) / (WooingRange * WooingRange);
        if (closeness >= 0f)
        {
            ChangeMeter(closeness * seconds);
            // A ring that is still fading out counts as visible, so it must vanish before it is
            // shown again with its music.
            if (_wooingMeterValue > 0f && !RingGauge.visible)
                ShowMeter();
            if (_wooingMeterValue >= WooingMeterTarget)
                TriggerMating(suitor.Genetics);
        }
        else if (_wooingMeterValue > 0f)
        {
            // The loss grows with distance up to a limit, reached at about 212 units, and with the
            // meter itself: half full, it loses at most 0.5 a second. The floor of 0.1 lets it
            // reach zero, which a purely proportional loss would only approach.
            ChangeMeter(MathF.Max(closeness, -1f) * MathF.Max(WooingFactor, 0.1f) * seconds);
            if (_wooingMeterValue > 0f)
                return;
            HideMeter();
            AudioClass.MusicPlay(AudioClass.WOOING_END);
        }
    }

    void ChangeMeter(float amount)
    {
        _wooingMeterValue += amount;
        RingGauge.Value = WooingFactor;
    }

    void ShowMeter()
    {
        RingGauge.Show(FullScreenCircularGaugeClass.GaugeType.WOOING);
        RingGauge.FollowCamera = true;
        AudioClass.MusicPlay(AudioClass.WOOING_START);
    }

    void HideMeter()
    {
        RingGauge.Hide(FullScreenCircularGaugeClass.GaugeType.WOOING);
        InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(InfoPanelEggsListFullClass));
    }

    /// <summary>
    /// Sends the server the request for the egg before the wheel starts, as the wheel waits only a
    /// limited time for it. MatingTriggered keeps the full meter from triggering again on the next
    /// step.
    /// </summary>
    void TriggerMating(GeneticsClass koi)
    {
        HideMeter();
        var game = GameClass.Obj;
        if (koi.Fid == 0 && _pond.Fid0NeverSpurnedOrMated)
            game.TrackSinceFirstDay("fid0_spurn_or_mate");
        _pond.Fid0NeverSpurnedOrMated = false;
        MatingTriggered = true;

        var session = game.GameData.SessionFor(koi);
        session.AddAction(Wire.Join('|', "MATE", koi.Fid));
        session.deliveryType = ServerInterfaceClass.DeliveryType.Guaranteed;
        game.CommunicationsTickHandler();
        _pond.MateWithMe(this);
    }

    void MeetOtherParent()
    {
        // This takes in the middle two thirds of each axis: in a pond 900 wide, x between -300 and
        // 300.
        bool nearMiddle = MathF.Abs(x) < _pond.Width / 3f && MathF.Abs(y) < _pond.Height / 3f;
        // Only the parent that the pond holds as its partner goes on, so the two cannot both start
        // the mating.
        if (!nearMiddle || _pond.PartnerFish != this || _pond.IsMating || _pond.Egg is not null)
            return;
        MatingTriggered = true;
        _pond.MateWithMe(this);
    }
}
