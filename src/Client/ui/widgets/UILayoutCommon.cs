using Engine.UI;

namespace Client.UI;

/// <summary>Marks the children a <see cref="UILayoutGroup"/> lays out.</summary>
public abstract class UILayoutCommon : UIBehaviour;
