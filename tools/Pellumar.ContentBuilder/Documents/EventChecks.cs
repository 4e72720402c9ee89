using System.Globalization;

namespace Pellumar.ContentBuilder.Documents;

static class EventChecks
{
    public static void Check(Key events, Key pondColours)
    {
        List<Key> all = events.List(0);
        Key.Distinct(all.Select(entry => entry["name"]));
        foreach (Key entry in all)
        {
            entry["name"].Must(entry["name"].Text is { Length: > 0 } name && name.All(char.IsAsciiLetterOrDigit), "be fit for a file name");
            entry["default"].List(1).ForEach(CheckRange);
            foreach ((string member, Key value) in entry.Members)
            {
                if (member is "include" or "exclude")
                {
                    value.Must(value.Json.IsObject, "be an object keyed by locale");
                }
                else if (member.Contains('-'))
                {
                    // A member with a hyphen, such as "en-GB", is held to the same range format,
                    // but its list may be empty where "default" needs at least one range.
                    value.List(0).ForEach(CheckRange);
                }
            }
        }

        foreach ((string name, Key colours) in pondColours.Members)
        {
            colours.Must(all.Exists(entry => entry["name"].Text == name), "be named exactly like an event");
            foreach (Key colour in colours.List(4, 4))
            {
                // Colour accepts a value with or without the #, so the sign needs a check of its
                // own.
                colour.Must(colour.Text.StartsWith('#'), "begin with #");
                colour.Colour();
            }
        }
    }

    /// <summary>
    /// A date that does not parse is null, and a comparison with null is false, so it fails here
    /// too. "(y)-12-20_to_(yNext)-01-05" becomes 2030-12-20 and 2031-01-05 and passes. With (y) at
    /// both ends it would run backwards and fail, as would two equal dates.
    /// </summary>
    private static void CheckRange(Key range) => range.Must(
        range.Text.Split("_to_") is [var from, var to] && Date(from) < Date(to), "be two dates in order, written yyyy-MM-dd_to_yyyy-MM-dd");

    // None of the three is a leap year, as a yearly date has to exist in every year.
    private static DateOnly? Date(string text) => DateOnly.TryParseExact(
        text.Replace("(yPrev)", "2029").Replace("(y)", "2030").Replace("(yNext)", "2031"),
        "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly date) ? date : null;
}
