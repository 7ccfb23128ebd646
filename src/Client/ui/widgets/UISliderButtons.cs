using Engine.UI;

namespace Client.UI;

/// <summary>Marks the step buttons of a slider; it has no behaviour of its own.</summary>
internal sealed class UISliderButtons : UIBehaviour;
