/*
 * Turns a scene or a live camera view into a JPEG and passes it to ShareDialog with a text. The
 * public Share methods log the event, choose the text and the cameras, and call Photograph, which
 * spawns the stage, waits for the end of the frame and then captures. The capture goes through
 * TakeScreenShot to DeleteOldScreenshotAndWriteNewOne, which returns a path or a failure text.
 * That text decides between the disk-full alert and the general error handler.
 */
using System.Globalization;
using SkiaSharp;

namespace Pellumar.Game.Social;

/// <summary>Takes a square picture of a koi, a dragon, the constellations or the personal pond, and offers it for sharing.</summary>
public static class QJShareSheet
{
    const int PictureSide = 512;

    public static void ShareFish(GeneticsClass inGenetics)
    {
        AnalyticsLogClass.LogShareEvent("FishShare", "ScreenFishDetails");
        string name = inGenetics.DisplayDefaultName;
        Photograph(ShareStage.Koi(inGenetics), Loc.T("I have bred a " + name + " Koi.", "IDS_SHARE_KOI_DEFAULT_TEXT", name), own => [own]);
    }

    public static void ShareDragon(int inPatternIndex, int inColorBaseIndex, int inSpotColorIndex, bool inJustAscended, string inScreenName)
    {
        AnalyticsLogClass.LogShareEvent("DragonShare", inScreenName);
        string name = FishNamesClass.Name(inPatternIndex, inColorBaseIndex, inSpotColorIndex);
        // Both wordings get the same name; a dragon that has just ascended is announced as new,
        // and one from the collection as collected.
        string text = inJustAscended
            ? Loc.T("I have ascended a new " + name + " to become a dragon.", "IDS_SHARE_ASCEND_DRAGON_DEFAULT_TEXT", name)
            : Loc.T("I have collected a " + name + " dragon.", "IDS_SHARE_COLLECT_DRAGON_DEFAULT_TEXT", name);
        Photograph(ShareStage.Dragon(inPatternIndex, inColorBaseIndex, inSpotColorIndex), text, own => [own]);
    }

    public static void ShareDragonPond(Camera inCamera)
    {
        AnalyticsLogClass.LogShareEvent("DragonPond", "ShareDragonPond");
        var stage = ShareStage.Realm();
        // This second camera copies the place and size of the player's view but sees only the
        // constellations. As a child of the stage it is destroyed with it. Its position is
        // relative to the stage, so it matches the player's view as long as the stage stays at the
        // origin.
        var stars = stage.AddChild(new Node("Constellations") { Position = inCamera.Node.WorldPosition })
            .Add(new Camera { Size = inCamera.Size, Sees = Layers.Constellation, Enabled = false });
        // The stage's camera comes first, so the stars are drawn over its background.
        Photograph(stage, Loc.T("Cosmic Connections...", "IDS_SHARE_DRAGON_POND_DEFAULT_TEXT"), own => [own, stars]);
    }

    public static void ShareVaelPond(Camera inCamera)
    {
        AnalyticsLogClass.LogShareEvent("VaelPond", "ScreenVaelPond");
        // The order is the reverse of the constellation picture: the live pond is drawn first and
        // the stage, which holds just the logo, goes on top.
        Photograph(ShareStage.LogoAlone(), Loc.T("Check out my pond!", "IDS_SHARE_VAEL_POND_DEFAULT_TEXT"), own => [inCamera, own]);
    }

    public static void CaptureAndShareScreenshotWithHashtagAndUrl(string inShareText, Camera[] inCameras)
    {
        // The picture grows with the screen's density: a scale factor of 2 gives 1024 by 1024
        // pixels.
        int side = PictureSide * DeviceDetailsClass.Obj.ContentScaleFactor;
        string folder = Path.Combine(Stage.Service<LaunchSettings>().TempFolder, "screenshot");
        // A null path means failure, and the reason is then in the failure text. Describe puts the
        // DiskFull words into that text, and the next test looks for them, so both must keep using
        // the same constant.
        if (TakeScreenShot(inCameras, side, side, folder, out string failure) is { } path)
            ShareDialog.Share($"{inShareText} #Pellumar2{WebsiteSuffix()}", path);
        else if (failure.Contains(ShareDialog.DiskFull))
            ShareDialog.ShowDiskFullAlert();
        else
            GameClass.HandleError("Something went wrong in QJNativeShare: " + failure, true);
    }

    /// <summary>Returns the file's path, or null with a message.</summary>
    public static string? TakeScreenShot(Camera[] cameras, int imgWidth, int imgHeight, string screenShotFolderPath, out string outExceptionMsg)
    {
        var picture = Camera.Capture(imgWidth, imgHeight, cameras);
        // The using keeps the image alive until the call below has encoded and written it, and
        // disposes it on return.
        using var image = picture.Image;
        return DeleteOldScreenshotAndWriteNewOne(screenShotFolderPath, picture, out outExceptionMsg);
    }

    /// <summary>Only the newest picture stays. Whatever goes wrong on the way gives no path and says what, where.</summary>
    public static string? DeleteOldScreenshotAndWriteNewOne(string inFolderPath, Texture inDestTex, out string outExceptionMsg)
    {
        string? path = null;
        try
        {
            // CreateDirectory also accepts a folder that exists, so the first share and later ones
            // take the same way. Every file directly in the folder is deleted, so nothing else may
            // be kept there.
            foreach (var old in Directory.CreateDirectory(inFolderPath).GetFiles())
                old.Delete();
            // The invariant culture keeps the month's letters the same in every language. The path
            // is set before encoding and writing, so the message below can name the file if either
            // fails; a failure while clearing the folder leaves it null.
            path = Path.Combine(inFolderPath, $"sharemedia{Time.LocalNow.ToString("ddMMMHHmmss", CultureInfo.InvariantCulture)}.jpg");
            using var jpeg = inDestTex.Image.Encode(SKEncodedImageFormat.Jpeg, 100);
            File.WriteAllBytes(path, jpeg.AsSpan());
            outExceptionMsg = "";
            return path;
        }
        catch (Exception error)
        {
            outExceptionMsg = $"{ShareDialog.Describe(error)}, stack:{error.StackTrace}, folderPath:{inFolderPath}"
                + (path is null ? "" : $", filePath:{path}");
            return null;
        }
    }

    // An address on this machine would lead nowhere for anyone else.
    static string WebsiteSuffix() =>
        Uri.TryCreate(LinkSettings.Address(LinkSettings.Link.About), UriKind.Absolute, out var site) && !site.IsLoopback ? $" - {site}" : "";

    /// <param name="cameras">The cameras in drawing order, given the stage's own.</param>
    static void Photograph(Node stage, string text, Func<Camera, Camera[]> cameras)
    {
        Stage.StartRoutine(OncePosed());

        IEnumerator<Wait> OncePosed()
        {
            // The stage is spawned first and photographed at the end of the frame, so that its
            // components have had a frame to pose it.
            Stage.Spawn(stage);
            yield return Wait.EndOfFrame;
            // Destroying comes before the capture, so the stage goes away even if the capture
            // throws. This relies on the node and its camera staying usable until this step of the
            // routine is over.
            stage.Destroy();
            CaptureAndShareScreenshotWithHashtagAndUrl(text, cameras(stage.Get<Camera>()!));
        }
    }
}
