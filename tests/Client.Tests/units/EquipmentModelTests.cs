/*
 * Checks how a built item looks, moves and names its assets: level colours, PK colour, additive
 * shaders, animation states, effect requests and model paths. The constructor loads a small set of
 * item tables before a test runs, and the tests reach those rows through the ids Sword, Book and
 * Bow. Model assembles a three-part object in the headless host, Build applies an id and an
 * attribute byte to it, and the assertions then read the resulting materials. Animated extends
 * Model with an Animator and calls Init. Some tests skip the scene and question ItemManager or
 * EquipmentData directly.
 */
using Client.Core;
using Client.Data;
using Client.Tests.Data;
using Client.Units;
using Engine;

namespace Client.Tests.Units;

public sealed class EquipmentModelTests : IDisposable
{
    /// <summary>
    /// These ids equal the second column of their Item rows because the first column, the group, is
    /// 0. The helm is in group 7, so tests reach it through Item.Get(7, 25) instead.
    /// </summary>
    const ushort Sword = 1, Book = 2, Bow = 3;
    readonly TableSet _tables;
    readonly HeadlessHost _host = HeadlessHost.Create();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the tables are loaded again and a new
    /// host is made before every case.
    /// </summary>
    public EquipmentModelTests()
    {
        // The rows are chosen to differ by item. Sword has two enchant nodes, one with index -1
        // (all level materials) and one black with index 1, while Bow has none and so shows the
        // default colour. Bow alone has an effect, on node N with the child flag 1. Sword alone
        // has separate right and left models, and the helm alone has a new-style model.
        _tables = new TableSet()
            .With("Item", "0\t1\tSword01\t10\t1\t1\t0\t0", "0\t2\tBook01\t10\t1\t89\t0\t0", "0\t3\tBow01\t10\t1\t8\t0\t1",
                "7\t25\tHelm25\t10\t1\t16\t0\t0")
            .With("ItemEquipment", "0\t1\tSwordRight\tSwordLeft")
            .With("ItemEnchantEffect", "0\t1\t255\t0\t0\t-1", "0\t1\t0\t0\t0\t1")
            .With("ItemNewModel", "7\t25\t0\t0")
            .With("ItemEffect", "0\t3\tSpark\tN\t1")
            .Load();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    // A model with a level material (index 0), a PK material (index 1) and a second level material (index 2).
    Equipment Model(string pkShader = "Shader Graphs/ShaderPK")
    {
        var root = _host.CreateObject("Item");
        // The position in this array becomes the material index that enchant nodes and
        // LevelMaterials IDs refer to, so reordering it breaks the expected IDs 0 and 2.
        string[] shaders = ["Shader Graphs/ShaderLevel", pkShader, "Shader Graphs/ShaderLevel"];
        foreach (var shader in shaders)
        {
            var part = _host.CreateObject("Part");
            part.Transform.SetParent(root.Transform);
            // Each part gets its own Material, so a colour set on one index cannot show up on
            // another. The starting colour 10, 20, 30 is what the attribute test later expects to
            // find in BaseColor.
            part.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(shader) { Color = Color.FromBytes(10, 20, 30) });
        }
        return root.AddComponent<Equipment>();
    }

