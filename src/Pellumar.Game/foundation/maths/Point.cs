/*
 * Holds a mutable pair of coordinates and recomputes its length on every read.
 */
namespace Pellumar.Game.Foundation;

public sealed class Point(float inX = 0f, float inY = 0f)
{
    public float x = inX;
    public float y = inY;

    public float length => MathF.Sqrt(x * x + y * y);

    public void setTo(float inX, float inY) => (x, y) = (inX, inY);
}
