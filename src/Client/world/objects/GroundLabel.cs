using System.Numerics;
using Engine;

namespace Client.World;

/// <summary>The floating label of a ground object a player can tap: its background sized to the text.
/// (Taps themselves reach the object through the world scene's pointer.)</summary>
internal static class GroundLabel
{
    /// <summary>Sizes <paramref name="background"/> to the label's text plus <paramref name="padding"/> and shows it.</summary>
    public static void FitBackground(Component owner, TextMesh label, string text, SpriteRenderer background, Vector2 padding)
    {
        var metrics = Engine.UI.UISystem.For(owner.Runtime).FontMetrics;
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += metrics.GetAdvance(0, label.FontSize, rune.Value, Engine.UI.FontStyle.Normal);
        var size = new Vector2(width, metrics.GetLineHeight(0, label.FontSize)) + padding;
        background.Transform.LocalScale = new Vector3(size.X / 100f, size.Y / 100f, 1f);
        background.Enabled = true;
    }
}
