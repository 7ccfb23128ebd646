namespace Client.Data;

/// <summary>One localised text: the first text loaded for its id, and the text now in force.</summary>
internal sealed class LanguageText
{
    public string DefaultValue;
    public string TranslatedValue;

    public LanguageText(string value)
    {
        DefaultValue = value;
        TranslatedValue = value;
    }

    public string Value => TranslatedValue;

    public void SetTranslation(string value)
    {
        TranslatedValue = value;
        if (string.IsNullOrEmpty(DefaultValue)) DefaultValue = value;
    }

    public void SetDefaultValue() => SetTranslation(DefaultValue);
}
