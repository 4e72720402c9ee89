namespace Pellumar.Game.Shell;

/// <summary>Scales how far a press may wander before it is a drag, and lets a screen change that for a while.</summary>
public sealed class DragThresholdAdjusterClass : Component
{
    static DragThresholdAdjusterClass? _obj;

    float _baseThreshold;
    float _scaledDragThreshold;

    public static void Initialise(float inScaleFactor)
    {
        _obj?._scaledDragThreshold = MathF.Truncate(_obj._baseThreshold * inScaleFactor);
        Restore();
    }

    public static void Override(float inPixels)
    {
        if (_obj is not null)
            UiEvents.DragThreshold = inPixels;
    }

    public static void Restore() => Override(_obj?._scaledDragThreshold ?? 0f);

    protected override void OnCreated()
    {
        _obj = this;
        _baseThreshold = _scaledDragThreshold = UiEvents.DragThreshold;
    }

    protected override void OnDestroyed() => _obj = null;
}
