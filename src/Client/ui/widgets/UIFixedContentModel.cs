namespace Client.UI;

/// <summary>Base of the entries of a fixed-row feed; each feed derives its own.</summary>
internal class UIFixedContentModel;
