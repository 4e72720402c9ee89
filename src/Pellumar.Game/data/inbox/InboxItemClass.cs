namespace Pellumar.Game.Data;

/// <summary>A gift waiting in the inbox. Its text form is how a claim or a rejection names it to the server.</summary>
public sealed class InboxItemClass
{
    private Gift _gift = new("", "", Gift.Pearls, "0", 0);

    public enum ItemType
    {
        fish,
        pearls,
        essence,
    }

    public ItemType Type => _gift.Kind switch
    {
        Gift.Fish => ItemType.fish,
        Gift.Essence => ItemType.essence,
        _ => ItemType.pearls,
    };

    public string SenderUid => _gift.SenderUid;

    public string SenderFbid => _gift.SenderSocialId;

    public int SentTime => _gift.SentTime;

    /// <summary>The amount of pearls or essence; 0 for a koi.</summary>
    public int Value => _gift.Amount;

    public GeneticsClass? Genetics { get; private set; }

    /// <summary>The player has claimed it and the server has not answered yet.</summary>
    public bool PendingResponse { get; set; }

    /// <summary>False, after a report that resets the game, for a kind of gift that we do not know.</summary>
    /// <exception cref="FormatException">The text is damaged.</exception>
    public bool FromString(string inText)
    {
        Gift gift = Gift.Parse(inText);
        if (gift.Kind is not (Gift.Fish or Gift.Pearls or Gift.Essence))
        {
            GameClass.HandleError("Unrecognised Inbox Item Type = " + gift.Kind, false);
            return false;
        }

        GeneticsClass? koi = gift.Kind == Gift.Fish ? GeneticsClass.MakeFromString(gift.Payload) : null;
        _gift = gift with { Payload = koi?.ToSubString() ?? Wire.Text(gift.Amount) };
        Genetics = koi;
        return true;
    }

    public override string ToString() => _gift.ToString();
}
