using Engine.UI;

namespace Client.UI;

/// <summary>An image that blinks in step with every other blinking image while it is enabled.</summary>
internal sealed class UIBlinkingImage : UIBehaviour
{
    Graphic? _graphic;

    protected override void OnEnabled()
    {
        _graphic ??= GetComponent<Graphic>();
        UIBlinkingImageMgr.Instance.Register(this);
    }

    protected override void OnDisabled() => UIBlinkingImageMgr.InstanceIfAlive?.Unregister(this);

    internal void SetAlpha(float alpha)
    {
        if (_graphic is not null)
            _graphic.Color = _graphic.Color with { A = alpha };
    }
}
