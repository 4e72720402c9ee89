namespace Pellumar.Game.Data;

/// <summary>An incubating egg. The server decides what hatches; the game only knows the parents and the time.</summary>
public sealed class EggDataClass(int inEgid, GeneticsClass? inTriggerFishData, GeneticsClass? inPartnerData, int inCreated)
{
    /// <summary>The egg of the introduction, which the server never hears of.</summary>
    public const int IntroEgid = -1;

    private const int OrphanIncubationSeconds = 72 * 60 * 60;

    public EggDataClass(int inEgid, string? inTriggerFishData, string? inPartnerData, int inCreated)
        : this(inEgid, Parent(inTriggerFishData), Parent(inPartnerData), inCreated)
    {
    }

    public int Egid => inEgid;

    /// <summary>When it was laid, in server seconds.</summary>
    public int Created => inCreated;

    public string SVR_triggerFishData => inTriggerFishData?.ToFullString() ?? "";

    public string SVR_partnerData => inPartnerData?.ToFullString() ?? "";

    public int IncubationSeconds
    {
        get
        {
            if (Egid == IntroEgid)
            {
                return Settings.FIRST_TIME_INCUBATION_SECONDS;
            }

            if (inTriggerFishData is null || inPartnerData is null)
            {
                GameClass.HandleError($"get IncubationSeconds: {(inTriggerFishData is null ? "_triggerFish" : "_partner")} == null", false);
                return OrphanIncubationSeconds;
            }

            return Breeding.IncubationSeconds(DataDocuments.Pond, inTriggerFishData.SkinPatternIndex, inPartnerData.SkinPatternIndex);
        }
    }

    /// <summary>0 or less once the egg is ready.</summary>
    public int ClientSecondsRemainingUntilHatch => Created + IncubationSeconds - GameClass.Obj.ServerTimeNow;

    /// <summary>0 to 1, and smooth, where the countdown moves in whole seconds: it can reach 1 half a second after that reaches 0.</summary>
    public float PercentageOfIncubationComplete =>
        Math.Clamp((GameClass.Obj.ElapsedTimeInSecondsSinceGameStart + (GameClass.Obj.ServerTimeAtGameStart - Created)) / IncubationSeconds, 0f, 1f);

    /// <inheritdoc cref="Prices.HatchNow"/>
    public int HatchNowCost => Prices.HatchNow(DataDocuments.Items, ClientSecondsRemainingUntilHatch);

    private static GeneticsClass? Parent(string? text) => string.IsNullOrEmpty(text) ? null : GeneticsClass.MakeFromString(text);
}
