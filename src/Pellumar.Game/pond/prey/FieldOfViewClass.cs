namespace Pellumar.Game.Pond;

/// <summary>The sector in which a calm prey notices the koi.</summary>
public sealed class FieldOfViewClass
{
    // Even the most watchful prey has a sliver behind it that it cannot see.
    const float WidestSector = MathF.Tau - MathF.PI / 100f;

    readonly Vec2 _ahead = new();
    float _sightDistance;
    float _cosineOfHalfSector;
    float _rotate;

    public void Initialise(float inDistance, float inSector)
    {
        _sightDistance = inDistance;
        _cosineOfHalfSector = MathF.Cos(MathF.Min(MathF.Abs(inSector), WidestSector) / 2f);
        Rotate(0f);
    }

    public void Rotate(float inAngleRadian) => _ahead.PolarToCartesian(1f, _rotate = inAngleRadian);

    public void SetRotateAngle(float inAngleRadian)
    {
        if (inAngleRadian != _rotate)
            Rotate(inAngleRadian);
    }

    /// <param name="inDistanceVector">From the koi to the prey.</param>
    public bool CheckInside(Vec2 inDistanceVector)
    {
        float distance = inDistanceVector.length;
        return distance <= _sightDistance && -_ahead.Dot(inDistanceVector) >= _cosineOfHalfSector * distance;
    }
}
