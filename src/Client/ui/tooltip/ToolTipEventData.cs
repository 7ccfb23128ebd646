using Engine.UI;

namespace Client.UI;

/// <summary>A tip request: show <see cref="Text"/> at <see cref="Anchor"/>, or (empty text) close the tip of that anchor.</summary>
internal readonly record struct ToolTipEventData(RectTransform? Anchor, string? Text, bool IsMiniMap);
