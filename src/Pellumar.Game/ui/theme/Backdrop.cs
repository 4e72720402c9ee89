/*
 * Builds a stretched node whose picture is drawn with a shader material: Make picks the palette,
 * and each late frame feeds the node's sideways position back into that same material.
 */
namespace Pellumar.Game.Ui;

public enum Scenery { Water, Realm }

/// <summary>The moving water, or the realm's night sky, behind a page.</summary>
public sealed class Backdrop : Component
{
    readonly Material _material = new Material("backdrop").SetTexture("_Light", ContentFolder.BuiltIn.Texture("water-light"));

    Backdrop(Scenery scenery)
    {
        bool realm = scenery == Scenery.Realm;
        _material
            .SetColor("_Deep", realm ? Theme.RealmDeep : Theme.WaterDeep)
            .SetColor("_Mid", realm ? Theme.RealmMid : Theme.WaterMid)
            .SetColor("_Bright", realm ? Theme.RealmBright : Theme.WaterBright)
            .SetFloat("_Stars", realm ? 1f : 0f);
    }

    public static Node Make(Scenery scenery = Scenery.Water)
    {
        var backdrop = new Backdrop(scenery);
        return new Node("Backdrop").Stretched().With(backdrop).With(new BackdropPicture { Material = backdrop._material });
    }

    /// <summary>
    /// The shift is measured in stage widths, so a page that slides half a stage sideways changes
    /// it by 0.5.
    /// </summary>
    protected override void OnLateFrame() => _material.SetFloat("_Shift", Node.WorldPosition.X / Stage.Width);
}
