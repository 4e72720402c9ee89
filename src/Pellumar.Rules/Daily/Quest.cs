namespace Pellumar.Rules;

/// <summary>A daily quest: "type-subtype-current-required-claimed-rewardKey".</summary>
/// <param name="Subtype">The pattern, prey or gem colour that it is about; 0 where the type has none.</param>
public sealed record Quest(string Type, int Subtype, int Current, int Required, bool Claimed, string RewardKey)
{
    public const string Hatch = "H";
    public const string EatPrey = "P";
    public const string CraftGems = "C";
    public const string FindTreasures = "T";
    public const string Ascend = "A";
    public const string CollectEssence = "E";
    public const string GiveKoi = "G";
    public const string ReceiveKoi = "R";
    public const string UnlockMyPond = "M";
    public const string FinishTheOthers = "F";

    public const int PerDay = 4;

    public bool IsComplete => Current >= Required;

    public string RewardName => Reward.QuestPrefix + RewardKey;

    /// <summary>None when the text is malformed.</summary>
    public static Quest? TryParse(string text) =>
        text.Split('-') is [var type, var subtypeText, var currentText, var requiredText, var claimed, var rewardKey]
        && Wire.TryInt(subtypeText, out int subtype) && Wire.TryInt(currentText, out int current) && Wire.TryInt(requiredText, out int required)
            ? new Quest(type, subtype, current, required, claimed == "1", rewardKey)
            : null;

    /// <summary>Counts a deed on every quest that it serves, and each quest that this completes on the closing one.</summary>
    public static void Count(IList<Quest> board, string type, int subtype = 0, int amount = 1)
    {
        for (int i = 0; i < board.Count; i++)
        {
            Quest quest = board[i];
            if (!quest.IsComplete && quest.IsServedBy(type, subtype))
            {
                board[i] = quest with { Current = quest.Current + Math.Min(amount, quest.Required - quest.Current) };
                if (board[i].IsComplete && type != FinishTheOthers)
                {
                    Count(board, FinishTheOthers);
                }
            }
        }
    }

    public bool IsServedBy(string type, int subtype) => Subtype == subtype && (Type == UnlockMyPond ? CollectEssence : Type) == type;

    /// <summary>The same task, whatever its progress: a claim carries the count as the game last received it.</summary>
    public bool IsSameTask(Quest other) => this == other with { Current = Current, Claimed = Claimed };

    public override string ToString() => Wire.Join('-', Type, Subtype, Current, Required, Claimed ? 1 : 0, RewardKey);
}
