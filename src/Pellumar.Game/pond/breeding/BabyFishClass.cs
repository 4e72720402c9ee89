namespace Pellumar.Game.Pond;

/// <summary>A hatchling that tags along after the player's koi. It is only a visitor: the new koi itself is in the record.</summary>
public sealed class BabyFishClass : VisitingFishClass
{
    const float SHOW_COLLECTION_EVENT_TIME = 3f;

    int _showCollectionEvent;
    float _showCollectionEventCountdown;

    public BabyFishClass() => State = eAPPROACH;

    protected override bool SwervesWhileFollowing => true;

    public bool HasCollectionEventToShow => _showCollectionEvent != GameDataClass.COLLECTION_NONE;

    public override void Initialise(GeneticsClass? inGenetics, float inX, float inY, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock)
    {
        JoinPond("BabyFish");
        base.Initialise(inGenetics, inX, inY, inInitialOrientationInRadiansAnticlockwiseFrom3oClock);
    }

    /// <summary>Announces what this koi did to the collection, once the player has had a moment to look at it.</summary>
    public void SetShowCollectionEvent(int inEventType) =>
        (_showCollectionEvent, _showCollectionEventCountdown) = (inEventType, SHOW_COLLECTION_EVENT_TIME);

    /// <summary>A baby keeps its own pace, whatever speed is asked of it.</summary>
    public override void RemoteFrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inControlTarget, bool inForceFlowMode, float inTargetSpeed)
    {
        if (_showCollectionEvent != GameDataClass.COLLECTION_NONE && (_showCollectionEventCountdown -= inElapsedSeconds) < 0f)
        {
            GameClass.Obj.CelebrateCollectionEvent(_showCollectionEvent, _genetics);
            _showCollectionEvent = GameDataClass.COLLECTION_NONE;
        }
        base.RemoteFrameUpdate(inElapsedSeconds, inCurrentUpdateTick, inControlTarget, inForceFlowMode, -1f);
    }
}
