namespace Client.Core;

/// <summary>A label of an advanced slider: a general text id, and the text used when that id has none.</summary>
internal sealed record SliderAdvancedOption(int TextId, string Text);
