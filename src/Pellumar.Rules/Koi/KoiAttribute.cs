namespace Pellumar.Rules;

/// <summary>One trainable attribute of a koi: its value moves between a base and a cap that the koi is born with.</summary>
public sealed class KoiAttribute(int inBase, int inCap, int inValue)
{
    private int _value = inValue;

    public KoiAttribute()
        : this(0, Settings.MAX_ATTRIBUTE, 0)
    {
    }

    public int Base { get; private set; } = inBase;

    public int Cap { get; private set; } = inCap;

    public int Value
    {
        get => _value;
        set => _value = Math.Max(Base, Math.Min(Cap, value));
    }

    public static KoiAttribute Parse(string text)
    {
        var attribute = new KoiAttribute();
        attribute.InitialiseFromString(text);
        return attribute;
    }

    public static KoiAttribute Draw(RandomClass random)
    {
        var attribute = new KoiAttribute();
        attribute.InitialiseFromRandom(random);
        return attribute;
    }

    /// <summary>Reads "base^cap^value".</summary>
    public void InitialiseFromString(string text)
    {
        string[] parts = Wire.Split(text, '^', 3);
        (Base, Cap, Value) = (Wire.Int(parts[0]), Wire.Int(parts[1]), Wire.Int(parts[2]));
    }

    /// <summary>Dragon stats repeat from a seed, so the three draws must keep their order.</summary>
    public void InitialiseFromRandom(RandomClass random)
    {
        Base = random.GetIntegerRange(0, 4);
        Cap = Settings.MAX_ATTRIBUTE - random.GetIntegerRange(0, 4);
        _value = random.GetIntegerRange(Base, Cap);
    }

    public float GetGameValue(float min, float max) => (max - min) * (Value / (float)Settings.MAX_ATTRIBUTE) + min;

    public string toData() => Wire.Join('^', Base, Cap, Value);
}
