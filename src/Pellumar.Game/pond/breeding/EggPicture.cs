namespace Pellumar.Game.Pond;

/// <summary>A living egg for a screen, a popup or a list row.</summary>
public static class EggPicture
{
    /// <summary>
    /// A square box with an egg in it. Call <c>egg.Initialise(data, mode)</c>, then give it an <c>alpha</c>, for it
    /// starts invisible, and call <c>egg.FrameUpdate()</c> every frame.
    /// </summary>
    public static Node Make(out EggClass egg, float size = 120f)
    {
        egg = EggTemplate.Build("EggForUI");
        egg.Node.SetLayerOfTree(Layers.UI);
        return new Node("EggPicture").Sized(size, size).With(new Node("Zoom") { Scale = new Vector2(size / EggTemplate.Diameter) }.With(egg.Node));
    }
}
