/*
 * Builds a header-only dialog; HasData stays false after UpdateDataList, which discards its list.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class PopupRestoreGameClass : PopupBaseClass
{
    public static bool HasData => false;
    public static void UpdateDataList(string inList) { }
    protected override Node Build() => Dialog(PopupHeader(""));
}
