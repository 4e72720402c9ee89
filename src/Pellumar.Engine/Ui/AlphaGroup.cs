namespace Pellumar.Engine;

/// <summary>Fades, locks or lets presses through everything on and below its node.</summary>
public sealed class AlphaGroup : Component
{
    /// <summary>Reads back what was written; values outside 0 to 1 draw as the nearer end.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>While off, the controls below are disabled, though they still block presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>While off, presses go through to whatever lies behind.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>The product of the groups on and above a node.</summary>
    public static float AlphaAt(Node? node) => node is null ? 1f : OwnAlpha(node) * AlphaAt(node.Parent);

    internal static float OwnAlpha(Node node) => node.GetEnabled<AlphaGroup>() is { } group ? Maths.Clamp01(group.Alpha) : 1f;

    internal static bool AllowsInteraction(Node? node) =>
        node is null || (node.GetEnabled<AlphaGroup>() is not { Interactable: false } && AllowsInteraction(node.Parent));
}
