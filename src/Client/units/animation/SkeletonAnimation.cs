using System.Globalization;
using Engine;

namespace Client.Units;

/// <summary>The player skeleton's states in action order: entry n is the state "Unk{n}".</summary>
internal static class SkeletonAnimation
{
    public const int Count = 419;

    public static readonly int[] Hash = Build();

    static int[] Build()
    {
        var hashes = new int[Count];
        for (int i = 0; i < Count; i++)
            hashes[i] = Animator.StringToHash("Unk" + i.ToString(CultureInfo.InvariantCulture));
        return hashes;
    }
}
