namespace Pellumar.Rules;

/// <summary>Everything about a koi that travels in its "~"-joined text forms. Its name travels apart.</summary>
public sealed partial class KoiData
{
    /// <summary>The id of every player's first koi, which is never used again.</summary>
    public const int FirstFid = 1;

    public int Fid { get; set; }

    public KoiLook Look { get; set; }

    public KoiAttribute Speed { get; set; } = new();

    public KoiAttribute Agility { get; set; } = new();

    /// <summary>Shown to the player as Rarity.</summary>
    public KoiAttribute Intelligence { get; set; } = new();

    public uint AgilityBoostSeconds { get; set; }

    public uint SpeedBoostSeconds { get; set; }

    public int Xp { get; set; }

    public uint GiftCount { get; set; }

    public uint LastUpdate { get; set; }

    /// <summary>The text form of its <see cref="GemProgress"/>.</summary>
    public string Gems { get; set; } = "1-0";

    public bool Ascended { get; set; }

    public int Level => Levels.LevelFromXp(Xp);

    public int AttributePointsSpent => Speed.Value + Agility.Value + Intelligence.Value - BaseTotal;

    /// <summary>A koi earns a point a level, for as long as there is room between its bases and its caps.</summary>
    public int UnspentAttributePoints => Math.Min(Level, Speed.Cap + Agility.Cap + Intelligence.Cap - BaseTotal) - AttributePointsSpent;

    private int BaseTotal => Speed.Base + Agility.Base + Intelligence.Base;

    /// <summary>The portal level whose opening makes this koi a dragon: the first koi has a short life, to show the way.</summary>
    public static int LastPortalLevel(int fid) => fid == FirstFid ? 2 : GemsData.PortalLevels;
}
