namespace Pellumar.Game.Social;

/// <summary>A player's round picture: their profile icon, the picture of their account, or a stand-in.</summary>
public sealed class ProfilePicture : Component
{
    // The koi's shoulders, which is where every pattern is at its most telling.
    static readonly Vector2 PatternTiling = new(0.33333f, 1f);
    static readonly Vector2 PatternOffset = new(0.15436f, 0f);

    Image _image = null!;

    public static Node Make(out ProfilePicture picture, float size) => Picture(out (picture = new ProfilePicture())._image, size).With(picture);

    public void Show(UserProfileClass? profile)
    {
        if (profile is { Nickname.Length: > 0 })
            SetProfileImage(profile.ProfilePatternId, profile.ProfileBaseHexCol, profile.ProfileSpotHexCol);
        else
            SetImage(profile?.FBProfile.PictureUrl);
    }

    /// <summary>Shows the sprite, or the stand-in, until the picture at the address arrives.</summary>
    public void SetImage(string? inUrl, Sprite? inSprite = null)
    {
        StopAllRoutines();
        (_image.Sprite, _image.Material, Node.Rotation) = (inSprite ?? IconSprite("profileImgDefault"), null, 0f);
        if (!string.IsNullOrEmpty(inUrl) && LaunchSettings.IsSafeAddress(inUrl) && IsLive && SocialAlerts.IsReachable)
            StartRoutine(LoadProfilePic(inUrl));
    }

    /// <summary>An icon that cannot be drawn shows the stand-in.</summary>
    public void SetProfileImage(int inPatternId, string? inBaseHex, string? inSpotHex)
    {
        SetImage(null);
        string skin = FishAnimationClass.SkinName(inPatternId);
        if (!AssetBundleManager.DoesAssetBundleContainAsset(FishAnimationClass.SkinsBundle, skin)
            || Common.ConvertHexToColor(inBaseHex) is not { } baseColour || Common.ConvertHexToColor(inSpotHex) is not { } spot)
            return;

        _image.Material = new Material("profile-icon")
            .SetTexture("_PatternTex", AssetBundleManager.LoadAsset<Texture>(FishAnimationClass.SkinsBundle, skin))
            .SetTiling("_PatternTex", PatternTiling)
            .SetOffset("_PatternTex", PatternOffset)
            .SetFloat("_Size", Node.Rect.Width);
        new KoiColours(baseColour, spot).ApplyTo(_image.Material);
        Node.Rotation = 90f;
    }

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> LoadProfilePic(string url)
    {
        using var call = Stage.Service<IWeb>().Send(url);
        while (!call.IsDone)
            yield return Wait.Frame;
        if (call.Error is { } error)
            Log.Warning($"{url}: {error}");
        else if (Texture.Decode(url, call.Bytes) is { } texture)
            _image.Sprite = new Sprite(texture);
    }
}
