namespace Pellumar.Game.Pond;

/// <summary>The part of a decoration that floats, swaying, on the surface, so that the koi swim under it.</summary>
public sealed class FloatingLeaves : Component
{
    const float WindowRadius = 76f;

    readonly Sprite?[] _pictures;
    readonly SpriteRenderer _renderer = new() { IsTrimmed = true };
    readonly Material _thinned = new("pond-leaves");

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

    // A young koi is smaller than a lily pad, and the player must not lose it.
    protected override void OnLateFrame()
    {
        _renderer.Material = null;
        var bounds = _renderer.WorldBounds;
        if (PondClass.Obj?.Fish is not { } koi || _renderer.Sprite is null || !bounds.Inflate(2f * WindowRadius).Contains(koi.Position))
            return;

        koi.TailPositionWithRespectToHead(out float tailX, out float tailY);
        var shoulders = (koi.Position + new Vector2(tailX, tailY) / 4f - bounds.Min) / bounds.Size;
        _renderer.Material = _thinned.SetVector("_Window", shoulders with { Y = 1f - shoulders.Y }).SetFloat("_Reach", WindowRadius / bounds.Width);
    }
}
