using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>One class selector: its icon and name in a toggle that grows a little while it is on and
/// then shows its class through the class-select channel.</summary>
public sealed class UICharacterCreateItem : Component
{
    public const float OnScale = 1.1f;

    Image _image = null!;
    Text _label = null!;
    Toggle _toggle = null!;
    IntEventChannelSO _classSelect = null!;
    int _classId;

    public int ClassId => _classId;
    public bool IsOn => _toggle.IsOn;
    internal Toggle Toggle => _toggle;

    public void Wire(Image image, Text label, Toggle toggle, IntEventChannelSO classSelect)
    {
        _image = image;
        _label = label;
        _toggle = toggle;
        _classSelect = classSelect;
    }

    protected override void OnCreated()
    {
        if (_toggle is null) throw new InvalidOperationException($"{nameof(UICharacterCreateItem)} was built without its parts: call {nameof(Wire)}");
        _toggle.OnValueChanged.AddListener(OnToggle);
    }

    /// <summary>Fills the row and sets it on or off without notification, then applies its on/off look (and, when on, shows its class).</summary>
    public void SetData(int classId, bool selected, ToggleGroup group)
    {
        _classId = classId;
        _image.SetCharacterIcon(classId);
        _label.Value = Client.Data.DatabaseManager.GetCharacterName(classId);
        _toggle.Group = group;
        _toggle.SetIsOnWithoutNotify(selected);
        OnToggle(selected);
    }

    /// <summary>Switches the row without showing its class.</summary>
    public void SetToggle(bool on)
    {
        _toggle.SetIsOnWithoutNotify(on);
        Transform.LocalScale = new Vector3(on ? OnScale : 1f);
    }

    void OnToggle(bool on)
    {
        Transform.LocalScale = new Vector3(on ? OnScale : 1f);
        if (on) _classSelect.RaiseEvent(_classId);
    }
}
