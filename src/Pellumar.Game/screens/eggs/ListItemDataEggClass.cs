namespace Pellumar.Game.Screens;

public sealed class ListItemDataEggClass(EggDataClass? inEgg, int inEggCount) : ListItemDataBaseClass
{
    /// <summary>None for an empty slot.</summary>
    public EggDataClass? Egg => inEgg;

    /// <summary>The row's number, from 1.</summary>
    public int EggCount => inEggCount;
}
