/*
 * Holds the texts that the ads show and picks one by number; AdService.NextCard passes a number
 * that grows with each card dealt.
 */
namespace Pellumar.Game.Social;

/// <summary>A tip or a piece of koi lore, short enough for the banner.</summary>
sealed record AdCard(string Icon, string Title, string Text)
{
    public static AdCard Number(int number)
    {
        // Built on each call, so Loc.T is asked afresh each time and not once at start-up.
        AdCard[] cards =
        [
            new("menu-koi", Loc.T("Living jewels", "IDS_CARD_JEWELS_TITLE"),
                Loc.T("No two koi wear quite the same markings.", "IDS_CARD_JEWELS")),
            new("menu-eggs", Loc.T("A family likeness", "IDS_CARD_LIKENESS_TITLE"),
                Loc.T("A hatchling takes its colours and its pattern from its parents.", "IDS_CARD_LIKENESS")),
            new("menu-pond", Loc.T("An old friend", "IDS_CARD_FRIEND_TITLE"),
                Loc.T("A koi can live for decades, and learns to know who feeds it.", "IDS_CARD_FRIEND")),
            new("shop-boosts", Loc.T("A little help", "IDS_CARD_BOOSTS_TITLE"),
                Loc.T("Is the prey too quick? A boost lasts for five minutes of swimming.", "IDS_CARD_BOOSTS")),
            new("menu-dragons", Loc.T("Against the stream", "IDS_CARD_STREAM_TITLE"),
                Loc.T("Koi swim upstream, and so they stand for patience and courage.", "IDS_CARD_STREAM")),
        ];
        // Wraps round the five cards: 7 gives index 2, "An old friend". The number must not be
        // negative, as the remainder would be too.
        return cards[number % cards.Length];
    }
}
