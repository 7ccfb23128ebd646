using Engine;

namespace Client.Data;

/// <summary>The frame colours of a skill's rank.</summary>
internal static class SkillRank
{
    static readonly Color[] Colors =
    [
        Color.FromBytes(255, 255, 255, 0),
        Color.FromBytes(102, 255, 102, 255),
        Color.FromBytes(51, 102, 255, 255),
        Color.FromBytes(127, 0, 255, 255),
        Color.FromBytes(229, 9, 127, 255),
        Color.FromBytes(255, 153, 51, 255),
    ];

    /// <summary>Rank 0 is transparent white; 1 green, 2 blue, 3 purple, 4 pink; 5 and every other value orange.</summary>
    public static Color GetColor(int rank) => rank >= 0 && rank < Colors.Length ? Colors[rank] : Colors[^1];
}
