/*
 * Guards the path from template JSON to component fields in two ways. The first test goes through
 * all registered component names by reflection and lists client components that have settable
 * members but do not implement ITemplateFields. The others build real objects from JSON with Load
 * and check the values that arrive, either by letting the host's clock run until the effects end
 * or by reading the fields directly. Every test needs the headless host and the started client
 * that the constructor sets up.
 */
using System.Reflection;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.World.Templates;

/// <summary>
/// The content's object templates set the fields of the components they name: a component that
/// ignores them runs on its code defaults (an effect that should linger goes at once, a fade never
/// fades) while every test that sets the fields in code still passes.
/// </summary>
public sealed class TemplateFieldsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is already up when
    /// TestClient.Start is called.
    /// </summary>
    readonly HeadlessHost _host = HeadlessHost.Start();

    public TemplateFieldsTests() => TestClient.Start();

    public void Dispose() => _host.Dispose();

    GameObject Load(string json) => ObjectTemplate.Parse(json).Instantiate();

    [Fact]
    public void Every_client_component_a_template_can_name_reads_the_fields_it_offers_to_content()
    {
        // Collects every offender with its members before asserting, so one failing run names all
        // the components to look at.
        var deaf = new List<string>();
        foreach (var name in ComponentRegistry.Names.Order())
        {
            ComponentRegistry.TryCreate(name, out var component);
            var type = component.GetType();
            // Components from other assemblies are left out, and implementing ITemplateFields is
            // what counts as reading the fields.
            if (type.Assembly != typeof(ClientStartup).Assembly || component is ITemplateFields)
                continue;
            var settable = new List<string>();
            // Climbs the base classes one at a time and stops at the first from another assembly.
            // Members inherited from a client base class therefore count, while those of the
            // engine's base types do not.
            for (var t = type; t is not null && t.Assembly == type.Assembly; t = t.BaseType)
            {
                const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
                // Readonly fields cannot be set from outside, so they are not counted; properties
                // count only with a public setter.
                settable.AddRange(t.GetFields(Declared).Where(f => !f.IsInitOnly).Select(f => f.Name));
                settable.AddRange(t.GetProperties(Declared).Where(p => p.SetMethod is { IsPublic: true }).Select(p => p.Name));
            }
            // A component with nothing to set has nothing to ignore, so it passes without the
            // interface.
            if (settable.Count > 0)
                deaf.Add($"{name} ({string.Join(", ", settable)})");
        }
        Assert.Empty(deaf);
    }

    [Fact]
    public void A_lingering_effect_stays_its_time_and_a_fade_fades_to_its_floor_and_goes()
    {
        var effect = Load("""
            { "name": "Lingering", "components": [ { "type": "ObjectDestroy", "fields": { "destroyTime": 2 } } ] }
            """);
        var faded = Load("""
            { "name": "Fading", "components": [
                { "type": "MeshRenderer" },
                { "type": "Fade", "fields": { "fadeEnabled": true, "startingAlpha": 1, "minAlpha": 0.35, "waitSeconds": 0.5 } } ] }
            """);
        Assert.Equal(2f, effect.GetComponent<ObjectDestroy>()!.DestroyTime);
        var fade = faded.GetComponent<Fade>()!;
        // One second in, the effect still has one of its two seconds left. The further two bring
        // the total to three, past both the effect's end and the fade's.
        _host.Advance(1.0);
        Assert.True(effect.IsAlive, "the effect went before its time");
        Assert.Equal(0.35f, fade.MinAlpha);
        _host.Advance(2.0);
        Assert.False(effect.IsAlive, "the effect outlived its time");
        Assert.False(faded.IsAlive, "the faded object was not destroyed");
        // The material is still readable after the object is destroyed and keeps the last alpha,
        // which shows that the fade stopped at 0.35 and did not run on to zero.
        Assert.Equal(0.35f, fade.Material!.Color.A, 3);
    }

    [Fact]
    public void Shake_particles_elements_and_decals_take_their_fields_and_references_from_the_template()
    {
        // Fields that point at other objects do so by child name, so "Body" and "Sparks" must
        // match the names under children; "Missing" matches none on purpose.
        var root = Load("""
            { "name": "Root", "components": [
                { "type": "ShakeIt", "fields": { "delay": 0.5, "repeatTime": 0.25, "repeatCount": 3 } },
                { "type": "WorldParticle", "fields": { "data": [ { "name": "Smoke", "color": "#FF800080", "scale": 2 }, { "color": "#FFFFFF" } ] } },
                { "type": "ElementalMaterial", "fields": { "renderer": "Body", "isMapObject": true, "data": [ { "id": 0, "texture": [] } ] } },
                { "type": "ElementalParticle", "fields": { "elementalAttribute": 2, "particleSystem": "Sparks" } },
                { "type": "Follow", "fields": { "toFollow": "Body", "rotate": false, "autoSet": true } },
                { "type": "MonsterDieFragment", "fields": { "parts": [ "Body", "Sparks", "Missing" ] } } ],
              "children": [
                { "name": "Body", "components": [ { "type": "MeshRenderer" } ] },
                { "name": "Sparks", "components": [ { "type": "ParticleEmitter" } ] },
                { "name": "Ground", "components": [ { "type": "MeshFilter" }, { "type": "MeshRenderer" },
                    { "type": "SimpleDecal", "fields": { "height": 0.5, "constantUpdate": true, "static": true, "opacity": true,
                      "opacityTime": 2, "minAlpha": 0.2, "maxAlpha": 0.9 } } ] } ] }
            """);
        var shake = root.GetComponent<ShakeIt>()!;
        Assert.Equal((0.5f, 0.25f, 3), (shake.Delay, shake.RepeatTime, shake.RepeatCount));
        // The template lists two entries, but the second has no name and is dropped, which leaves
        // only Smoke. Its colour comes back with all eight digits, so the alpha part is read too.
        var particle = Assert.Single(root.GetComponent<WorldParticle>()!.Data);
        Assert.Equal(("Smoke", "FF800080", 2f), (particle.Name, particle.Color.ToHex(), particle.Scale));
        var body = root.Transform.Find("Body")!.GameObject;
        var sparks = root.Transform.Find("Sparks")!.GameObject;
        var elemental = root.GetComponent<ElementalMaterial>()!;
        // The same name "Body" is resolved to what each field holds: here a MeshRenderer, for
        // Follow a Transform, and for the fragment's parts the GameObject itself.
        Assert.Same(body.GetComponent<MeshRenderer>(), elemental.Renderer);
        Assert.True(elemental.IsMapObject);
        Assert.Single(elemental.Data);
        var element = root.GetComponent<ElementalParticle>()!;
        Assert.Equal(2, element.ElementalAttribute);
        Assert.Same(sparks.GetComponent<ParticleEmitter>(), element.ParticleSystem);
        var follow = root.GetComponent<Follow>()!;
        Assert.Equal((body.Transform, false, true), (follow.ToFollow, follow.Rotate, follow.AutoSet));
        // The unknown name "Missing" is left out instead of adding a null, and the order of the
        // template is kept.
        Assert.Equal([body, sparks], root.GetComponent<MonsterDieFragment>()!.Parts);
        // Read before the end of the frame: without a mesh to lay, the decal takes itself off then.
        var decal = root.Transform.Find("Ground")!.GameObject.GetComponent<SimpleDecal>();
        Assert.NotNull(decal);
        // The decal keeps these values in private fields, so they are looked up by name; renaming
        // one of them in SimpleDecal makes the lookup below throw.
        var read = typeof(SimpleDecal).GetFields(BindingFlags.Instance | BindingFlags.NonPublic).ToDictionary(f => f.Name);
        Assert.Equal((0.5f, true, true, 2f, 0.2f, 0.9f),
                ((float)read["_height"].GetValue(decal)!, (bool)read["_constantUpdate"].GetValue(decal)!, (bool)read["_opacity"].GetValue(decal)!,
                 (float)read["_opacityTime"].GetValue(decal)!, (float)read["_minAlpha"].GetValue(decal)!, (float)read["_maxAlpha"].GetValue(decal)!));
    }
}
