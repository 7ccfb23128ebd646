using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>The ranking rows' medals, backgrounds and colours: gold, silver and bronze for the first three.</summary>
internal static class LeaderboardLook
{
    public sealed record RowLook(Sprite[] RankSprites, Color[] PositionColors, Sprite[] BackgroundSprites, Color[] TextColors);

    static readonly Color Gold = new(0.95f, 0.78f, 0.3f), Silver = new(0.78f, 0.8f, 0.86f), Bronze = new(0.8f, 0.52f, 0.3f);

    // Drawn once per run; it lives in the run's context.
    sealed class State
    {
        public RowLook? Row;
    }

    static State S => ClientContext.Current.Get<State>();

    public static RowLook Row => S.Row ??= new RowLook(
        [Medal("rank-gold", Gold), Medal("rank-silver", Silver), Medal("rank-bronze", Bronze)],
        [Gold with { A = 0.35f }, Silver with { A = 0.3f }, Bronze with { A = 0.3f }, new Color(0.16f, 0.17f, 0.21f, 0.9f)],
        [UISprites.White, UISprites.White],
        [Color.White, UITheme.Text]);

    // A round medal with a darker rim.
    static Sprite Medal(string name, Color color) => WidgetSprites.Shape(name, 32, p => Vector2.Distance(p, new(16, 16)) - 13f, color);
}
