namespace Pellumar.Game.Ui;

// Pending: the whole class.
public class HeaderDragonPointsClass : Component
{
    public void Initialise() { }
}
