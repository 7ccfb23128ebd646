namespace Engine.UI;

/// <summary>
/// Marks a canvas as receiving pointer rays. A canvas without one receives them too; switching
/// this off makes the canvas's branch transparent to the pointer while it still draws.
/// </summary>
public sealed class GraphicRaycaster : UIBehaviour
{
}
