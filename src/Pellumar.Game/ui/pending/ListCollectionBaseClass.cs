/*
 * Acts as an empty list: Count stays 0.
 */
namespace Pellumar.Game.Ui;

// Pending: the whole class.
public class ListCollectionBaseClass : Component
{
    public int Count => 0;
    public void Initialise() { }
    public void ShowItem(int index, bool adjust) { }
}
