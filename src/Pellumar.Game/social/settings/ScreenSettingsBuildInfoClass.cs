namespace Pellumar.Game.Social;

/// <summary>Writes the version and the player's id into the first label below it, whenever it comes into view.</summary>
public sealed class ScreenSettingsBuildInfoClass : Component
{
    protected override void OnEnabled() => Node.GetInChildren<Label>()?.Text = GameClass.BuildInfo;
}
