using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>The warehouse's item panel: a picked warehouse slot's item with its full text, and no button.</summary>
internal static class UIWarehouseItemInfoBuilder
{
    /// <summary>Raised by the warehouse's slots to show their item in the panel.</summary>
    public static readonly ChannelKey<ItemEventChannelSO> Channel = new("WarehouseItemInfo");

    static readonly Vector2 Size = new(360, 480);

    /// <summary>At the left of the screen, beside the warehouse window, so both grids stay in view.</summary>
    public static UIWarehouseItemInfo Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Stored item", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-600, 20) });
        var (frame, slot, name, text) = UIItemInfoBuilder.Header(body, 0);
        // The panel offers no action; the base still hides an empty row of buttons.
        var buttons = body.Empty("Buttons").Band(UIAnchor.StretchBottom, 0).Active(false);
        var channel = context.Channel(Channel);
        return window.GameObject.AddComponent<UIWarehouseItemInfo>(p => p.WireBase(window, channel, slot, name, text, buttons.GameObject, [], frame));
    }
}
