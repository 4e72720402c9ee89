namespace Pellumar.Game.Pond;

/// <summary>The particle streams of one boost, sized to the koi that wears them. A body may lack any of them.</summary>
internal sealed class BoostSparks(params ParticleSystem?[] streams)
{
    readonly (ParticleSystem Stream, Between Size, float Radius)[] _fullGrown =
        [.. streams.OfType<ParticleSystem>().Select(stream => (stream, stream.Settings.Size, stream.Settings.Radius))];

    public void Show(bool on, float levelScale)
    {
        foreach (var (stream, size, radius) in _fullGrown)
        {
            stream.Settings.Size = (size.Min * levelScale, size.Max * levelScale);
            stream.Settings.Radius = radius * levelScale;
            stream.Node.Active = on;
        }
    }
}
