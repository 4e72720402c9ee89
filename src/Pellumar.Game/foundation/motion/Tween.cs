namespace Pellumar.Game.Foundation;

/// <summary>Eases properties of a display object to end values: make it, add properties, then <see cref="Activate"/>.</summary>
public sealed class Tween
{
    const float ShortestTime = 0.0001f;

    readonly List<TweenedProperty> _properties = [];
    Common.Transitions _transition;
    float _totalTime;
    float _delayElapsed;
    int _currentCycle;
    Routine? _routine;

    // Handlers stop and restart their own tween, even inside its first step. A routine whose run is over steps no more.
    int _run;

    /// <param name="resumeOnEnable">Activate it again whenever the target's node becomes active, until it completes.</param>
    public Tween(EasyBehaviour target, float time, Common.Transitions transition = Common.Transitions.LINEAR, bool resumeOnEnable = false)
    {
        Target = target;
        RunTimeReset(target, time, transition);
        if (resumeOnEnable)
            TweenComponent.AddTween(target, this);
    }

    public event EventHandler? OnStart;
    public event EventHandler? OnUpdate;
    public event EventHandler? OnRepeat;
    public event EventHandler? OnComplete;
    public event EventHandler? OnDeactivate;

    public EasyBehaviour Target { get; set; }
    public Tween? NextTween { get; set; }
    public float delay { get; set; }

    /// <summary>Cycles still to run, counting the current one; 0 is endless.</summary>
    public int repeatCount { get; set; }

    public float repeatDelay { get; set; }

    /// <summary>Whether every second cycle runs backwards.</summary>
    public bool reverse { get; set; }

    /// <summary>Seconds into the current cycle; negative in the pause between two.</summary>
    public float currentTime { get; private set; }

    public float progress { get; private set; }
    public bool isComplete => currentTime >= _totalTime && repeatCount == 1;

    /// <summary>Readies the tween for another use. Only <see cref="OnDeactivate"/> keeps its listeners.</summary>
    public Tween RunTimeReset(EasyBehaviour target, float time, Common.Transitions transition = Common.Transitions.LINEAR)
    {
        StopRoutine();
        Target = target;
        _transition = transition;
        _totalTime = MathF.Max(ShortestTime, time);
        currentTime = progress = delay = repeatDelay = _delayElapsed = 0f;
        reverse = false;
        NextTween = null;
        _currentCycle = -1;
        repeatCount = 1;
        OnStart = OnUpdate = OnRepeat = OnComplete = null;
        _properties.Clear();
        return this;
    }

    public Tween animate(string property, float endValue)
    {
        if (Target.Exists())
            _properties.Add(new TweenedProperty(property, endValue));
        return this;
    }

    public Tween moveTo(float x, float y) => moveX(x).moveY(y);
    public Tween moveX(float x) => animate("x", x);
    public Tween moveY(float y) => animate("y", y);
    public Tween scaleTo(float factor) => animate("scale", factor);
    public Tween scaleX(float factor) => animate("scaleX", factor);
    public Tween scaleY(float factor) => animate("scaleY", factor);
    public Tween fadeTo(float alpha) => animate("alpha", alpha);
    public Tween maskfillTo(float fill) => animate("maskfill", fill);

    /// <summary>Starts or resumes, with the first step inside this call. Does nothing while the target is inactive.</summary>
    public void Activate()
    {
        StopRoutine();
        if (!Target.Node.IsActiveInHierarchy)
            return;

        int run = _run;
        var routine = Target.StartRoutine(Run(run));
        if (run == _run)
            _routine = routine;
    }

    public void Deactivate()
    {
        StopRoutine();
        OnDeactivate?.Invoke(this, EventArgs.Empty);
    }

    public void StopRoutine()
    {
        _run++;
        _routine?.Stop();
        _routine = null;
    }

    /// <summary>One step; true once the tween has finished. Time left at the end of a cycle flows into the next.</summary>
    public bool advanceTime(float deltaTime)
    {
        while (deltaTime != 0f)
        {
            if (isComplete)
                return true;

            float before = currentTime;
            float carryOver = MathF.Max(0f, deltaTime - (_totalTime - before));
            currentTime += deltaTime;
            if (currentTime <= 0f)
                return false;
            currentTime = MathF.Min(currentTime, _totalTime);

            if (_currentCycle == -1 && before <= 0f)
            {
                _currentCycle = 0;
                OnStart?.Invoke(this, EventArgs.Empty);
            }

            Apply();
            if (before < _totalTime && currentTime >= _totalTime && EndCycle())
                return true;
            deltaTime = carryOver;
        }
        return false;
    }

    IEnumerator<Wait> Run(int run)
    {
        while (_delayElapsed < delay)
        {
            _delayElapsed += Time.Delta;
            yield return Wait.Frame;
        }

        while (run == _run && !advanceTime(Time.Delta))
            yield return Wait.Frame;
    }

    void Apply()
    {
        float fraction = currentTime / _totalTime;
        progress = Common.TransitionRaw(reverse && _currentCycle % 2 == 1 ? 1f - fraction : fraction, _transition);
        for (int i = 0; i < _properties.Count; i++)
            _properties[i].Apply(Target, progress);
        OnUpdate?.Invoke(this, EventArgs.Empty);
    }

    /// <returns>True when that was the last cycle.</returns>
    bool EndCycle()
    {
        if (repeatCount is 1 or < 0)
        {
            OnComplete?.Invoke(this, EventArgs.Empty);
            return true;
        }

        currentTime = -repeatDelay;
        _currentCycle++;
        if (repeatCount > 1)
            repeatCount--;
        OnRepeat?.Invoke(this, EventArgs.Empty);
        return false;
    }
}
