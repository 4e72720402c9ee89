namespace Pellumar.Game.Shell;

/// <summary>Which of the developer's diagnostic panels are open. No scene of the game carries one.</summary>
public sealed class DebugToolOverlay : Component
{
    public static readonly Color CalmTint = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Color AlertTint = new(1f, 0f, 0f, 0.5f);

    public static bool IsPanelActive { get; set; }
    public static bool IsDetailedPanelActive { get; set; }
    public static bool IsObjectsPanelActive { get; set; }
    public static bool IsLoggingPanelActive { get; set; }
    public static Color BackgroundTint { get; set; } = CalmTint;

    protected override void OnDestroyed() => IsPanelActive = IsDetailedPanelActive = IsObjectsPanelActive = IsLoggingPanelActive = false;
}
