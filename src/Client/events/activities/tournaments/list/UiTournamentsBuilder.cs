/*
 * Builds the tournament window's object tree and hands its parts to a UiTournaments component.
 * Build collects the widgets in local variables while the content callback runs, then passes them
 * all to Wire. Rows and window are tied together only by the select channel: Row gives it to every
 * list item and Build gives the same one to the window.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The tournament list window (the list, the selected one's detail and its action button).</summary>
internal static class UiTournamentsBuilder
{
    public static readonly ChannelKey<UintEventChannelSO> SelectChannel = new("TournamentSelect");

    public const int EmptyText = 35001;
    const float ListWidth = 300, RowHeight = 56, DetailWidth = 520, Height = 520;

    public static UiTournaments Build(UIBuilder canvas, SceneContext context)
    {
        var select = context.Channel(SelectChannel);
        // These locals are assigned inside the content callback below, so they may be read only
        // after Create has run it.
        UIScrollRect list = null!;
        GameObject spinner = null!, block = null!, blockDetail = null!;
        CanvasGroup info = null!, buttons = null!;
        Text name = null!, description = null!, date = null!, buttonText = null!;
        Button button = null!;
        // The 12 is the gap between the two columns: the detail starts at x = 300 + 12 = 312. Both
        // columns are 520 - 80 = 440 high.
        var size = new Vector2(ListWidth + DetailWidth + 2 * UITheme.ContentPadding + 12, Height);
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Tournaments", size, c =>
        {
            var rows = c.RecyclingList("Tournaments", Row(select), RowHeight).Place(0, 0, ListWidth, Height - 80);
            // The group sits on the list's own object, above the rows, where a toggle can find it
            // by searching its parents.
            rows.Add<ToggleGroup>();
            list = rows.Get<UIScrollRect>();
            // Takes the same rectangle as the list and is created after it, so that it covers the
            // rows. The spinner comes later still and is not hidden by the panel.
            var blockPanel = c.Panel("BlockPanel", new Color(0f, 0f, 0f, 0.6f)).Place(0, 0, ListWidth, Height - 80);
            block = blockPanel.GameObject;
            blockPanel.Label("Text", TextOr(EmptyText, "No tournament is open now."), UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter)
                .Stretch(12, 12, 0, 0);
            // 300 / 2 - 24 = 126 centres the 48 wide ring over the list column.
            spinner = c.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Place(ListWidth / 2 - 24, 120, 48, 48).RaycastTarget(false).Rotate(-240f).GameObject;

            var detail = c.Inset("Detail").Place(ListWidth + 12, 0, DetailWidth, Height - 80).Group();
            info = detail.Get<CanvasGroup>();
            name = detail.Label("Name", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
                .Place(14, 10, DetailWidth - 28, 30).Get<Text>();
            description = detail.Label("Description", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft)
                .Place(14, 48, DetailWidth - 28, Height - 80 - 150).Get<Text>();
            date = detail.Label("Date", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft)
                .Anchor(UIAnchor.StretchBottom).Pivot(0.5f, 0).Pos(0, 70).Height(44).Get<Text>();
            // Insets the stretched line by 14 on both sides; the right inset is negative because
            // it is measured from the right edge. This must follow Pos and Height, whose Y offsets
            // are read back and kept.
            date.RectTransform.OffsetMin = new Vector2(14, date.RectTransform.OffsetMin.Y);
            date.RectTransform.OffsetMax = new Vector2(-14, date.RectTransform.OffsetMax.Y);
            var action = detail.KitButton("TournamentButton", "Open", primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 14)
                .Size(UITheme.ButtonWidth + 60, UITheme.ButtonHeight).Group();
            buttons = action.Get<CanvasGroup>();
            button = action.Get<Button>();
            buttonText = action.GameObject.GetComponentsInChildren<Text>(true).First();
            // A child of the window content and not of the detail, so hiding the detail through
            // its CanvasGroup does not hide this panel too.
            var blockPanelDetail = c.Panel("BlockPanelTournament", new Color(0f, 0f, 0f, 0.5f)).Place(ListWidth + 12, 0, DetailWidth, Height - 80);
            blockPanelDetail.Label("Wait", "...", UITheme.FontSizeTitle, UITheme.TextMuted, TextAnchor.MiddleCenter).Stretch();
            blockDetail = blockPanelDetail.GameObject;
        }, UIWindowOptions.ForScene(context));
        // Wired in the callback, not after AddComponent returns, because OnCreated already needs
        // the references.
        return window.GameObject.AddComponent<UiTournaments>(w =>
            w.Wire(window, list, spinner, info, name, description, date, buttons, button, buttonText, select, block, blockDetail));
    }

    static string TextOr(int id, string fallback) => Data.TextManager.GetText(id, fallback);

    static UITemplate Row(UintEventChannelSO select) => UITemplate.Build("UiTournamentTabItem", r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        // The only graphic of the row that is not taken out of raycasts here, so pointer input on
        // the row lands on it.
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var selected = r.Image("Selected", UISprites.White, new Color(0.84f, 0.66f, 0.34f, 0.28f)).Stretch().RaycastTarget(false);
        // The blinking mark of a running tournament is a frame: blinking runs its alpha up to 1, and a
        // fill at full alpha would hide the row's lines under the same yellow.
        var blink = r.Image("Blink", WidgetSprites.SlotFrame, new Color(1f, 0.85f, 0.35f)).Stretch().RaycastTarget(false)
            .With<Image>(i => i.Type = ImageType.Sliced);
        blink.Add<UIBlinkingImage>();
        var name = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Place(12, 4, ListWidth - 30, 24).RaycastTarget(false).Get<Text>();
        var state = r.Label("State", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Place(12, 28, ListWidth - 30, 22).RaycastTarget(false).Get<Text>();
        var toggle = r.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = selected.Get<Image>();
            // Starts the toggle off without raising its change event, so building a row cannot
            // look like a selection.
            t.SetIsOnWithoutNotify(false);
        });
        r.Add<UiTournamentTabItem>(i => i.Wire(select, toggle, name, state, blink.GameObject));
    });
}
