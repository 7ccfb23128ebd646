using Engine;

namespace Client.Data;

/// <summary>The colour of a durability fraction: red when broken, through orange and yellow, to green.</summary>
internal static class ItemDurabilityState
{
    static readonly Color[] Steps =
    [
        Color.FromBytes(255, 0, 0),
        Color.FromBytes(255, 50, 0),
        Color.FromBytes(255, 100, 0),
        Color.FromBytes(255, 150, 0),
        Color.FromBytes(255, 200, 0),
        Color.FromBytes(255, 255, 0),
        Color.FromBytes(200, 255, 0),
        Color.FromBytes(150, 255, 0),
        Color.FromBytes(100, 255, 0),
        Color.FromBytes(0, 255, 0),
    ];

    /// <summary>By the fraction times ten, cut toward zero; a full (or impossible) fraction is white.</summary>
    public static Color GetColor(float durabilityPercent)
    {
        float scaled = durabilityPercent * 10f;
        if (float.IsNaN(scaled) || scaled <= -1f || scaled >= Steps.Length) return Color.White;
        return Steps[(int)scaled];
    }
}
