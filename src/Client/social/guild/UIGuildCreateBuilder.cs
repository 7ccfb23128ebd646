/*
 * Builds the guild-creation window in one pass and hands it to UIGuildCreate, which runs it. Build
 * creates the frame, and the content callback lays out the fields, cells and swatches and stores
 * in locals what the component needs. Cells and swatches hold no reference to that component: they
 * raise their number on two channels of the scene context, and UIGuildCreate listens to both. The
 * order in which they are added matters, since UIGuildCreate numbers them by it.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Social;

/// <summary>
/// The guild-creation window: the name field, the emblem's 8 × 8 cells above the sixteen-colour
/// palette, and the create button. Cell i is laid at column i mod 8 of row i div 8 counted from the
/// bottom, where the emblem's texture draws byte i, so the painted emblem is the one the plates show.
/// </summary>
internal static class UIGuildCreateBuilder
{
    public static readonly ChannelKey<IntEventChannelSO> SelectColorChannel = new("GuildCreateSelectColor");
    public static readonly ChannelKey<IntEventChannelSO> SelectEmblemSlotChannel = new("GuildCreateSelectEmblemSlot");

    const float CellSize = 32f;
    const float SwatchSize = 36f;
    const int SwatchesPerRow = 8;
    static readonly Color CellGround = new(0.03f, 0.03f, 0.04f, 1f);

    // Empty cells are a dim checker, as a picture editor shows transparency.
    static readonly Color EmptyLight = new(0.24f, 0.25f, 0.29f, 1f), EmptyDark = new(0.17f, 0.18f, 0.21f, 1f);
    static readonly Color Selected = new(1f, 0.86f, 0.45f);

    public static UIGuildCreate Build(UIBuilder canvas, SceneContext context)
    {
        var selectColor = context.Channel(SelectColorChannel);
        var selectCell = context.Channel(SelectEmblemSlotChannel);
        InputField name = null!;
        Button create = null!;
        Transform cells = null!, swatches = null!;
        // With a side of 8 this is 256, so the emblem starts at x = (380 - 256) / 2 = 62 and the
        // palette at y = 110 + 256 = 366.
        float side = CellSize * GuildEmblemColor.Side;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Guild creation", new Vector2(420, 600), c =>
        {
            c.Caption("Guild name").Place(20, 0, 340, 22);
            c.InputField("Name", "Guild name").Place(20, 24, 340, UITheme.ButtonHeight).Out(out name);
            c.Caption("Emblem").Place(20, 76, 340, 22);
            var emblem = c.Panel("Emblem", CellGround).Place((380 - side) / 2, 100, side, side);
            emblem.RaycastTarget(false);
            for (int i = 0; i < GuildEmblemColor.Side * GuildEmblemColor.Side; i++)
                Cell(emblem, i, selectCell);
            cells = emblem.GameObject.Transform;
            var palette = c.Empty("Palette").Place((380 - SwatchSize * SwatchesPerRow) / 2, 110 + side, SwatchSize * SwatchesPerRow, SwatchSize * 2);
            var group = palette.GameObject.AddComponent<ToggleGroup>();
            for (int i = 0; i < GuildEmblemColor.PaletteSize; i++)
                Swatch(palette, i, group, selectColor);
            swatches = palette.GameObject.Transform;
            c.KitButton("Create", "Create", primary: true).Anchor(UIAnchor.Bottom).Pos(0, 4).Out(out create);
        }, UIWindowOptions.ForScene(context));
        // The cells and swatches must all exist by now, because OnCreated walks their parents'
        // children once to number them.
        var component = window.GameObject.AddComponent<UIGuildCreate>(w => w.Wire(window, name, cells, swatches, selectColor, selectCell));
        create.OnClick.AddListener(component.HandleClickCreate);
        return component;
    }

    /// <summary>
    /// Cell 10 gets column 2 and row 1, so it sits at (64, 32) from the bottom left. The ground
    /// image carries the pointer handlers, and the two layers on it let the pointer through.
    /// </summary>
    static void Cell(UIBuilder emblem, int i, IntEventChannelSO select)
    {
        int column = i % GuildEmblemColor.Side, row = i / GuildEmblemColor.Side;
        var cell = emblem.Image("Cell " + i, UISprites.White, CellGround)
            .Anchor(UIAnchor.BottomLeft).Pos(column * CellSize, row * CellSize).Size(CellSize, CellSize);
        cell.Image("Empty", UISprites.White, (column + row) % 2 == 0 ? EmptyLight : EmptyDark).Stretch(1, 1, 1, 1).RaycastTarget(false);
        // Lies over the checker; SetColor switches it off for colour 0, which lets the checker
        // show. The inset of 1 leaves the ground visible as a grid line.
        var paint = cell.Image("Paint", UISprites.White, Color.White).Stretch(1, 1, 1, 1).RaycastTarget(false);
        cell.Add<UIGuildCreateEmblem>(e => e.Wire(paint.Get<Image>(), select));
    }

    static void Swatch(UIBuilder palette, int i, ToggleGroup group, IntEventChannelSO select)
    {
        var swatch = palette.Image("Swatch " + i, WidgetSprites.SlotBackground, Color.White)
            .Place(i % SwatchesPerRow * SwatchSize, i / SwatchesPerRow * SwatchSize, SwatchSize, SwatchSize);
        swatch.Get<Image>().Type = ImageType.Sliced;
        var colour = swatch.Image("Colour", UISprites.White, Color.White).Stretch(4, 4, 4, 4).RaycastTarget(false);
        var mark = swatch.Image("Selected", WidgetSprites.SlotFrame, Selected).Stretch().RaycastTarget(false)
            .With<Image>(f => f.Type = ImageType.Sliced);
        // Added before UIGuildCreateColor, whose Wire call fetches this toggle from the swatch.
        swatch.Add<Toggle>(t =>
        {
            t.TargetGraphic = swatch.Get<Image>();
            t.Graphic = mark.Get<Image>();
            t.Group = group;
            // Swatch 0 starts on, without an event, to match the initial _selectedColor of 0. That
            // index is the empty colour, so painting leaves cells empty until another swatch is
            // picked.
            t.SetIsOnWithoutNotify(i == 0);
        });
        swatch.Add<UIGuildCreateColor>(s => s.Wire(colour.Get<Image>(), swatch.Get<Toggle>(), select));
    }
}
