using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>Bobs its object up and down on a sine of the game's running time.</summary>
public sealed class SinNoise1DEffect : Component, ITemplateFields
{
    internal float _heightScale = 0.05f;
    internal float _xScale = 2f;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _heightScale = TemplateFields.Float(fields, "heightScale", _heightScale);
        _xScale = TemplateFields.Float(fields, "xScale", _xScale);
    }

    protected override void OnEnabled() => StartEffect();

    protected override void OnDisabled() => StopEffect();

    public void StartEffect() => StartRoutine(Run());

    public void StopEffect() => StopAllRoutines();

    IEnumerator<Wait> Run()
    {
        while (true)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { Y = _heightScale * MathF.Sin((float)Time.Time * _xScale) };
            yield return Wait.NextFrame;
        }
    }
}
