using Engine;

namespace Client.Core;

internal static partial class MyUtil
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<float, Wait> WaitDictionary = new();
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The shared wait of that many seconds of game time, made on the first request.</summary>
    public static Wait WaitForSeconds(float time)
    {
        var waits = S.WaitDictionary;
        if (!waits.TryGetValue(time, out var wait))
            waits[time] = wait = Wait.Seconds(time);
        return wait;
    }

    /// <summary>Replaces the array by <paramref name="size"/> rows of <paramref name="size"/> default elements.</summary>
    public static void InitJaggedArray<T>(out T[][] array, int size) => InitJaggedArray(out array, size, size);

    /// <summary>Replaces the array by <paramref name="a"/> rows of <paramref name="b"/> default elements.</summary>
    public static void InitJaggedArray<T>(out T[][] array, int a, int b)
    {
        array = new T[a][];
        for (int i = 0; i < a; i++)
            array[i] = new T[b];
    }
}
