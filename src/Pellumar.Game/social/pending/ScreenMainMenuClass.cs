/*
 * Shows the built-in logo between two spacers, without a header.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ScreenMainMenuClass : ScreenPanelBaseClass
{
    protected override Node Build() => Page(Spacer(), Picture(ContentFolder.BuiltIn.Sprite("logo"), 300f), Spacer());
}
