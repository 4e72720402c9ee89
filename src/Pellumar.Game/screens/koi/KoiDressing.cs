namespace Pellumar.Game.Screens;

public static class KoiDressing
{
    /// <summary>Gives a drawing a koi's pattern and colours and, if asked, the glows of the boosts that it has running.</summary>
    public static void Show(this FishAnimationClass drawing, GeneticsClass koi, bool withBoosts = false) => drawing.Initialise(
        koi.SkinPatternIndex,
        koi.ColourBaseIndex,
        koi.ColourSpotIndex,
        withBoosts && koi.GetBoostSeconds(GeneticsClass.eAgility) > 0,
        withBoosts && koi.GetBoostSeconds(GeneticsClass.eSpeed) > 0);

    /// <summary>Lets a large picture wander a little, so that the koi seems to hold its place in a current.</summary>
    public static Node Drifting(this Node picture, float reach)
    {
        var drift = new Clip("Drift", 14f, loops: true)
            .X(picture, Curve.Wave(reach))
            .Y(picture, Curve.Wave(reach * 0.3f, cycles: 2))
            .Rotation(picture, Curve.Wave(6f, centre: 5f, cycles: 2, lag: -0.25f));
        return Box(picture.Rect.Width, picture.Rect.Height, picture).With(new ClipPlayer(drift) { PlaysOnEnable = true });
    }
}
