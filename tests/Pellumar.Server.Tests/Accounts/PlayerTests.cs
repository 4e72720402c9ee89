/*
 * Checks that a koi's parsed gem progress is reused until its text changes, and that changes go
 * back into that text.
 */
namespace Pellumar.Server.Tests;

public class PlayerTests : ServerTest
{
    [Fact]
    public Task A_koi_s_progress_is_read_anew_once_it_has_changed() => Arrange(player =>
    {
        var koi = player.Account.CurrentKoi();
        int level = player.GemsOf(koi).PortalLevel;
        Assert.Same(player.GemsOf(koi), player.GemsOf(koi));

        koi.Data.Gems = Nursery.FreshGems(player, level + 1);
        Assert.Equal(level + 1, player.GemsOf(koi).PortalLevel);

        // The callback gets an object apart from the held one.
        player.ChangeGems(koi, gems => Assert.NotSame(player.GemsOf(koi), gems));
        Assert.Equal(koi.Data.Gems, player.GemsOf(koi).ToString());
    });
}
