namespace Pellumar.Game.Data;

/// <summary>
/// The game's copy of the player's record. It is filled from the game-start reply and never saved here: every change is made
/// to this copy at once and reaches the server as an action in <see cref="CurrentSession"/>.
/// </summary>
public sealed partial class GameDataClass
{
    private const int UnknownAdViewCount = 999;

    private int _lastAskPlayerRateUsTime;
    private string? _facebookUid;
    private string? _gameServicesUid;

    public event EventHandler? EVENT_PREMIUM_CURRENCY_UPDATE;
    public event EventHandler? EVENT_ESSENCE_CURRENCY_UPDATE;
    public event EventHandler? EVENT_AWAKENS_UPDATE;
    public event EventHandler? EVENT_DRAGON_POINTS_UPDATE;

    /// <summary>Pearls.</summary>
    public int PremiumCurrency { get; set => Change(ref field, value, EVENT_PREMIUM_CURRENCY_UPDATE); }

    public int EssenceCurrency { get; set => Change(ref field, value, EVENT_ESSENCE_CURRENCY_UPDATE); }

    public int Awakens { get; set => Change(ref field, value, EVENT_AWAKENS_UPDATE); }

    public int DragonPoints
    {
        get;
        set
        {
            if (Change(ref field, value, EVENT_DRAGON_POINTS_UPDATE))
            {
                SynchroniseLeaderboardsToSocialPlatform();
            }
        }
    }

    public int BoostAgility { get; set; }
    public int BoostSpeed { get; set; }
    public int NumAscensions { get; private set; }

    public int TodaysRewardedAdViewCount { get; private set; } = UnknownAdViewCount;

    /// <summary>How long after the start the server pays the next video: a video watched in an earlier run still counts.</summary>
    public int SecondsUntilNextRewardedAd { get; private set; }
    public bool WantToWatchAnotherVideoAd { get; set; } = true;

    public int UserCreatedTime { get; private set; }
    public int NumberOfDaysWithAtLeastOneLogin { get; private set; }

    /// <summary>The fields of the reply's "login".</summary>
    public string[]? DailyRewards { get; private set; }

    public bool HasNewDailyRewards => DailyRewards is ["1", ..];

    public UserProfileClass PlayerProfile { get; } = new();
    public InboxClass Inbox { get; } = new();

    /// <summary>The inbox has grown since the player last looked.</summary>
    public bool NewGift { get; set; }

    /// <summary>The social id that the server holds. An empty one is not taken.</summary>
    public string? ServerFacebookUid { get => _facebookUid; set => _facebookUid = string.IsNullOrEmpty(value) ? _facebookUid : value; }

    public string? ServerGameServicesUid
    {
        get => _gameServicesUid;
        set => _gameServicesUid = string.IsNullOrEmpty(value) ? _gameServicesUid : value;
    }

    public int PreferenceFlags { get; private set; }

    public int SecondsSinceLastAskPlayerRateUsTime => UtcSeconds - _lastAskPlayerRateUsTime;

    private static int UtcSeconds => Common.ConvertToUnixTimestampInt(Time.UtcNow.UtcDateTime);

    public void SetNowAsLastAskPlayerRateUsTime() => _lastAskPlayerRateUsTime = UtcSeconds;

    public void IncrementNumAscensionsByOne() => NumAscensions++;

    public void SetFlag(bool inValue, int inFlag)
    {
        if (inValue != ((PreferenceFlags & inFlag) != 0))
        {
            PreferenceFlags = inValue ? PreferenceFlags | inFlag : PreferenceFlags & ~inFlag;
            CurrentSession.AddAction("SET_USER_FLAGS|" + Wire.Text(PreferenceFlags));
        }
    }

    private bool Change(ref int balance, int value, EventHandler? changed)
    {
        if (balance == value)
        {
            return false;
        }

        balance = value;
        changed?.Invoke(this, EventArgs.Empty);
        return true;
    }
}
