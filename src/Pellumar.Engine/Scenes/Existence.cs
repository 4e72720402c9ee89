using System.Diagnostics.CodeAnalysis;

namespace Pellumar.Engine;

/// <summary>For fields that may outlive the object they point at.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
