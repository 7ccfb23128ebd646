/*
 * Exercises the helpers that change how units and ground marks look: node search and parenting,
 * element colours on materials and particles, the ring under a target and decals laid on terrain.
 * Tests build small object trees with Node, or a whole ring with Ring, on a headless host that is
 * new for each test. Most results are read right after the call; the pulse and the self-removal
 * need the host to run frames. The ring tests also set the static WorldManager.World, and must do
 * so before the ring is activated.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units;

public sealed class SurfaceEffectTests : IDisposable
{
    readonly HeadlessHost _host;

    public SurfaceEffectTests()
    {
        _host = HeadlessHost.Create();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Without a parent the object stays a root; the host that created it is disposed after the
    /// test.
    /// </summary>
    GameObject Node(string name, Transform? parent = null)
    {
        var go = _host.CreateObject(name);
        go.Transform.SetParent(parent);
        return go;
    }

    [Fact]
    public void Find_child_node_counts_the_start_node_and_searches_depth_first()
    {
        var root = Node("Root").Transform;
        var a = Node("A", root).Transform;
        var deep = Node("X", a).Transform;
        Node("X", root);
        // The start node itself counts as a match. Two nodes are named X: the one below A comes
        // first depth-first, although the other lies nearer to the root.
        Assert.Same(root, ObjectUtil.FindChildNode(root, "Root"));
        Assert.Same(deep, ObjectUtil.FindChildNode(root, "X"));
        Assert.Null(ObjectUtil.FindChildNode(root, "Y"));
        // The level-first search of the scene graph finds the direct child instead.
        Assert.Same(root.GetChild(1), root.GetChild("X"));
    }

    [Fact]
    public void Set_parent_moves_to_the_parent_origin_and_keeps_rotation_and_scale()
    {
        var parent = Node("P").Transform;
        parent.Position = new Vector3(5, 0, 5);
        var child = Node("C").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.LocalScale = new Vector3(2);
        // The child's world position (1, 2, 3) is dropped and not converted: it ends at local
        // zero, which is the parent's (5, 0, 5), while its scale of 2 stays.
        ObjectUtil.SetParent(child, parent);
        Assert.Same(parent, child.Parent);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        Assert.Equal(new Vector3(2), child.LocalScale);
        // A null child must be accepted without an exception.
        ObjectUtil.SetParent(null, parent);
        // Set on the parent but checked on the child, so the flag has to travel down the tree.
        ObjectUtil.SetStatic(parent, true);
        Assert.True(child.GameObject.IsStatic);
    }

    [Fact]
    public void An_element_swaps_the_texture_or_tints_and_element_zero_changes_nothing()
    {
        var water = new Texture("Water", 1, 1);
        var go = Node("Body");
        var renderer = go.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material());
        // Gives the tint a known start value, so that the colour found later must come from the
        // element.
        renderer.Material.SetColor(ShaderProperty.ElementColor, Color.Black);
        var element = go.AddComponent<ElementalMaterial>(e =>
        {
            e.Renderer = renderer;
            // The water texture sits at index 2, where WATER finds it. DARKNESS has no texture
            // here and falls back to tinting.
            e.Data = [new ElementalMaterialData { ID = 0, Texture = [null, null, water] }, new ElementalMaterialData { ID = 5 }];
        });
        element.SetElementalAttribute(ElementAttributeType.WATER);
        Assert.Same(water, renderer.Material.MainTexture);
        element.SetElementalAttribute(ElementAttributeType.DARKNESS);
        Assert.Equal(ElementAttributeType.GetColor(5), renderer.Material.GetColor(ShaderProperty.ElementColor));
        // Neither NONE nor the unknown number 9 resets anything: the tint from DARKNESS and the
        // texture from WATER both remain.
        element.SetElementalAttribute(ElementAttributeType.NONE);
        element.SetElementalAttribute(9);
        Assert.Equal(ElementAttributeType.GetColor(5), renderer.Material.GetColor(ShaderProperty.ElementColor));
        Assert.Same(water, renderer.Material.MainTexture);
    }

    [Fact]
    public void A_particle_effect_takes_its_element_colour_and_keeps_its_alpha()
    {
        var go = Node("Fx");
        go.AddComponent<ParticleEmitter>(p => p.ColorOverLife = ColorGradient.Constant(new Color(1, 1, 1, 0.5f)));
        // The element is set while the component is being added, and the colour is read without a
        // frame in between.
        go.AddComponent<ElementalParticle>(e => e.ElementalAttribute = ElementAttributeType.FIRE);
        var start = go.GetComponent<ParticleEmitter>()!.ColorOverLife.Start;
        // Red, green and blue come from the element, while the alpha of 0.5 is the emitter's own.
        Assert.Equal(ElementAttributeType.GetColor(1).WithAlpha(0.5f), start);
    }

    (DecalController Decal, MeshRenderer Obj, MeshRenderer Quad) Ring(bool pulse)
    {
        var root = Node("Ring");
        // Kept inactive while it is put together, so that the controller does not start before a
        // test has chosen the map and activates the root.
        root.SetActive(false);
        var obj = Node("Decal", root.Transform).AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material());
        var quad = Node("Quad", root.Transform).AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material());
        var decal = root.AddComponent<DecalController>(d => d.Configure(obj, quad, pulse, duration: 0.5f, low: 0.2f, high: 0.8f));
        return (decal, obj, quad);
    }

    [Fact]
    public void On_maps_10_and_132_the_ring_is_a_flat_quad_and_elsewhere_the_projected_decal()
    {
        var (decal, obj, quad) = Ring(pulse: false);
        WorldManager.World = 10;
        decal.GameObject.SetActive(true);
        Assert.False(obj.GameObject.ActiveSelf);
        Assert.True(quad.GameObject.ActiveSelf);
        // A map change has to switch a ring that is already active, in both directions: 3 brings
        // the decal back, 132 the quad.
        decal.LoadMapFinished(3);
        Assert.True(obj.GameObject.ActiveSelf);
        Assert.False(quad.GameObject.ActiveSelf);
        decal.LoadMapFinished(132);
        Assert.True(quad.GameObject.ActiveSelf);

        // Map 132 is showing the quad at this point, yet the hidden decal takes the colour as
        // well, so it is right when a later map shows it.
        decal.SetColor(Color.FromBytes(255, 0, 0));
        Assert.Equal(Color.FromBytes(255, 0, 0), obj.Material.Color);
    }

    [Fact]
    public void A_pulse_whose_decal_object_is_hidden_pulses_the_quad_alpha()
    {
        var (decal, obj, quad) = Ring(pulse: true);
        // Both materials start at the low end, 0.2, so a rise can only come from the pulse.
        quad.Material.SetColor(ShaderProperty.BaseColor, Color.White.WithAlpha(0.2f));
        obj.Material.SetFloat(ShaderProperty.Opacity, 0.2f);
        WorldManager.World = 132;
        decal.GameObject.SetActive(true);
        // The alpha has to climb almost to 0.8 and then fall back almost to 0.2, which shows a
        // full swing and not a single fade.
        Assert.True(_host.RunUntil(() => quad.Material.GetColor(ShaderProperty.BaseColor).A > 0.79f));
        Assert.True(_host.RunUntil(() => quad.Material.GetColor(ShaderProperty.BaseColor).A < 0.21f));
        // The hidden decal keeps the opacity it was given: the pulse drives one renderer, not
        // both.
        Assert.Equal(0.2f, obj.Material.GetFloat(ShaderProperty.Opacity));
    }

    [Fact]
    public void A_decal_lies_on_the_terrain_and_keeps_vertices_over_a_hole()
    {
        var ground = Node("Ground");
        ground.Layer = MapTerrain.TerrainLayer;
        ground.Transform.Position = new Vector3(-1, 2, 0);
        // The box is centred at (-1, 2, 0) with size (2, 1, 10), so its top lies at 2 + 0.5 = 2.5
        // and it spans x from -2 to 0. The vertex at x = -1 is above it, the one at x = 1 is not.
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 1, 10));
        var go = Node("Decal");
        var mesh = new Mesh();
        mesh.SetData([new Vector3(-1, 5, 0), new Vector3(1, 5, 0), new Vector3(0, 5, 1)], null, null, [0, 1, 2]);
        go.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        go.AddComponent<MeshRenderer>();
        var decal = go.AddComponent<SimpleDecal>();
        decal.UpdatePosition();
        var laid = decal.Mesh!.Vertices;
        // The top at 2.5 plus a lift of 0.02 that keeps the decal clear of the ground. The vertex
        // with no ground below keeps its height of 5.
        Assert.Equal(2.52f, laid[0].Y, 3);
        Assert.Equal(5f, laid[1].Y);
        // The filter now shows the decal's own mesh; the source mesh stays at height 5, so other
        // users of it are not bent along.
        Assert.Same(decal.Mesh, go.GetComponent<MeshFilter>()!.Mesh);
        Assert.Equal(5f, mesh.Vertices[0].Y);
        Assert.False(decal.IsUpdateRequired());
    }

    [Fact]
    public void A_decal_without_a_mesh_removes_itself()
    {
        var decal = Node("Empty").AddComponent<SimpleDecal>();
        // The removal is checked after one frame, not directly after the component was added.
        _host.Step();
        Assert.False(decal.IsAlive);
    }

    [Theory]
    [InlineData("Shader Graphs/ShaderLevel", true, false)]
    [InlineData("Shader Graphs/ShaderPK", false, true)]
    [InlineData("Standard", false, false)]
    public void Shader_names_sort_item_materials(string shader, bool level, bool pk) =>
        Assert.Equal((level, pk), (ShaderName.IsLevelShader(shader), ShaderName.IsPKShader(shader)));
}
