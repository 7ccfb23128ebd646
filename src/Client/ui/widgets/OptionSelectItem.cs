namespace Client.UI;

/// <summary>One option of a <see cref="UIOptionSelect"/>: the name shown (or a general text id) and the value reported.</summary>
internal sealed class OptionSelectItem
{
    /// <summary>Given by the picker, in the order of adding.</summary>
    public int Id;

    /// <summary>A general text id for the name; 0 keeps <see cref="Name"/>.</summary>
    public int TextId;
    public string Name = string.Empty;
    public string Value = string.Empty;

    /// <summary>Shows the text id number itself as the name.</summary>
    public bool LiteralKey;

    /// <summary>Skipped when the picker fills itself.</summary>
    public bool IsDebug;
}
