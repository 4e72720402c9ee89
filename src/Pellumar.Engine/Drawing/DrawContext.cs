using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>What a <see cref="Drawable"/> draws with.</summary>
public sealed partial class DrawContext
{
    public SKCanvas Canvas { get; internal set => (field, Device) = (value, value.Context); } = null!;

    /// <summary>From world units, y up, to the target's pixels.</summary>
    public Matrix3x2 View { get; internal set; }

    /// <summary>The product of the alpha groups above the drawable.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Draws from here on in a node's space, y up.</summary>
    public void Enter(Node node) => SetMatrix(node.LocalToWorld * View);

    /// <summary>Draws from here on in a node's space with y down, the way pictures and glyphs are stored.</summary>
    public void EnterFlipped(Node node) => SetMatrix(Matrix3x2.CreateScale(1f, -1f) * node.LocalToWorld * View);

    public void EnterWorld() => SetMatrix(View);

    void SetMatrix(in Matrix3x2 m) => Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));
}
