namespace Pellumar.Game.Social;

// Pending: moves in with the sign-in layer.
public sealed class FBProfileClass
{
    public string? FbID { get; set; }
    public string? Name { get; set; }
    public string? PictureUrl { get; set; }
}
