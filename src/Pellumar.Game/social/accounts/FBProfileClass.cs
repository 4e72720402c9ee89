namespace Pellumar.Game.Social;

/// <summary>The name and picture that go with a sign-in.</summary>
public sealed class FBProfileClass
{
    public string? FbID { get; set; }
    public string? Name { get; set; }
    public string? PictureUrl { get; set; }

    public static FBProfileClass FromJson(JsonView inProfile) =>
        new() { FbID = inProfile["id"].Text, Name = inProfile["name"].Text, PictureUrl = inProfile["picture"]["data"]["url"].Text };
}
