namespace Pellumar.Game.Pond;

/// <summary>The part of a decoration that floats, swaying, on the surface, so that the koi swim under it.</summary>
public sealed class FloatingLeaves : Component
{
    readonly Sprite?[] _pictures;
    readonly SpriteRenderer _renderer = new();

    FloatingLeaves(Sprite?[] pictures) => _pictures = pictures;

    public static FloatingLeaves Make(Sprite?[] pictures)
    {
        var leaves = new FloatingLeaves(pictures);
        var picture = new Node("Picture").With(leaves._renderer);
        return new Node("Leaves").With(picture).With(new DecorationSwayer(picture)).Add(leaves);
    }

    /// <param name="choice">From 0 up to 1: picks the picture.</param>
    public void Show(float choice, Vector2 offset)
    {
        _renderer.Sprite = _pictures[(int)(choice * _pictures.Length)];
        Node.At(offset.X, offset.Y, SceneryDepth.Leaves - Node.Parent!.WorldPosition.Z);
    }
}
