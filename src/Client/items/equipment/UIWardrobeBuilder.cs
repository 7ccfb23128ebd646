using Client.Core;
using Client.Data;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The equipment panel: the figure in the middle, the body pieces and the weapon hand on its
/// left, the other hand and the jewellery on its right, wings, companion and pentagram outside.
/// </summary>
internal static class UIWardrobeBuilder
{
    /// <summary>The own character's body-skin id (a transformation); the figure wears the same.</summary>

    public const float SlotSize = 60f;
    const float Pitch = SlotSize + 12f;
    const float ColumnGap = 10f;
    const int PreviewWidth = 240, PreviewHeight = 340;

    // Four columns of four slots, left to right, each top to bottom.
    static readonly int[][] Columns =
    [
        [2, 3, 4, 6],
        [0, 5, 10, 14],
        [1, 9, 11, 15],
        [7, 8, 13, 12],
    ];

    /// <summary>The width and height the panel needs.</summary>
    public static readonly System.Numerics.Vector2 Size = new(PreviewWidth + 4 * SlotSize + 2 * ColumnGap + 40, PreviewHeight + 8);

    /// <summary>
    /// The panel inside <paramref name="host"/>, whose kind decides where a right click puts an item.
    /// <paramref name="offset"/> moves its figure and camera together, so that two panels shown at
    /// once do not each see both figures.
    /// </summary>
    public static UIWardrobe Panel(UIBuilder parent, UIWindow host, SceneContext context, System.Numerics.Vector3 offset = default)
    {
        var panel = parent.Empty("UIWardrobe").Stretch();
        var picture = UnitPreviewBuilder.Build(panel, "EquipmentPreview", PreviewWidth, PreviewHeight, UIWardrobe.CameraPosition + offset,
            UIWardrobe.PlayerPosition + offset, out var preview).Anchor(UIAnchor.Center).Pos(0, 0);
        picture.Image("Frame", WidgetSprites.SlotFrame, UITheme.PanelBorder).Stretch().RaycastTarget(false)
            .With<Image>(i => i.Type = ImageType.Sliced);
        var slots = panel.Empty("Slots").Stretch();
        float inner = PreviewWidth / 2f + 16f + SlotSize / 2f;
        float[] x = [-(inner + SlotSize + ColumnGap), -inner, inner, inner + SlotSize + ColumnGap];
        for (int column = 0; column < Columns.Length; column++)
            for (int row = 0; row < Columns[column].Length; row++)
            {
                int id = Columns[column][row];
                slots.ItemSlot("Slot" + id, out _, StorageType.Wardrobe, id, SlotSize).Anchor(UIAnchor.Center)
                    .Pos(x[column], (1.5f - row) * Pitch);
            }
        var wardrobe = panel.GameObject.AddComponent<UIWardrobe>(w => w.Wire(host,
            context.Channel(SettingChannels.ItemVisualEffectState),
            context.Channel(WorldPlayer.PKLevelChannel),
            context.Channel(UnitTemplates.SkinIdChannel),
            slots.RectTransform.Transform, preview));
        UnitPreviewBuilder.RotateButtons(picture, wardrobe.OnClickRotate);
        return wardrobe;
    }
}
