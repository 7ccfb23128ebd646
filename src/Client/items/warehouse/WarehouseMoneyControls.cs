using Engine.UI;

namespace Client.Items;

/// <summary>One money row of the warehouse: its canvas group, the amount field and the button that sends it.</summary>
internal readonly record struct WarehouseMoneyControls(CanvasGroup Group, InputField Field, Button Button);
