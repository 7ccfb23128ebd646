/*
 * Lays out the detail panel's window, then adds the component and wires it to the widgets and
 * channels. The button callbacks are created before the component exists: they capture the local
 * info, which is assigned last and read only at a click. The body is handed out through the
 * callback of UIWindowBuilder.Create, so the layout needs that callback to have run when Create
 * returns.
 */
using System.Numerics;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Auction;

/// <summary>The detail panel of a listing, at the left of the auction house window: the item, its tooltip, the price and the action.</summary>
internal static class UIAuctionHouseItemInfoBuilder
{
    static readonly Vector2 Size = new(380, 520);
    const float ButtonsHeight = 40f, PriceHeight = 30f;

    public static UIAuctionHouseItemInfo Build(UIBuilder canvas, SceneContext context, UIWindow auctionHouse)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.AuctionHouseItemInfo, "Listing", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-720, 20) });
        // 82 in all: the buttons take 0 to 40 from the bottom and the price 46 to 76, with a gap
        // of 6 above each.
        var (frame, slot, name, text) = UIItemInfoBuilder.Header(body, ButtonsHeight + PriceHeight + 12);
        var price = body.Label("Price", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false)
            .Band(UIAnchor.StretchBottom, PriceHeight).Pos(0, ButtonsHeight + 6).RaycastTarget(false).Get<Text>();
        UIAuctionHouseItemInfo info = null!;
        var buttons = body.Empty("Buttons").Band(UIAnchor.StretchBottom, ButtonsHeight).HorizontalLayout(6, 0, expandHeight: true);
        var own = buttons.KitButton("Own", "Withdraw", () => info.HandleClickCancel(), primary: true).Active(false);
        // Indexed by BuyButton, OwnButton and SellButton, so the order is fixed.
        GameObject[] actions =
        [
            buttons.KitButton("Buy", "Buy", () => info.HandleClickBuy(), primary: true).Active(false).GameObject,
            own.GameObject,
            buttons.KitButton("Sell", "Sell", () => info.HandleClickSell(), primary: true).Active(false).GameObject,
        ];
        // The own button was just made inactive, so the search has to include inactive objects.
        var ownLabel = own.GameObject.GetComponentInChildren<Text>(true)!;
        info = window.GameObject.AddComponent<UIAuctionHouseItemInfo>(p =>
        {
            p.WireBase(window, context.Channel(UIAuctionHouseBuilder.ItemInfoChannel), slot, name, text, buttons.GameObject, actions, frame);
            p.Wire(auctionHouse, price, ownLabel, context.Channel(UIAuctionHouseBuilder.ItemRemoveChannel),
                context.Channel(UIAuctionHouseBuilder.SellChannel), context.Channel(UIChannels.PopUp));
        });
        return info;
    }
}
