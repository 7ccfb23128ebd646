using Engine;

namespace Client.Combat;

/// <summary>The colours of a skill's rank.</summary>
internal static class SkillRank
{
    static readonly Color[] Colors =
    [
        new(1f, 1f, 1f, 0f),
        Color.FromBytes(76, 200, 76),
        Color.FromBytes(64, 140, 240),
        Color.FromBytes(170, 90, 230),
        Color.FromBytes(240, 110, 190),
        Color.FromBytes(250, 150, 40),
    ];

    /// <summary>Rank 0 is transparent white; 1 green, 2 blue, 3 purple, 4 pink, 5 orange. Other ranks read as 0.</summary>
    public static Color GetColor(int rank) => rank >= 0 && rank < Colors.Length ? Colors[rank] : Colors[0];
}
