namespace Rampwreck.Vehicles;

public static class ArrayExtentions
{
    /// <summary>A new array of the old elements followed by <paramref name="item"/>; the given array is never changed.</summary>
    public static T[] Add<T>(this T[]? array, T item)
    {
        if (array is null || array.Length == 0)
            return [item];
        var grown = new T[array.Length + 1];
        Array.Copy(array, grown, array.Length);
        grown[^1] = item;
        return grown;
    }
}
