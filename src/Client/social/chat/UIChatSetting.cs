using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// One row of the chat's settings: whether the chat kind has its tab in the panel, and whether it
/// is muted. Either toggle tells <see cref="OnSettingChange"/> about the row.
/// </summary>
internal sealed class UIChatSetting : Component
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<UIChatSetting>? OnSettingChange;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Raised with the row whose tab or mute toggle changed.</summary>
    public static event Action<UIChatSetting> OnSettingChange
    {
        add => S.OnSettingChange += value;
        remove => S.OnSettingChange -= value;
    }

    ChatType _id;
    [RequiredReference] Toggle _tabToggle = null!;
    [RequiredReference] Toggle _muteToggle = null!;

    public void Wire(ChatType id, Toggle tabToggle, Toggle muteToggle)
    {
        _id = id;
        _tabToggle = tabToggle;
        _muteToggle = muteToggle;
    }

    public ChatType Id => _id;
    public bool IsTab => _tabToggle.IsOn;
    public bool IsMute => _muteToggle.IsOn;
    public Toggle TabToggle => _tabToggle;
    public Toggle MuteToggle => _muteToggle;

    protected override void OnCreated()
    {
        _tabToggle.OnValueChanged.AddListener(HandleChange);
        _muteToggle.OnValueChanged.AddListener(HandleChange);
    }

    /// <summary>Shows the stored state without telling anyone.</summary>
    public void SetState(bool tab, bool mute)
    {
        _tabToggle.SetIsOnWithoutNotify(tab);
        _muteToggle.SetIsOnWithoutNotify(mute);
    }

    void HandleChange(bool _) => S.OnSettingChange?.Invoke(this);
}
