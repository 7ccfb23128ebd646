using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>One flash: the image comes up from transparent and goes back, then its object switches off. A flash under way is not restarted.</summary>
public sealed class UIFlashImage : UIBehaviour
{
    // Absent unless the flash lights another image than the element's own.
    internal Image? _image;
    internal float _speed = 7f;
    bool _flashing;

    public bool IsFlashing => _flashing;

    protected override void OnCreated()
    {
        base.OnCreated();
        _image ??= GetComponent<Image>();
        SetAlpha(0f);
    }

    public void Flash()
    {
        GameObject.SetActive(true);
        if (_flashing)
            return;
        _flashing = true;
        StartRoutine(Run());
    }

    protected override void OnDisabled()
    {
        _flashing = false;
        StopAllRoutines();
    }

    IEnumerator<Wait> Run()
    {
        float alpha = 0f;
        while (alpha < 1f)
        {
            alpha = MathF.Min(1f, alpha + _speed * Time.DeltaTime);
            SetAlpha(alpha);
            yield return Wait.NextFrame;
        }
        while (alpha > 0f)
        {
            alpha = MathF.Max(0f, alpha - _speed * Time.DeltaTime);
            SetAlpha(alpha);
            yield return Wait.NextFrame;
        }
        _flashing = false;
        GameObject.SetActive(false);
    }

    void SetAlpha(float a)
    {
        if (_image is not null)
            _image.Color = _image.Color with { A = a };
    }
}
