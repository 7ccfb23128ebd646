/*
 * Launches two showers of arrows through SkillVolley.Shower, one rising from the caster and one
 * falling. OwnPart runs once the base part of the effect is over, and picks the showers from the
 * side of the cast and the Initial flag. ReadFields fills the counts, heights, ranges, delays and
 * templates that OwnPart passes on.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>
/// RAINING_ARROW: a burst of fire arrows shot up from the caster (its side of the cast), then, with the
/// server's echo, arrows falling from high above, each marking the ground where it lands.
/// </summary>
internal sealed class SkillRainingArrow : SkillBurst
{
    public const ushort RAINING_ARROW = 2023;

    public int _fireEffectArrowCount = 10;
    public float _fireEffectArrowsStartHeight = 2f;
    /// <summary>
    /// Ranges are half-widths per axis: an X of 3 scatters from -3 to +3. Rotations are Euler
    /// angles in degrees, scattered the same way.
    /// </summary>
    public Vector3 _fireEffectArrowsPositionRange, _fireEffectArrowsInitialRotation, _fireEffectArrowsRotationRange;
    /// <summary>
    /// Upper bound of a random delay drawn per arrow, not a gap between arrows; zero or less means
    /// no delay.
    /// </summary>
    public float _fireEffectArrowsDelay = 0.2f;
    public string FireTemplate = "";
    public int _fallingArrowsCount = 10;
    /// <summary>
    /// Measured from the caster's position, before the Y scatter: height 10 with a Y range of 1
    /// starts arrows 9 to 11 units up.
    /// </summary>
    public float _fallingArrowsHeight = 10f;
    public Vector3 _fallingArrowsPositionRange, _fallingArrowsInitialRotation, _fallingArrowsRotationRange;
    public float _fallingArrowsDelay = 0.2f;
    public string FloorHitTemplate = "";

    protected override void OwnPart()
    {
        // Shower reads the effect's source without checking it, so this test has to come first.
        if (!CasterExists)
            return;
        if (IsCasterSide)
        {
            SpawnAt(FireTemplate, source!.Transform.Position);
            // The null means these arrows carry no floor-hit template, unlike the falling ones
            // below.
            SkillVolley.Shower(this, _fireEffectArrowCount, _fireEffectArrowsStartHeight, _fireEffectArrowsPositionRange,
                _fireEffectArrowsInitialRotation, _fireEffectArrowsRotationRange, RAINING_ARROW, _fireEffectArrowsDelay, null);
        }
        // Tested separately from the caster side, so one run can launch both showers. The falling
        // one is also centred on the caster, not on the target or aim point.
        if (!Initial)
            SkillVolley.Shower(this, _fallingArrowsCount, _fallingArrowsHeight, _fallingArrowsPositionRange, _fallingArrowsInitialRotation,
                _fallingArrowsRotationRange, RAINING_ARROW, _fallingArrowsDelay, FloorHitTemplate);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        _fireEffectArrowCount = TemplateFields.Int(fields, "fireCount", _fireEffectArrowCount);
        _fireEffectArrowsStartHeight = TemplateFields.Float(fields, "fireHeight", _fireEffectArrowsStartHeight);
        _fireEffectArrowsPositionRange = TemplateFields.Vector3(fields, "firePositionRange", _fireEffectArrowsPositionRange);
        _fireEffectArrowsInitialRotation = TemplateFields.Vector3(fields, "fireRotation", _fireEffectArrowsInitialRotation);
        _fireEffectArrowsRotationRange = TemplateFields.Vector3(fields, "fireRotationRange", _fireEffectArrowsRotationRange);
        _fireEffectArrowsDelay = TemplateFields.Float(fields, "fireDelay", _fireEffectArrowsDelay);
        FireTemplate = Asset(fields, "fire");
        _fallingArrowsCount = TemplateFields.Int(fields, "fallingCount", _fallingArrowsCount);
        _fallingArrowsHeight = TemplateFields.Float(fields, "fallingHeight", _fallingArrowsHeight);
        _fallingArrowsPositionRange = TemplateFields.Vector3(fields, "fallingPositionRange", _fallingArrowsPositionRange);
        _fallingArrowsInitialRotation = TemplateFields.Vector3(fields, "fallingRotation", _fallingArrowsInitialRotation);
        _fallingArrowsRotationRange = TemplateFields.Vector3(fields, "fallingRotationRange", _fallingArrowsRotationRange);
        _fallingArrowsDelay = TemplateFields.Float(fields, "fallingDelay", _fallingArrowsDelay);
        FloorHitTemplate = Asset(fields, "floorHit");
    }
}
