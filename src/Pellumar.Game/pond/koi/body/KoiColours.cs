namespace Pellumar.Game.Pond;

/// <summary>
/// The two colours of a koi or dragon, drawn exactly as they are, so that it is found in its own row of the collection.
/// Where the two are <see cref="Alike"/>, the shaders keep the pattern's edge by light and shade.
/// </summary>
public readonly record struct KoiColours(Color Base, Color Spot)
{
    // Apart in red, green and blue: from Near on the eye needs help to part them, from Far on it does not.
    const float Near = 0.15f;
    const float Far = 0.45f;

    /// <summary>0 for colours that part the pattern by themselves, up to 1 for two that hardly differ.</summary>
    public float Alike { get; init; } = 1f - Maths.InverseLerp(Near, Far, Vector3.Distance(Channels(Base), Channels(Spot)));

    public static KoiColours Of(int pattern, int baseIndex, int spotIndex) =>
        new(GeneticsClass.GetBaseColor(baseIndex, pattern), GeneticsClass.GetSpotColor(spotIndex, pattern));

    public void ApplyTo(Material material)
    {
        material.SetColor("_BaseColor", Base).SetColor("_SpotColor", Spot);
        if (material.Has("_Alike"))
            material.SetFloat("_Alike", Alike);
    }

    static Vector3 Channels(Color colour) => new(colour.R, colour.G, colour.B);
}
