using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Gives its image a material of its own, so that effects on it leave other images alone.</summary>
internal sealed class UIImageMatInst : UIBehaviour
{
    public Image? Image;

    protected override void OnCreated()
    {
        base.OnCreated();
        var target = Image is not null ? Image.GameObject : GameObject;
        var holder = target.GetComponent<UIGraphicMaterial>();
        if (holder?.Material is { } shared)
            holder.Material = new Material(shared);
    }
}
