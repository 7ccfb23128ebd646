using Client.Combat;
using Client.Units;
using Engine;
using Sandbox.Content.Models;

namespace Demos.Demo;

/// <summary>The skills demo's round: the caster takes the weapon a skill needs, faces the wolf, casts, and the next skill follows once the effect has played.</summary>
internal sealed class SkillsDemoScript : Component
{
    const int Cast = 200, BowAttack = 70;
    const float Pause = 2.6f;

    // The bow skills shoot through the arrow launcher; the weapon skills copy the right-hand sword.
    static readonly HashSet<ushort> Bow = [24, 235, 51, 727, SkillEffectLibrary.RainingArrowSkill];
    static readonly HashSet<ushort> Sword = [42, 41, SkillEffectLibrary.WeaponSkill, SkillEffectLibrary.PhantasmBladeSkill];

    WorldUnit _caster = null!, _target = null!;
    TextMesh _caption = null!;

    public void Wire(WorldUnit caster, WorldUnit target, TextMesh caption)
    {
        _caster = caster;
        _target = target;
        _caption = caption;
    }

    /// <summary>The skill being shown now, for a look from outside.</summary>
    public ushort Current { get; private set; }

    protected override void OnStart() => StartRoutine(Rounds());

    IEnumerator<Wait> Rounds()
    {
        // The figures assemble through the asset loader first.
        yield return Wait.Seconds(1.5);
        _caster.AddBuff(WorldUnit.BuffReaper, viewport: false);
        var skills = SkillEffectLibrary.Skills.ToArray();
        for (int round = 0; ; round++)
        {
            var skill = skills[round % skills.Length];
            Current = skill;
            var weapon = Bow.Contains(skill) ? EquipmentSample.Bow : Sword.Contains(skill) ? EquipmentSample.Sword : EquipmentSample.Staff;
            if (_caster.GetEquipmentID(0) != weapon.Id)
            {
                _caster.CreateEquipment(new EquipmentData { ID = weapon.Id, Slot = weapon.Slot }, true);
                yield return Wait.Seconds(0.3);
            }
            _caption.Text = $"Skill {skill}  ·  {SkillEffectLibrary.ComponentOf(skill)}";
            _caster.SetDirection(_target.Transform.Position, false);
            _caster.PlayAnimation(Bow.Contains(skill) ? BowAttack : Cast, false);
            yield return Wait.Seconds(0.2);
            SkillManager.LaunchSkill(skill, _caster, _target, _target.Transform.Position, round / skills.Length % 2);
            yield return Wait.Seconds(Pause);
        }
    }
}
