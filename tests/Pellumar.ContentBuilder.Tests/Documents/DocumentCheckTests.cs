/*
 * Checks that the document check names the file and the key of a slip in the game's data. The
 * tests start from the shipped documents, not from samples: one spoils a single value in memory
 * and looks for the complaint, the other leaves the documents alone and hides one picture. An edit
 * to the shipped data can therefore fail a case here, since the cases count on its present rows
 * and values.
 */
using System.Text.Json.Nodes;
using Pellumar.ContentBuilder.Documents;
using Pellumar.Engine;

namespace Pellumar.ContentBuilder.Tests;

public class DocumentCheckTests
{
    /// <summary>
    /// A case gives the document, the path of the key with slashes between the steps, the new value
    /// as JSON text, and part of the expected complaint. A null value takes the key out. The
    /// complaint may fall on another key or file than the one spoiled: without rewards/awardSmall
    /// in PondData, it is the achievement in GameServicesData that names no reward.
    /// </summary>
    [Theory]
    [InlineData("PondData", "numberOfSkinPatterns", "33", "PondData.json: patternNames must be a list of 33")]
    [InlineData("PondData", "maxFriends", "\"many\"", "$.maxFriends")]
    [InlineData("PondData", "myPondUnlockEssence", null, "PondData.json: myPondUnlockEssence must")]
    [InlineData("PondData", "color_override/24/spot_names", null, "color_override.24.spot_names must be a list of 8")]
    [InlineData("PondData", "rewards/ascension/perls", "5", "rewards.ascension.perls must")]
    [InlineData("PondData", "rewards/awardSmall", null, "GameServicesData.json: achievements[0].rewards must name a reward")]
    [InlineData("PondData", "collectorsKoi/1/d_points", "21", "collectorsKoi[1].d_points must")]
    [InlineData("PondData", "rewards/patternRare7", "{ \"pearls\": 5 }", "rewards.patternRare7 must be a reward that the game asks for")]
    [InlineData("PondData", "rewards/dragonCommon32", "{ \"pearls\": 5 }", "rewards.dragonCommon32 must be a reward that the game asks for")]
    [InlineData("PondData", "maxLevelFishCanBeGifted", "31", "maxLevelFishCanBeGifted must be a whole number from 1 to 30")]
    [InlineData("PondData", "prey/0/speed_fast", "0", "prey[0].speed_fast must be above 0")]
    [InlineData("PondData", "prey/0/speed_fast", "75", "prey[0].speed_fast must stay within 72.7 for a prey that flees")]
    [InlineData("PondData", "prey/1/wave_motion_frequency", "9", "wave_motion_frequency must be the same for Worm")]
    [InlineData("PondData", "prey/0/edible", "0", "GemsData.json: 1[0].first.id[0] must be the id of an edible prey")]
    [InlineData("PondData", "eventPondColors/Winter", "[\"#fff\"]", "eventPondColors.Winter must be a list of 4")]
    [InlineData("GemsData", "8", null, "GemsData.json: 8 must be a list of 5")]
    [InlineData("GemsData", "09", "[]", "GemsData.json: 09 must be named by a portal level")]
    [InlineData("GemsData", "8/0/first/id", "[1]", "must use prey 17")]
    [InlineData("GemsData", "1/1/first/id", "[3]", "1[1].first.id[0] must have symbol")]
    [InlineData("GemsData", "2/1/result/id", "1", "2[1].result.id must have a symbol that no other row")]
    [InlineData("GemsData", "4/0/second/id", "[22]", "must not repeat 22")]
    [InlineData("ItemData", "items/0/label", "\"2 Speed Boosts\"", "items[0].label must begin with the 1")]
    [InlineData("ItemData", "decorations/0/index", "47", "decorations[0].index must not be one of the reserved")]
    [InlineData("ItemData", "decorations/0/prefab", "\"stone_4\"", "decorations[0].prefab must")]
    [InlineData("ItemData", "FirstFreeDecorationId", "99", "FirstFreeDecorationId must")]
    [InlineData("ItemData", "items/12/id", "\"CDE\"", "items[12].id must be one of")]
    [InlineData("ItemData", "decorations/0/claimableDescIDS", "\"IDS_DECO_CLAIM\"", "decorations[0].claimableDescIDS must be left out")]
    [InlineData("ItemData", "UseInterstitialPredictiveFactor", "1.5", "UseInterstitialPredictiveFactor must be a number from 0 to 1")]
    [InlineData("GameServicesData", "achievements/0/googlePlayGamesID", "7", "achievements[0].googlePlayGamesID must be a text")]
    [InlineData("GameServicesData", "achievements/2/googlePlayGamesID", "\"award_first_bite\"", "achievements[2].googlePlayGamesID must not repeat")]
    [InlineData("GameServicesData", "leaderboards/score", "{ \"googlePlayGamesID\": \"x\" }", "leaderboards.score must be named dragonPoints")]
    [InlineData("EventData", "0/default", "[\"(y)-12-20_to_(y)-01-06\"]", "EventData.json: [0].default[0] must be two dates in order")]
    public void A_slip_is_reported_by_file_and_key(string document, string path, string? value, string complaint)
    {
        JsonNode root = JsonNode.Parse(Shipped(document + ".json"))!;
        string[] steps = path.Split('/');
        // Walks to the object that holds the last step. The node decides how a step is read, not
        // its look: in "8/0/first/id" the 8 is a key of the root object, while the 0 is an index
        // into the list found there. The last step must be a key of an object, since AsObject
        // throws for a list.
        JsonObject parent = steps[..^1].Aggregate(root, (node, step) => (node is JsonArray ? node[int.Parse(step)] : node[step])!).AsObject();
        // Removing a key that is not there does nothing, so a case can also add one, as "09" does.
        parent.Remove(steps[^1]);
        if (value is not null)
        {
            // The text is parsed, so 33 becomes a number and "\"many\"" a string.
            parent[steps[^1]] = JsonNode.Parse(value);
        }

        // Only the named document is replaced, and the others are read as shipped, so that rules
        // between documents are tried too. Each picture is said to exist, which keeps pictures out
        // of the complaints.
        List<string> problems = DocumentCheck.Problems(file => file == document + ".json" ? root.ToJsonString() : Shipped(file), (_, _) => true);
        // One slip may break several rules, so other problems may stand beside the expected one.
        Assert.Contains(problems, problem => problem.Contains(complaint));
    }

    /// <summary>
    /// Assert.Single also proves that the shipped documents have no other fault: any further
    /// problem fails all of these cases.
    /// </summary>
    [Theory]
    [InlineData("skin07", "patternNames[7]")]
    [InlineData("reeds_2", "prefab")]
    [InlineData("awardNursery", "displayIcon")]
    [InlineData("taskEatHalo", "name")]
    public void A_missing_picture_is_the_only_complaint_about_the_shipped_documents(string picture, string key) =>
        Assert.Contains($"{key} must have the picture {picture}", Assert.Single(DocumentCheck.Problems(Shipped, (_, name) => name != picture)));

    private static string Shipped(string file) => File.ReadAllText(Path.Combine(ContentFolder.Root, "CDN", "data", file));
}
