using System.Numerics;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>What the ground objects a player can tap share: the tap test on their collider and the
/// background sized to their floating label.</summary>
internal static class GroundPick
{
    const float TapReach = 200f;

    /// <summary>True in the frame the left button went down over <paramref name="collider"/>.</summary>
    public static bool IsTapped(Component owner, Collider? collider)
    {
        if (collider is not { Enabled: true } shape || !owner.Input.GetMouseButtonDown(MouseButton.Left))
            return false;
        return CameraManager.Camera is { GameObject.IsAlive: true } camera
            && shape.Raycast(camera.ScreenPointToRay(owner.Input.MousePosition), out _, TapReach);
    }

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
