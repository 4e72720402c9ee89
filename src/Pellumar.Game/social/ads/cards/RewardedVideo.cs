namespace Pellumar.Game.Social;

/// <summary>A short film. It pays only when it is watched to the end.</summary>
public sealed class RewardedVideo(AdService service) : FullScreenAd(service)
{
    DragonGateFilm? _film;

    public event Action? Rewarded;

    protected override string? Refusal() => base.Refusal() ?? (AdsManager.MayUseStorage ? null : AdService.InternalError);

    protected override Node Build()
    {
        _film = new DragonGateFilm(Service.Muted, Finish);
        return _film.Build().Named("AdVideo");
    }

    protected override void OnClosing() => _film!.Enabled = false;

    void Finish()
    {
        Rewarded?.Invoke();
        Close();
    }
}
