/*
 * Checks how AssetLoader.LoadSprite fills images from sprite atlases, and how SpriteLoaderData
 * picks the bundle, atlas and sprite for items and classes. Ask sends one request and counts its
 * callbacks in _sets, while LoadsDone runs frames until no sprite load is left. An atlas that is
 * already held answers during the call; otherwise the request waits for a load, and much of the
 * testing is about what happens to an image in between.
 */
using Client.Core;
using Client.Tests.Core.Bundles;
using Client.Tests.Data;
using Engine;
using Engine.UI;
using Sandbox.Content;

namespace Client.Tests.Core.Loading;

public sealed class SpriteQueueTests : IDisposable
{
    readonly LoaderFixture _f = new();
    readonly Dictionary<Image, int> _sets = new();

    public void Dispose()
    {
        _f.Dispose();
        // The tables and the class switch live in static state, so they must be reset for the next
        // test.
        GameDefines.Reset();
    }

    /// <summary>
    /// Starts fully transparent, so an alpha of 1 afterwards shows that the request made the image
    /// visible.
    /// </summary>
    Image NewImage()
    {
        var image = _f.Host.CreateObject("Icon").AddComponent<Image>();
        image.Color = image.Color with { A = 0f };
        return image;
    }

    /// <summary>
    /// The callback counts per image, which lets a test tell one assignment from two even when the
    /// final sprite is the same.
    /// </summary>
    void Ask(Image image, string sprite, string atlas = "SkillsAtlas", string bundle = AssetBundleID.ICON_SKILL) =>
        AssetLoader.LoadSprite(new SpriteLoaderData
        {
            BundleId = bundle,
            Path = "Icons/",
            Asset = atlas,
            SpriteName = sprite,
            Image = image,
            IsAlpha = true,
            Callback = () => _sets[image] = _sets.GetValueOrDefault(image) + 1,
        });

    void RegisterIcons() =>
        AssetManager.AddAssetBundle(AssetBundleID.ICON_SKILL, LoaderFixture.Bundle(AssetBundleID.ICON_SKILL, BundleGenerator.IconBundle()));

    /// <summary>
    /// Finished means no running load, whether it succeeded or failed, so callers still check the
    /// sprite.
    /// </summary>
    bool LoadsDone() => _f.Host.RunUntil(() => _f.Loader.RunningSpriteLoads.Count == 0, 5);

    [Fact]
    public void Requests_for_one_atlas_share_one_load_and_the_atlas_stays_after_its_bundle_is_closed()
    {
        RegisterIcons();
        var a = NewImage();
        var b = NewImage();
        Ask(a, "2");
        Ask(b, "2");
        // Repeats the first request for the same image and sprite; it must not cause a second
        // callback.
        Ask(a, "2");

        Assert.Single(_f.Loader.RunningSpriteLoads);
        Assert.True(LoadsDone());
        Assert.Equal("2", a.Sprite!.Name);
        Assert.Same(a.Sprite, b.Sprite);
        Assert.Equal(1f, a.Color.A);
        Assert.Equal(1, _sets[a]);
        // The bundle is no longer registered although its sprites stay usable, so later requests
        // depend on the held atlas.
        Assert.False(AssetManager.HasAssetBundle(AssetBundleID.ICON_SKILL));

        var c = NewImage();
        // No frame runs before the check: a held atlas serves the sprite at once, and an unknown
        // name in it gives the error sprite just as directly.
        Ask(c, "3");
        Assert.Equal("3", c.Sprite!.Name);
        Ask(c, "NoSuchSkill");
        Assert.Same(_f.ErrorSprite, c.Sprite);
    }

    [Fact]
    public void A_target_that_changes_its_mind_before_the_atlas_arrives_ends_with_the_later_sprite()
    {
        RegisterIcons();
        var alone = NewImage();
        // The later request replaces the waiting one, so the image is set once, to 4.
        Ask(alone, "1");
        Ask(alone, "4");

        var other = NewImage();
        var both = NewImage();
        // Here another image also waits for sprite 6. The image called both is then set twice, for
        // 5 and for 6, and what matters is that 6 comes last.
        Ask(both, "5");
        Ask(other, "6");
        Ask(both, "6");

        Assert.True(LoadsDone());
        Assert.Equal("4", alone.Sprite!.Name);
        Assert.Equal(1, _sets[alone]);
        Assert.Equal("6", both.Sprite!.Name);
        Assert.Equal(2, _sets[both]);
    }

