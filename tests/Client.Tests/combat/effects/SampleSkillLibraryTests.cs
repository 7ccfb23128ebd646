/*
 * Casts the skills listed in SkillEffectLibrary against generated bundles and checks that each
 * template, and the pieces it asks for, exist and go back to their pools. The constructor loads
 * the data tables, registers three bundles and wraps UnitModelSource.Load, so that a piece
 * answered with null is noted in _missing. One test loads each template alone and compares its
 * component; the other casts 200 effects between two armed units, waits until the pooled objects
 * are inactive and only then reads _missing.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Tests.Core.Loading;
using Client.Tests.Data;
using Client.Units;
using Engine;
using Sandbox.Content.Models;

namespace Client.Tests.Combat.Effects;

/// <summary>The sample effects of every skill with an effect component, cast through the real loader and pools.</summary>
public sealed class SampleSkillLibraryTests : IDisposable
{
    readonly LoaderFixture _f = new();
    readonly TableSet _tables;
    /// <summary>
    /// Holds folder plus asset name for each failed load. A piece can be asked for many times, so
    /// names repeat and the test reduces them with Distinct.
    /// </summary>
    readonly List<string> _missing = [];

    public SampleSkillLibraryTests()
    {
        TestClient.Start();
        // Dropping empty entries keeps a trailing line break in the extra rows from becoming an
        // empty table row.
        _tables = new TableSet().With("Item", EquipmentSample.ExtraRows("Item").Split('\n', StringSplitOptions.RemoveEmptyEntries)).Load();
        foreach (var (name, content) in CompanionContent.Build())
            if (name is AssetBundleID.SKILLS or AssetBundleID.EFFECT or AssetBundleID.BUFF)
                AssetManager.AddAssetBundle(name, LoaderFixture.Bundle(name, content));
        // A piece that a template names but the bundle lacks comes back as none.
        UnitModelSource.Load = (bundle, folder, asset, callback, data) => RCManagerAsync.LoadObjectAsset(bundle, folder, asset, (go, payload) =>
        {
            // The failed load is only noted; the null still goes on to the callback, so the effect
            // carries on as it would without this wrapper.
            if (go is null)
                _missing.Add(folder + asset);
            callback(go, payload);
        }, data);
    }

    public void Dispose()
    {
        _f.Dispose();
    }

    WorldUnit Unit(uint id, Vector3 at)
    {
        var go = _f.Host.CreateObject("Unit" + id);
        var unit = go.AddComponent<WorldUnit>();
        unit.Type = Client.Units.WorldObjectType.Player;
        unit.Create(id);
        unit.Init();
        unit.IsLive = true;
        go.Transform.Position = at;
        // Volley skills request no arrows unless the caster holds a bow, so without this their
        // pieces would go unchecked.
        EffectsFixture.Wield(unit, EquipmentSample.Bow);
        return unit;
    }

    [Fact]
    public void Every_named_skill_has_a_template_with_its_component()
    {
        foreach (var skill in SkillEffectLibrary.Skills)
        {
            GameObject? loaded = null;
            bool answered = false;
            RCManagerAsync.LoadObjectAsset(AssetBundleID.SKILLS, SkillEffectContent.Roots, "Skill_" + skill, (go, _) => (loaded, answered) = (go, true), new AsyncData());
            Assert.True(_f.Host.RunUntil(() => answered, 10), "Skill_" + skill);
            // Asking for the base type finds whichever derived component is attached, and its
            // runtime type name is compared. A template without one gives null and fails.
            Assert.Equal(SkillEffectLibrary.ComponentOf(skill), Assert.IsType<GameObject>(loaded).GetComponent<SkillTemplate>()?.GetType().Name);
        }
    }

    [Fact]
    public void Two_hundred_effects_cast_at_once_find_all_their_pieces_and_all_go_back_to_their_pools()
    {
        var caster = Unit(1, Vector3.Zero);
        var target = Unit(2, new Vector3(6, 0, 2));
        var skills = SkillEffectLibrary.Skills.ToArray();
        int casts = 0;
        for (int round = 0; casts < 200; round++)
            foreach (var skill in skills)
            {
                // Even rounds launch as an echo and odd rounds as an initial cast, since the two
                // can show different pieces. The echo data changes as well: rounds 0, 2 and 4 pass
                // 0, 2 and 1. The break leaves only the inner loop; the outer condition then stops
                // at exactly 200 casts.
                if (round % 2 == 0)
                    SkillManager.LaunchSkill(skill, caster, target, target.Transform.Position, round % 3);
                else
                    SkillManager.LaunchSkillInitial(skill, caster, target, target.Transform.Position);
                if (++casts == 200)
                    break;
            }

        bool AllBack() => _f.Host.Runtime.Objects.FindObjectsOfType<PoolReference>().All(r => !r.GameObject.ActiveSelf);
        // All is true for an empty set, so before the first object is loaded everything would seem
        // to be back. Requiring more than one second on the clock rules out that early pass. On a
        // timeout the message names the objects still active.
        Assert.True(_f.Host.RunUntil(() => _f.Host.Time.Time > 1 && AllBack(), 30), "still out: " + string.Join(", ",
            _f.Host.Runtime.Objects.FindObjectsOfType<PoolReference>().Where(r => r.GameObject.ActiveSelf).Select(r => r.GameObject.Name).Distinct()));
        Assert.Empty(_missing.Distinct());
        // The effects are inactive by now, so the search is told to include those. One template
        // per skill is the least that must have been created.
        Assert.True(_f.Host.Runtime.Objects.FindObjectsOfType<SkillTemplate>(true).Count() >= skills.Length);
    }
}
