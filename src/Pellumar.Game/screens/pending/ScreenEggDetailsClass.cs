/*
 * Keeps the egg it is given for others to read, while its page shows only a header.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ScreenEggDetailsClass : ScreenPanelBaseClass
{
    public EggDataClass? EggData { get; private set; }

    public void SetContext(EggDataClass? inEgg) => EggData = inEgg;

    protected override Node Build() => Page(Header());
}
