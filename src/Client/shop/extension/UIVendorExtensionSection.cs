using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>The row model of a section of the sectioned vendor.</summary>
internal sealed class VendorExtensionSectionModel
{
    public byte Id;
    public string Text = string.Empty;
    public bool IsOn;
}

/// <summary>One section of the sectioned vendor: its name (the language text of its id, else the server's text); turning it on selects it.</summary>
internal sealed class UIVendorExtensionSection : Component
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] ByteEventChannelSO _selectEvent = null!;
    VendorExtensionSectionModel? _model;
    byte _id;

    public void Wire(Toggle toggle, Text name, ByteEventChannelSO select) => (_toggle, _name, _selectEvent) = (toggle, name, select);

    public byte Id => _id;

    public Toggle Toggle => _toggle;

    public string SectionName => _name.Value;

    protected override void OnCreated()
    {
        _toggle.JoinParentGroup(Transform);
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
    }

    public void UpdateView(VendorExtensionSectionModel model)
    {
        _model = model;
        _id = model.Id;
        string text = LanguageManager.GetText(LanguageFile.VendorSections, model.Id);
        _name.Value = string.IsNullOrEmpty(text) ? model.Text : text;
        _toggle.JoinParentGroup(Transform);
        _toggle.SetIsOnWithoutNotify(model.IsOn);
    }

    void HandleValueChanged(bool on)
    {
        if (_model is not null)
            _model.IsOn = on;
        if (on)
            _selectEvent.RaiseEvent(_id);
    }
}
