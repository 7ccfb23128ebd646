/*
 * Builds the proving grounds guard's window with two views laid over the same area: an owner's
 * settings form that starts visible and an entry view that starts inactive. The layout callback
 * runs while the window is being created and fills a first set of parts. Build then copies these
 * into a second set that also holds the finished window, and hands that to the
 * UIProvingGroundsGuard component, which fills the controls from server packets and decides which
 * view shows.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The proving grounds guard's window: the owner's settings view and the entry view for other players.</summary>
internal static class ProvingGroundsBuilder
{
    const float Width = 480;

    public static UIProvingGroundsGuard Build(UIBuilder canvas, SceneContext context)
    {
        // The button lambdas capture this variable and read it on a click, so it may stay null
        // until the return statement assigns it.
        UIProvingGroundsGuard guard = null!;
        ProvingGroundsParts parts = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Proving grounds", new Vector2(Width + 2 * UITheme.ContentPadding, 330), c =>
        {
            var master = c.Empty("Settings").Place(0, 0, Width, 280);
            master.OnOffSwitch("Entrance", "Entry open", true, out var entrance, width: Width).Place(0, 0, Width, UITheme.ButtonHeight);
            Caption(master, "Currency", "Fee currency", 50);
            // The options start empty because the guard component adds them from the owner's state
            // packet.
            master.SwitchSelect("CurrencySelect", [], out var currency).Place(170, 50, 300, UITheme.ButtonHeight);
            Caption(master, "Fee", "Fee", 100);
            master.NumberInput("FeeInput", out var price, 0, -1, 0, fieldWidth: 160).Place(170, 100, 160 + 2 * UITheme.ButtonHeight + 8, UITheme.ButtonHeight);
            Caption(master, "Duration", "Duration", 150);
            master.SwitchSelect("TimeSelect", [], out var time).Place(170, 150, 300, UITheme.ButtonHeight);
            master.KitButton("Save", "Save", () => guard.ClickSave(), primary: true).Place(Width / 2 - 80, 220, 160, 36);

            var common = c.Empty("Entry").Place(0, 0, Width, 280).Active(false);
            // Makes one full-width line with empty text; the guard component writes the text when
            // a state packet arrives.
            Text Line(string name, float y) =>
                common.Label(name, string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(10, y, Width - 20, 32).Get<Text>();
            var currencyText = Line("Currency", 20);
            var priceText = Line("Fee", 60);
            var timeText = Line("Duration", 100);
            common.KitButton("Enter", "Enter", () => guard.ClickEnter(), primary: true).Place(Width / 2 - 80, 220, 160, 36);
            parts = new ProvingGroundsParts
            {
                Window = null!, MasterWindow = master.GameObject, CommonWindow = common.GameObject, EntranceToggle = entrance, CurrencySwitch = currency,
                TimeSwitch = time, PriceInput = price, CurrencyText = currencyText, PriceText = priceText, TimeText = timeText,
            };
        }, UIWindowOptions.ForScene(context));
        // The window does not exist yet inside the callback and the members are init-only, so a
        // second object is needed. A new part must be copied here as well.
        var wired = new ProvingGroundsParts
        {
            Window = window, MasterWindow = parts.MasterWindow, CommonWindow = parts.CommonWindow, EntranceToggle = parts.EntranceToggle,
            CurrencySwitch = parts.CurrencySwitch, TimeSwitch = parts.TimeSwitch, PriceInput = parts.PriceInput, CurrencyText = parts.CurrencyText,
            PriceText = parts.PriceText, TimeText = parts.TimeText,
        };
        // OnCreated subscribes to the parts, so they are wired in the initializer instead of after
        // AddComponent returns.
        return guard = window.GameObject.AddComponent<UIProvingGroundsGuard>(g => g.Wire(wired));
    }

    static void Caption(UIBuilder parent, string name, string text, float y) =>
        parent.Label(name, text, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(0, y, 160, UITheme.ButtonHeight);
}
