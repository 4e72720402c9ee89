/*
 * Tests writing a bundle and reading it back, from memory and from a file, and the refusal of
 * damaged or dangerous ones. Sample writes a good bundle with a byte asset and a picture, and
 * WithEntry swaps or removes one entry of its zip. TryRead must answer false for bad input instead
 * of throwing. Where a damaged bundle does open, its assets must be right or absent.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Pellumar.Engine.Tests;

public class BundleFileTests
{
    static readonly byte[] Tune = Encoding.ASCII.GetBytes("a tune of five notes");

    [Fact]
    public void AssetsComeBackByNameWithTheirSizeInUnits()
    {
        Assert.True(BundleFile.TryRead(Sample(), out var bundle, out _));

        // The asset was written as "leaf", so lookup by name ignores case. Its 6 by 4 pixels
        // measure 3 by 2 units, and only the pivot's Y was given, which leaves X at the middle.
        var sprite = bundle.Sprite("Leaf")!;
        Assert.Equal(("pond.2x", new Vector2(3, 2), new Vector2(0.5f, 0f)), (bundle.Name, sprite.Size, sprite.Pivot));
        Assert.Equal((6, 4, true), (sprite.Texture.Image.Width, sprite.Texture.Image.Height, sprite.Texture.Repeats));
        Assert.Equal(Tune, bundle.Load<byte[]>("tune"));
        // An asset written without a PictureInfo yields no sprite.
        Assert.Null(bundle.Sprite("tune"));
        Assert.Null(bundle.Load<Texture>("absent"));
    }

    [Fact]
    public void APictureThatCannotBeDecodedIsBlank()
    {
        // The bytes are plain text under a picture's description, so reading succeeds and only
        // decoding fails, leaving an image one pixel wide.
        Assert.True(BundleFile.TryRead(BundleFile.Write("pond", [("leaf", Tune, new PictureInfo(6, 4, 3, 2))]), out var bundle, out _));
        Assert.Equal(1, bundle.Texture("leaf")!.Image.Width);
    }

    /// <summary>
    /// Covers a parent folder at the start and further in, an absolute path, a backslash and a
    /// drive letter, whatever system the test runs on.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("assets/../../outside")]
    [InlineData("/etc/outside")]
    [InlineData(@"..\outside")]
    [InlineData("C:outside")]
    public void APathThatClimbsOutIsRefused(string path)
    {
        Assert.False(BundleFile.TryRead(WithEntry(path, "x"), out _, out string error));
        Assert.Contains("leads out", error);
    }

    /// <summary>
    /// A null text removes the entry, while any other replaces its content.
    /// </summary>
    [Theory]
    [InlineData("manifest.json", null)]
    [InlineData("manifest.json", "null")]
    [InlineData("manifest.json", "{}")]
    [InlineData("manifest.json", """{"name":"pond","assets":[null]}""")]
    [InlineData("assets/tune", null)]
    [InlineData("assets/tune", "another tune")]
    public void AMissingOrAlteredFileIsRefused(string path, string? text) => Assert.False(BundleFile.TryRead(WithEntry(path, text), out _, out _));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoCutOrFlippedByteThrowsOrYieldsWrongData(bool fromFile)
    {
        using var scratch = new ScratchFile();
        byte[] whole = Sample();
        for (int i = 0; i < whole.Length; i++)
        {
            // A bundle cut at any length, empty included, must be refused.
            Assert.False(Read(whole[..i], out _));

            byte[] flipped = [.. whole];
            flipped[i] ^= 0xFF;
            // Some flipped bytes may leave the bundle readable. The tune must then be intact, and
            // the picture may be missing but not of another width.
            if (Read(flipped, out var bundle))
            {
                Assert.Equal(Tune, bundle.Bytes("tune"));
                Assert.Equal(6, bundle.Texture("leaf")?.Image.Width ?? 6);
            }
        }

        bool Read(byte[] bytes, [NotNullWhen(true)] out Bundle? bundle)
        {
            if (!fromFile)
                return BundleFile.TryRead(bytes, out bundle, out _);
            File.WriteAllBytes(scratch.Path, bytes);
            return BundleFile.TryRead(scratch.Path, out bundle, out _);
        }
    }

    [Fact]
    public void AnAssetLeftInTheFileIsReadThereAndNotWhenTheFileHasChanged()
    {
        using var scratch = new ScratchFile();
        File.WriteAllBytes(scratch.Path, Sample());
        Assert.True(BundleFile.TryRead(scratch.Path, out var bundle, out _));
        var region = bundle.Region("tune")!;
        // Read once before the change, so the null below also shows that an earlier good read is
        // not handed out again.
        Assert.Equal(Tune, bundle.Bytes("tune"));

        // Turns the tune's first "a" into "A" in place. The length stays the same, so only a check
        // of the content can notice.
        using (var file = File.OpenHandle(scratch.Path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            RandomAccess.Write(file, "A"u8, region.Offset);
        Assert.Null(bundle.Bytes("tune"));
    }

    sealed class ScratchFile : IDisposable
    {
        public string Path { get; } = System.IO.Path.GetTempFileName();

        public void Dispose() => File.Delete(Path);
    }

    static byte[] Sample()
    {
        using var bitmap = new SKBitmap(6, 4);
        bitmap.Erase(SKColors.Green);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return BundleFile.Write("pond.2x", [("tune", Tune, null), ("leaf", png.ToArray(), new PictureInfo(6, 4, 3, 2, PivotY: 0, Repeats: true))]);
    }

    static byte[] WithEntry(string path, string? text)
    {
        using var stream = new MemoryStream();
        stream.Write(Sample());
        // The archive is finished only when disposed, so this block must close before the stream
        // is copied, and leaveOpen keeps the stream usable after it.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Update, leaveOpen: true))
        {
            // A zip may hold two entries of one name, so the old one has to go before the new one
            // is added.
            zip.GetEntry(path)?.Delete();
            if (text is not null)
            {
                using var entry = zip.CreateEntry(path).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return stream.ToArray();
    }
}
