using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// The automatic-potion settings window: per bar (life, shield) an on switch and, under it, drink on
/// damage, drink always and the percent. The server keeps the settings (AUTO_POTION); closing the
/// window sends each bar the player changed and hands both bars' settings to the worker.
/// </summary>
internal sealed class UIAutoPotion : Component
{
    // Toggle ids: 0 to 2 belong to the life bar, 3 to 5 to the shield bar; 0 and 3 switch them on.
    const int TogglesPerType = 3;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Toggle[] _enabled = null!;
    [RequiredReference] Toggle[] _receiveDamageToggle = null!;
    [RequiredReference] Toggle[] _useAlwaysToggle = null!;
    [RequiredReference] UISlider[] _percentSlider = null!;
    [RequiredReference] CanvasGroup[] _canvasGroups = null!;
    [RequiredReference] ObjectEventChannelSO _updateEvent = null!;
    [RequiredReference] BoolEventChannelSO _stateEvent = null!;
    readonly bool[] _isModified = new bool[AutoPotionType.Max];

    public void Wire(UIWindow window, Toggle[] enabled, Toggle[] receiveDamage, Toggle[] useAlways, UISlider[] percent,
        CanvasGroup[] groups, ObjectEventChannelSO updateEvent, BoolEventChannelSO stateEvent)
    {
        _window = window;
        _enabled = enabled;
        _receiveDamageToggle = receiveDamage;
        _useAlwaysToggle = useAlways;
        _percentSlider = percent;
        _canvasGroups = groups;
        _updateEvent = updateEvent;
        _stateEvent = stateEvent;
    }

    public UIWindow Window => _window;

    public bool IsModified(int type) => _isModified[type];

    protected override void OnCreated()
    {
        for (int type = 0; type < AutoPotionType.Max; type++)
        {
            int t = type;
            _enabled[t].SetIsOnWithoutNotify(false);
            _receiveDamageToggle[t].SetIsOnWithoutNotify(false);
            _useAlwaysToggle[t].SetIsOnWithoutNotify(false);
            _percentSlider[t].SetValue(0);
            _enabled[t].OnValueChanged.AddListener(on => HandleToggleChange(t * TogglesPerType, on));
            _receiveDamageToggle[t].OnValueChanged.AddListener(on => HandleToggleChange(t * TogglesPerType + 1, on));
            _useAlwaysToggle[t].OnValueChanged.AddListener(on => HandleToggleChange(t * TogglesPerType + 2, on));
            _percentSlider[t].Slider!.OnValueChanged.AddListener(value => HandleSliderChange(t, value));
        }
        Array.Clear(_isModified);
        UpdateState();
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        PacketReceiver.RegisterCallback(PacketCode.AUTO_POTION, HandleSettings);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.AUTO_POTION, HandleSettings);

    public void HandleWindowState(bool open)
    {
        if (open)
            return;
        SendSettings();
        RaiseUpdate(AutoPotionType.HP);
        RaiseUpdate(AutoPotionType.SH);
    }

    public void HandleToggleChange(int id, bool value)
    {
        _isModified[id >= TogglesPerType ? 1 : 0] = true;
        if (id % TogglesPerType == 0)
            UpdateState();
    }

    public void HandleSliderChange(int id, float value)
    {
        if (id is >= 0 and < AutoPotionType.Max)
            _isModified[id] = true;
    }

    void UpdateState()
    {
        bool any = false;
        for (int type = 0; type < AutoPotionType.Max; type++)
        {
            bool on = _enabled[type].IsOn;
            any |= on;
            _canvasGroups[type].SetState(on, alpha: true);
        }
        _stateEvent.RaiseEvent(any);
    }

    void SendSettings()
    {
        for (int type = 0; type < AutoPotionType.Max; type++)
        {
            if (!_isModified[type])
                continue;
            _isModified[type] = false;
            var data = Read(type);
            OutPacket.Create(PacketCode.AUTO_POTION).AddUInt8((byte)type).AddBool(data.Enabled).AddBool(data.Damage)
                .AddBool(data.Always).AddUInt8(data.Percent).Send();
        }
    }

    AutoPotionData Read(int type) => new(type, _enabled[type].IsOn, _receiveDamageToggle[type].IsOn, _useAlwaysToggle[type].IsOn,
        Percent(_percentSlider[type].GetValue()));

    // A slider set outside its range (a changed layout) still sends a percent.
    static byte Percent(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 100);

    void RaiseUpdate(int type) => _updateEvent.RaiseEvent(Read(type));

    /// <summary>AUTO_POTION: records until the packet ends; a type the client does not know skips its four bytes.</summary>
    public void HandleSettings(InPacket packet)
    {
        Array.Clear(_isModified);
        while (!packet.IsEmpty)
        {
            byte type = packet.GetUInt8();
            if (type >= AutoPotionType.Max)
            {
                packet.Skip(4);
                continue;
            }
            _enabled[type].IsOn = packet.GetBool();
            _receiveDamageToggle[type].IsOn = packet.GetBool();
            _useAlwaysToggle[type].IsOn = packet.GetBool();
            _percentSlider[type].SetValue(packet.GetUInt8());
        }
        // Filling the controls reports changes like the player's; what the server sent is not a change.
        Array.Clear(_isModified);
        UpdateState();
        RaiseUpdate(AutoPotionType.HP);
        RaiseUpdate(AutoPotionType.SH);
    }
}
