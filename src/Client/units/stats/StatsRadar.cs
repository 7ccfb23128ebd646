using Engine;

namespace Client.Units;

/// <summary>The stats radar's look, shared by the stats page and the character scenes: its fill and its axes.</summary>
internal static class StatsRadar
{
    public static readonly Color Fill = new(0.85f, 0.62f, 0.3f, 0.75f);
    public static readonly string[] Axes = ["STR", "AGI", "VIT", "ENE", "CMD"];
}
