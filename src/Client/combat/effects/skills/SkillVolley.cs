using System.Numerics;
using Engine;

namespace Client.Combat;

/// <summary>The arrow volleys of the bow skills: fans turned about the effect's yaw, and showers from random spots.</summary>
internal static class SkillVolley
{
    /// <summary>
    /// <paramref name="count"/> arrows from the caster, the first at the effect's yaw less half the fan plus 8 degrees,
    /// the others a fan / count apart.
    /// </summary>
    public static void Fan(SkillTemplate effect, int count, float fan, ushort skill, float maxDelay)
    {
        var source = effect.source!;
        var e = effect.TemplateEuler;
        float yaw0 = e.Y - fan / 2f;
        for (int k = 0; k < count; k++)
        {
            var rotation = MathUtil.FromEulerDegrees(new Vector3(e.X, yaw0 + 8f + k * fan / count, e.Z));
            SkillProcessor.LaunchArrow(source, effect.target, source.Transform.Position, rotation, skill, Delay(maxDelay), null);
        }
    }

    /// <summary>A point drawn per axis from −range..+range around the origin.</summary>
    public static Vector3 Scatter(Vector3 origin, Vector3 range) => origin + new Vector3(
        EffectRandom.Range(-range.X, range.X), EffectRandom.Range(-range.Y, range.Y), EffectRandom.Range(-range.Z, range.Z));

    public static float Delay(float max) => max > 0f ? EffectRandom.Range(0f, max) : 0f;

    /// <summary>
    /// Arrows that start at random spots <paramref name="height"/> above the caster, turned by random angles about
    /// <paramref name="rotation"/>, with no target.
    /// </summary>
    public static void Shower(SkillTemplate effect, int count, float height, Vector3 positionRange, Vector3 rotation, Vector3 rotationRange,
        ushort skill, float maxDelay, string? floorHit)
    {
        var source = effect.source!;
        for (int i = 0; i < count; i++)
        {
            var at = Scatter(source.Transform.Position + new Vector3(0f, height, 0f), positionRange);
            var turn = MathUtil.FromEulerDegrees(Scatter(rotation, rotationRange));
            SkillProcessor.LaunchArrow(source, null, at, turn, skill, Delay(maxDelay), floorHit);
        }
    }
}
