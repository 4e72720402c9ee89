namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class DecoratorManagerClass
{
    public static DecoratorManagerClass Obj { get; set; } = new();

    public List<EasyBehaviour> Symbols { get; } = [];
    public void InitialisePools() { }
}
