namespace Pellumar.Game.Screens;

public static class Radiant
{
    /// <summary>A picture that floats before turning rays. Its box is as tall as the picture; the light spills over.</summary>
    public static Node Icon(string name, float size)
    {
        var icon = Widgets.Icon(name, size);
        var bob = new Clip("Bob", 5f, loops: true).Y(icon, Curve.Wave(5f));
        return Box(0f, size, RayEffect.Make(out _, size * 2.2f, RayEffect.Look.RaysAndSparkles), icon)
            .With(new ClipPlayer(bob) { PlaysOnEnable = true });
    }
}
