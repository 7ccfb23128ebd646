using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// One of the 64 cells of the emblem being painted. A click paints it, and so does passing over it or
/// pressing on it with the left button held, so a drag paints a stroke; with the right button held it
/// empties itself instead.
/// </summary>
internal sealed class UIGuildCreateEmblem : Component, IPointerClickHandler, IPointerEnterHandler, IPointerDownHandler
{
    [RequiredReference] internal Image _image = null!;
    [RequiredReference] internal IntEventChannelSO _selectEvent = null!;
    internal int _id = -1;
    int _colorId;

    public int Id => _id;

    /// <summary>The palette index the cell holds; 0 is empty.</summary>
    public int ColorId => _colorId;

    public void Wire(Image image, IntEventChannelSO selectEvent)
    {
        _image = image;
        _selectEvent = selectEvent;
    }

    public void SetId(int id) => _id = id;

    // A window opened again starts from an empty emblem.
    protected override void OnEnabled() => SetColor(0);

    public void SetColor(int colorId)
    {
        _colorId = colorId;
        _image.Enabled = colorId != 0;
        _image.Color = GuildEmblemColor.GetColor(colorId);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            _selectEvent.RaiseEvent(_id);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (EngineRuntime.Current?.Input is { } input)
            Paint(input.GetMouseButton(MouseButton.Left), input.GetMouseButton(MouseButton.Right));
    }

    // The press itself names its button: the input state may not show it held yet in the frame it goes down.
    public void OnPointerDown(PointerEventData eventData) =>
        Paint(eventData.Button == MouseButton.Left, eventData.Button == MouseButton.Right);

    void Paint(bool left, bool right)
    {
        if (left)
            _selectEvent.RaiseEvent(_id);
        else if (right)
            SetColor(0);
    }
}
