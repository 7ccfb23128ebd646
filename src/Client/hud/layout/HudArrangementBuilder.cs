using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>Adds the HUD's arrangement once every piece it moves is built (the world scene's last steps).</summary>
internal static class HudArrangementBuilder
{
    // The corner's buttons (automatic play, potions, the bag) take this much from the right edge.
    const float RightCornerWidth = 232f;

    public static HudArrangement Build(Scene scene, UIBuilder canvas)
    {
        var all = scene.RootObjects.SelectMany(t => t.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)).ToList();
        RectTransform Piece(string name) => all.FirstOrDefault(r => r.GameObject.Name == name)
            ?? throw new InvalidOperationException($"The HUD's arrangement found no '{name}' in the world scene.");
        return canvas.GameObject.AddComponent<HudArrangement>(a => a.Wire(canvas.RectTransform, Piece("UIChat"), Piece("UIActionBar"),
            Piece("UIBottomTimer"), [Piece("ActivityButtons"), Piece("RewardButtons"), Piece("TournamentButtonCell")], RightCornerWidth));
    }
}
