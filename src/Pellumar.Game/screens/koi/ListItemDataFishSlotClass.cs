namespace Pellumar.Game.Screens;

public sealed class ListItemDataFishSlotClass(GeneticsClass? inGenetics, bool inUnlocked) : ListItemDataBaseClass
{
    /// <summary>None for an empty slot and for the slot on offer.</summary>
    public GeneticsClass? Genetics => inGenetics;

    /// <summary>False for the slot on offer.</summary>
    public bool Unlocked => inUnlocked;
}
