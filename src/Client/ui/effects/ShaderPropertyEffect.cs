using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Base of the effects that drive one float property of their image's material.</summary>
internal abstract class ShaderPropertyEffect : UIBehaviour
{
    internal Material? _material;
    internal float _delay;
    internal float _duration = 1f;

    protected abstract string Property { get; }

    public Material? Material => _material;

    public float Value => _material?.GetFloat(Property) ?? 0f;

    protected override void OnCreated()
    {
        base.OnCreated();
        _material ??= UIGraphicMaterial.Of(this);
    }

    protected void Set(float value) => _material?.SetFloat(Property, value);

    /// <summary>Moves the property linearly from one value to another over the duration.</summary>
    protected IEnumerator<Wait> Lerp(float from, float to)
    {
        float elapsed = 0f;
        while (elapsed < _duration)
        {
            Set(from + (to - from) * (elapsed / _duration));
            yield return Wait.NextFrame;
            elapsed += Time.DeltaTime;
        }
        Set(to);
    }
}
