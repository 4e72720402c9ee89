namespace Pellumar.Game.Dragons;

/// <summary>A timeline of calls, run on the pond's clock.</summary>
public class CutsceneBaseClass : Component
{
    public const float OneShot = -1f;

    readonly List<CutsceneEventData> _cutsceneEvents = [];
    int _startTick;

    static CutsceneBaseClass() => GameStatics.OnReset(() => OnCompleted = null);

    public static event Action? OnCompleted;

    public float ElapsedTime { get; private set; }

    public virtual Vec2? CameraTarget => null;

    /// <summary>Whether the pond's swimmers go on moving.</summary>
    public virtual bool AllowFishUpdate => false;

    /// <summary>An event with a duration is called on every frame of it; any other, once.</summary>
    public void RegisterCutsceneEvent(float inTriggerTime, Action inEventCallback, float inEventDuration) =>
        _cutsceneEvents.Add(new CutsceneEventData(inTriggerTime, inEventCallback, inEventDuration));

    public virtual void StartCutscene(int inCurrentTick)
    {
        _startTick = inCurrentTick;
        ElapsedTime = 0f;
    }

    public virtual void FrameUpdate(float inElapsedSeconds, int inCurrentUpdateTick)
    {
        // Subtracting the frame's length instead would round differently, and now and then drop an event or repeat it.
        float last = ElapsedTime;
        ElapsedTime = (inCurrentUpdateTick - _startTick) / 1000f;
        CheckAndFireCutsceneEvents(last);
    }

    /// <summary>Of events that fall due together, the last registered runs first.</summary>
    public void CheckAndFireCutsceneEvents(float inLastFrameTime)
    {
        for (int i = _cutsceneEvents.Count - 1; i >= 0 && i < _cutsceneEvents.Count; i--)
        {
            var (triggerTime, callback, duration) = _cutsceneEvents[i];
            if (triggerTime <= ElapsedTime && (duration > 0f ? ElapsedTime < triggerTime + duration : inLastFrameTime < triggerTime))
                callback();
        }
    }

    public virtual void Dispose() => _cutsceneEvents.Clear();

    public void CutsceneCompleted()
    {
        if (IsDestroyed)
            GameClass.HandleError("CutsceneBaseClass.CutsceneCompleted called when this was null.", true);
        else
            OnCompleted?.Invoke();
    }

    readonly record struct CutsceneEventData(float TriggerTime, Action EventCallback, float EventDuration);
}
