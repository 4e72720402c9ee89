using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellumar.Playtest;

/// <summary>All that one leg of a journey passes to the next, and what it has found so far. Times are seconds of play.</summary>
sealed class JourneyState
{
    static readonly JsonSerializerOptions Compact = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public int Days { get; init; }

    /// <summary>Days played to their end.</summary>
    public int Day { get; set; }

    /// <summary>Which part of the day the next leg plays.</summary>
    public int Leg { get; set; }

    public required PlayOptions Options { get; set; }

    /// <summary>What the game held at a quit within the day, which it must come back with.</summary>
    public string? Record { get; set; }

    public double Played { get; set; }
    public double? FirstGem { get; set; }
    public double? FirstPartner { get; set; }
    public int? FirstPartnerLevel { get; set; }
    public double? FirstAscension { get; set; }
    public double? SecondAscension { get; set; }

    /// <summary>How long the second koi to ascend had swum by then.</summary>
    public double? SecondKoi { get; set; }

    /// <summary>When each koi first swam.</summary>
    public Dictionary<int, double> FirstSwim { get; init; } = [];

    /// <summary>What was done, by name: matings, hatchings, realm runs and the like.</summary>
    public SortedDictionary<string, int> Done { get; init; } = [];

    public int Drift { get; set; }
    public int Errors { get; set; }
    public string? Failure { get; set; }

    [JsonIgnore]
    public bool IsOver => Failure is not null || Day >= Days;

    public static JourneyState Read(string file) => JsonSerializer.Deserialize<JourneyState>(File.ReadAllText(file))!;

    public void Write(string file) => AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(this));

    public void Count(string what) => Done[what] = Done.GetValueOrDefault(what) + 1;

    public int Counted(string what) => Done.GetValueOrDefault(what);

    /// <summary>One line of JSON.</summary>
    public string Summary() => JsonSerializer.Serialize(
        new
        {
            drift = Drift,
            errors = Errors,
            first_gem_min = Minutes(FirstGem),
            first_partner_min = Minutes(FirstPartner),
            first_ascension_min = Minutes(FirstAscension),
            second_ascension_min = Minutes(SecondAscension),
            second_koi_min = Minutes(SecondKoi),
            played_min = Minutes(Played),
            days = Day,
            done = Done,
            failure = Failure,
        },
        Compact);

    /// <summary>The targets of the game's pace that this journey missed, and what it never came to.</summary>
    public IEnumerable<string> Misses()
    {
        if (!(FirstGem <= 3 * 60))
            yield return $"the first gem: {Shown(FirstGem)}, not within 3 minutes";
        if (!(FirstAscension is >= 15 * 60 and <= 30 * 60))
            yield return $"the first ascension: {Shown(FirstAscension)}, not at 15 to 30 minutes";
        if (!(FirstPartner < FirstAscension && FirstPartnerLevel >= Settings.MIN_ADULT_LEVEL))
            yield return $"the first partner: {Shown(FirstPartner)} at level {FirstPartnerLevel}, not an adult's before the ascension";
        if (!(SecondKoi is >= 60 * 60 and <= 120 * 60))
            yield return $"the second koi to ascend: {Shown(SecondKoi)} of its own play, not 60 to 120 minutes";
        foreach (string errand in Journey.Errands.Where(errand => Counted(errand) == 0))
            yield return $"never came to: {errand}";
    }

    static string Shown(double? seconds) => seconds is null ? "never" : $"{Minutes(seconds)} minutes";

    static double? Minutes(double? seconds) => seconds is { } played ? Math.Round(played / 60, 1) : null;
}
