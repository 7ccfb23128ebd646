using Client.Core;
using Client.Data;
using Client.Hud.DataModel;
using Client.UI;
using Engine.UI;

namespace Client.Hud;

/// <summary>One row of the warp and faction lists: the destination's name on a toggle; switching it on selects the destination.</summary>
internal sealed class UIWarpItem : UIScrollComponent
{
    public const int SecondListText = 1571;

    [RequiredReference] internal UshortEventChannelSO _selectTeleportEvent = null!;
    [RequiredReference] internal Toggle _toggle = null!;
    [RequiredReference] internal Text _nameText = null!;
    ushort _id;
    TeleportModel? _data;

    public void Wire(UshortEventChannelSO select, Toggle toggle, Text name)
    {
        _selectTeleportEvent = select;
        _toggle = toggle;
        _nameText = name;
    }

    public ushort Id => _id;

    protected override void OnCreated()
    {
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
        LanguageManager.OnChangeLanguage += OnLanguageChange;
    }

    protected override void OnDestroyed()
    {
        _toggle.OnValueChanged.RemoveListener(HandleValueChanged);
        LanguageManager.OnChangeLanguage -= OnLanguageChange;
    }

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not TeleportModel data)
            return;
        _data = data;
        _id = data.Id;
        OnLanguageChange();
        // Only a change of the toggle speaks: a redraw of the selected row must not select it again.
        _toggle.IsOn = data.IsOn;
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);

    public void HandleValueChanged(bool value)
    {
        if (_data is null)
            return;
        _data.IsOn = value;
        if (value)
            _selectTeleportEvent.RaiseEvent(_id);
    }

    public void OnLanguageChange()
    {
        if (_data is not null)
            _nameText.SetTextAndClear(DisplayName(_data));
    }

    /// <summary>The custom name, or the map's name with the second list's mark.</summary>
    public static string DisplayName(TeleportModel data)
    {
        if (data.IsCustom)
            return data.Name;
        var name = DatabaseManager.GetMapName(data.MapId, data.ZoneId);
        return data.IsFlag(TeleportModel.SecondListFlag) ? name + " (" + TextManager.GetText(SecondListText) + ")" : name;
    }
}
