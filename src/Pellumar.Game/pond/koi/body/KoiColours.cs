namespace Pellumar.Game.Pond;

/// <summary>The two colours of a koi or dragon as they are drawn: never so dark or so alike that its pattern is lost.</summary>
public readonly record struct KoiColours(Color Base, Color Spot)
{
    const float TooAlike = 0.4f;

    static readonly Color Darkest = new(0.075f, 0.08f, 0.11f);

    public static KoiColours Of(int pattern, int baseIndex, int spotIndex) =>
        Readable(GeneticsClass.GetBaseColor(baseIndex, pattern), GeneticsClass.GetSpotColor(spotIndex, pattern));

    public static KoiColours Readable(Color baseColour, Color spot)
    {
        if (Vector3.Distance(Channels(baseColour), Channels(spot)) < TooAlike)
        {
            bool isGrey = MathF.Abs(spot.R - spot.B) < 0.1f;
            bool isOnLight = Vector3.Dot(Channels(baseColour), new Vector3(0.3f, 0.59f, 0.11f)) > 0.5f;
            spot = isOnLight
                ? spot * (isGrey ? new Color(0.6f, 0.7f, 0.84f) : new Color(0.96f, 0.66f, 0.4f))
                : Color.Lerp(spot, isGrey ? new Color(0.72f, 0.78f, 0.92f) : new Color(1f, 0.78f, 0.4f), 0.45f);
        }

        var lifted = Vector3.Max(Channels(baseColour), Channels(Darkest));
        return new KoiColours(new Color(lifted.X, lifted.Y, lifted.Z, baseColour.A), spot);
    }

    public void ApplyTo(Material material) => material.SetColor("_BaseColor", Base).SetColor("_SpotColor", Spot);

    static Vector3 Channels(Color colour) => new(colour.R, colour.G, colour.B);
}
