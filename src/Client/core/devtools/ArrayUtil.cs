namespace Client.Core;

internal static class ArrayUtil
{
    /// <summary>Grows the array by one and puts the element last.</summary>
    public static void AddElement<T>(ref T[] array, T element)
    {
        Array.Resize(ref array, array.Length + 1);
        array[^1] = element;
    }
}
