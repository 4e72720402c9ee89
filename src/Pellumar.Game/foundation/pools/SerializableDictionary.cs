/*
 * Lets a dictionary pass through storage as lists: BeforeStore fills them, and AfterLoad rebuilds
 * the entries from them.
 */
namespace Pellumar.Game.Foundation;

/// <summary>A dictionary that is stored as two parallel lists.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keys { get; private set; } = [];
    public List<TValue> values { get; private set; } = [];

    public void BeforeStore() => (keys, values) = ([.. Keys], [.. Values]);

    public void AfterLoad()
    {
        Clear();
        // Zip would silently drop the surplus of the longer list. Clear has already run, so a
        // mismatch leaves the dictionary empty.
        if (keys.Count != values.Count)
        {
            throw new InvalidDataException($"there are {keys.Count} keys and {values.Count} values after deserialization. "
                + "Make sure that both key and value types are serializable.");
        }

        foreach (var (key, value) in keys.Zip(values))
            Add(key, value);
    }
}
