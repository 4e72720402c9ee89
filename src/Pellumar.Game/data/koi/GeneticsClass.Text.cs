namespace Pellumar.Game.Data;

// The forms in which a koi travels.
public sealed partial class GeneticsClass
{
    /// <summary>The empty koi, to be filled by one of the Initialise methods.</summary>
    public GeneticsClass()
    {
    }

    /// <summary>Reads one entry of the game-start "fishList".</summary>
    public GeneticsClass(JsonView inJson)
    {
        Become(new KoiData
        {
            Fid = inJson["fid"].AsInt,
            Look = new KoiLook(inJson["skin"].AsInt, inJson["colour"].AsInt, inJson["spot"].AsInt),
            Speed = KoiAttribute.Parse(inJson["maxVelocity"].Text),
            Agility = KoiAttribute.Parse(inJson["agilityBonus"].Text),
            Boosts = inJson["boosts"].Text,
            Intelligence = KoiAttribute.Parse(inJson["intelligence"].Text),
            Xp = inJson["xp"].AsInt,
            Ascended = inJson["ascended"].AsInt != 0,
            GiftCount = inJson["giftCount"].AsUInt,
            LastUpdate = inJson["lastUpdate"].AsUInt,
        }, lastPlayed: 0);
        SVR_alt_name = inJson["alt_name"].Text;
        SVR_gems = inJson["gems"].Text;
    }

    public string SVR_xp
    {
        get => Wire.Text(Xp);
        set
        {
            _data.Xp = KoiData.SanitisePositiveInt(value, GameClass.HandleError);
            Level = _data.Level;
        }
    }

    public string SVR_alt_name { get => Base64.encode_standard(AltName); set => AltName = Base64.decode(value); }

    public string SVR_gems { get => Gems.ToString(); set => Gems.InitialiseFromData(value); }

    public static GeneticsClass MakeFromString(string inText)
    {
        var koi = new GeneticsClass();
        koi.InitialiseFromString(inText);
        return koi;
    }

    /// <summary>Reads the full or the sub form. A text that cannot be read throws and leaves this koi as it was.</summary>
    public void InitialiseFromString(string inText)
    {
        KoiData data = KoiData.Parse(inText, DataDocuments.Pond.NumberOfSkinPatterns, GameClass.HandleError);
        GemProgressDataClass.Check(data.Gems);
        Gems.InitialiseFromData(data.Gems);
        Become(data, data.LastUpdate);
    }

    public string ToFullString() => WithCurrentGems().ToFullString();

    public string ToSubString() => WithCurrentGems().ToSubString();

    private KoiData WithCurrentGems()
    {
        _data.Gems = SVR_gems;
        return _data;
    }

    private void Become(KoiData data, uint lastPlayed)
    {
        _data = data;
        Level = data.Level;
        LastClientUpdate = lastPlayed;
    }
}
