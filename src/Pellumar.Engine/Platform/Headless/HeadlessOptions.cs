/*
 * Gathers what HeadlessHost passes to the stage, with a fixed seed and start time by default so
 * that runs can repeat.
 */
namespace Pellumar.Engine;

public sealed record HeadlessOptions
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 2, 4, 12, 0, 0, TimeSpan.Zero);

    public int Seed { get; init; } = 1;
    public VirtualClock Clock { get; init; } = new(DefaultStart);
    public string ServerUrl { get; init; } = "http://127.0.0.1/";
    public bool JoinsServer { get; init; }
    public DeviceInfo Device { get; init; } = new();

    /// <summary>With none, the host makes a temporary one and deletes it afterwards.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>
    /// HeadlessHost.Web casts this to FakeWeb, so reading that property with another IWeb here
    /// throws.
    /// </summary>
    public IWeb Web { get; init; } = new FakeWeb();
    public FakeSystem System { get; init; } = new();
}
