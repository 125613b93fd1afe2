namespace Longshot.Game.State;

public sealed partial class LocalManager
{
    /// <summary>A new array of <paramref name="length"/> copies of <paramref name="value"/>.</summary>
    public static T[] GetDefaultArray<T>(int length, T value)
    {
        var array = new T[length];
        Array.Fill(array, value);
        return array;
    }

    /// <summary>A new array whose element 0 is <paramref name="firstValue"/> and every other <paramref name="defValue"/>.</summary>
    public static T[] GetDefaultFirstUnlockedArray<T>(int length, T firstValue, T defValue)
    {
        var array = GetDefaultArray(length, defValue);
        if (length > 0) array[0] = firstValue;
        return array;
    }

    /// <summary>A first-unlocked flag array (true, then false) as long as <paramref name="array"/>.</summary>
    public static bool[] GetDefaultFirstUnlockedArrays(bool[] array) => GetDefaultFirstUnlockedArray(array.Length, true, false);
}
