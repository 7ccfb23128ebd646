using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The material of the graphic on the same object, for effects that drive shader properties.
/// The toolkit's graphics draw with their colour and sprite only, so the material's properties are
/// the effects' state until a backend draws interface materials.
/// </summary>
internal sealed class UIGraphicMaterial : UIBehaviour
{
    [RequiredReference] public Material Material = null!;

    public static Material? Of(Component component) => component.GetComponent<UIGraphicMaterial>()?.Material;
}
