/*
 * Exercises the strips of options in the profile editor: their fade-in, which colour types have
 * options, how a choice survives changes, and the spinner of a pattern not yet drawn. Strip puts a
 * strip on a canvas and initialises it, after which options are added by display index and fetched
 * with Option. Times are run on the host, so alphas are compared at chosen moments of the fade.
 */
using static Pellumar.Game.Social.ListCollectionProfileColorClass;

namespace Pellumar.Game.Tests;

public sealed class ProfileStripTests : ScreenFixture
{
    /// <summary>
    /// The strip is attached to a canvas before Initialise is called, and is ready for options once
    /// this returns.
    /// </summary>
    static T Strip<T>(T strip) where T : ProfileStrip
    {
        Stage.Spawn(new Node("Strips").With(new Canvas())).AddChild(ProfileStrip.Make(strip, out T _));
        strip.Initialise();
        return strip;
    }

    static ProfileOption Option(ProfileStrip strip, int index) => (ProfileOption)strip.GetItem(index)!;

    [Fact]
    public void ALongerDelayFadesTheOptionsInOneAfterAnotherAndSkipsEmptySlots()
    {
        Start();
        var strip = Strip(new ListCollectionProfileColorClass(eColorType.Spot));
        // Index 2 is left out on purpose, so the fade has to step over a slot that holds no
        // option.
        foreach (int index in (int[])[0, 1, 3])
            strip.AddOptionByDisplayIndex(index);
        Host.Run(0.5);
        foreach (int index in (int[])[0, 1, 3])
            Option(strip, index).alpha = 0f;

        // With a delay of 0.5 the first option is full by 0.8 seconds while the second has not
        // begun; by 1.3 the second is full and the third still waits.
        strip.ShowList(0.5f);
        float[] Alphas() => [.. ((int[])[0, 1, 3]).Select(index => Option(strip, index).alpha)];
        Host.Run(0.8);
        Assert.Equal([1f, 0f, 0f], Alphas());
        Host.Run(0.5);
        Assert.Equal([1f, 1f, 0f], Alphas());
        Host.Run(1.2);
        Assert.Equal([1f, 1f, 1f], Alphas());
        Assert.Null(strip.GetItem(2));

        foreach (int index in (int[])[0, 1, 3])
            Option(strip, index).alpha = 0f;
        // With no delay the options fade together and are full within 0.3 seconds.
        strip.ShowList(0f);
        Host.Run(0.3);
        Assert.Equal([1f, 1f, 1f], Alphas());
    }

    /// <summary>
    /// The value 2 is neither Spot nor Base, so its strip counts no colours and refuses to add an
    /// option.
    /// </summary>
    [Theory]
    [InlineData(eColorType.Spot, true)]
    [InlineData(eColorType.Base, true)]
    [InlineData((eColorType)2, false)]
    public void OnlyASpotOrABaseStripHasColours(eColorType type, bool hasColours)
    {
        Start();
        var strip = Strip(new ListCollectionProfileColorClass(type));
        Assert.Equal(hasColours, strip.Count > 0);
        Assert.Equal(hasColours, strip.AddOptionByDisplayIndex(0));
    }

    [Fact]
    public void AnOptionAddedAgainGetsItsDataAnewAndStaysChosen()
    {
        Start();
        var strip = Strip(new ListCollectionProfileColorClass(eColorType.Base));
        List<int> chosen = [];
        strip.OnProfileOptionSelected += chosen.Add;
        strip.AddOptionByDisplayIndex(3);
        strip.AddOptionByDisplayIndex(5);
        // A choice made in code raises the event just as a press on the button does, which gives
        // the 3 and then the 5 in the list.
        strip.SetToDisplayIndex(3);
        Option(strip, 5).ButtonEvent!.Invoke();
        var swatch = Option(strip, 5);
        var data = swatch.Data;

        // Adding an index that is already there succeeds by giving the same swatch new data. The
        // choice is kept without a third event, and 1.275 is the scale of the chosen swatch
        // against 1 for the others.
        Assert.True(strip.AddOptionByDisplayIndex(5));
        Assert.Same(swatch, Option(strip, 5));
        Assert.NotSame(data, swatch.Data);
        Assert.Equal(5, swatch.DisplayIndex);
        Assert.Equal((1f, 1.275f), (Option(strip, 3).scaleXY, swatch.scaleXY));
        Assert.Equal([3, 5], chosen);
        Assert.Equal("Selector", swatch.Node.Parent!.Children[0].Name);

        // Hidden with the editor, the options keep their data and the choice.
        strip.Node.Active = false;
        strip.Node.Active = true;
        Assert.Equal((3, 5, 1.275f), (Option(strip, 3).DisplayIndex, swatch.DisplayIndex, swatch.scaleXY));
        Assert.Same(swatch, strip.LastSelected);
    }

    [Fact]
    public void APatternShowsASpinnerUntilItIsDrawn()
    {
        Start();
        var option = Stage.Spawn(new Node("Strips").With(new Canvas())).AddChild(ListItemProfilePatternClass.Make()).Get<ListItemProfilePatternClass>()!;
        option.Data = new ListItemDataProfilePatternClass(0, GameClass.Obj.GetProfilePatternIndex(0));
        var spinner = option.Node.Tree().Single(node => node.Name == "Spinner");
        var picture = option.Node.GetInChildren<ProfilePicture>(includeInactive: true)!.Node;

        Host.Run(0.5);
        Assert.Equal((true, false), (spinner.Active, picture.Active));
        // Half a second turns the spinner about a quarter of the way round; the range leaves room
        // for frame steps.
        Assert.InRange(spinner.Rotation, 80f, 100f);

        // Draws the pattern at once by a direct call, and that is what swaps the spinner for the
        // picture.
        option.SetPattern();
        Host.Run(0.5);
        Assert.Equal((false, true), (spinner.Active, picture.Active));
    }
}
