/*
 * Checks the sharing of a koi's picture, from writing the file to saving it and copying its text,
 * and what is reported when a step fails. The game is launched and playing before each test.
 * Failures are provoked with real obstacles on the disk, a picture that throws, or made-up
 * exceptions.
 */
namespace Pellumar.Game.Tests;

public sealed class ShareTests : GameFixture
{
    public ShareTests() => LaunchAndPlay();

    [Fact]
    public void AKoiIsSavedAsAJpegWhereThePlayerChoosesAndItsTextIsCopied()
    {
        var koi = GeneticsClass.MakeFake();
        // Gives the koi a second name, which the shared text must leave out in favour of the
        // default one.
        koi.AltName = "Secret";
        Host.System.SaveFolder = Directory.CreateDirectory(Path.Combine(Host.Settings.ProfileFolder, "pictures")).FullName;
        QJShareSheet.ShareFish(koi);
        Press(ExpectAlert(koi.DisplayDefaultName), button: 1);
        ExpectAlert("The picture is saved");

        byte[] saved = File.ReadAllBytes(Assert.Single(Directory.GetFiles(Host.System.SaveFolder, "sharemedia04Feb*.jpg")));
        // FF D8 are the bytes a JPEG starts with, so the content is checked and not just the
        // file's extension.
        Assert.Equal([0xFF, 0xD8], saved[..2]);
        Assert.Equal(512, Texture.Decode("", saved)!.Width);
        Assert.Equal($"I have bred a {koi.DisplayDefaultName} Koi. #Pellumar2", Host.System.Clipboard);
    }

    [Fact]
    public void APictureThatCannotBeWrittenIsReportedAndNotOffered()
    {
        Directory.CreateDirectory(Host.Settings.TempFolder);
        // A plain file under the folder's name keeps the folder from being created, so writing the
        // picture fails.
        File.WriteAllText(Path.Combine(Host.Settings.TempFolder, "screenshot"), "in the way");
        QJShareSheet.ShareFish(GeneticsClass.MakeFake());
        Host.Frames(3);
        Assert.Empty(Alerts);
        Assert.Contains(Errors, error => error.Contains("Something went wrong in QJNativeShare"));
    }

    /// <summary>
    /// With a usable folder the failure comes from the picture, after the file has been named. The
    /// null character makes the path itself invalid, so the failure comes earlier and the message
    /// has no file path.
    /// </summary>
    [Theory]
    [InlineData("screenshot", true)]
    [InlineData("screen\0shot", false)]
    public void AnyFailureOnTheWayGivesNoPathAndSaysWhere(string folder, bool fileNamed)
    {
        var unreadable = new Texture("unreadable", 8, 8, () => throw new InvalidOperationException("No picture"));
        string path = Path.Combine(Host.Settings.TempFolder, folder);

        Assert.Null(QJShareSheet.DeleteOldScreenshotAndWriteNewOne(path, unreadable, out string message));
        Assert.Contains($", folderPath:{path}", message);
        Assert.Equal(fileNamed, message.Contains(", filePath:", StringComparison.Ordinal));
    }

    /// <summary>
    /// 28 is the Unix error for no space left, and the two hexadecimal values are Windows results
    /// for a full disk. 13 is a refused permission and must not be described as a full disk.
    /// </summary>
    [Theory]
    [InlineData(28, true)]
    [InlineData(unchecked((int)0x80070070), true)]
    [InlineData(unchecked((int)0x80070027), true)]
    [InlineData(13, false)]
    public void AFullDiskIsToldApartFromOtherFailures(int code, bool full) =>
        Assert.Equal(full, ShareDialog.Describe(new IOException("No room", code)).Contains(ShareDialog.DiskFull, StringComparison.Ordinal));
}
