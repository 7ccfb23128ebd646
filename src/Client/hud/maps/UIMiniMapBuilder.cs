using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The minimap at the top right of the world HUD, under the upper buttons: the masked round of the
/// map picture with the own arrow at its centre, the three text lines under it, and the buttons that
/// fold the picture away, open the world map and open the warp window.
/// </summary>
internal static class UIMiniMapBuilder
{
    public const float PanelSize = 200f, MarkerSize = 9f, GateMarkerSize = 12f;

    // Under the Menu and Account buttons' row of the top right corner.
    const float TopOffset = 146f;
    static readonly Color MonsterColor = new(0.95f, 0.25f, 0.2f), PlayerColor = new(0.35f, 0.65f, 1f), GateColor = new(1f, 1f, 170 / 255f);

    public static UIMiniMap Build(UIBuilder canvas, Action openWorldMap, Action openWarp)
    {
        var root = canvas.Empty("UIMiniMap").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-12, -TopOffset).Size(PanelSize, PanelSize + 96);
        var frame = root.Panel("Frame", new Color(0, 0, 0, 0.6f), UITheme.InsetSprite).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, 0)
            .Size(PanelSize, PanelSize);
        var view = frame.Empty("View").Stretch(3, 3, 3, 3).Mask();
        var layer = view.Empty("MapTransform").Anchor(UIAnchor.Center).Size(0, 0);
        var picture = layer.Image("Map", null, Color.White).Anchor(UIAnchor.Center).Pivot(0, 0).Pos(0, 0)
            .Size(World.MapEditor.MAP_SIZE, World.MapEditor.MAP_SIZE).RaycastTarget(false);
        var markers = layer.Empty("TargetMap").Anchor(UIAnchor.Center).Size(0, 0);
        var arrow = view.Empty("PlayerArrow").Anchor(UIAnchor.Center).Size(0, 0);
        // The arrow's picture points up-left, so that the turn the facing gives it lands on the map's own directions.
        arrow.Image("Arrow", WidgetSprites.Arrow, new Color(0, 1f, 156 / 255f)).Anchor(UIAnchor.Center).Size(18, 18).RaycastTarget(false)
            .GameObject.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, 135f * MathF.PI / 180f);

        var lines = root.Empty("Lines").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(0, -(PanelSize + 2)).Size(PanelSize + 60, 60)
            .VerticalLayout(0, 0, TextAnchor.UpperRight, controlWidth: true, controlHeight: false);
        var server = Line(lines, "ServerName");
        var cell = Line(lines, "Coordinates");
        var tier = Line(lines, "Tier");

        UIMiniMap minimap = null!;
        var buttons = root.Empty("Buttons").Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 0).Size(PanelSize, 30)
            .HorizontalLayout(4, 0, TextAnchor.MiddleRight, controlWidth: false, controlHeight: false);
        buttons.Button("Display", "Map", () => minimap.OnClickDisplay()).Size(52, 28);
        buttons.Button("WorldMap", "World (M)", openWorldMap).Size(78, 28);
        buttons.Button("Warp", "Warp", openWarp).Size(56, 28);

        minimap = root.GameObject.AddComponent<UIMiniMap>(m => m.Wire(server, cell, tier, frame.GameObject, markers.GameObject.Transform,
            picture.Get<Image>(), layer.GameObject.Transform, arrow.GameObject.Transform,
            Pool("MiniMapEnemy", WidgetSprites.Dot, MonsterColor, MarkerSize), Pool("MiniMapAlly", WidgetSprites.Dot, PlayerColor, MarkerSize),
            GatePool()));
        return minimap;
    }

    static Text Line(UIBuilder lines, string name) =>
        lines.Label(name, string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleRight, wrap: false).Height(19)
            .Shadow(new Color(0, 0, 0, 0.9f)).Get<Text>();

    static UIPool Pool(string name, Sprite sprite, Color color, float size) => new()
    {
        Template = UITemplate.Build(name, m => m.Size(size, size).Anchor(UIAnchor.Center).Add<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
            i.RaycastTarget = false;
        })),
    };

    static UIPool GatePool() => new()
    {
        Template = UITemplate.Build("MiniMapGate", m =>
        {
            m.Size(GateMarkerSize, GateMarkerSize).Anchor(UIAnchor.Center);
            m.Image("Icon", WidgetSprites.Diamond, GateColor).Stretch().RaycastTarget(false);
            m.Label("Name", string.Empty, 14, GateColor, TextAnchor.LowerCenter, wrap: false).Anchor(UIAnchor.Top).Pivot(0.5f, 0)
                .Pos(0, 1).Size(140, 16).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        }),
    };
}
