/*
 * Builds small zip archives in memory, opens them as content bundles and checks what typed lookups
 * by name or path give back. Each test goes from a ZipBuilder through Make to a ContentBundle,
 * then asks for an asset as a type such as TextAsset or TextureData. Bad, missing or mistyped
 * content is expected to come back as null rather than as an exception. The last two theories also
 * call the PNG size reader and the picture limits directly, so that the bundle and those helpers
 * are held to the same answers.
 */
using Engine.Content;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Content;

public class ContentBundleTests
{
    /// <summary>
    /// The same name goes to the archive and to the bundle. The caller owns the result, hence the
    /// using declarations in the tests.
    /// </summary>
    static ContentBundle Make(ZipBuilder zip, string name = "test") =>
        new(name, BundleArchive.Open(new MemoryStream(zip.Build()), name));

    /// <summary>
    /// Picture and atlas share the base name SkillsAtlas, so one name reaches either of them
    /// depending on the type asked for. The sheet measures 64 by 32, which is what the sprite
    /// rectangles are checked against.
    /// </summary>
    static ZipBuilder IconBundle(string atlasJson) => new ZipBuilder()
        .Add("Icons/SkillsAtlas.png", ZipBuilder.PngHeader(64, 32))
        .Add("Icons/SkillsAtlas.atlas.json", atlasJson);

    [Fact]
    public void Text_assets_are_read_as_utf8_and_loaded_once()
    {
        // The first entry starts with a byte order mark, mixes CRLF with LF and holds a non-ASCII
        // letter, so a wrong decoding or a newline conversion would show in the comparison below.
        using var bundle = Make(new ZipBuilder()
            .Add("Database/Languages.txt", "\uFEFFEnglish\tEnglish\r\nEspañol\n")
            .Add("Database/Texts.xml", "<texts/>"));

        // Lookup ignores case: "languages" finds Languages.txt, and the asset takes its name from
        // the entry, not from the request.
        var table = bundle.LoadAsset<TextAsset>("languages")!;
        Assert.Equal("English\tEnglish\r\nEspañol\n", table.Text);
        Assert.Equal("Languages", table.Name);
        Assert.Same(table, bundle.LoadAsset<TextAsset>("Languages"));
        Assert.Equal("<texts/>", bundle.LoadAsset<TextAsset>("Texts")!.Text);
        Assert.Null(bundle.LoadAsset<TextAsset>("Missing"));
        Assert.Null(bundle.LoadAsset<TextAsset>(""));
        // The entry exists and is already loaded as text, yet asking for it as a texture must give
        // null instead of a failed cast.
        Assert.Null(bundle.LoadAsset<TextureData>("Languages"));
    }

    [Fact]
    public void A_texture_knows_its_size_from_the_png_header()
    {
        using var bundle = Make(new ZipBuilder().Add("Icons/Logo.png", ZipBuilder.PngHeader(300, 120)).Add("Icons/Fake.png", "not a png"));

        var texture = bundle.LoadAsset<TextureData>("Logo")!;
        Assert.Equal((300, 120), (texture.Width, texture.Height));
        // The encoded PNG bytes are kept unchanged beside the size.
        Assert.Equal(ZipBuilder.PngHeader(300, 120), texture.Texture.Encoded);
        Assert.Null(bundle.LoadAsset<TextureData>("Fake"));
    }

