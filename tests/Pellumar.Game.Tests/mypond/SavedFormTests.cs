/*
 * Checks the stored form of a pond layout, from the bytes of one placement to the text in a
 * player's record. Each placement takes twelve bytes, and the joined bytes become base64 with a
 * dot in place of the slash. Reading it back restores the draw order, and a layout that cannot be
 * read must leave the rest of the record intact.
 */
using Placement = Pellumar.Game.MyPond.VaelPondDecorationDataClass;

namespace Pellumar.Game.Tests;

public sealed class SavedFormTests : RecordFixture
{
    [Fact]
    public void APlacementIsTwelveBigEndianBytesInOurBase64AndNoPondIsNoText()
    {
        var placement = new Placement(5) { x = -3.9f, y = 10.99f, scale = 1f };
        // The spare byte at each end must still be zero afterwards, which shows that nothing is
        // written outside the twelve.
        var bytes = new byte[Placement.DATA_SIZE_IN_BYTES + 2];
        placement.WriteBytes(bytes, 1);

        // Positions are cut toward zero: -3.9 is stored as -3, or FFFD, and 10.99 as 10, or 000A.
        Assert.Equal("00 0005 FFFD 000A 0000 7FFF 0000 00", $"{bytes[0]:X2} " + string.Join(' ', bytes[1..13].Chunk(2).Select(Convert.ToHexString)) + $" {bytes[13]:X2}");
        Assert.Equal("AAX..QAKAAB..wAA", Placement.MakeServerDataFromVaelPondDecorations([placement]));
        Assert.Equal("", Placement.MakeServerDataFromVaelPondDecorations([]));
    }

    [Fact]
    public void ALongLayoutBreaksItsLineAndComesBackInDrawOrder()
    {
        string text = Placement.MakeServerDataFromVaelPondDecorations(
            [.. new[] { 2, 0, 4, 1, 3 }.Select(z => new Placement(10 + z) { z = z, x = -z, rotationInDegrees = -90f })]);

        // Five placements are 60 bytes, or 80 characters, so the line breaks after 76.
        Assert.Equal([76, 4], text.Split("\r\n").Select(line => line.Length));
        Assert.Equal(
            Enumerable.Range(0, 5).Select(z => (10 + z, -z, -8191)),
            Placement.MakeVaelPondDecorationsFromServerData(1, text).Select(read => ((int)read.tid, (int)read.x, (int)read.Pose.Rotation)));
    }

    /// <summary>
    /// Scales from 0.7 to 1 are spread over 0 to 32767, so 0.85 gives 16383. A full turn is 32767
    /// as well: 400 degrees make 36407, which wraps to -29129 in a short.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 90f, 0, 8191)]
    [InlineData(0.85f, 400f, 16383, -29129)]
    public void ScaleAndRotationAreTruncatedAndWrap(float scale, float degrees, short storedScale, short storedRotation) =>
        Assert.Equal((0, 0, storedScale, storedRotation), new Placement(1) { scale = scale, rotationInDegrees = degrees }.Pose);

    [Fact]
    public void ACopyCanLoseAStepOfScale() => Assert.Equal((3, 4, 1, 5), new Placement(new Placement(1) { Pose = (3, 4, 2, 5) }).Pose);

    /// <summary>
    /// Another version and a length that is no multiple of twelve are dropped without a report.
    /// Only the text with a character outside the alphabet is reported.
    /// </summary>
    [Theory]
    [InlineData(2, "AAX..QAKAAB..wAA", 0)]
    [InlineData(1, "AAX..QAKAAB..wAAAA==", 0)]
    [InlineData(1, "AAX..QAK*AB..wA", 1)]
    public void ADamagedLayoutIsAnEmptyPondInAnOtherwiseWholeRecord(int version, string text, int reports)
    {
        Load($"vaelPondVersion={version}", $"vaelPondData={text}", "pc=55");

        Assert.Equal((55, 0), (Data.PremiumCurrency, Data.VaelPondDecorationPlacements.Count));
        Assert.Equal(reports, Reports.Count(report => report.Contains("pond layout")));
    }
}
