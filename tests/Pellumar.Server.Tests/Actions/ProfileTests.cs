/*
 * Checks the profile a player sets, namely nickname, icon and flags, by reading the replies to
 * each action and then the stored result.
 */
namespace Pellumar.Server.Tests;

public class ProfileTests : ServerTest
{
    [Fact]
    public async Task A_nickname_is_chosen_once_and_the_icon_is_kept_even_when_it_is_refused()
    {
        await Join("bo", "Érable");
        // In turn: a name taken in other capitals, three letters, seventeen letters, a space, a
        // digit, and a banned word inside a longer one. The reply says Create until a name is
        // held, then Change.
        foreach (string name in (string[])["éRABLE", "Koi", "Seventeenlettersx", "Two words", "Willow7", "Big" + Nicknames.BannedWords[0].ToUpperInvariant()])
        {
            var reply = await Act($"SET_PROFILE_NAME|{Encoded(name)}", "SET_PROFILE_ICON|3^F4F1E6^dc2725");
            Assert.Equal(("Create|false", "Change|true"), (reply["SET_PROFILE_NAME"], reply["SET_PROFILE_ICON"]));
        }

        foreach (string icon in (string[])["3^FFFFFF", "99^FFFFFF^000000", "3^FF&FFF^000000"])
        {
            Assert.Equal("Change|false", (await Act("SET_PROFILE_ICON|" + icon))["SET_PROFILE_ICON"]);
        }

        Assert.Equal("Create|true", (await Act($"SET_PROFILE_NAME|{Encoded("にしきごい")}"))["SET_PROFILE_NAME"]);
        Assert.Equal("Change|false", (await Act($"SET_PROFILE_NAME|{Encoded("Another")}"))["SET_PROFILE_NAME"]);
        var start = await Game.Start();
        Assert.Equal(("にしきごい", "3^F4F1E6^dc2725"), (Base64.decode(start["pName"]!), start["pIcon"]));
    }

    [Fact]
    public async Task The_servers_own_flags_are_neither_set_nor_cleared_by_the_game()
    {
        // Of the bits sent, only 9 (8 + 1) is stored. Below, a stored 64 outlives a request for 2,
        // giving 64 + 2 = 66.
        await Act($"SET_USER_FLAGS|{0x10000 + 128 + 64 + 9}");
        Assert.Equal(9, (await Record()).Flags);

        await Arrange(player => player.Account.Flags = 64);
        await Act("SET_USER_FLAGS|2");
        Assert.Equal(66, (await Game.Start()).Int("flags"));
    }
}
