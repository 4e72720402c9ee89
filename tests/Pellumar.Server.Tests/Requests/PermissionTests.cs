/*
 * Checks that the permission a player sends is stored with the account, and that an account stored
 * without that field can still be read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellumar.Server.Tests;

public class PermissionTests : ServerTest
{
    [Fact]
    public async Task The_permission_is_kept_with_the_account_and_a_post_is_taken()
    {
        Assert.Equal("ok", (await Game.Ask("UpdateUserPermissions", ("var4", "1"))).Result);
        Assert.True((await Record()).Permissions);
        Assert.Equal("ok", (await Game.Ask("UpdateUserPermissions", ("var4", "0"))).Result);
        Assert.False((await Record()).Permissions);

        // Neither 0 nor 1, so the game is reset.
        Assert.Equal(Reset, (await Game.Ask("UpdateUserPermissions", ("var4", "yes"))).Result);
        Assert.Equal("result=ok", (await Game.AskDirectly("RegisterFeedsIveSent", ("var4", "post 1"), ("var5", "story 2"))).Body);
    }

    [Fact]
    public async Task An_account_stored_before_the_permission_existed_still_reads()
    {
        // Granted first, so that the false read below can only come from the missing field.
        await Game.Ask("UpdateUserPermissions", ("var4", "1"));
        var stored = JsonNode.Parse(JsonSerializer.Serialize(await Record(), AccountJson.Default.Account))!.AsObject();
        // Remove returns false for a name that is not there, which would leave nothing tested.
        Assert.True(stored.Remove("Permissions"));

        var read = JsonSerializer.Deserialize(stored.ToJsonString(), AccountJson.Default.Account)!;
        Assert.Equal((Game.Uid, false, (await Record()).Pearls), (read.Uid, read.Permissions, read.Pearls));
    }
}
