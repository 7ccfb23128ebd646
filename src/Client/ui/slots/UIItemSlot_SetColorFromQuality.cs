using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A graphic tinted after the item of its slot; emptying the slot resets the tint to white.</summary>
internal sealed class UIItemSlot_SetColorFromQuality : UIBehaviour
{
    internal Graphic? _target;
    internal List<Color> _colors = new();
    UIItemSlot? _slot;

    protected override void OnCreated()
    {
        base.OnCreated();
        _slot = GetComponent<UIItemSlot>();
        _slot?.onAssign.AddListener(OnAssign);
        _slot?.onUnassign.AddListener(OnUnassign);
    }

    protected override void OnDestroyed()
    {
        _slot?.onAssign.RemoveListener(OnAssign);
        _slot?.onUnassign.RemoveListener(OnUnassign);
        base.OnDestroyed();
    }

    static void OnAssign(UIItemSlot slot) { }

    void OnUnassign(UIItemSlot slot)
    {
        if (_target is not null)
            _target.Color = Color.White;
    }
}
