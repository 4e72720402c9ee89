namespace Pellumar.Game.Foundation;

public static partial class Common
{
    public const float TWO_PI = 6.2831855f;
    public const float HALF_PI = 1.5707964f;
    public const float CONST_180_divide_PI = 57.295776f;
    public const float CONST_PI_divide_180 = 0.017453292f;

    /// <summary>Brings an angle into -π to π.</summary>
    public static float NormaliseAngleRadians(float inAngleRadians)
    {
        // Far out, taking a turn off no longer changes a float, and the loops would never end.
        float angle = MathF.Abs(inAngleRadians) > 1000f ? inAngleRadians % TWO_PI : inAngleRadians;
        while (angle > MathF.PI)
            angle -= TWO_PI;
        while (angle < -MathF.PI)
            angle += TWO_PI;
        return angle;
    }

    public static int NumberOfSetBits(uint i) => BitOperations.PopCount(i);

    public static int Abs(int a) => a == int.MinValue ? int.MaxValue : Math.Abs(a);

    /// <summary>The last occurrence of each value survives.</summary>
    public static void RemoveDuplicates<T>(List<T> inList)
    {
        var seen = new HashSet<T>();
        for (int i = inList.Count - 1; i >= 0; i--)
        {
            if (!seen.Add(inList[i]))
                inList.RemoveAt(i);
        }
    }

    public static void ShuffleList<T>(IList<T> inList)
    {
        for (int n = inList.Count; n > 1; n--)
        {
            int pick = Rng.Range(0, n);
            (inList[pick], inList[n - 1]) = (inList[n - 1], inList[pick]);
        }
    }

    public static void ShuffleArray<T>(T[] inArray) => ShuffleList(inArray);
}
