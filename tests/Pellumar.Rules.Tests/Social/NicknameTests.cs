/*
 * Checks that a name holding a listed word is banned whatever the case, while an empty entry,
 * which any string contains, bans nothing.
 */
namespace Pellumar.Rules.Tests;

public sealed class NicknameTests
{
    [Theory]
    [InlineData("Hanakoi", new[] { "", "moon" }, false)]
    [InlineData("Moonlight", new[] { "", "moon" }, true)]
    [InlineData("MOONLIGHT", new[] { "moon" }, true)]
    [InlineData("Sunlight", new string[0], false)]
    public void A_name_is_banned_only_by_a_word_that_it_holds(string name, string[] words, bool banned) =>
        Assert.Equal(banned, Nicknames.IsBanned(name, words));
}
