using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Plays a <see cref="SpriteAnimation"/> on an image; an animation that does not loop ends by turning the image transparent.</summary>
internal sealed class SpriteAnimator : UIBehaviour
{
    internal bool _autoStart = true;
    // Absent unless the animation plays on another image than the element's own.
    internal Image? _image;
    // Absent until one is set: nothing plays meanwhile.
    internal SpriteAnimation? _animation;
    int _currentFrame;
    Routine? _playing;

    public int CurrentFrame => _currentFrame;
    public bool IsPlaying => _playing is { IsDone: false };

    protected override void OnCreated()
    {
        base.OnCreated();
        _image ??= GetComponent<Image>();
    }

    protected override void OnEnabled()
    {
        if (_autoStart)
            Play();
    }

    public void SetAnimation(SpriteAnimation? animation) => _animation = animation;

    public void Play()
    {
        StopRoutine(_playing);
        _playing = StartRoutine(Run());
    }

    IEnumerator<Wait> Run()
    {
        if (_image is null || _animation is null)
            yield break;
        _currentFrame = 0;
        var (_, sprite) = _animation.GetFrame(0);
        _image.Color = _image.Color with { A = 1f };
        _image.Sprite = sprite;
        if (sprite is null)
        {
            _image.Color = _image.Color with { A = 0f };
            yield break;
        }
        float step = 1f / Math.Max(1, _animation.FPS);
        while (true)
        {
            yield return Wait.Seconds(step);
            (_currentFrame, sprite) = _animation.GetFrame(_currentFrame + 1);
            if (sprite is null)
            {
                _image.Color = _image.Color with { A = 0f };
                yield break;
            }
            _image.Sprite = sprite;
        }
    }
}
