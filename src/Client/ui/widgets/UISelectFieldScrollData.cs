namespace Client.UI;

/// <summary>One entry a drop-down is filled with when created: a general text id, or (id 0) a plain value.</summary>
internal sealed record UISelectFieldScrollData(int TextId, string Value);
