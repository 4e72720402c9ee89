namespace Pellumar.Game.Foundation;

/// <summary>A record that reads and writes its own JSON text.</summary>
public abstract class ModelClass<T>
{
    public abstract T fromJSON(string inJson);

    public abstract string toJSON();
}