    [Fact]
    public void A_target_given_a_held_icon_keeps_it_when_an_older_request_of_another_atlas_arrives()
    {
        // The item atlas is held; the skill atlas is still loading when the slot moves on to an item.
        _ = new TableSet().With("Item", "1\t5\tA\t1\t1\t1\t0\t0").Load();
        // Item numbers combine two table columns as first * 512 + second, so 512 + 5 is the row
        // starting with 1 and 5.
        var item = new SpriteLoaderData().FillItem(512 + 5);
        var texture = new Engine.Content.TextureData(item.Asset, new Texture(item.Asset, 8, 8));
        var description = new Engine.Content.SpriteAtlasDescription();
        description.Sprites.Add(new Engine.Content.SpriteAtlasEntry { Name = item.SpriteName, W = 8, H = 8 });
        // Storing the atlas directly makes it held from the start, without a load that could
        // finish in an unpredictable order.
        AssetManager.AddStoredSprite(item.BundleId, Engine.Content.SpriteAtlasData.Create(item.Asset, texture, description, "Icons/"));
        RegisterIcons();
        var image = NewImage();
        Ask(image, "2");
        Assert.Single(_f.Loader.RunningSpriteLoads);

        image.SetItemIcon(512 + 5);
        Assert.Equal(item.SpriteName, image.Sprite!.Name);
        Assert.Equal(1f, image.Color.A);
        // The skill atlas arrives only now. Its older request must not overwrite the item icon
        // already shown.
        Assert.True(LoadsDone());
        Assert.Equal(item.SpriteName, image.Sprite!.Name);
    }

    /// <summary>
    /// The cases are no atlas name, no sprite name, and an atlas the registered bundle does not
    /// contain.
    /// </summary>
    [Theory]
    [InlineData("", "1")]
    [InlineData("SkillsAtlas", "")]
    [InlineData("NoAtlas", "1")]
    public void Requests_that_cannot_be_served_show_the_error_sprite(string atlas, string sprite)
    {
        RegisterIcons();
        var image = NewImage();
        Ask(image, sprite, atlas);
        Assert.True(LoadsDone());
        Assert.Same(_f.ErrorSprite, image.Sprite);
    }

    [Fact]
    public void A_bundle_neither_registered_nor_listed_fails_and_a_request_without_target_is_dropped()
    {
        var image = NewImage();
        Ask(image, "1", bundle: "icon_unknown");
        Assert.True(LoadsDone());
        Assert.Same(_f.ErrorSprite, image.Sprite);

        // Without an image there is nothing to fill, so not even a load may start.
        AssetLoader.LoadSprite(new SpriteLoaderData { BundleId = AssetBundleID.ICON_SKILL, Asset = "SkillsAtlas", SpriteName = "1" });
        Assert.Empty(_f.Loader.RunningSpriteLoads);
    }

    [Fact]
    public void An_atlas_bundle_that_is_only_listed_is_fetched_through_the_cache_and_registered()
    {
        using var env = new BundleTestEnvironment();
        env.LoadCatalogue();
        var image = NewImage();
        // The skill bundle is not registered here, only named in the catalogue, so the request has
        // to fetch it first.
        Ask(image, "3");

        Assert.True(LoadsDone());
        Assert.Equal("3", image.Sprite!.Name);
        Assert.True(AssetManager.LoadStoredSprite(AssetBundleID.ICON_SKILL, "1").Found);
    }

    [Fact]
    public void Item_icons_follow_the_model_and_new_model_rules()
    {
        var set = new TableSet()
            .With("Item", "1\t5\tA\t1\t1\t1\t0\t0")
            .With("ItemSharedModel", "1\t5\t3\t7")
            .With("ItemModel", "0\t5\t1\t9")
            .With("ItemNewModel", "0\t1\t0\t0")
            .Load();

        static string[] Names(ushort item)
        {
            var d = new SpriteLoaderData().FillItem(item);
            return [d.BundleId, d.Path, d.Asset, d.SpriteName];
        }

        // Item 517 takes model 3 and 7 from ItemSharedModel, and item 5 takes 1 and 9 from
        // ItemModel. Item 1 has a row in ItemNewModel, which leads to the separate path and atlas
        // for new models.
        Assert.Equal(["icon_item_3", "Icons/", "ItemsAtlas_3", "Item_3_7"], Names(512 + 5));
        Assert.Equal(["icon_item_1", "Icons/", "ItemsAtlas_1", "Item_1_9"], Names(5));
        Assert.Equal(["icon_item_new_0", "Icons/ItemsNew/", "ItemsAtlasNew_0", "Item_0_1"], Names(1));
    }

    /// <summary>
    /// Sprite names count from one while class ids count from zero: 0 gives Class_1 and 4 gives
    /// Class_5. The switch changes the bundle and atlas, not the numbering.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "icon_character", "CharacterAtlas", "Class_1")]
    [InlineData(true, 4, "icon_character_c", "CharacterAtlasC", "Class_5")]
    public void Class_icons_follow_the_class_switch(bool meldra, int classId, string bundle, string atlas, string sprite)
    {
        GameDefines.IsMeldraClass = meldra;
        var d = new SpriteLoaderData().FillCharacter(classId);
        Assert.Equal([bundle, "Icons/", atlas, sprite], new[] { d.BundleId, d.Path, d.Asset, d.SpriteName });
    }
}
