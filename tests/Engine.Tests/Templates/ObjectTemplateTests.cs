/*
 * Tests object templates: JSON text that ObjectTemplate.Parse checks and Instantiate turns into a
 * tree of game objects on a headless host. Start registers the two test components and captures
 * the log, and must run before a template naming them is instantiated. Door records what it could
 * see when OnCreated ran, which lets the tests prove that fields, children and references were in
 * place by then. Other tests cover building in steps, refused input, failing components and assets
 * looked up by name.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Tests.Templates;

public class ObjectTemplateTests
{
    /// <summary>A game component that reads fields and a reference to another object of its instance.</summary>
    public sealed class Door : Component, ITemplateFields
    {
        public float Speed;
        public string Label = "";
        public Transform? Hinge;
        public Transform? HingeSeenAtCreation;
        public bool ChildExistedAtCreation;

        /// <summary>
        /// Runs while the tree is being built, when the hinge may not exist yet. The path is
        /// therefore handed to the context with a callback that fills Hinge once the object can be
        /// looked up.
        /// </summary>
        public void ReadFields(JsonElement fields, TemplateContext context)
        {
            Speed = TemplateFields.Float(fields, "speed", 1f);
            Label = TemplateFields.String(fields, "label", "none");
            context.Reference(TemplateFields.String(fields, "hinge", ""), go => Hinge = go?.Transform);
        }

        /// <summary>
        /// Takes a snapshot at creation time, since Hinge and the children read later would not
        /// tell in which order they arrived.
        /// </summary>
        protected override void OnCreated()
        {
            HingeSeenAtCreation = Hinge;
            ChildExistedAtCreation = Transform.Find("Frame/Hinge") is not null;
        }
    }

    /// <summary>
    /// Stands for a component that rejects its data, to see that the failure stays with it.
    /// </summary>
    public sealed class Thrower : Component, ITemplateFields
    {
        public void ReadFields(JsonElement fields, TemplateContext context) => throw new InvalidDataException("bad data");
    }

    /// <summary>
    /// Position is given as a list and scale as an object, so both vector forms are read. Of the
    /// four components the last names a .NET type that is not registered, which leaves three to be
    /// created.
    /// </summary>
    const string DoorJson = """
        {
          "name": "Door", "layer": 8, "tag": "Prop",
          "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": {"x": 2, "y": 2, "z": 2},
          "components": [
            { "type": "Door", "fields": { "speed": 2.5, "label": "north", "hinge": "Frame/Hinge" } },
            { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#FF0000" } },
            { "type": "BoxCollider", "enabled": false, "fields": { "size": [1, 2, 0.2] } },
            { "type": "System.IO.File" }
          ],
          "children": [
            { "name": "Frame", "children": [ { "name": "Hinge", "position": [0.5, 0, 0] } ] },
            { "name": "Hidden", "active": false, "components": [ { "type": "Light" } ] }
          ]
        }
        """;

    /// <summary>
    /// Runs once per test, so registering the same name again has to be accepted. The caller
    /// disposes the host.
    /// </summary>
    static (HeadlessHost Host, List<string> Log) Start()
    {
        ComponentRegistry.Register<Door>("Door");
        ComponentRegistry.Register<Thrower>("Thrower");
        var host = HeadlessHost.Create();
        var log = new List<string>();
        host.Runtime.Log.Sink = (level, line) => log.Add($"{level}: {line}");
        return (host, log);
    }

    [Fact]
    public void Instantiates_the_tree_with_values_fields_and_references_resolved_before_created()
    {
        var (host, log) = Start();
        using var _ = host;
        var template = ObjectTemplate.Parse(DoorJson);
        var parent = host.CreateObject("Parent");
        var door = template.Instantiate(parent.Transform);

        Assert.Equal("Door", door.Name);
        Assert.Same(parent.Transform, door.Transform.Parent);
        Assert.Equal(8, door.Layer);
        Assert.Equal("Prop", door.Tag);
        Assert.Equal(new Vector3(1, 2, 3), door.Transform.LocalPosition);
        // Compared to three decimals, because the angle goes through a rotation and back.
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2), door.Transform.LocalScale);

        var c = door.GetComponent<Door>()!;
        Assert.Equal(2.5f, c.Speed);
        Assert.Equal("north", c.Label);
        Assert.Same(door.Transform.Find("Frame/Hinge"), c.Hinge);
        // Equal to the final reference, so it was resolved before OnCreated and not just by the
        // time the test looks.
        Assert.Same(c.Hinge, c.HingeSeenAtCreation);
        Assert.True(c.ChildExistedAtCreation);

        var renderer = door.GetComponent<MeshRenderer>()!;
        Assert.Same(MeshPrimitives.Builtin("Cube"), renderer.Mesh);
        Assert.Equal(Color.Red, renderer.DrawMaterial!.Color);
        var box = door.GetComponent<BoxCollider>()!;
        Assert.False(box.Enabled);
        Assert.Equal(new Vector3(1, 2, 0.2f), box.Size);

        var hidden = door.Transform.Find("Hidden")!.GameObject;
        Assert.False(hidden.ActiveSelf);
        Assert.NotNull(hidden.GetComponent<Light>());
        // The inactive child must not affect its parent's own state.
        Assert.True(door.ActiveSelf);

        // The data named a .NET type: it is not created, only reported.
        Assert.Equal(3, door.Components.Count);
        Assert.Contains(log, l => l.Contains("'System.IO.File' is not registered"));
    }

    [Fact]
    public void In_steps_the_tree_is_built_inactive_first_and_created_with_its_references_by_the_last()
    {
        var (host, _) = Start();
        using var __ = host;
        GameObject? door = null;
        // Each step is an action that does its work when called, so MoveNext alone builds nothing.
        // The callback hands over the root object.
        using var steps = ObjectTemplate.Parse(DoorJson).InstantiateSteps(null, null, built => door = built).GetEnumerator();

        Assert.True(steps.MoveNext());
        steps.Current();
        var c = door!.GetComponent<Door>()!;
        // After the first step the root exists with its plain fields read, but it is inactive, its
        // reference is open and OnCreated has not seen the children. Being inactive keeps a
        // half-built object from running.
        Assert.False(door.ActiveSelf);
        Assert.Equal(2.5f, c.Speed);
        Assert.Null(c.Hinge);
        Assert.False(c.ChildExistedAtCreation);

        Assert.True(steps.MoveNext());
        steps.Current();
        // This template takes two steps: one to build, one to resolve references and activate.
        Assert.False(steps.MoveNext());
        Assert.True(door.ActiveSelf);
        Assert.Same(door.Transform.Find("Frame/Hinge"), c.HingeSeenAtCreation);
        Assert.True(c.ChildExistedAtCreation);
    }

    [Fact]
    public void Each_instance_is_separate_and_an_inactive_template_stays_inactive()
    {
        var (host, _) = Start();
        using var __ = host;
        var template = ObjectTemplate.Parse("""{ "name": "Orb", "active": false, "components": [ { "type": "Door", "fields": {} } ] }""");
        var a = ObjectTemplate.Instantiate(template);
        var b = ObjectTemplate.Instantiate(template);
        Assert.NotSame(a, b);
        Assert.False(a.ActiveSelf);
        Assert.Null(a.GetComponent<Door>()!.HingeSeenAtCreation);
        a.SetActive(true);
        // The empty fields object still reaches ReadFields, so Speed is its default 1 and not the
        // field's initial 0, and Label is "none" instead of an empty string.
        Assert.Equal(1f, a.GetComponent<Door>()!.Speed);
        Assert.Equal("none", a.GetComponent<Door>()!.Label);
    }

    [Fact]
    public void A_component_whose_fields_fail_keeps_its_defaults_and_the_rest_builds()
    {
        var (host, log) = Start();
        using var _ = host;
        int reported = 0;
        host.Runtime.ExceptionReported += (_, _) => reported++;
        var go = ObjectTemplate.Parse("""
            { "name": "X", "components": [ { "type": "Thrower", "fields": {} }, { "type": "SphereCollider", "fields": { "radius": "big" } } ] }
            """).Instantiate();
        Assert.NotNull(go.GetComponent<Thrower>());
        // A radius of the wrong kind leaves the collider at 0.5 without raising an exception, so
        // the count of one below belongs to Thrower alone.
        Assert.Equal(0.5f, go.GetComponent<SphereCollider>()!.Radius);
        Assert.Equal(1, reported);
    }

    [Theory]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("[1, 2]", "an object is expected")]
    [InlineData("""{ "name": "A", "components": { "type": "Light" } }""", "must be a list")]
    [InlineData("""{ "name": "A", "components": [ { "fields": {} } ] }""", "needs a \"type\"")]
    [InlineData("""{ "name": "A", "children": [ { "name": "B", "layer": 40 } ] }""", "at 'A/B': layer 40")]
    public void Malformed_templates_are_refused_with_the_reason(string json, string expected)
    {
        // Parse and TryParse are given the same text and must name the same reason, one by
        // exception and one through the out parameter. In the nested case the message also carries
        // the path 'A/B' to the faulty child.
        var ex = Assert.Throws<FormatException>(() => ObjectTemplate.Parse(json));
        Assert.Contains(expected, ex.Message);
        Assert.False(ObjectTemplate.TryParse(json, out _, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Deeply_nested_templates_are_refused_rather_than_overflowing()
    {
        var json = "";
        // Each round opens an object and a list, and the second loop closes them in reverse. The
        // result is well-formed JSON about 200 levels deep, so the refusal is due to depth and not
        // to syntax.
        for (int i = 0; i < 100; i++)
            json += """{ "name": "n", "children": [""";
        json += "{}";
        for (int i = 0; i < 100; i++)
            json += "] }";
        Assert.Throws<FormatException>(() => ObjectTemplate.Parse(json));
    }

    public sealed class Resolver : IAssetResolver
    {
        public readonly Dictionary<string, object> Assets = new();
        /// <summary>
        /// An unknown name and an asset of another type both give null, because the cast is an "as"
        /// cast.
        /// </summary>
        public T? Resolve<T>(string name) where T : class => Assets.GetValueOrDefault(name) as T;
    }

    [Fact]
    public void Named_assets_come_from_the_resolver_and_missing_ones_are_logged()
    {
        var (host, log) = Start();
        using var _ = host;
        var resolver = new Resolver();
        var material = new Material { Color = Color.Blue };
        // Stone is known to the resolver while Boulder is not, so one object shows both outcomes:
        // a shared material and a missing mesh.
        resolver.Assets["Stone"] = material;
        var go = ObjectTemplate.Parse("""
            { "name": "Rock", "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Boulder", "material": "Stone" } } ] }
            """).Instantiate(null, resolver);
        var r = go.GetComponent<MeshRenderer>()!;
        Assert.Same(material, r.SharedMaterial);
        // The renderer is still created without its mesh; the missing name is reported in the log.
        Assert.Null(r.Mesh);
        Assert.Contains(log, l => l.Contains("'Boulder' (Mesh) was not found"));
    }
}
