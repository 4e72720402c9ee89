namespace Pellumar.Game.Social;

/// <summary>The desktop's share sheet: it shows the picture, saves it where the player chooses and copies the text.</summary>
public static class ShareDialog
{
    public const string DiskFull = "Disk full";

    const float PreviewSide = 400f;

    public static void Share(string text, string screenShotPath)
    {
        // Read now, because the next share deletes the file.
        byte[] jpeg = File.ReadAllBytes(screenShotPath);
        var alert = AlertManager.ShowAlert(
            text,
            Loc.T("Share", "IDS_SHARE_TITLE"),
            AlertClass.Type.ALERT_INFO,
            new ButtonSpecifier(Loc.T("Cancel", "IDS_CANCEL"), BackButtonDefault: true),
            new ButtonSpecifier(Loc.T("Save picture", "IDS_SHARE_SAVE"), () => Save(text, Path.GetFileName(screenShotPath), jpeg)));

        var preview = Texture.Decode("SharePicture", jpeg) is { } texture ? new Sprite(texture) : null;
        alert.ReplaceEmblem(Box(PreviewSide, PreviewSide, Picture(preview, PreviewSide)).With(new Mask { CornerRadius = 16f }));
    }

    /// <summary>Every system has its own words for a full disk; these are its codes on Unix and on Windows.</summary>
    public static string Describe(Exception error) => (error.HResult & 0xFFFF) is 28 or 39 or 112 ? $"{DiskFull}. {error.Message}" : error.Message;

    public static void ShowDiskFullAlert() => AlertManager.ShowAlertOk(
        Loc.T("Please free up some space on your device in order to share this image.", "IDS_SHARE_DISK_FULL"), null, AlertClass.Type.ALERT_WARNING);

    static void Save(string text, string name, byte[] jpeg) => Stage.Service<IFileDialogs>().AskWhereToSave(name, path =>
    {
        if (path is null)
            return;

        try
        {
            File.WriteAllBytes(path, jpeg);
            Stage.Service<IClipboard>().Text = text;
            AlertManager.ShowAlertOk(
                Loc.T("The picture is saved, and its text is ready to paste.", "IDS_SHARE_SAVED"), null, AlertClass.Type.ALERT_SUCCESS);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (Describe(error).Contains(DiskFull))
                ShowDiskFullAlert();
            else
                AlertManager.ShowAlertOk(Loc.T("The picture could not be saved there.", "IDS_SHARE_NOT_SAVED"), null, AlertClass.Type.ALERT_ERROR);
        }
    });
}
