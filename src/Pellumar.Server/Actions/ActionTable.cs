/*
 * Turns one action text from a session into a call on the handler that owns it. Apply splits the
 * text at each '|', looks the name up in a static table, checks the number of fields and runs the
 * handler on the Play it was given. The table is built once and shared by all requests, so
 * handlers made by a factory, such as ShopActions.BuyClone, capture only their fixed arguments and
 * take everything about the request from the Play.
 */
namespace Pellumar.Server;

/// <summary>
/// Every action that a session can hold. The game has applied most of them to its own copy already, so their handlers
/// mirror them silently; only those that the game waits for call <see cref="Player.Tell"/>.
/// </summary>
static class ActionTable
{
    /// <summary>By name: how many fields follow the name, and the handler that gets them.</summary>
    static readonly Dictionary<string, (int Fields, Action<Play, string[]> Apply)> Handlers = new()
    {
        ["BUY|SLT"] = (0, ShopActions.BuySlot),
        ["BUY|HCH"] = (2, BreedingActions.HatchNow),
        ["BUY|CLC"] = (3, ShopActions.BuyClone(rare: false)),
        ["BUY|CLR"] = (3, ShopActions.BuyClone(rare: true)),
        ["BUY|NKO"] = (1, ShopActions.BuyRandomKoi(collectors: false, rare: false)),
        ["BUY|NRK"] = (1, ShopActions.BuyRandomKoi(collectors: false, rare: true)),
        ["BUY|CKO"] = (1, ShopActions.BuyRandomKoi(collectors: true, rare: false)),
        ["BUY|CRK"] = (1, ShopActions.BuyRandomKoi(collectors: true, rare: true)),
        ["BUY|BS1"] = (0, ShopActions.BuyBoosts("BS1")),
        ["BUY|BS2"] = (0, ShopActions.BuyBoosts("BS2")),
        ["BUY|BS3"] = (0, ShopActions.BuyBoosts("BS3")),
        ["BUY|BS4"] = (0, ShopActions.BuyBoosts("BS4")),
        ["BUY|BA1"] = (0, ShopActions.BuyBoosts("BA1")),
        ["BUY|BA2"] = (0, ShopActions.BuyBoosts("BA2")),
        ["BUY|BA3"] = (0, ShopActions.BuyBoosts("BA3")),
        ["BUY|BA4"] = (0, ShopActions.BuyBoosts("BA4")),
        ["BUY|DCO"] = (3, ShopActions.BuyDecoration),
        ["USE_BOOST"] = (2, KoiActions.UseBoost),
        ["CHANGE_NAME"] = (2, KoiActions.Rename),
        ["NUKE_FISH"] = (1, KoiActions.Release),
        ["OPEN_TREASURE"] = (1, PondActions.OpenTreasure),
        ["CRAFT"] = (1, PondActions.Craft),
        ["OPEN_PORTAL"] = (0, PondActions.OpenPortal),
        ["FRAMERATE"] = (1, (_, _) => { }
        ),
        ["MATE"] = (1, BreedingActions.Mate),
        ["SPURN"] = (1, BreedingActions.Spurn),
        ["HATCH"] = (1, BreedingActions.Hatch),
        ["NUKE_EGG"] = (1, BreedingActions.ReleaseEgg),
        ["CLAIM_ESSENCE"] = (1, ClaimActions.Essence),
        ["CLAIM_FIRST_DECORATION"] = (0, ClaimActions.FirstDecoration),
        ["CLAIM_INCENTIVISED_REWARD"] = (2, ClaimActions.VideoReward),
        ["CLAIMTASK"] = (1, ClaimActions.QuestReward),
        ["CLAIM_INBOX_ITEM"] = (1, InboxActions.Claim),
        ["NUKE_INBOX_ITEM"] = (1, InboxActions.Refuse),
        ["SET_USER_FLAGS"] = (1, ProfileActions.SetFlags),
        ["SEEN_AWARDS"] = (1, Awards.Seen),
        ["SET_PROFILE_NAME"] = (1, ProfileActions.SetName),
        ["SET_PROFILE_ICON"] = (1, ProfileActions.SetIcon),
        ["SET_FACEBOOK_ID"] = (1, ProfileActions.Link((account, id) => account.SocialId = id)),
        ["SET_GPG_ID"] = (1, ProfileActions.Link((account, id) => account.GamesId = id)),
    };

    public static void Apply(Play play, string action)
    {
        string[] parts = action.Split('|');
        // A purchase is named by its first two parts, other actions by the first alone.
        // "BUY|HCH|7|30" gives the name "BUY|HCH" with fields "7" and "30", and "MATE|12" gives
        // "MATE" with "12". A lone "BUY" keeps that as its name, which the table lacks, so it is
        // refused below.
        var (name, fields) = parts is ["BUY", var id, .. var rest] ? ("BUY|" + id, rest) : (parts[0], parts[1..]);
        try
        {
            // The count must match exactly, because handlers index their fields without checking
            // the length. A new entry must state as many fields as its handler reads.
            Desync.Unless(Handlers.TryGetValue(name, out var handler) && fields.Length == handler.Fields, "unknown action");
            handler.Apply(play, fields);
        }
        catch (Desync e)
        {
            // Adds the whole action to the reason, so that a refusal shows which one failed.
            // Exceptions of other types pass through unchanged.
            throw new Desync($"{e.Message} at {action}");
        }
    }
}
