namespace Pellumar.Game.Pond;

/// <summary>Sways layers round their parents' origins, each axis in its own time.</summary>
public sealed class DecorationSwayer(params Node[] layers) : Component
{
    readonly (Sway X, Sway Y)[] _layerInfos = new (Sway, Sway)[layers.Length];

    protected override void OnFrame()
    {
        for (int i = layers.Length - 1; i >= 0; i--)
        {
            var layer = layers[i];
            layer.XY = new Vector2(
                _layerInfos[i].X.Step(Time.Delta, layer.XY, Sway.Range / layer.Scale.X).X,
                _layerInfos[i].Y.Step(Time.Delta, layer.XY, Sway.Range / layer.Scale.Y).Y);
        }
    }
}
