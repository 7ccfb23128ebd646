namespace Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle (a scissor in the draw list); the pointer cannot
/// hit what is clipped away, and children wholly outside are neither drawn nor hit.
/// </summary>
public sealed class RectMask : UIBehaviour
{
}
