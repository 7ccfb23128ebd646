using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>Bobs its object up and down on a sine of the game's running time.</summary>
internal sealed class SinNoise1DEffect : TimedEffect, ITemplateFields
{
    internal float _heightScale = 0.05f;
    internal float _xScale = 2f;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _heightScale = TemplateFields.Float(fields, "heightScale", _heightScale);
        _xScale = TemplateFields.Float(fields, "xScale", _xScale);
    }

    protected override void Apply(float time) =>
        Transform.LocalPosition = Transform.LocalPosition with { Y = _heightScale * MathF.Sin(time * _xScale) };
}
