namespace Pellumar.Game.Ui;

// Pending: the whole class.
public class HeaderCurrencyBaseClass : Component
{
    public void Initialise() { }
}
