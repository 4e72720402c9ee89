namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed partial class PondClass : Component
{
    public static bool Paused { get; set; }
    public static bool CanUnpausePond => true;
}
