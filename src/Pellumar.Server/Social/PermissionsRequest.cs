namespace Pellumar.Server;

/// <summary>"UpdateUserPermissions": the game's permission flag, "1" or "0", kept with the account.</summary>
static class PermissionsRequest
{
    public static Reply Update(Request request)
    {
        request.Account.Permissions = request.Form["var4"] switch
        {
            "1" => true,
            "0" => false,
            _ => throw new Desync("a permission is 1 or 0"),
        };
        return new Reply();
    }
}
