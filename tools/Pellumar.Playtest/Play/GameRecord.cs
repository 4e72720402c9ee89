/*
 * Puts the game's copy of the player's record into JSON under the same property names as
 * ServerCopy, so that the two can be compared value by value. Record reads the loaded game data
 * and describes each koi and decoration through the Describe overloads. Koi, eggs and decorations
 * are sorted, so that a mere change of order in the game's lists makes no difference.
 */
using System.Text.Json;

namespace Pellumar.Playtest;

/// <summary>
/// What the game's copy of the record holds that must outlive a restart. Values that move with the clock alone,
/// such as the seconds left of a boost, are left out.
/// </summary>
static class GameRecord
{
    public static string Record(this Player player)
    {
        // Before the data has loaded there is nothing true to compare, so this throws instead of
        // giving a record of blanks.
        if (player.Options.IsBare || GameClass.Obj?.GameData is not { DataLoaded: true } data)
            throw new StepFailure("The game holds no record yet.");

        // NewEgg may be null or already in the list: OfType drops the null and Distinct the
        // repeat. A negative pattern id means no icon, written as an empty text. Awards holds the
        // indices of achievements whose progress is 1 or more.
        return JsonSerializer.Serialize(new
        {
            Pearls = data.PremiumCurrency,
            Essence = data.EssenceCurrency,
            data.Awakens,
            data.DragonPoints,
            data.BoostSpeed,
            data.BoostAgility,
            Ascensions = data.NumAscensions,
            Flags = data.PreferenceFlags,
            Nickname = data.PlayerProfile.Nickname ?? "",
            Icon = data.PlayerProfile is { ProfilePatternId: >= 0 } profile
                ? Wire.Join('^', profile.ProfilePatternId, profile.ProfileBaseHexCol, profile.ProfileSpotHexCol)
                : "",
            Slots = data.FishSlotCount,
            Koi = data.FishList.OrderBy(fish => fish.Fid).Select(Describe),
            Eggs = data.EggList.Append(data.NewEgg).OfType<EggDataClass>().Select(egg => egg.Egid).Distinct().Order(),
            Inbox = Enumerable.Range(0, data.Inbox.length).Select(index => data.Inbox.ItemAt(index)!.ToString()),
            Collection = ByPattern(data.FishCollection),
            DragonCollection = ByPattern(data.DragonCollection),
            Awards = Enumerable.Range(0, GameClass.Obj.GameServicesData["achievements"].Count).Where(index => data.GetAchievementProgress(index) >= 1f),
            DecorationsOwned = data.DecorationsOwned.Where(kind => kind.Value > 0).OrderBy(kind => kind.Key).ToDictionary(),
            DecorationsPlaced = data.VaelPondDecorationPlacements.OrderBy(placed => placed.z).Select(Describe),
        });
    }

    /// <summary>
    /// Keeps the patterns that have a colour, keyed by index: [0, 5, 0, 2] becomes 1: 5 and 3: 2.
    /// </summary>
    static Dictionary<int, uint> ByPattern(uint[] colours) => colours.Index().Where(pattern => pattern.Item != 0).ToDictionary();

    /// <summary>
    /// ServerCopy calls this too, so a placed decoration has one form on both sides.
    /// </summary>
    public static object Describe(VaelPondDecorationDataClass placed) => new
    {
        Tid = placed.tid,
        placed.Pose.X,
        placed.Pose.Y,
        Z = placed.z,
        placed.Pose.Scale,
        placed.Pose.Rotation,
    };

    static object Describe(GeneticsClass fish) => new
    {
        fish.Fid,
        Name = fish.AltName,
        fish.Level,
        fish.Xp,
        Look = fish.Look.ToString(),
        Speed = fish.SpeedAttribute.Value,
        Agility = fish.AgilityAttribute.Value,
        Intelligence = fish.IntelligenceAttribute.Value,
        Gems = fish.Gems.ToString(),
        fish.Ascended,
    };
}
