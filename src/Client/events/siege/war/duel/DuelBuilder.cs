/*
 * Puts the duel's three pieces into the scene and joins them by two channels taken from the scene
 * context. The select channel runs from the list rows to Duel, the text channel from Duel to
 * UIDuelScore, so none of them holds a reference to another. Row builds the template from which
 * the list makes its rows.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The duel's pieces of the world scene: its state, the score line under the target frame and the duel list window.</summary>
internal static class DuelBuilder
{
    const float ListWidth = 460, RowHeight = 40;

    public static void Build(UIBuilder canvas, SceneContext context)
    {
        // Sender and receiver must be given the same channel object, so each is fetched once and
        // passed on to both.
        var select = context.Channel(Duel.SelectDuelChannel);
        var text = context.Channel(Duel.UpdateTextChannel);
        canvas.GameObject.AddComponent<Duel>(d => d.Wire(select, text));

        var view = canvas.Panel("DuelScore", Color.White, UITheme.InsetSprite).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -150).Size(260, 62)
            .RaycastTarget(false);
        var label = view.Label("Text", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false).Stretch(8, 8, 4, 4)
            .RaycastTarget(false).Get<Text>();
        // The component sits on the very object it hides. Its handlers are subscribed in
        // OnCreated, which lets a later score text switch the object on again.
        view.Add<UIDuelScore>(s => (s._updateTextEvent, s._text, s._view) = (text, label, view.GameObject));

        UIScrollRect list = null!;
        GameObject spinner = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.DuelList, "Duels", new Vector2(ListWidth + 2 * UITheme.ContentPadding, 420), c =>
        {
            list = c.RecyclingList("DuelList", Row(select), RowHeight).Stretch().Get<UIScrollRect>();
            // Lies over the whole list without taking pointer hits; UIDuelList decides when it
            // shows.
            spinner = c.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter).Stretch().RaycastTarget(false).GameObject;
        }, UIWindowOptions.ForScene(context));
        window.GameObject.AddComponent<UIDuelList>(d => d.Wire(window, list, spinner));
    }

    /// <summary>
    /// The select channel is built into the template, so rows made from it can report a click
    /// without knowing the window.
    /// </summary>
    static UITemplate Row(IntEventChannelSO select) => UITemplate.Build(nameof(UIDuelListItem), r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch();
        // The background is the button's graphic, and the labels above it ignore the pointer so
        // that a click on a name still reaches the row.
        var button = r.GameObject.AddComponent<Button>(b => b.TargetGraphic = background.Get<Image>());
        // Each name is 460 / 2 - 40 = 190 wide: the first spans 10 to 200 and the second 250 to
        // 440. Right and left alignment draw both towards the middle.
        Text Name(string name, float left, TextAnchor align) => r.Label(name, string.Empty, UITheme.FontSize, Color.White, align, wrap: false)
            .Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(left, 0).Size(ListWidth / 2 - 40, RowHeight).RaycastTarget(false).Get<Text>();
        var first = Name("Name1", 10, TextAnchor.MiddleRight);
        r.Label("Versus", "vs", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Anchor(UIAnchor.Center).Size(40, RowHeight)
            .RaycastTarget(false);
        var second = Name("Name2", ListWidth / 2 + 20, TextAnchor.MiddleLeft);
        r.Add<UIDuelListItem>(i => (i._selectDuelEvent, i._name1, i._name2, i._button) = (select, first, second, button));
    });
}
