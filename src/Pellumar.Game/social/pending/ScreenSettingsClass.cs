/*
 * Builds a header-only page and always reports child-safe adverts as off.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenSettingsClass : ScreenPanelBaseClass
{
    public static bool ChildSafeAds => false;
    protected override Node Build() => Page(Header());
}
