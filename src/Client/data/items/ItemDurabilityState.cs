namespace Client.Data;

/// <summary>The colour of a durability fraction: red when broken, through orange and yellow, to green.</summary>
public static class ItemDurabilityState
{
    static readonly Color32[] Steps =
    [
        new(255, 0, 0, 255),
        new(255, 50, 0, 255),
        new(255, 100, 0, 255),
        new(255, 150, 0, 255),
        new(255, 200, 0, 255),
        new(255, 255, 0, 255),
        new(200, 255, 0, 255),
        new(150, 255, 0, 255),
        new(100, 255, 0, 255),
        new(0, 255, 0, 255),
    ];

    /// <summary>By the fraction times ten, cut toward zero; a full (or impossible) fraction is white.</summary>
    public static Color32 GetColor(float durabilityPercent)
    {
        float scaled = durabilityPercent * 10f;
        if (float.IsNaN(scaled) || scaled <= -1f || scaled >= Steps.Length) return Color32.White;
        return Steps[(int)scaled];
    }
}
