/*
 * Runs particle systems in a headless host and checks population, burst, distance emission and
 * settings parsing. Spawn puts a system on a fresh node, and the tests then alternate between
 * changing the node and running frames. The host is made per test and disposed after it.
 */
using System.Text.Json;

namespace Pellumar.Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, 200, 0.5, 10)]
    [InlineData(false, 200, 5, 40)]
    [InlineData(true, 200, 0.02, 40)]
    [InlineData(true, 15, 5, 15)]
    public void ThePopulationFollowsRateLifetimeAndLimit(bool prewarm, int limit, double seconds, int expected)
    {
        // Rate times age gives 20 * 0.5 = 10, levelling off at 20 * 2 = 40 once particles die as
        // fast as they are born. Prewarm starts at that level, and the limit of 15 cuts it short.
        var system = Spawn(new ParticleSettings { Rate = 20, Lifetime = 2, Prewarm = prewarm, MaxParticles = limit });
        _host.Run(seconds);

        Assert.InRange(system.Particles.Length, expected - 2, Math.Min(limit, expected + 2));
    }

    [Fact]
    public void AOneOffBurstIsBornWhereItWasPlacedAndThenDies()
    {
        var system = Spawn(new ParticleSettings { Burst = 5, Loops = false, Duration = 0.1f, InWorldSpace = true });
        // The node moves before the first frame, so the burst must be emitted at 300, not at the
        // spawn position.
        system.Node.X = 300;
        _host.Run(0.5);
        // World-space particles stay at 300 when the node leaves.
        system.Node.X = 0;
        Assert.Equal((false, true), (system.IsPlaying, system.IsAlive));
        Assert.Equal([300, 300, 300, 300, 300], system.Particles.ToArray().Select(particle => particle.Position.X));

        _host.Run(1);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void AJumpMadeWithEmissionOffLeavesNoTrail()
    {
        var system = Spawn(new ParticleSettings { RateOverDistance = 0.1f, InWorldSpace = true });
        _host.Step();
        (system.Emits, system.Node.X) = (false, 1000);
        _host.Step();
        (system.Emits, system.Node.X) = (true, 1035);
        _host.Step();

        // Only the last 35 units count: 35 * 0.1 = 3.5, so three whole particles. Counting the
        // jump of 1000 would add about a hundred.
        Assert.Equal(3, system.Particles.Length);
    }

    [Fact]
    public void SettingsAreReadFromJsonAndMistakesRefused()
    {
        var settings = ParticleSettings.Parse("""
            { "texture": "petal", "blend": "Additive", "size": [2, 5], "direction": 90, "gravity": [0, -9],
              "color": ["#f00", "#00f"], "alphaOverLife": [0, 1, 0] }
            """u8, name => name == "petal" ? Texture.White : null);

        Assert.Equal((Texture.White, Blend.Additive, new Vector2(0, -9)), (settings.Texture, settings.Blend, settings.Gravity));
        // A pair gives a range, while a single number gives a range with equal ends.
        Assert.Equal((new Between(2, 5), new Between(90, 90)), (settings.Size, settings.Direction!.Value));
        Assert.Equal((new Color(0.5f, 0, 0.5f), 1f), (settings.Color.Evaluate(0.5f), settings.AlphaOverLife!.Evaluate(0.5f)));
        Assert.Throws<JsonException>(() => ParticleSettings.Parse("""{ "sise": 3 }"""u8, _ => null));
    }

    static ParticleSystem Spawn(ParticleSettings settings) => Stage.Spawn(new Node()).Add(new ParticleSystem(settings));
}
