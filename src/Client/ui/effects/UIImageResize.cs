using System.Numerics;
using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>Grows an image from nothing (in width, height or both) to its designed size, easing out, then stops.</summary>
internal sealed class UIImageResize : UIAnimated
{
    const float DoneSquared = 1e-10f;

    [RequiredReference] public Image Image = null!;
    public float Speed = 5f;
    public Orientation Orientation = Orientation.Both;
    public Vector2 InitialSize;

    protected override void OnAwake()
    {
        Size = Image.RectTransform.SizeDelta;
        InitialSize = Orientation switch
        {
            Orientation.Horizontal => Size with { X = 0f },
            Orientation.Vertical => Size with { Y = 0f },
            _ => Vector2.Zero,
        };
        Image.RectTransform.SizeDelta = InitialSize;
        Enabled = true;
    }

    protected override void OnStart()
    {
        Image.RectTransform.SizeDelta = InitialSize;
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        var rt = Image.RectTransform;
        var current = rt.SizeDelta;
        var next = current + (Size - current) * Math.Clamp(Time.DeltaTime * Speed, 0f, 1f);
        rt.SizeDelta = next;
        // Near its size the step can fall below the float's resolution; no progress also means done.
        if ((Size - next).LengthSquared() < DoneSquared || next == current)
        {
            rt.SizeDelta = Size;
            Enabled = false;
        }
    }
}