    [Fact]
    public void An_atlas_cuts_named_sprites_and_skips_bad_ones()
    {
        // On the 64 pixel wide sheet Skill_2 ends exactly at 32 + 32 = 64 and is kept, while
        // Outside ends at 40 + 32 = 72 and is dropped. The repeated Skill_1, the empty name and
        // the zero width go too, and none of them spoils the rest of the atlas.
        using var bundle = Make(IconBundle("""
            { "texture": "SkillsAtlas.png", "sprites": [
              { "name": "Skill_1", "x": 0, "y": 0, "w": 32, "h": 32 },
              { "name": "Skill_2", "x": 32, "y": 0, "w": 32, "h": 32 },
              { "name": "Outside", "x": 40, "y": 0, "w": 32, "h": 32 },
              { "name": "Skill_1", "x": 0, "y": 0, "w": 1, "h": 1 },
              { "name": "", "x": 0, "y": 0, "w": 1, "h": 1 },
              { "name": "Empty", "x": 0, "y": 0, "w": 0, "h": 5 } ] }
            """));

        var atlas = bundle.LoadAsset<SpriteAtlasData>("SkillsAtlas")!;
        Assert.Equal(["Skill_1", "Skill_2"], atlas.Sprites.Select(s => s.Name));
        var sprite = atlas.GetSprite("Skill_2")!;
        Assert.Equal(new Rect(32, 0, 32, 32), sprite.Region);
        // Sprites point at the very texture object that a direct load returns, so the picture is
        // not held twice.
        Assert.Same(bundle.LoadAsset<TextureData>("SkillsAtlas")!.Texture, sprite.Texture);
        Assert.Null(atlas.GetSprite("Outside"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "sprites": [] }""")]
    [InlineData("""{ "texture": "Nowhere.png", "sprites": [] }""")]
    [InlineData("""{ "texture": "../../SkillsAtlas.png", "sprites": [] }""")]
    [InlineData("null")]
    public void A_broken_atlas_loads_as_nothing(string json)
    {
        // The one picture here is named by none of the cases, so a texture reference has nothing
        // to resolve to. The text "null" is valid JSON that yields no object, a different route
        // from the syntax error in the first case.
        using var bundle = Make(new ZipBuilder().Add("Icons/Skills.atlas.json", json).Add("Other/Elsewhere.png", ZipBuilder.PngHeader(2, 2)));

        Assert.Null(bundle.LoadAsset<SpriteAtlasData>("Skills"));
    }

    [Fact]
    public void An_atlas_texture_elsewhere_in_the_bundle_is_found_by_name()
    {
        // The atlas lies in Icons and its picture in Textures, so a lookup beside the atlas finds
        // nothing and the file name has to be matched across the whole bundle.
        using var bundle = Make(new ZipBuilder()
            .Add("Textures/Shared.png", ZipBuilder.PngHeader(8, 8))
            .Add("Icons/Shared.atlas.json", """{ "texture": "Shared.png", "sprites": [ { "name": "A", "x": 0, "y": 0, "w": 8, "h": 8 } ] }"""));

        Assert.Equal(8, bundle.LoadAsset<SpriteAtlasData>("Shared")!.Texture.Width);
    }

    [Fact]
    public void Sounds_are_told_apart_by_their_signature()
    {
        // RIFF stands at byte 0 and WAVE at byte 8; the four length bytes between them are zero
        // and must not matter.
        var wav = "RIFF\0\0\0\0WAVEfmt "u8.ToArray();
        using var bundle = Make(new ZipBuilder()
            .Add("Sound/Hit.ogg", "OggS\0\u0002rest")
            .Add("Sound/Step.wav", wav)
            .Add("Sound/Noise.ogg", "MP3?"));

        // Content decides, not the extension: Noise.ogg has the same ending as Hit.ogg but lacks
        // the OggS mark and gives null.
        Assert.Equal(Engine.Content.AudioFormat.Ogg, bundle.LoadAsset<AudioClipData>("Hit")!.Format);
        Assert.Equal(Engine.Content.AudioFormat.Wav, bundle.LoadAsset<AudioClipData>("Step")!.Format);
        Assert.Null(bundle.LoadAsset<AudioClipData>("Noise"));
    }

    [Fact]
    public void Unloading_with_objects_releases_them_and_without_keeps_them()
    {
        using var kept = Make(new ZipBuilder().Add("A/T.txt", "keep"));
        var keptText = kept.LoadAsset<TextAsset>("T")!;
        // Passing false closes the bundle but leaves objects already handed out usable, so their
        // holders can go on reading them.
        kept.Unload(unloadAllLoadedObjects: false);
        Assert.Equal(("keep", false), (keptText.Text, keptText.IsUnloaded));

        using var dropped = Make(new ZipBuilder().Add("A/T.txt", "drop"));
        var droppedText = dropped.LoadAsset<TextAsset>("T")!;
        dropped.Unload(unloadAllLoadedObjects: true);
        Assert.True(droppedText.IsUnloaded);
        // A released text reads as empty instead of throwing, so code still holding it gets no
        // exception.
        Assert.Equal("", droppedText.Text);

        Assert.True(kept.IsUnloaded);
        // An unloaded bundle still answers, with null and false. The using declaration disposes it
        // after Unload, so that order has to work as well.
        Assert.Null(kept.LoadAsset<TextAsset>("T"));
        Assert.False(kept.Contains("T"));
    }

    [Fact]
    public async Task Asynchronous_loads_end_with_the_asset_or_nothing()
    {
        using var bundle = Make(new ZipBuilder().Add("A/T.txt", "async").Add("Maps/World1.scene.json", "{}"));

        // Both requests start before either is awaited. The one for a missing name must complete
        // normally with a null asset, or WhenAll would throw or hang.
        var found = bundle.LoadAssetAsync<TextAsset>("T");
        var missing = bundle.LoadAssetAsync<TextAsset>("Nope");
        await Task.WhenAll(found.AsTask(), missing.AsTask());

        Assert.True(found.IsDone);
        Assert.Equal("async", found.GetAsset<TextAsset>()!.Text);
        Assert.Equal(1f, found.Progress);
        Assert.Null(missing.Asset);
        // The scene is listed by its full entry path with extension, and the text entry is left
        // out.
        Assert.Equal(["Maps/World1.scene.json"], bundle.GetAllScenePaths());
    }

    [Fact]
    public async Task Resources_are_addressed_by_path_without_extension()
    {
        // Two entries share the stem Idle in different folders, so the path has to pick the right
        // one. A bare "Idle" finds nothing here, and the right path with the wrong type gives
        // null.
        using var resources = Make(new ZipBuilder().Add("Cursor/Idle.png", ZipBuilder.PngHeader(16, 16)).Add("Other/Idle.txt", "x"));

        Assert.Equal(16, resources.LoadAssetAtPath<TextureData>("Cursor/Idle")!.Width);
        Assert.Null(resources.LoadAssetAtPath<TextureData>("Idle"));
        Assert.Null(resources.LoadAssetAtPath<TextAsset>("Cursor/Idle"));
        // This overload takes the type as a runtime value, so the result must be cast.
        Assert.Equal("x", ((TextAsset)(await resources.LoadAssetAtPathAsync("Other/Idle", typeof(TextAsset)).AsTask())!).Text);
    }

    [Fact]
    public void The_natural_type_of_an_entry_is_used_for_plain_asset_loads()
    {
        // Asked for the base type Asset, the bundle picks the concrete type from the entry: the
        // .glb arrives as raw bytes and the .png as a texture.
        using var bundle = Make(new ZipBuilder().Add("M/Sword.glb", [1, 2, 3]).Add("I/Logo.png", ZipBuilder.PngHeader(1, 1)));

        Assert.Equal(new byte[] { 1, 2, 3 }, Assert.IsType<BinaryAsset>(bundle.LoadAsset<Asset>("Sword")).Bytes);
        Assert.IsType<TextureData>(bundle.LoadAsset<Asset>("Logo"));
    }

    /// <summary>
    /// The first row is a complete PNG signature with nothing after it, so it passes a signature
    /// test and fails for want of a size. The second fails at the signature.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A })]
    [InlineData(new byte[] { 1, 2, 3 })]
    public void Png_headers_that_are_cut_or_foreign_give_no_size(byte[] bytes)
    {
        Assert.False(PngInfo.TryReadSize(bytes, out _, out _));
        // A width of zero is refused even in a header that is otherwise complete.
        var zeroWidth = ZipBuilder.PngHeader(0, 5);
        Assert.False(PngInfo.TryReadSize(zeroWidth, out _, out _));
    }

    /// <summary>
    /// Two limits are at work. 8193 by 16 is a small area, so its side is what refuses it; 8192 by
    /// 8192 has an allowed side but 67,108,864 pixels. 4096 by 4096 and 8192 by 2048 both come to
    /// 16,777,216 pixels and pass.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, false)]
    [InlineData(8192, 8192, false)]
    [InlineData(8193, 16, false)]
    [InlineData(4096, 4096, true)]
    [InlineData(8192, 2048, true)]
    [InlineData(2048, 2048, true)]
    public void Pictures_past_the_size_limits_are_refused_from_their_header(int width, int height, bool taken)
    {
        // Three routes must agree on every row: the bundle returns null, Refusal returns a reason,
        // and FromPng throws. Changing a limit for one of them alone breaks this test.
        using var bundle = Make(new ZipBuilder().Add("I/Picture.png", ZipBuilder.PngHeader(width, height)));
        var texture = bundle.LoadAsset<TextureData>("Picture");
        Assert.Equal(taken, texture is not null);
        Assert.Equal(taken, PictureLimits.Refusal(width, height) is null);
        if (!taken)
            Assert.Throws<BundleFormatException>(() => TextureData.FromPng("Picture", ZipBuilder.PngHeader(width, height)));
    }
}
