namespace Pellumar.Game.Ui;

// The icons of a gem recipe. Their sprites are given by whoever asks for them.
public sealed partial class TemplateInstantiator
{
    public Node MakeUnlockPortalUI() => Stage.Spawn(Picture(null, 74f).Named("UnlockPortalUI"));

    public Node MakeUnlockPreyUI() => Stage.Spawn(Picture(null, 68f).Named("UnlockPreyUI"));

    /// <summary>The stone, with its symbol as a child.</summary>
    public Node MakeUnlockGemUI() => Stage.Spawn(Picture(null, 64f).Named("UnlockGemUI").With(Picture(null, 64f)));
}
