namespace Pellumar.Rules;

/// <summary>Values that let the server notice a garbled or misdirected message. They are no secret and authenticate nobody.</summary>
public static class CheckValues
{
    private const int Modulus = 1_000_000_007;
    private const int Multiplier = 131;

    /// <summary>A number from 0 up to a fixed modulus, over every UTF-16 unit of the text in order.</summary>
    public static int GetServerHash(string text)
    {
        long hash = 17;
        foreach (char unit in text)
        {
            hash = (hash * Multiplier + unit) % Modulus;
        }

        return (int)hash;
    }

    /// <summary>The "ctc" field of a communications tick.</summary>
    public static int Tick(string deviceId, int firstSessionStartMs) => GetServerHash(Wire.Join('^', deviceId, firstSessionStartMs));
}
