namespace Pellumar.Game.Pond;

/// <summary>The bodies and clips of the prey. Several kinds take their timing from a clip, so its length is a rule of play.</summary>
public static partial class PreyTemplates
{
    /// <summary>Null for an unknown kind.</summary>
    public static Node? Build(string kind) => kind switch
    {
        "Tadpole" => Tadpole(),
        "Froggy" => Froggy(),
        "Worm" => Worm(kind, new PreyWormClass(), wriggle: 3f, seconds: 2.2f),
        "Worm2" => Worm(kind, new PreyWorm2Class(), wriggle: 2.4f, seconds: 1.6f),
        "Worm3" => Worm(kind, new PreyWorm3Class(), wriggle: 3.4f, seconds: 1.9f),
        "Jelly" => Jelly(kind, new PreyJellyClass(), seconds: 1.7f, waves: 1f),
        "Jelly2" => Jelly(kind, new PreyJelly2Class(), seconds: 1.25f, waves: 1.4f),
        "Boatman" => Boatman(),
        "Dart" => Dart(),
        "Dart2" => Swordtail(),
        "Dart3" => FlyingFish(),
        "UpDownFish" => UpDownFish(),
        "Angel" => Angel(),
        "Halo" => Halo(),
        "Leaf" => Leaf(),
        "Goldie" => Goldie(),
        "Puffer" => Puffer(kind, new PreyPufferClass(), swollen: 2.1f, smallSwimSeconds: 0.9f),
        "RedPuffer" => RedPuffer(),
        "Scarab" => Scarab(),
        "Shield" => Shield(),
        "Teleport" => Teleport(),
        "Sticky" => Sticky(),
        "Snowflake" => Snowflake(),
        _ => null,
    };
}