    /// <summary>
    /// The low five bits are the level and the two bits above them choose the look. 0x2D is 001
    /// 01101: level 13 with the lower flag, so excellent. 0x4A is 010 01010: level 10 with the
    /// upper flag, so ancient. 0x6F sets both flags and ancient wins, leaving excellent at 0.
    /// </summary>
    public static TheoryData<byte, byte, float, float, float> Attributes => new()
    {
        // attributes, level, excellent, ancient, normal
        { 0x2D, 13, 1, 0, 0 },
        { 0x6F, 15, 0, 1, 0 },
        { 0x1F, 31, 0, 0, 1 },
        { 0x00, 0, 0, 0, 1 },
        { 0x4A, 10, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Attributes))]
    public void The_attribute_byte_becomes_the_level_look(byte attributes, byte level, float excellent, float ancient, float normal)
    {
        var item = Model();
        // Bow has no enchant row, so the colour checked below is the default one and not a colour
        // from the table.
        item.Build(Bow, attributes, false, false);
        Assert.Equal(level, item.Level);
        foreach (var m in item.LevelMaterials.Select(l => l.Material))
        {
            Assert.Equal(level, m.GetFloat(ShaderProperty.Level));
            // The maximum stays 15 even for level 31; the level itself is not clamped to it.
            Assert.Equal(15f, m.GetFloat(ShaderProperty.MaxLevelSetUpgrade));
            Assert.Equal((excellent, ancient, normal),
                (m.GetFloat(ShaderProperty.IsExcellent), m.GetFloat(ShaderProperty.IsAncient), m.GetFloat(ShaderProperty.IsNormal)));
            Assert.Equal(Color.FromBytes(255, 255, 50), m.GetColor(ShaderProperty.Color));
            // The colour the model came with stays its surface.
            Assert.Equal(Color.FromBytes(10, 20, 30), m.GetColor(ShaderProperty.BaseColor));
        }
        // IDs are positions among all the materials, not among the level materials, hence the gap
        // where the PK material sits.
        Assert.Equal([0, 2], item.LevelMaterials.Select(l => l.ID));
        Assert.Single(item.PKMaterials);
    }

    [Fact]
    public void Enchant_nodes_colour_every_level_material_then_the_one_of_their_index()
    {
        var item = Model();
        var white = Model();
        item.Build(Sword, 0x05, false, false);
        // The node with index -1 paints both level materials red. The black node that follows it
        // has index 1 and finds no level material there, so neither red is overwritten.
        Assert.Equal(Color.FromBytes(255, 0, 0), item.LevelMaterials[0].Material.GetColor(ShaderProperty.Color));
        Assert.Equal(Color.FromBytes(255, 0, 0), item.LevelMaterials[1].Material.GetColor(ShaderProperty.Color));

        // Index 1 of the node names the PK material, which is no level material: skipped.
        Assert.DoesNotContain(item.LevelMaterials, l => l.ID == 1);
        white.Build(Bow, 0x05, false, false);
        Assert.Equal(Color.FromBytes(255, 255, 50), white.LevelMaterials[0].Material.GetColor(ShaderProperty.Color));
    }

    [Fact]
    public void A_black_enchant_node_on_a_level_material_makes_it_white()
    {
        // With a level shader in the middle too, index 1 is now a level material, so the second
        // sword node has something to paint. It is applied after the red of the -1 node, and its
        // 0, 0, 0 comes out as white instead of black.
        var item = Model(pkShader: "Shader Graphs/ShaderLevel");
        item.Build(Sword, 0, false, false);
        Assert.Equal(Color.FromBytes(255, 0, 0), item.LevelMaterials[0].Material.GetColor(ShaderProperty.Color));
        Assert.Equal(Color.White, item.LevelMaterials.Single(l => l.ID == 1).Material.GetColor(ShaderProperty.Color));
    }

    /// <summary>
    /// The cases sit on both sides of the threshold, 4 and 5, and at both ends of the byte.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(255, false)]
    public void Wings_turn_red_from_pk_level_five(byte pk, bool white)
    {
        var item = Model();
        item.Build(Sword, 0, false, false);
        item.SetPKColor(pk);
        Assert.Equal(white ? Color.White : Color.FromBytes(255, 0, 0), item.PKMaterials[0].GetColor(ShaderProperty.BaseColor));
    }

    [Fact]
    public void Building_additive_then_plain_gives_the_materials_their_shaders_back()
    {
        var item = Model();
        // The third argument of Build selects additive; the same model is built both ways so that
        // the switch back can be seen.
        item.Build(Sword, 7, true, false);
        Assert.All(item.LevelMaterials.Select(l => l.Material).Concat(item.PKMaterials), m => Assert.Equal(Equipment.AdditiveShader, m.ShaderName));
        // Additive writes the properties to every material, colour only to the level materials.
        Assert.Equal(7f, item.PKMaterials[0].GetFloat(ShaderProperty.Level));
        item.Build(Sword, 7, false, false);
        Assert.Equal("Shader Graphs/ShaderPK", item.PKMaterials[0].ShaderName);
        Assert.Equal("Shader Graphs/ShaderLevel", item.LevelMaterials[0].Material.ShaderName);
    }

    Equipment Animated(out Animator animator)
    {
        var controller = new AnimatorController();
        foreach (var state in new[] { "Rest", "Idle", "Safe", "Battle", "Attack", "Move", "Equip" })
            controller.AddState(state);
        var item = Model();
        animator = item.GameObject.AddComponent<Animator>(a => a.Controller = controller);
        // Model has already added the Equipment component before the Animator exists, so Init is
        // called by hand once both are on the object.
        item.Init();
        return item;
    }

    /// <summary>
    /// State 0 depends on kind and place: a book plays Safe or Battle, a sword in a safe place
    /// plays Idle. States 1, 2 and 3 map to Move, Attack and Equip.
    /// </summary>
    [Theory]
    [InlineData(Book, 0, true, "Safe")]
    [InlineData(Book, 0, false, "Battle")]
    [InlineData(Sword, 0, true, "Idle")]
    [InlineData(Sword, 1, true, "Move")]
    [InlineData(Bow, 2, false, "Attack")]
    [InlineData(Sword, 3, false, "Equip")]
    public void An_item_plays_its_own_state_by_its_kind(ushort id, int state, bool safe, string expected)
    {
        var item = Animated(out var animator);
        item.Build(id, 0, false, false);
        item.PlayAnimation(state, safe, 1f);
        Assert.Equal(Animator.StringToHash(expected), animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.Equal(1f, animator.Speed);

        // The state already playing is not started again, and keeps its speed.
        item.PlayAnimation(state, safe, 0.5f);
        Assert.Equal(1f, animator.Speed);
        // State 9 has no animation of its own, so the call leaves the running state and its speed
        // alone.
        item.PlayAnimation(9, safe, 0.5f);
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void An_effect_node_with_to_child_is_spawned_on_every_node_below_it()
    {
        var requests = new List<AssetLoaderData>();
        var channel = _host.Channel(ServiceChannels.AssetLoader);
        // Listening starts before Build, as the requests are raised during that call.
        channel.OnEventRaised += p => requests.Add((AssetLoaderData)p.Data!);
        _host.CreateObject("Loader").AddComponent<AssetLoader>(l => l.Wire(channel));
        var item = Model();
        var n = _host.CreateObject("N").Transform;
        n.SetParent(item.Transform);
        foreach (var child in new[] { "A", "B" })
        {
            var c = _host.CreateObject(child).Transform;
            c.SetParent(n);
            _host.CreateObject(child + "1").Transform.SetParent(c);
        }
        item.Build(Bow, 0, false, false);
        // The five are N itself, A, A1, B and B1, so the walk covers grandchildren and includes
        // the named node.
        Assert.Equal(5, requests.Count);
        Assert.All(requests, r => Assert.Equal(("effect_item", "EffectItem/", "Spark"), (r.Bundle, r.Path, r.Asset)));

        // A second build asks for nothing more; switched off, nothing is wanted until switched on again.
        item.Build(Bow, 1, false, false);
        Assert.Equal(5, requests.Count);
        EquipmentManager.UpdateVisualEffect(false);
        Assert.False(item.EffectsWanted);
        EquipmentManager.UpdateVisualEffect(true);
        Assert.True(item.EffectsWanted);
        // Switching the effects back on asks again for all five nodes, which doubles the count.
        Assert.Equal(10, requests.Count);
    }

    [Fact]
    public void Item_models_are_found_in_their_bundles_with_the_new_style_names_for_the_figure()
    {
        // The flag is static and outlives this test, so it is set at the start and put back to
        // false at the end.
        GameDefines.IsMeldraItems = false;
        // The new model is used for the female figure while the flag is off; a male figure, or the
        // flag being on, gives the old Helm25.
        Assert.Equal(("items_new_7_2", "ItemsNew/", "Helm_Female_25"), ItemManager.GetModelPath(Item.Get(7, 25), 2, male: false));
        Assert.Equal(("items_7_2", "Items/", "Helm25"), ItemManager.GetModelPath(Item.Get(7, 25), 2, male: true));
        // The second argument picks the model name: 1 finds SwordLeft, while 3 has no entry for
        // the sword and falls back to the item's own Sword01. The bundle stays items_0_0 for both,
        // so its last number follows the item and not this argument.
        Assert.Equal(("items_0_0", "Items/", "SwordLeft"), ItemManager.GetModelPath(Sword, 1, male: true));
        Assert.Equal(("items_0_0", "Items/", "Sword01"), ItemManager.GetModelPath(Sword, 3, male: true));
        Assert.Null(ItemManager.GetModelPath(999, 0, male: true));
        GameDefines.IsMeldraItems = true;
        Assert.Equal(("items_7_2", "Items/", "Helm25"), ItemManager.GetModelPath(Item.Get(7, 25), 2, male: false));
        GameDefines.IsMeldraItems = false;
    }

    [Fact]
    public void The_record_reads_level_and_flags_and_an_unknown_item_has_no_kind()
    {
        // 0xED is 111 01101: the low five bits give level 13 and the next two give flags 3. The
        // top bit is set on purpose and must not leak into the flags, which would otherwise read
        // 7.
        var data = new EquipmentData { ID = Book, Attributes = 0xED };
        Assert.Equal((13, 3), (data.Level, data.Flags));
        Assert.Equal(ItemKind2.MAGIC_BOOK, data.GetKind2());
        // A default record has ID 0, for which no row was loaded, and answers kind 0 instead of
        // throwing.
        Assert.Equal(0, new EquipmentData().GetKind2());
        Assert.Null(ItemManager.BuildItem(999, 0, null, true));
    }
}
