namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class AdsManager
{
    public static AdsManager? Obj { get; set; }

    public bool TryShowRewardVideo() => false;
}
