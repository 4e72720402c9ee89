/*
 * Checks how dragons are drawn in the interface, both by looking at rendered pixels and by
 * measuring the posed mesh. The first test shows two dragons side by side and changes one at a
 * time, which would expose any colour state shared between them. The second needs no running game
 * and blends one figure through the pairs of poses.
 */
namespace Pellumar.Game.Tests;

public sealed class DragonPictureTests : GameFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachPictureKeepsItsOwnColoursAlsoAfterBeingASilhouette(bool flat)
    {
        LaunchAndPlay();
        // A black sheet on a high sorting order hides the game behind it, so the pixels counted
        // come from the two dragons.
        var page = Stage.Spawn(new Node().With(new Canvas { SortOrder = 99 }).With(new Node().Stretched().With(new Image { Color = Color.Black })));
        var (left, right) = (Make(-140f), Make(140f));
        left.SetColorsAndSkin(new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), 2);
        right.SetColorsAndSkin(new Color(1f, 0f, 0f), new Color(0f, 0f, 1f), 2);
        Assert.Equal((true, true), Seen());

        left.SetSilhouette();
        Assert.Equal((false, true), Seen());

        left.SetColorsAndSkin(new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), 2);
        right.alpha = 0f;
        Assert.Equal((true, false), Seen());

        // The centres are 280 apart, a little more than the 260 asked for as the picture's size,
        // which keeps the two dragons from covering each other.
        DragonUIRepresentation Make(float x)
        {
            page.AddChild((flat ? DragonPicture.MakeFlat(out var dragon, 260f, lit: false) : DragonPicture.Make(out dragon, 260f, lit: false)).At(x, 0f));
            return dragon;
        }

        (bool Green, bool Blue) Seen()
        {
            Host.Step();
            using var picture = Host.Picture(0.5f);
            var pixels = picture.Pixels;
            // Both dragons share red as their first colour, so a pixel counts only when green or
            // blue exceeds red by more than 100. More than 50 such pixels are needed, so a few
            // stray ones prove nothing.
            return (pixels.Count(p => p.Green > p.Red + 100) > 50, pixels.Count(p => p.Blue > p.Red + 100) > 50);
        }
    }

    [Fact]
    public void TheFigureStaysInItsBoxInAndBetweenAllPoses()
    {
        var (figure, between) = (new DragonFigure(), new DragonPose());
        // Every ordered pair is tried, a pose with itself included, since blending from one to
        // another need not pass the same shapes as the way back.
        foreach (var (from, to) in DragonPose.All.SelectMany(from => DragonPose.All.Select(to => (from, to))))
        {
            for (float amount = 0f; amount < 1f; amount += 0.1f)
            {
                between.Blend(from, to, amount);
                figure.Pose(between, 7f * amount);

                // The mesh reaches past the picture by its pieces' empty corners.
                var reach = Vector2.Max(-figure.Mesh.Bounds.Min, figure.Mesh.Bounds.Max) - DragonFigure.Size / 2f;
                // Measures how far the mesh passes the picture's edge on its worst side. The lower
                // bound also fails a figure that shrinks more than 30 short of the edge.
                Assert.InRange(MathF.Max(reach.X, reach.Y), -30f, 55f);
            }
        }
    }
}
