/*
 * Checks which event a JSON calendar names for a day, language and country, and that a document of
 * another shape names none.
 */
using System.Globalization;

namespace Pellumar.Rules.Tests;

public class EventCalendarTests
{
    /// <summary>
    /// The entries cover the awkward cases: one without dates, ranges that are no real dates and
    /// are skipped, and locale lists where the most specific one replaces the rest, so en-US
    /// ignores the dates under en-.
    /// </summary>
    const string Calendar = """
        [
          { "name": "NoDates" },
          { "name": "Winter", "default": ["nonsense", "(y)-12-20_to_(yNext)-01-06"], "exclude": { "-AU": 0 } },
          { "name": "Fete", "default": ["(y)-02-30_to_(y)-08-01", "(y)-07-14_to_(y)-07-15"], "include": { "fr-": 0 } },
          { "name": "Bloom", "default": ["2019-03-20_to_2019-04-10"], "en-": ["2019-05-01_to_2019-05-02"], "en-US": ["2019-06-01_to_2019-06-02"] }
        ]
        """;

    /// <summary>
    /// The end day is outside the range, as 07-15 shows. A key such as fr- looks at the language
    /// and -AU at the country, so de in FR gets no Fete.
    /// </summary>
    [Theory]
    [InlineData("2019-12-20", "en", "US", "Winter")]
    [InlineData("2020-01-03", "en", "US", null)] // January needs a range of its own.
    [InlineData("2019-12-20", "en", "AU", null)]
    [InlineData("2019-07-14", "fr", "CA", "Fete")]
    [InlineData("2019-07-15", "fr", "CA", null)]
    [InlineData("2019-07-14", "de", "FR", null)]
    [InlineData("2019-03-20", "de", "DE", "Bloom")]
    [InlineData("2019-05-01", "en", "GB", "Bloom")]
    [InlineData("2019-05-01", "en", "US", null)]
    [InlineData("2019-06-01", "en", "US", "Bloom")]
    public void PicksTheEventForTheDayAndLocale(string day, string language, string country, string? expected) =>
        Assert.Equal(expected, EventCalendar.ActiveEvent(Calendar, language, country, DateTime.Parse(day, CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"name": "Winter"}""")]
    [InlineData("""[3, {"name": "Winter", "default": "always"}]""")]
    public void ADocumentOfTheWrongShapeHasNoEvents(string json) => Assert.Null(EventCalendar.ActiveEvent(json, "en", "US", DateTime.UnixEpoch));
}
