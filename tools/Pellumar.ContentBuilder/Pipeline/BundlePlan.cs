using Pellumar.Engine;

namespace Pellumar.ContentBuilder;

/// <summary>One bundle file to write, and the pixels per stage unit of its pictures.</summary>
sealed record BundlePlan(string Bundle, string FileName, float Density)
{
    /// <summary>Sharp in a window as tall as a 4K screen.</summary>
    public const float FullDensity = 3f;

    public const float LowDensity = 1.5f;
    const string ServerPrefix = "qj2_server_";
    const string EventPrefix = "qj2_server_event_";

    static readonly string[] Plain =
    [
        ContentFolder.BuiltInBundle, "audio", "mainscene", "qjalertprefabs", "qj2_prefabs",
        "qj2_server_pond_effect_prefabs", "qj2_server_decoration_prefabs",
    ];

    static readonly string[] InVariants =
    [
        "qjascension", "qjpond", "qjassets", "qj2_dragonrealm", "qjquest",
        "qj2_server_shop", "qj2_server_skins", "qj2_server_decorations",
    ];

    public bool IsServed => Bundle.StartsWith(ServerPrefix, StringComparison.Ordinal);

    public static bool IsKnown(string bundle) =>
        Plain.Contains(bundle) || InVariants.Contains(bundle) || bundle.StartsWith(EventPrefix, StringComparison.Ordinal);

    /// <summary>The game loads every standard bundle at start-up, so each is written even when it is empty.</summary>
    public static IEnumerable<BundlePlan> All(IEnumerable<string> bundlesInUse) =>
    [
        .. Plain.Select(name => new BundlePlan(name, name, FullDensity)),
        .. InVariants.Union(bundlesInUse.Except(Plain)).SelectMany(name => new BundlePlan[]
        {
            new(name, $"{name}.1x", LowDensity),
            new(name, $"{name}.2x", FullDensity),
        }),
    ];
}
