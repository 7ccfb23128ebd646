using Client.Core;
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>One labelled check row of the auction-house search filters.</summary>
internal sealed class UIAuctionHouseSearchEquipment : UIBehaviour
{
    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal Toggle _toggle = null!;
    uint _id;
    int _textId;
    LanguageFile _languageFile = LanguageFile.Text;

    public uint Id => _id;

    public bool IsOn
    {
        get => _toggle.IsOn;
        set => _toggle.IsOn = value;
    }

    /// <summary>The label's current text (the component's own name stays reachable through its object).</summary>
    public new string Name => _nameText.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        LanguageManager.OnChangeLanguage += WriteLabel;
    }

    protected override void OnDestroyed()
    {
        LanguageManager.OnChangeLanguage -= WriteLabel;
        base.OnDestroyed();
    }

    public void SetData(uint id, int textId, LanguageFile languageFile)
    {
        _id = id;
        _textId = textId;
        _languageFile = languageFile;
        WriteLabel();
    }

    void WriteLabel() => _nameText.SetTextAndClear(LanguageManager.GetText(_languageFile, _textId));
}
