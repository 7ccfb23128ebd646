using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>A text row of an item list whose remove button lends it back to its pool.</summary>
internal sealed class UIAutoAttackItemList : Component
{
    [RequiredReference] Text _text = null!;
    [RequiredReference] UIPool _pool = null!;

    public void Wire(Text text, UIPool pool)
    {
        _text = text;
        _pool = pool;
    }

    public string Value => _text.Value;

    public void SetData(string text) => _text.Value = text;

    public void HandleClickRemove() => _pool.Add(GameObject);
}
