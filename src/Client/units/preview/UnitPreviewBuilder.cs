using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Units;

/// <summary>
/// The picture of a window's figure: a render target the size of the picture, the figure's own
/// camera drawing into it, the note shown when the figure cannot be shown, and the rotate buttons.
/// </summary>
internal static class UnitPreviewBuilder
{
    public const string FallbackText = "The character cannot be shown.";
    const float RotateButtonSize = 36f;

    /// <summary>
    /// A picture of <paramref name="width"/> by <paramref name="height"/> under <paramref name="parent"/>; its
    /// camera stands at <paramref name="cameraPosition"/> and its subject at <paramref name="subjectPosition"/>.
    /// The caller places the returned picture; <paramref name="fallbackText"/> is what it says when its subject cannot be shown.
    /// </summary>
    public static UIBuilder Build(UIBuilder parent, string name, int width, int height, Vector3 cameraPosition, Vector3 subjectPosition,
        out UnitPreview preview, string fallbackText = FallbackText)
    {
        var target = Texture.RenderTarget(name, width, height);
        var picture = parent.RawImage(name, target).Size(width, height);
        var fallback = picture.Label("Fallback", fallbackText, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter)
            .Stretch(16, 16, 16, 16).RaycastTarget(false).Active(false);
        picture.Add<UnitPreview>(p => p.Wire(target, fallback.GameObject, cameraPosition, subjectPosition)).Out(out preview);
        return picture;
    }

    /// <summary>The two rotate buttons at the picture's lower corners; <paramref name="onRotate"/> gets true for the left one.</summary>
    public static void RotateButtons(UIBuilder picture, Action<bool> onRotate)
    {
        picture.KitButton("RotateLeft", "<", () => onRotate(true)).Anchor(UIAnchor.BottomLeft).Pos(6, 6)
            .Size(RotateButtonSize, RotateButtonSize);
        picture.KitButton("RotateRight", ">", () => onRotate(false)).Anchor(UIAnchor.BottomRight).Pos(-6, 6)
            .Size(RotateButtonSize, RotateButtonSize);
    }
}
