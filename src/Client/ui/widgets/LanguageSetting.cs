using Client.Data;
using Engine;

namespace Client.UI;

/// <summary>The settings screen's language list: the registered languages by display name, the
/// current one selected; choosing another one applies it.</summary>
internal sealed class LanguageSetting : Component
{
    UISelectFieldScroll _selectField = null!;

    public void Wire(UISelectFieldScroll selectField) => _selectField = selectField;

    protected override void OnCreated()
    {
        if (_selectField is null) throw new InvalidOperationException($"{nameof(LanguageSetting)} was built without its list: call {nameof(Wire)}");
        var names = new List<string>();
        LanguageManager.LoadLanguage(names);
        _selectField.Clear(true);
        foreach (var name in names) _selectField.AddElement(name);
    }

    protected override void OnStart()
    {
        _selectField.SelectElement(LanguageManager.CurrentLanguageID, false);
        _selectField.onSelectElementEvent.AddListener(HandleSelect);
    }

    protected override void OnDestroyed() => _selectField.onSelectElementEvent.RemoveListener(HandleSelect);

    void HandleSelect(int index)
    {
        if (index == LanguageManager.CurrentLanguageID) return;
        LanguageManager.CurrentLanguageID = index;
        LanguageManager.ChangeLanguage(_selectField.GetElementName(index), true);
    }
}
