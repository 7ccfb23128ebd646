/*
 * Lays out the chat's settings as a header and one row per entry of the given kinds, then joins
 * them through two components. A UIChatSetting on each row holds its two toggles and reports a
 * change. The UIChatSettings on the panel receives the rows and the chat, and turns such a change
 * into a shown or hidden tab or a mute flag.
 */
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;
using static Client.Social.SocialTexts;

namespace Client.Social;

/// <summary>The chat's settings panel above the chat panel: per chat kind, a tab toggle and a mute toggle.</summary>
internal static class UIChatSettingsBuilder
{
    const float RowHeight = 30f, LabelWidth = 110f, ToggleWidth = 100f;

    public static GameObject Build(UIBuilder root, UIChat chat, IReadOnlyList<(ChatType Type, int TextId, string Fallback)> kinds)
    {
        // One extra row for the header, and 6 of padding above and below: six kinds give 30 * 7 +
        // 12 = 222.
        float height = RowHeight * (kinds.Count + 1) + 12;
        // Anchored at the parent's top right with its own bottom edge as pivot, so it opens
        // upwards, 4 above the chat.
        var panel = root.Panel("ChatSettings", UITheme.PanelTop, UITheme.PanelSprite).Anchor(UIAnchor.TopRight).Pivot(1, 0).Pos(0, 4)
            .Size(LabelWidth + 2 * ToggleWidth + 24, height).VerticalLayout(0, 6, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false);
        var header = panel.Empty("Header").Size(LabelWidth + 2 * ToggleWidth, RowHeight)
            .HorizontalLayout(0, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // An empty cell as wide as the kind labels, which keeps the two captions above their
        // toggle columns.
        header.Empty("Kind").Size(LabelWidth, RowHeight);
        header.Label("Tab", Tab.Shown, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Size(ToggleWidth, RowHeight).FollowLanguage(Tab.Id);
        header.Label("Mute", Mute.Shown, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Size(ToggleWidth, RowHeight).FollowLanguage(Mute.Id);
        var rows = new UIChatSetting[kinds.Count];
        for (int i = 0; i < kinds.Count; i++)
        {
            var (type, textId, fallback) = kinds[i];
            var row = panel.Empty("Setting" + type).Size(LabelWidth + 2 * ToggleWidth, RowHeight)
                .HorizontalLayout(0, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            row.Label("Kind", TextManager.GetText(textId, fallback), UITheme.FontSizeSmall, null, TextAnchor.MiddleLeft, wrap: false).Size(LabelWidth, RowHeight)
                .FollowLanguage(textId);
            // The toggles have no caption of their own; the header names the columns.
            var tab = row.Toggle("TabToggle", "").Size(ToggleWidth, RowHeight).Get<Toggle>();
            var mute = row.Toggle("MuteToggle", "").Size(ToggleWidth, RowHeight).Get<Toggle>();
            rows[i] = row.Add<UIChatSetting>(s => s.Wire(type, tab, mute)).Get<UIChatSetting>();
        }
        // Added once the array is full, because UIChatSettings walks each row to set its state and
        // later ignores changes from rows not in it.
        panel.Add<UIChatSettings>(s => s.Wire(chat, rows));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
