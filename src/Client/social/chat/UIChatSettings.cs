using Client.Core;
using Client.UI;
using Engine;

namespace Client.Social;

/// <summary>
/// The chat's settings panel: a row per chat kind. A row's tab toggle shows or hides that kind's tab
/// in the chat panel (the selected tab moves to Normal when its own goes); its mute toggle sets the
/// kind's filter bit, which is stored and sent to the game server at once.
/// </summary>
internal sealed class UIChatSettings : Component
{
    [RequiredReference] UIChat _chat = null!;
    [RequiredReference] UIChatSetting[] _rows = null!;

    public void Wire(UIChat chat, UIChatSetting[] rows)
    {
        _chat = chat;
        _rows = rows;
    }

    public IReadOnlyList<UIChatSetting> Rows => _rows;

    protected override void OnCreated()
    {
        foreach (var row in _rows)
            row.SetState(TabOf(row.Id)?.GameObject.ActiveSelf ?? true, LiveSettingFlag.IsChatFlag(row.Id));
        UIChatSetting.OnSettingChange += HandleSettingChange;
    }

    protected override void OnDestroyed() => UIChatSetting.OnSettingChange -= HandleSettingChange;

    UITab? TabOf(ChatType type) => (int)type < _chat._tabs.Length ? _chat._tabs[(int)type] : null;

    void HandleSettingChange(UIChatSetting row)
    {
        if (Array.IndexOf(_rows, row) < 0) return;
        if (TabOf(row.Id) is { } tab && tab.GameObject.ActiveSelf != row.IsTab)
        {
            tab.GameObject.SetActive(row.IsTab);
            if (!row.IsTab && _chat.CurrentType == row.Id) _chat.SetTab(ChatType.Normal);
        }
        uint bit = LiveSettingFlag.GetChatFlag(row.Id);
        if (bit != 0 && LiveSettingFlag.IsChatFlag(row.Id) != row.IsMute) LiveSettingFlag.UpdateFlag(bit, row.IsMute);
    }
}
