/*
 * Assembles the mix window's object tree and joins it to a UIMix component. Build goes from the
 * window to the recipe list, the right-hand column and the result window, then gathers the objects
 * in one UIMixParts and wires a UIMix on the window's own object. Recipe rows, result slots and
 * material slots are not placed here; Build gives their pools a template instead. RecipeRow is the
 * template for the list, and its rows report a choice on the same select channel that UIMix is
 * handed.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Crafting;

/// <summary>
/// The mix window: the NPC's recipes at the left; at the right the chosen recipe's name, the items
/// it makes, its materials, price, rate and points, the talisman and amount rows and the mix
/// button. The result window with the items made opens over it.
/// </summary>
internal static class UIMixBuilder
{
    public static readonly ChannelKey<UshortEventChannelSO> SelectChannel = new("MixSelect");
    public static readonly ChannelKey<ObjectEventChannelSO> MaterialSlotChannel = new("MixMaterialSlotSelect");
    public const string ListPool = "MixListPool";
    public const string MaterialPool = "MixMaterialPool";
    public const string ResultPool = "MixResultPool";
    static readonly Vector2 Size = new(760, 580);
    const float ListWidth = 230f;
    const float RightWidth = 480f;

    public static UIMix Build(UIBuilder canvas, SceneContext context)
    {
        // Create passes the window's body to the callback, and the lines below use it at once, so
        // the callback has to run before Create returns.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Mix, "Mix", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-60, 10) });
        var select = context.Channel(SelectChannel);
        var materialSlot = context.Channel(MaterialSlotChannel);
        var itemInfo = context.Channel(Items.UIItemInfoBuilder.ItemInfoChannel);
        // Declared ahead of its value because the mix button's lambda captures the variable. The
        // lambda reads it on a click, by which time the end of Build has set it.
        UIMix mix = null!;

        var list = body.ScrollView("Recipes", vertical: true, spacing: 4, padding: 4).Anchor(UIAnchor.TopLeft).Pos(0, 0)
            .Size(ListWidth, Size.Y - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding);
        // The group sits on the object that is handed on as the rows' parent, since UIMixList
        // looks for a ToggleGroup there. With switching off forbidden, clicking the chosen recipe
        // again cannot leave the list without a choice.
        list.ScrollContent.Add<ToggleGroup>(g => g.AllowSwitchOff = false);
        var listPool = context.Asset<UIPool>(ListPool);
        // A pool that already has a template keeps it, so a later Build with the same pool makes
        // no second one. The rows then raise the channel given when the template was made.
        listPool.Template ??= RecipeRow(select);

        var right = body.Empty("Recipe").Stretch(ListWidth + UITheme.ContentPadding, 0, 0, 0);
        var name = right.Label("Name", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Band(UIAnchor.StretchTop, 30);
        right.Caption("Makes", "MakesCaption").Anchor(UIAnchor.TopLeft).Pos(0, -32).Width(RightWidth);
        var preview = right.Empty("Preview").Anchor(UIAnchor.TopLeft).Pos(0, -56).Size(RightWidth, MixSlotsBuilder.SlotSize)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var resultPool = context.Asset<UIPool>(ResultPool);
        resultPool.Template ??= MixSlotsBuilder.Result(itemInfo);
        var disclaimer = right.Label("Disclaimer", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.UpperLeft).Anchor(UIAnchor.TopLeft).Pos(0, -112).Size(RightWidth, 36);
        right.Caption("Materials", "MaterialsCaption").Anchor(UIAnchor.TopLeft).Pos(0, -150).Width(RightWidth);
        // The insets are left, right, top and bottom. The 174 at the top clears the caption that
        // starts at 150, and the 220 at the bottom clears the price line, which reaches from 190
        // to 214. The rows below are placed from the bottom edge, so a change of window height is
        // taken up by this box alone.
        var materials = right.Inset("Materials").Stretch(0, 0, 174, 220);
        var materialContent = materials.Empty("Content").Stretch(8, 8, 8, 8).Grid(new Vector2(MixSlotsBuilder.SlotSize, MixSlotsBuilder.SlotSize), new Vector2(12, 12), 7);
        var materialPool = context.Asset<UIPool>(MaterialPool);
        materialPool.Template ??= MixSlotsBuilder.Material(itemInfo, materialSlot);

        var dram = right.Body(string.Empty, "Dram").Anchor(UIAnchor.BottomLeft).Pos(0, 190).Size(RightWidth, 24);
        var rate = right.Body(string.Empty, "SuccessRate").Anchor(UIAnchor.BottomLeft).Pos(0, 164).Size(RightWidth, 24);
        var points = right.Body(string.Empty, "RewardPoints").Anchor(UIAnchor.BottomLeft).Pos(0, 138).Size(RightWidth, 24);
        var talismanRow = right.Empty("Talisman").Anchor(UIAnchor.BottomLeft).Pos(0, 100).Size(RightWidth, 32);
        var talisman = talismanRow.Toggle("Use", "Use a Talisman of Luck (+10%)").Anchor(UIAnchor.Left).Pos(0, 0).Size(300, 28).Group();
        var help = talismanRow.Button("Help", "?", UIMix.HandleClickTalismanHelp).Anchor(UIAnchor.Left).Pos(306, 0).Size(26, 26);
        var amountRow = right.Empty("Amount").Anchor(UIAnchor.BottomLeft).Pos(0, 56).Size(RightWidth, UITheme.ButtonHeight + 4);
        amountRow.Caption("Amount", "AmountCaption").Anchor(UIAnchor.Left).Pos(0, 0).Width(80);
        amountRow.NumberInput("Input", out var amount, 1, 1, 1).Anchor(UIAnchor.Left).Pos(84, 0);
        var button = right.KitButton("Mix", "Mix", () => mix.HandleClick(), primary: true).Anchor(UIAnchor.Bottom).Pos(0, 8).Size(160, 36).Group();
        // The button is 160 wide and centred, so it ends 80 right of the middle; the spinner, 40
        // wide around 110, starts at 90 and leaves a gap of 10. Moving or widening the button
        // means moving this too.
        var spinner = right.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Bottom).Pos(110, 8).Size(40, 36).GameObject;

        var result = MixSlotsBuilder.ResultWindow(canvas, context, "Mix result", new Vector2(-60, 40));

        // The channels and pools passed here must be the ones given to the templates above, or
        // clicks on rows and slots would be raised where UIMix does not listen.
        mix = window.GameObject.AddComponent<UIMix>(m => m.Wire(new UIMixParts
        {
            Window = window,
            Spinner = spinner,
            MixListContent = list.ScrollContent.RectTransform.Transform,
            MixListPool = listPool,
            MixSelectEvent = select,
            NameText = name.Get<Text>(),
            PreviewContent = preview.RectTransform.Transform,
            ResultPool = resultPool,
            DisclaimerText = disclaimer.Get<Text>(),
            MaterialContent = materialContent.RectTransform.Transform,
            MaterialPool = materialPool,
            DramText = dram.Get<Text>(),
            SuccessRateText = rate.Get<Text>(),
            RewardPointsText = points.Get<Text>(),
            TalismanRow = talismanRow.GameObject,
            TalismanToggle = talisman.Get<Toggle>(),
            TalismanGroup = talisman.Get<CanvasGroup>(),
            TalismanHelp = help.GameObject,
            AmountRow = amountRow.GameObject,
            AmountInput = amount,
            MixButton = button.Get<CanvasGroup>(),
            ResultWindow = result.Window,
            ResultContent = result.Content,
            ResultText = result.Label,
            MaterialSlotSelectEvent = materialSlot,
            RequirementDisplayEvent = context.Channel(UIItemRequirementBuilder.DisplayChannel),
        }));
        return mix;
    }

    /// <summary>
    /// The builder calls run when the template is built. References inside a row are handed to
    /// UIMixList once, so a pooled row needs only SetData to show another recipe.
    /// </summary>
    static UITemplate RecipeRow(UshortEventChannelSO select) => UITemplate.Build("MixRecipe", row =>
    {
        row.Size(ListWidth - 12, 44).Layout(preferredHeight: 44);
        // The row has no list around it yet, so no toggle group is passed; UIMixList.OnCreated
        // takes the one on its parent.
        row.Tab("Toggle", string.Empty, null!, null, out var tab, width: ListWidth - 12).Stretch();
        var name = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.UpperLeft, wrap: false).Stretch(8, 8, 4, 18).RaycastTarget(false);
        // In the row of 44 the name spans 4 to 26 from the top and the time 22 to 42, kept apart
        // by their opposite corners. Neither takes raycasts, so a click on the text reaches the
        // toggle beneath. The time stays hidden until SetData finds some left.
        var duration = row.Label("Duration", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.LowerRight, wrap: false).Stretch(8, 8, 22, 2)
            .RaycastTarget(false).Active(false);
        // Has to come before UIMixList, whose Wire call fetches this group from the row.
        row.Add<CanvasGroup>();
        row.Add<UIMixList>(l => l.Wire(row.Get<CanvasGroup>(), tab, name.Get<Text>(), select, duration.Get<Text>()));
    });
}
