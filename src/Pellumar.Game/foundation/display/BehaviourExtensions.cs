/*
 * Helpers that switch a node's active flag only on a change and gather components from direct
 * children.
 */
namespace Pellumar.Game.Foundation;

public static class BehaviourExtensions
{
    public static void SetActiveIfDifferent(this Node inNode, bool inActive)
    {
        if (inNode.Active != inActive)
            inNode.Active = inActive;
    }

    /// <summary>
    /// Skips the parent's own components and those of grandchildren. A child with several matching
    /// components contributes all of them.
    /// </summary>
    public static T[] GetComponentsInImmediateChildren<T>(this Node inParent, bool inIncludeInactive = false) =>
        [.. inParent.Children.Where(child => inIncludeInactive || child.Active).SelectMany(child => child.Components).OfType<T>()];

    public static T[] GetComponentsInImmediateChildren<T>(this Component inParent, bool inIncludeInactive = false) =>
        inParent.Node.GetComponentsInImmediateChildren<T>(inIncludeInactive);
}
