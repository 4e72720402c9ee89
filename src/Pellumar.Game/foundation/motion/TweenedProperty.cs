/*
 * Eases one named value of a display object, blending linearly between a remembered start and a
 * fixed end.
 */
namespace Pellumar.Game.Foundation;

/// <summary>One property of a tween. Its start value is whatever the target holds at the first step.</summary>
internal sealed class TweenedProperty(string name, float end)
{
    float? _start;

    /// <summary>
    /// The first call fixes the start, so later and reversed cycles run between the same two
    /// values. From 10 to 30, progress 0.25 writes 15.
    /// </summary>
    public void Apply(EasyBehaviour target, float progress)
    {
        float start = _start ??= Read(target);
        Write(target, start + progress * (end - start));
    }

    /// <summary>
    /// Keep these names in step with Write; any other name reads as 0 and is not written.
    /// </summary>
    float Read(EasyBehaviour target) => name switch
    {
        "x" => target.x,
        "y" => target.y,
        "scale" => target.scaleXY,
        "scaleX" => target.scaleX,
        "scaleY" => target.scaleY,
        "alpha" => target.alpha,
        "maskfill" => target.maskfill,
        _ => 0f,
    };

    void Write(EasyBehaviour target, float value)
    {
        switch (name)
        {
            case "x": target.x = value; break;
            case "y": target.y = value; break;
            case "scale": target.scaleXY = value; break;
            case "scaleX": target.scaleX = value; break;
            case "scaleY": target.scaleY = value; break;
            case "alpha": target.alpha = value; break;
            case "maskfill": target.maskfill = value; break;
        }
    }
}
