/*
 * Fetches an announcement and its picture from the server. LoadInterstitialData sends the request
 * and starts LoadImageAndStack, which waits for about three seconds at most and gets the picture
 * through PictureOf, from the reply's body or the cache. With a picture, State becomes IsLoaded
 * and the reply's other headers are kept; without one the object destroys itself.
 */
namespace Pellumar.Game.Social;

// The request lists the pictures that are cached, so that the server can answer with a name alone.
public sealed partial class CallableInterstitial
{
    public const string IN_HOUSE_INTERSTITIAL_PREFIX = "server_ihi_";

    const float LOAD_TIMEOUT_DURATION = 3f;
    /// <summary>
    /// A picture this wide or narrower counts as none, so 9 is the least width accepted.
    /// </summary>
    const int WidestPlaceholder = 8;
    const string CONTENT_LENGTH_KEY = "content-length";
    const string FILENAME_KEY = "qjfilename";
    const string STACK_KEY = "qjstack";
    const string AD_KEY = "qjAdType";
    const string PRODUCT_KEY = "qjProduct";
    const string CLICK_TO_URL_KEY = "qjClickToUrl";

    WebCall? _urlData;
    string? _screenStackString, _adTypeID, _productID, _clickToUrl;

    public void LoadInterstitialData(string inUid, int inContentScaleFactor)
    {
        string cached = string.Join('|', TVGCache.GetCachedFilenamesByPrefix(IN_HOUSE_INTERSTITIAL_PREFIX, cutPrefix: true));
        _urlData = Stage.Service<IWeb>().Send(
            $"{ServerInterfaceClass.RootURL}GetInterstitial.php?v={GameVersion.Current}&csf={Wire.Text(inContentScaleFactor)}"
            + $"&uid={Uri.EscapeDataString(inUid)}&lng={Uri.EscapeDataString(Loc.Language)}&cachedFiles={Uri.EscapeDataString(cached)}");
        State = InterstitialState.IsLoading;
        StartRoutine(LoadImageAndStack(_urlData, LOAD_TIMEOUT_DURATION));
    }

    IEnumerator<Wait> LoadImageAndStack(WebCall call, float timeout)
    {
        for (float elapsed = 0f; !call.IsDone && elapsed <= timeout; elapsed += Time.Delta)
            yield return Wait.Frame;

        // A timeout, a failed call and a reply without a usable picture all end the same way.
        if (call is not { IsDone: true, Error: null } || PictureOf(call) is not { } picture)
        {
            DestroySelf();
            yield break;
        }

        State = InterstitialState.IsLoaded;
        _uiImage.Sprite = new Sprite(picture);
        // Reads the size of the sprite, so it has to follow the line that sets it.
        ApplyCustomScale();
        (_screenStackString, _adTypeID) = (call.Header(STACK_KEY), call.Header(AD_KEY));
        (_productID, _clickToUrl) = (call.Header(PRODUCT_KEY), call.Header(CLICK_TO_URL_KEY));
    }

    // The cache takes plain file names only, whatever the server sends.
    static Texture? PictureOf(WebCall call)
    {
        // A missing name ends the matter, but an empty one does not: its picture may still come in
        // the body.
        if (call.Header(FILENAME_KEY) is not { } name)
            return null;

        string file = IN_HOUSE_INTERSTITIAL_PREFIX + name;
        // A content length that is missing, zero or not a number means that there is no body.
        bool hasBody = Wire.TryInt(call.Header(CONTENT_LENGTH_KEY) ?? "", out int length) && length != 0;
        // A body is decoded; without one, a name is looked up in the cache, and an empty name
        // gives nothing.
        var picture = hasBody ? Texture.Decode(file, call.Bytes) : name == "" ? null : TVGCache.GenerateTexture2DFromCache(file);
        if (picture is not { Width: > WidestPlaceholder })
            return null;

        // Comes after the width test, so a placeholder is not cached. A picture without a name is
        // shown but not kept.
        if (hasBody && name != "")
            TVGCache.WriteIntoTVGCache(file, call.Bytes);
        return picture;
    }
}
