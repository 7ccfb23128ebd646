namespace Client.Data;

/// <summary>The stored language choice (local storage key "Language").</summary>
public sealed class LanguageRegistry
{
    public string Language { get; set; } = string.Empty;
}
