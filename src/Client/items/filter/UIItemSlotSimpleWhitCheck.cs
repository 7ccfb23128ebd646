/*
 * Shows a reward item together with marks for its state. Assign puts the item in the slot through
 * the base class's Show and then calls SetStatus, which can also be called alone to change the
 * marks while the item stays.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>A reward slot with marks: state 0 not reached (dimmed), 1 of a quality, 2 received (checked).</summary>
internal sealed class UIItemSlotSimpleWhitCheck : UIItemSlotSimple
{
    [RequiredReference] Graphic _container = null!;
    [RequiredReference] GameObject _check = null!;
    [RequiredReference] GameObject _quality = null!;

    public void WireMarks(Graphic container, GameObject check, GameObject quality)
    {
        _container = container;
        _check = check;
        _quality = quality;
    }

    public void Assign(Item item, byte state)
    {
        Show(item);
        SetStatus(state);
    }

    /// <summary>
    /// A state other than 0, 1 or 2 leaves the marks as they were.
    /// </summary>
    public void SetStatus(byte state)
    {
        switch (state)
        {
            case 0:
                Marks(quality: false, container: true, check: false);
                _container.Color = new Color(0f, 0f, 0f, 0.25f);
                break;
            case 1:
                Marks(quality: true, container: false, check: false);
                break;
            case 2:
                Marks(quality: false, container: true, check: true);
                // The container stays active but fully transparent: alpha 0, against 0.25 in state
                // 0. State 1 sets no colour, since it hides the container.
                _container.Color = new Color(0f, 0f, 0f, 0f);
                break;
        }
    }

    void Marks(bool quality, bool container, bool check)
    {
        _quality.SetActive(quality);
        _container.GameObject.SetActive(container);
        _check.SetActive(check);
    }
}
