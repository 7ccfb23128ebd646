namespace Client.Data;

/// <summary>The stored language choice (local storage key "Language").</summary>
internal sealed class LanguageRegistry
{
    public string Language { get; set; } = string.Empty;
}
