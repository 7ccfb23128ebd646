/*
 * Builds the tribute window with a recycling list of tributes on the left and a withdrawal panel,
 * inactive at first, on the right. The rows and the window component do not know one another: both
 * get the same select channel, a clicked row raises its id there, and UITributeNPC fills and shows
 * the panel in answer. The layout is made after the window is created, so the parts can be
 * gathered once with the window among them.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using Color = Engine.Color;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The tribute NPC's window: the tributes on the left, the withdrawal panel of the chosen one on the right.</summary>
internal static class TributeNPCBuilder
{
    /// <summary>
    /// Names the channel that carries a clicked row's id; whoever asks the context for it with this
    /// key can listen to the choice.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> SelectChannel = new("TributeSelect");

    const float Width = 640, Height = 360, ListWidth = 320, RowHeight = 52;

    public static UITributeNPC Build(UIBuilder canvas, SceneContext context)
    {
        UITributeNPC npc = null!;
        var select = context.Channel(SelectChannel);
        UIBuilder body = null!;
        // The callback just keeps the body, which lets the code below lay out the controls with
        // the window already at hand.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Tributes", new Vector2(Width + 2 * UITheme.ContentPadding, Height + 90), c => body = c,
            UIWindowOptions.ForScene(context));
        var list = body.RecyclingList("List", Row(select), RowHeight).Place(0, 0, ListWidth, Height).Get<UIScrollRect>();
        var panel = body.Panel("Withdraw", new Color(0, 0, 0, 0.25f), UITheme.InsetSprite).Place(ListWidth + 14, 0, Width - ListWidth - 14, Height).Active(false);
        // The panel is 640 - 320 - 14 = 306 wide, and this is 286, which leaves a margin of 10 on
        // either side of the labels.
        float w = Width - ListWidth - 34;
        var currency = panel.Label("Currency", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(10, 10, w, 30).Get<Text>();
        var price = panel.Label("Held", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(10, 46, w, 30).Get<Text>();
        panel.NumberInput("Amount", out var amount, 0, 0, 0, fieldWidth: 140).Place(10, 100, 140 + 2 * UITheme.ButtonHeight + 8, UITheme.ButtonHeight);
        var take = panel.KitButton("Take", "Take", () => npc.ClickTake(), primary: true).Place(10, 160, 160, 36);
        var spinner = body.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(ListWidth + 120, Height / 2, 80, 40)
            .RaycastTarget(false).Active(false);
        // The take button gets its own CanvasGroup so that UITributeNPC can disable and dim it
        // without touching the rest of the panel.
        var parts = new TributeNPCParts
        {
            Window = window, List = list, WithdrawWindow = panel.GameObject, CurrencyText = currency, PriceText = price, AmountInput = amount,
            ButtonGroup = take.Add<CanvasGroup>().Get<CanvasGroup>(), SelectEvent = select, Spinner = spinner.GameObject,
        };
        return npc = window.GameObject.AddComponent<UITributeNPC>(n => n.Wire(parts));
    }

    static UITemplate Row(IntEventChannelSO select) => UITemplate.Build("UITributeItem", r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        // The click lambda is made before the row component exists; the last step of this template
        // assigns the variable, ahead of a possible click.
        UITributeItem item = null!;
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        r.Add<Button>(b => { b.TargetGraphic = background; b.OnClick.AddListener(() => item.Click()); });
        r.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, 44, dragAndDrop: false).Place(4, 4, 44, 44);
        slot.Preview = true;
        slot.m_IsClickCheck = false;
        var name = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(56, 2, ListWidth - 60, 24).RaycastTarget(false).Get<Text>();
        var held = r.Label("Amount", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(56, 26, ListWidth - 60, 22).RaycastTarget(false).Get<Text>();
        r.Add<UITributeItem>(t => { t.Wire(slot, name, held, select); item = t; });
    });
}
