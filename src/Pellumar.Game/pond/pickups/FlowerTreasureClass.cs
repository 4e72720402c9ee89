/*
 * Runs one treasure flower from bud to open bloom. Build makes the node with its bloom and clip;
 * RunTimeReset closes and empties the flower at each placement; Open plays the clip and asks the
 * treasure manager for an item. The clip poses the bloom as it runs and calls ShowTreasure on the
 * way. The bloom's Progress is the record of how far the opening got, and OnEnabled resumes from
 * it.
 */
namespace Pellumar.Game.Pond;

/// <summary>A bud that opens as the koi comes near, once for each time it is placed, and may have treasure inside.</summary>
public sealed class FlowerTreasureClass : DecorationClass
{
    public const int DISTANCE_TO_OPEN = 150;

    const float OpeningSeconds = 1.5f;
    const float HeartShows = 0.5f;

    /// <summary>
    /// Static, so the error is reported once for all flowers together, not once for each.
    /// </summary>
    static bool _flowerAnimationBugReported;

    readonly TreasureBloom _bloom;
    readonly ClipPlayer _animation;

    FlowerTreasureClass(Node node)
    {
        _bloom = new TreasureBloom(node);
        var opening = new Clip("Open", OpeningSeconds).Pose(_bloom.Pose).Event(HeartShows, ShowTreasure);
        _animation = node.Add(new ClipPlayer(opening) { PlaysOnEnable = false });
    }

    /// <summary>The offer that it holds, or nothing.</summary>
    public string Item { private get; set; } = "";

    public bool IsOpen { get; private set; }
    public bool HasItem => Item != "";
    public override float alpha { get => _bloom.Alpha; set => _bloom.Alpha = Maths.Clamp01(value); }
    public override float width => TreasureBloom.Diameter;
    public override float height => TreasureBloom.Diameter;

    public override void Initialise()
    {
        Node.SetParent(PondClass.GetHolder(PondClass.eHolder.Flower));
        MaxWidthHeight = TreasureBloom.Diameter;
    }

    public override void RunTimeReset(DecoratorPlacementClass inPlacement)
    {
        base.RunTimeReset(inPlacement);
        // Stopped before the pose is reset, so that the clip cannot go on opening the bud.
        _animation.Stop();
        _bloom.Pose(0f);
        IsOpen = false;
        Item = "";
    }

    public void Open()
    {
        if (IsOpen || !IsLive)
            return;

        // IsOpen takes the result of Play, so a flower whose clip would not start still counts as
        // closed and a later call tries again.
        IsOpen = _animation.Play();
        if (IsOpen)
        {
            // Asked for as the clip starts, so that an item given here is in place when the clip's
            // event reaches ShowTreasure.
            TreasureManagerClass.Obj?.MaybeGiveItemToFlower(this);
        }
        else if (!_flowerAnimationBugReported)
        {
            _flowerAnimationBugReported = true;
            GameClass.HandleError("Flower didn't open because animation would not play!!", true);
        }
    }

    public void ShowTreasure()
    {
        if (HasItem)
            TreasureManagerClass.Obj?.DisplayTreasure();
    }

    public void RemoveItem() => TreasureManagerClass.Obj?.RemoveItemFromFlower(this);

    internal static Node Build()
    {
        var node = new Node("TreasureFlower");
        return node.With(new FlowerTreasureClass(node));
    }

    // Leaving the pond stops the clip. A flower caught halfway finishes opening when the player returns.
    protected override void OnEnabled()
    {
        // Play comes first and the time is set after it, so the clip goes on from the pose it was
        // left in. A fully open flower has Progress 1 and is left alone.
        if (IsOpen && _bloom.Progress < 1f && _animation.Play())
            _animation.States[0].NormalisedTime = _bloom.Progress;
    }
}
