/*
 * Fills the award list one display index at a time, for a caller that counts up from 0 until it is
 * told false. A row is built only when the index has none yet, then given fresh data, so a later
 * pass over the same list reuses its rows.
 */
namespace Pellumar.Game.Screens;

/// <summary>The award rows. An award's place in the list is also its bit in the player's record.</summary>
public sealed class ListCollectionAchievementsClass : ListCollectionBaseClass
{
    /// <summary>
    /// Must be set before the rows are filled, since GetNewData reads it for each row's
    /// JustUnlocked.
    /// </summary>
    public FlagsClass AchievementsRecentlyUnlocked { private get; set; } = new();

    static JsonView Achievements => GameClass.Obj.GameServicesData["achievements"];

    /// <summary>False past the last award.</summary>
    public bool AddAchievementByDisplayIndex(int inDisplayIndex)
    {
        if (inDisplayIndex >= Achievements.Count)
            return false;

        // Equality is enough while indexes come in order: with 3 rows, index 3 adds a fourth and
        // index 2 reuses the third.
        if (inDisplayIndex == Count)
        {
            var row = TemplateInstantiator.Obj.MakeListItemAchievement().Get<ListItemAchievementsClass>()!;
            row.Node.SetParent(Node);
            AddList([row]);
        }

        ReplaceData(inDisplayIndex, GetNewData(inDisplayIndex));
        ShowItem(inDisplayIndex, true);
        return true;
    }

    public ListItemDataAchievementClass GetNewData(int inIndex)
    {
        var award = Achievements[inIndex];
        return new ListItemDataAchievementClass
        {
            Name = Loc.T(award["displayName"].Text, "IDS_ACHIEVEMENT_NAME_" + inIndex),
            Description = Loc.T(award["description"].Text, "IDS_ACHIEVEMENT_DESC_" + inIndex),
            Icon = award["displayIcon"].Text,
            Rewards = GameClass.Obj.PondData["rewards"][award["rewards"].Text],
            Progress = GameClass.Obj.GameData.GetAchievementProgress(inIndex),
            JustUnlocked = AchievementsRecentlyUnlocked.IsSet(inIndex),
        };
    }
}
