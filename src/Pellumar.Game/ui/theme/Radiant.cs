namespace Pellumar.Game.Ui;

public static class Radiant
{
    /// <summary>A picture that floats before slowly turning rays. Its box is as large as the picture; the light spills over.</summary>
    public static Node Icon(string name, float size, Color light)
    {
        var rays = Picture(out var image, size * 2.1f, IconSprite("rays"));
        image.Color = light.WithAlpha(0.4f);
        var icon = Widgets.Icon(name, size);
        var shine = new Clip("Shine", 60f, loops: true)
            .Pose(progress => rays.Rotation = -360f * progress)
            .Y(icon, Curve.Wave(5f, cycles: 12));
        return Box(0f, size, Glow(size * 2.6f, size * 2.2f, light.WithAlpha(0.32f)), rays, icon).With(new ClipPlayer(shine) { PlaysOnEnable = true });
    }
}
