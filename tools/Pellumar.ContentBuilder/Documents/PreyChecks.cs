/*
 * Checks the prey list: that each kind appears once, that its numbers can work in play, and that
 * kinds which share values agree on them. Check applies the common rules to an entry and then
 * calls CheckKind for those that depend on its name. Alike runs last, since it compares entries
 * with each other. Failures are reported through Key, against the member at fault.
 */
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Documents;

static class PreyChecks
{
    private const float WidestVisionCone = 6.2518f;

    // The slowest koi swims at 80, and a prey's speeds are drawn within 10 % of its own at each spawn.
    private const float SlowestKoi = 80f;
    private const float SpawnSpread = 1.1f;

    private static readonly string[] Kinds =
    [
        "Angel", "Boatman", "Dart", "Dart2", "Dart3", "Froggy", "Goldie", "Halo", "Jelly", "Jelly2", "Leaf", "Puffer", "RedPuffer",
        "Scarab", "Shield", "Snowflake", "Sticky", "Tadpole", "Teleport", "UpDownFish", "Worm", "Worm2", "Worm3",
    ];

    private static readonly string[] Motion =
        ["distance_detect", "distance_fatal", "speed_normal", "speed_fast", "speed_fastest", "acceleration", "turn_cooldown", "turn_rate"];

    private static readonly string[] Wave = ["wave_motion_frequency", "wave_motion_amplitude"];
    private static readonly string[] Teleport = ["teleport_cooldown_duration", "teleport_cast_duration", "teleport_reappearance_duration"];

    public static void Check(Key prey)
    {
        // The fixed count, the distinct names and the OneOf below work together: 23 different
        // names out of 23 kinds leave no kind missing and none doubled.
        List<Key> all = prey.List(Kinds.Length, Kinds.Length);
        Key.Distinct(all.Select(entry => entry["id"]));
        Key.Distinct(all.Select(entry => entry["name"]));
        foreach (Key entry in all)
        {
            entry["id"].Must(GemDataClass.GemColourFromPreyID(entry["id"].Int) != 0, "be an id that has a gem colour");
            entry["name"].OneOf(Kinds);
            entry["xp"].Whole(0);
            entry["targeting_fish"].Number();
            AllPositive(entry, Motion);
            entry["distance_fatal"].Must(entry["distance_fatal"].Json.AsFloat < entry["distance_detect"].Json.AsFloat, "be below distance_detect");
            // A negative targeting_fish marks a prey that flees; the others are exempt. The limit
            // is 80 / 1.1, about 72.7: a speed of 72 can be drawn as high as 79.2 and passes,
            // while 73 can reach 80.3 and fails.
            entry["speed_fast"].Must(
                entry["targeting_fish"].Json.AsFloat >= 0 || entry["speed_fast"].Json.AsFloat * SpawnSpread <= SlowestKoi,
                $"stay within {SlowestKoi / SpawnSpread:0.#} for a prey that flees, or the slowest koi never closes in");
            CheckKind(entry);
        }

        // These kinds share one set of values, taken from whichever is made first.
        Alike(all, ["Worm", "Worm2", "Worm3"], Wave);
        Alike(all, ["Angel", "Halo"], ["speed_normal", "speed_fastest"]);
    }

    private static void CheckKind(Key entry)
    {
        string kind = entry["name"].Text;
        // The two comparisons have to agree, so the rule works both ways: a RedPuffer with another
        // id fails, and so does another kind with id 10. The next line does the same for Shield.
        entry["id"].Must(entry["id"].Int == 10 == (kind == "RedPuffer"), "be 10, the id that stings, for RedPuffer and no other");
        entry["id"].Must(entry["id"].Int == 15 == (kind == "Shield"), "be 15, the id that takes several bites, for Shield and no other");
        switch (kind)
        {
            case "Worm" or "Worm2" or "Worm3" or "Froggy":
                AllPositive(entry, Wave);
                break;
            case "Teleport":
                AllPositive(entry, [.. Wave, .. Teleport]);
                break;
            case "Puffer" or "RedPuffer" or "Scarab":
                entry["angle_in_radians_of_vision_cone"].Positive(WidestVisionCone);
                break;
            case "Sticky" or "Snowflake":
                entry["rate_fish_slow_down"].Positive(1);
                break;
            case "Leaf" or "Goldie":
                Key pull = entry[kind == "Leaf" ? "targeting_hiding_plant" : "targeting_stinging_plant"];
                // Only the size of targeting_fish counts, not its sign. At -2 the pull of the
                // plant has to be above 2, and at 0 the check fails whatever the pull is.
                float flight = Math.Abs(entry["targeting_fish"].Json.AsFloat);
                pull.Must(flight > 0 && pull.Json.AsFloat > flight, "outweigh a targeting_fish that is not 0, or the prey never hides");
                break;
        }
    }

    private static void AllPositive(Key entry, string[] names) => Array.ForEach(names, name => entry[name].Positive());

    /// <summary>
    /// Compares each entry with the first one found in the list, which trivially matches itself. If
    /// no entry has one of these names the loop has no turns, so entries[0] is not read.
    /// </summary>
    private static void Alike(List<Key> all, string[] kinds, string[] names)
    {
        List<Key> entries = all.FindAll(entry => kinds.Contains(entry["name"].Text));
        foreach ((Key entry, string name) in entries.SelectMany(entry => names.Select(name => (entry, name))))
        {
            entry[name].Must(entry[name].Json.AsFloat == entries[0][name].Json.AsFloat, $"be the same for {string.Join(", ", kinds)}");
        }
    }
}
