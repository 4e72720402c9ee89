namespace Pellumar.Rules;

/// <summary>The version that the game sends with every request and that the content table is written for.</summary>
public static class GameVersion
{
    public const string Current = "2.3.10";
}
