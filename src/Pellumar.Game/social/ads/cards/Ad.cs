namespace Pellumar.Game.Social;

/// <summary>Something that has to be loaded before it can be shown. The answer to a load comes in a later frame.</summary>
public abstract class Ad(AdService service)
{
    const float LoadSeconds = 0.25f;

    Routine? _loading;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public bool IsLoaded { get; protected set; }
    public string UnitId { get; private set; } = AdSettings.Unused;
    public AdRequest? Request { get; private set; }

    protected AdService Service => service;

    public void Load(AdRequest request, string unitId)
    {
        Destroy();
        (Request, UnitId) = (request, unitId);
        _loading = DelayedCallUtility.DelayCall(LoadSeconds, FinishLoading);
    }

    public virtual void Destroy()
    {
        _loading?.Stop();
        IsLoaded = false;
    }

    protected virtual string? Refusal() => service.Refusal(UnitId);

    void FinishLoading()
    {
        if (Refusal() is { } reason)
        {
            FailedToLoad?.Invoke(reason);
            return;
        }

        IsLoaded = true;
        Loaded?.Invoke();
    }
}
