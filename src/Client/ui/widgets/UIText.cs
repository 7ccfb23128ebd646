using Client.Core;
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Binds a label to a general text id and keeps it in the current language. An id without a text
/// keeps the label's own text; ids 0 and -1 mean none (such a label never follows the language,
/// even when given an id later).
/// </summary>
internal sealed class UIText : UIBehaviour
{
    public int ID;
    public Text? Text;
    public bool UseExternalLabel;
    string _text = string.Empty;
    bool _subscribed;

    public string Value => _text;

    bool HasId => ID != 0 && ID != -1;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!UseExternalLabel && Text is null)
            Text = GetComponent<Text>();
        if (!HasId || Text is null)
            return;
        _text = Text.Value;
        if (TextManager.IsText(ID))
            _text = TextManager.GetText(ID);
        LanguageManager.OnChangeLanguage += OnChangeLanguage;
        _subscribed = true;
    }

    protected override void OnEnabled()
    {
        if (HasId)
            Text?.SetTextAndClear(_text);
    }

    protected override void OnDisabled()
    {
        if (HasId)
            Text?.Reset();
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            LanguageManager.OnChangeLanguage -= OnChangeLanguage;
        base.OnDestroyed();
    }

    public void SetTextId(int id)
    {
        ID = id;
        OnChangeLanguage();
    }

    void OnChangeLanguage()
    {
        if (TextManager.IsText(ID))
            _text = TextManager.GetText(ID);
        if (GameObject.ActiveInHierarchy && HasId)
            Text?.SetTextAndClear(_text);
    }
}
