using System.Text;

namespace Pellumar.Game.Shell;

/// <summary>Dresses the game for the season: its pictures, and an effect and colours for the main pond.</summary>
public static partial class SpecialEventManager
{
    const string EVENT_ASSETBUNDLE_PREFIX = "qj2_server_event_";

    static string? _eventAssetBundleNameWithoutVariant;

    static SpecialEventManager() => GameStatics.OnReset(() =>
    {
        _eventAssetBundleNameWithoutVariant = null;
        (_pondEffect, _originalPondColours, _eventPondColours) = (null, null, null);
    });

    static string BundleFile => $"{_eventAssetBundleNameWithoutVariant}.{DeviceDetailsClass.Obj.ContentScaleFactorAsString}";

    /// <summary>Uses what an earlier run downloaded, so that the loading screen can already show the event's picture.</summary>
    public static void TryLoadSpecialEventAssetBundleFromCache()
    {
        ChooseEvent(Time.UtcNow.UtcDateTime);
        if (_eventAssetBundleNameWithoutVariant is { } bundle && TVGCache.GetFileFromCache(BundleFile) is { } bytes)
            AssetBundleManager.LoadAssetBundle(bundle, bytes);
    }

    public static void FetchAndProcessEventDataJson() =>
        WWWCacheLoader.LoadFromCacheOrDownload(EventCalendar.FileName, (_, _, outcome, message) =>
        {
            if (!GameClass.ProcessServerFileLoadResult(outcome, message))
                return;

            var now = GameClass.Obj is { ServerTimeAtGameStart: not 0 } game
                ? Common.ConvertFromUnixTimestamp(game.ServerTimeNow) : Time.UtcNow.UtcDateTime;
            if (ChooseEvent(now) is not { } name)
                return;
            DressPond(name);
            FetchBundle(_eventAssetBundleNameWithoutVariant!);
        }, 10, 20f, 60f);

    public static string? TryGetActiveEventName(DateTime inNow) =>
        TVGCache.GetFileFromCache(EventCalendar.FileName) is { } document
            ? EventCalendar.ActiveEvent(Encoding.UTF8.GetString(document), Loc.GetLanguage2Code(), Loc.GetCountryCode(), inNow,
                range => GameClass.HandleError("Failed to split date range " + range, true))
            : null;

    /// <summary>Null when no event runs or it has no such picture.</summary>
    public static Sprite? TryRetrieveEventSprite(string inSpriteName) =>
        _eventAssetBundleNameWithoutVariant is { } bundle && AssetBundleManager.DoesAssetBundleContainAsset(bundle, inSpriteName)
            ? AssetBundleManager.LoadSprite(bundle, inSpriteName)
            : null;

    static string? ChooseEvent(DateTime now)
    {
        string? name = TryGetActiveEventName(now);
        _eventAssetBundleNameWithoutVariant = name is null ? null : EVENT_ASSETBUNDLE_PREFIX + name.ToLowerInvariant();
        return name;
    }

    static void FetchBundle(string bundle)
    {
        if (!WWWCacheLoader.DoesCacheTableContainFilename(BundleFile))
            return;

        // The loading screen took the cached copy before there was a table to check it against.
        if (AssetBundleManager.IsAssetBundleLoaded(bundle))
        {
            if (TVGCache.GetFileFromCache(BundleFile) is { } cached && WWWCacheLoader.IsCurrent(BundleFile, cached))
                return;
            AssetBundleManager.UnloadAssetBundle(bundle);
        }
        AssetBundleManager.LoadServerAssetBundle(BundleFile, 3);
    }
}
