namespace Pellumar.Engine;

/// <summary>A node lies on one layer; a camera sees a set of them.</summary>
[Flags]
public enum Layers
{
    None = 0,
    Default = 1,
    UI = 2,
    Space = 4,
    Distortion = 8,
    Constellation = 16,
    Share = 32,
    All = ~0,
}
