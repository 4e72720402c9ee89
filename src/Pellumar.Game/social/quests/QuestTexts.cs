/*
 * Words a quest's task from its type, subtype and required number. Header picks the sentence by
 * type and asks GemColour for the colour in gem quests. ChallengeDisplayPanel fills its row only
 * when a sentence comes back.
 */
namespace Pellumar.Game.Social;

static class QuestTexts
{
    /// <summary>What the quest asks; none for a kind that this version of the game does not know.</summary>
    public static string? Header(Quest quest)
    {
        string count = Wire.Text(quest.Required);
        // In the Hatch arm, "is var" matches whatever it is given and merely names the pattern, so
        // the guard never rejects a quest. In the CraftGems arm, "is { }" fails on null, so a gem
        // quest of unknown colour falls through to the last arm and has no header.
        return quest.Type switch
        {
            Quest.Hatch when FishNamesClass.PatternName(quest.Subtype) is var pattern =>
                Loc.T($"Hatch {count} {pattern}", "IDS_CHALLENGE_HEADER_H", count, pattern),
            Quest.EatPrey => Loc.T($"Eat {count} of this prey", "IDS_CHALLENGE_HEADER_P", count),
            Quest.CraftGems when GemColour(quest.Subtype) is { } colour =>
                Loc.T($"Craft {count} {colour} Gems", "IDS_CHALLENGE_HEADER_C", count, colour),
            Quest.FindTreasures => Loc.T($"Find any {count} treasures in a flower", "IDS_CHALLENGE_HEADER_T", count),
            Quest.Ascend => Loc.T($"Ascend {count} Koi", "IDS_CHALLENGE_HEADER_A", count),
            Quest.CollectEssence => Loc.T($"Collect {count} Essence", "IDS_CHALLENGE_HEADER_E", count),
            Quest.GiveKoi => Loc.T("Give a Koi to a friend", "IDS_CHALLENGE_HEADER_G"),
            Quest.ReceiveKoi => Loc.T("Accept a Koi from a friend", "IDS_CHALLENGE_HEADER_R"),
            Quest.UnlockMyPond => Loc.T($"Gather {count} more Essence to unlock My Pond", "IDS_CHALLENGE_HEADER_M", count),
            Quest.FinishTheOthers => Loc.T("Complete all 3 Daily Quests", "IDS_CHALLENGE_HEADER_F"),
            _ => null,
        };
    }

    /// <summary>
    /// Null for an unlisted colour makes Header give up the whole sentence, where an empty name
    /// would leave a gap in it.
    /// </summary>
    static string? GemColour(int colour) => colour switch
    {
        GemDataClass.COLOUR_WHITE => Loc.T("White", "IDS_COLOR_WHITE"),
        GemDataClass.COLOUR_RED => Loc.T("Red", "IDS_COLOR_RED"),
        GemDataClass.COLOUR_BLUE => Loc.T("Blue", "IDS_COLOR_BLUE"),
        GemDataClass.COLOUR_YELLOW => Loc.T("Yellow", "IDS_COLOR_YELLOW"),
        GemDataClass.COLOUR_PURPLE => Loc.T("Purple", "IDS_COLOR_PURPLE"),
        GemDataClass.COLOUR_ORANGE => Loc.T("Orange", "IDS_COLOR_ORANGE"),
        _ => null,
    };
}
