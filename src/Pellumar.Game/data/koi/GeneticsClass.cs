namespace Pellumar.Game.Data;

/// <summary>One koi. Every koi that the game shows is drawn from one of these, whether the server sent it or the game made it up.</summary>
public sealed partial class GeneticsClass
{
    public const float MIN_VELOCITY = 80;
    public const float MAX_VELOCITY = 155;
    public const float MIN_LUNGE_ACCELERATION = 250;
    public const float MAX_LUNGE_ACCELERATION = 800;
    public const float MAX_LUNGE_SPEED = 300;
    public const float MIN_LUNGE_RANGE = 50;
    public const float MAX_LUNGE_RANGE = 100;
    public const float MIN_TURN_SPEED = 0.7f;
    public const float MAX_TURN_SPEED = 4.8f;

    // Attribute numbers; the first two are also the boost types.
    public const int eAgility = 0;
    public const int eSpeed = 1;
    public const int eIntelligence = 2;

    private KoiData _data = new();

    /// <summary>The server's id; 0 for a koi made here, below 0 for the introduction's parents.</summary>
    public int Fid { get => _data.Fid; set => _data.Fid = value; }

    public KoiLook Look => _data.Look;
    public int SkinPatternIndex => Look.Pattern;
    public int ColourBaseIndex => Look.Base;
    public int ColourSpotIndex => Look.Spot;

    public KoiAttribute SpeedAttribute => _data.Speed;
    public KoiAttribute AgilityAttribute => _data.Agility;
    public KoiAttribute IntelligenceAttribute => _data.Intelligence;

    public uint GiftCount => _data.GiftCount;
    public bool Ascended => _data.Ascended;
    public uint LastUpdate => _data.LastUpdate;

    /// <summary>When this koi was last played here, in server seconds.</summary>
    public uint LastClientUpdate { get; set; }

    public GemProgressDataClass Gems { get; } = new();
    public int PortalLevel => Gems.PortalLevel;

    /// <summary>The name that the player gave it, or "".</summary>
    public string AltName { get; set; } = "";

    public string DisplayName => string.IsNullOrEmpty(AltName) ? DisplayDefaultName : AltName;
    public string DisplayDefaultName => FishNamesClass.Name(SkinPatternIndex, ColourBaseIndex, ColourSpotIndex);

    public float SpeedStat => SpeedAttribute.GetGameValue(MIN_VELOCITY, MAX_VELOCITY);
    public float MouthSize => 25f;

    /// <summary>Its latest session, which may have been sent long ago; see <see cref="GameDataClass.SessionFor"/>.</summary>
    public PondSessionClass? Session { get; private set; }

    public uint GetBoostSeconds(int inBoostType) => inBoostType switch
    {
        eSpeed => _data.SpeedBoostSeconds,
        eAgility => _data.AgilityBoostSeconds,
        _ => 0,
    };

    public void ModifyBoostSeconds(int inBoostType, int inAmount)
    {
        uint seconds = (uint)Math.Max(0, (int)GetBoostSeconds(inBoostType) + inAmount);
        if (inBoostType == eSpeed)
        {
            _data.SpeedBoostSeconds = seconds;
        }
        else if (inBoostType == eAgility)
        {
            _data.AgilityBoostSeconds = seconds;
        }
    }

    /// <summary>Closes whatever session is open and queues a new one. The introduction's parents get none.</summary>
    public void StartNewSession()
    {
        StopSession();
        if (Fid >= 0)
        {
            Session = new PondSessionClass(this);
            MarkPlayed(Session.StartTimeInMilliseconds);
            GameClass.Obj.GameData.AddSession(Session);
        }
    }

    /// <summary>
    /// The server counts a session's food before its actions, and a craft or a treasure's gem can finish the row that food
    /// would count for. So what is eaten after one goes in a session of its own, and both sides count it alike.
    /// </summary>
    public void Eat(int inPreyType)
    {
        if (Session is { IsCompleted: false, HasChangedGems: true })
        {
            StartNewSession();
        }

        Session?.Eat(inPreyType);
    }

    public void StopSession()
    {
        if (Session is { IsCompleted: false })
        {
            Session.Stop();
            MarkPlayed(Session.EndTimeInMilliseconds);
        }

        GameClass.Obj.GameData.CloseLatestSession();
    }

    private void MarkPlayed(int msSinceGameStart) => LastClientUpdate = (uint)(GameClass.Obj.ServerTimeAtGameStart + msSinceGameStart / 1000);
}
