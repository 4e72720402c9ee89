/*
 * Checks that a permission set while the server is down is kept and arrives once the server
 * answers, while a feed post made afterwards arrives within a second.
 */
namespace Pellumar.Game.Tests;

public class PermissionTests : GameFixture
{
    public PermissionTests() => LaunchAndPlay();

    [Fact]
    public void APermissionSetOfflineReachesTheServerLaterAndAPostGoesStraightThere()
    {
        Server.IsDown = true;
        Game.Permissions = true;
        Host.Run(3);
        Server.IsDown = false;
        // Received holds only calls that got through, so the queue must empty first.
        Until(() => !Game.ServerPhp.HasUnsentWork, 30);
        Game.RegisterFeedsIveSent("post 1", "story 2");
        Host.Run(1);

        Assert.True(Game.Permissions);
        Assert.Single(Server.Received, call => call.Name == "UpdateUserPermissions.php" && call.Form.Contains("&var4=1&"));
        Assert.Single(Server.Received, call => call.Name == "RegisterFeedsIveSent.php" && call.Form.Contains("&var4=post 1&var5=story 2&"));
    }
}
