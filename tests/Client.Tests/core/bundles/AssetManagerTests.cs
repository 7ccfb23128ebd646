/*
 * Exercises the static AssetManager against small archives packed in memory: text, sprites,
 * sounds, cursors and minimaps are looked up by bundle and name. The registered bundles, stored
 * atlases and shipped resources are shared by the whole process, so the state is cleared both
 * before and after each test. Bundle, Text and Png build the archives, and SampleAtlas supplies a
 * real sprite atlas. Pictures are told apart by their width alone, which is why each is given a
 * size of its own.
 */
using System.IO.Compression;
using System.Text;
using Client.Core;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.Core.Bundles;

public sealed class AssetManagerTests : IDisposable
{
    public AssetManagerTests() => AssetManager.Clear();

    public void Dispose()
    {
        AssetManager.Clear();
        AssetManager.BuiltInResources = null;
        BundleSwitches.Reset();
    }

    static ContentBundle Bundle(string name, params (string Path, byte[] Bytes)[] entries)
    {
        var writer = new BundleWriter();
        foreach (var (path, bytes) in entries) writer.Add(path, bytes);
        // The packed bytes are opened again through BundleArchive, so lookups run against a real
        // archive and not a list of entries.
        return new ContentBundle(name, BundleArchive.Open(new MemoryStream(writer.Build()), name));
    }

    static (string, byte[]) Text(string path, string text) => (path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Four zero bytes per pixel are enough, since only the dimensions are checked.
    /// </summary>
    static (string, byte[]) Png(string path, int size) => (path, PngWriter.Encode(size, size, new byte[size * size * 4]));

    [Fact]
    public void Text_is_split_at_every_line_feed_and_found_by_name_alone()
    {
        AssetManager.AddAssetBundle("database", Bundle("database",
            Text("Database/Two.txt", "a\tb\r\nc\n"), Text("Database/Empty.txt", ""), Text("Other/Languages.xml", "<l/>")));

        // Only line feeds split the text: the carriage return stays on the first line, and the
        // final line feed leaves an empty last entry. The folder given does not have to match the
        // stored one.
        Assert.Equal(["a\tb\r", "c", ""], AssetManager.LoadText("database", "Ignored/", "Two"));
        // LoadText answers null for an empty file just as for a missing one, whereas LoadTextAsset
        // below answers with an empty string.
        Assert.Null(AssetManager.LoadText("database", "Database/", "Empty"));
        Assert.Null(AssetManager.LoadText("database", "Database/", "Missing"));
        Assert.Null(AssetManager.LoadText("database", "Database/", ""));
        Assert.Null(AssetManager.LoadText("nowhere", "Database/", "Two"));
        Assert.Equal("<l/>", AssetManager.LoadTextAsset("database", "Database/", "Languages"));
        Assert.Equal("", AssetManager.LoadTextAsset("database", "Database/", "Missing"));
        Assert.Equal("", AssetManager.LoadTextAsset("nowhere", "", "Two"));
    }

    [Fact]
    public void A_replaced_bundle_is_unloaded_with_its_objects_and_unloading_forgets_its_atlas()
    {
        var first = Bundle("icon_skill", Text("A/T.txt", "old"));
        AssetManager.AddAssetBundle("icon_skill", first);
        // Taken before the replacement, because the test must hold an object of the old bundle to
        // see it unloaded too.
        var oldText = first.LoadAsset<TextAsset>("T")!;
        AssetManager.AddAssetBundle("icon_skill", Bundle("icon_skill", Text("A/T.txt", "new")));

        Assert.True(first.IsUnloaded);
        Assert.True(oldText.IsUnloaded);
        Assert.Equal("new", AssetManager.LoadTextAsset("icon_skill", "", "T"));

        var atlas = SampleAtlas();
        AssetManager.AddStoredSprite("icon_skill", atlas);
        AssetManager.UnloadAssetBundle("icon_skill", false);
        Assert.False(AssetManager.HasAssetBundle("icon_skill"));
        // The first value tells whether an atlas is stored under the name. False here means the
        // atlas is gone, not just that the sprite is unknown.
        Assert.Equal((false, null), AssetManager.LoadStoredSprite("icon_skill", "Skill_1"));
    }

    [Fact]
    public void The_first_stored_atlas_stays_and_missing_sprites_are_none()
    {
        var atlas = SampleAtlas();
        AssetManager.AddStoredSprite("icon_skill", atlas);
        // SampleAtlas opens a new bundle on each call, so this is a different atlas, and the
        // identity check below would fail if it took the place of the first.
        AssetManager.AddStoredSprite("icon_skill", SampleAtlas());

        var (found, sprite) = AssetManager.LoadStoredSprite("icon_skill", "Skill_2");
        Assert.True(found);
        Assert.Same(atlas.GetSprite("Skill_2"), sprite);
        // True with null means that the atlas is there but holds no such sprite.
        Assert.Equal((true, null), AssetManager.LoadStoredSprite("icon_skill", "Nope"));

        // Unloading a name that was never registered still forgets its atlas.
        AssetManager.UnloadAssetBundle("icon_skill", true);
        Assert.False(AssetManager.LoadStoredSprite("icon_skill", "Skill_2").Found);
    }

    [Fact]
    public void A_bundle_registered_as_missing_counts_as_registered_but_holds_nothing()
    {
        // Null records that the bundle was dealt with but could not be had. Callers must therefore
        // not take HasAssetBundle as proof that there is something to load.
        AssetManager.AddAssetBundle("world1", null);

        Assert.True(AssetManager.HasAssetBundle("world1"));
        Assert.Null(AssetManager.GetAssetBundle("world1"));
        Assert.Null(AssetManager.LoadText("world1", "", "Anything"));
        Assert.Null(AssetManager.GetAllAssetBundleScenes("world1"));
        Assert.Null(AssetManager.GetAsyncObject(AssetManager.LoadAssetAsync<TextAsset>("world1", "", "Anything")));
    }

    [Fact]
    public async Task Asynchronous_loads_use_the_bundle_or_else_the_shipped_resources()
    {
        AssetManager.AddAssetBundle("sound", Bundle("sound", ("Sound/Hit.ogg", "OggS-data"u8.ToArray())));
        AssetManager.BuiltInResources = Bundle("resources", ("Sound/UI/Click.wav", "RIFF\0\0\0\0WAVEfmt "u8.ToArray()),
            Png("Cursor/Idle.png", 8), Png("Cursor/Attack01.png", 16));

        var fromBundle = AssetManager.LoadClipAsync("sound", "Anything/", "Hit")!;
        var fromResources = AssetManager.LoadClipAsync("not_registered", "Sound/UI/", "Click")!;
        // The shipped resources step in only when the bundle is not registered. Here sound is
        // registered but lacks Click, so the result is null even though the resources hold that
        // clip.
        var nothing = AssetManager.LoadClipAsync("sound", "Sound/UI/", "Click")!;
        // The results may be read only after all three requests have finished.
        await Task.WhenAll(fromBundle.AsTask(), fromResources.AsTask(), nothing.AsTask());

        Assert.Equal(Engine.Content.AudioFormat.Ogg, ((Engine.Content.AudioClipData)AssetManager.GetAsyncObject(fromBundle)!).Format);
        Assert.Equal(Engine.Content.AudioFormat.Wav, ((Engine.Content.AudioClipData)AssetManager.GetAsyncObject(fromResources)!).Format);
        Assert.Null(AssetManager.GetAsyncObject(nothing));
        // An empty name yields no request at all, and GetAsyncObject accepts that null, so callers
        // can pass the result on unchecked.
        Assert.Null(AssetManager.LoadAssetAsync<Engine.Content.AudioClipData>("sound", "", ""));
        Assert.Null(AssetManager.GetAsyncObject(null));

        Assert.Equal(16, AssetManager.GetCursor(CursorType.Attack01)!.Width);
        // Loot has no picture of its own and gets the 8-wide Idle cursor; once the resources hold
        // no Idle either, the answer is null.
        Assert.Equal(8, AssetManager.GetCursor(CursorType.Loot)!.Width);
        AssetManager.BuiltInResources = Bundle("resources");
        Assert.Null(AssetManager.GetCursor(CursorType.Idle));
    }

    [Fact]
    public void Minimaps_prefer_the_edition_picture_when_the_map_switch_is_on()
    {
        AssetManager.AddAssetBundle("world", Bundle("world", Png("MiniMaps/MiniMap_3.png", 4), Png("MiniMaps/MiniMap_3_c.png", 8), Png("MiniMaps/MiniMap_4.png", 2)));

        Assert.Equal(4, AssetManager.LoadMiniMap(3)!.Width);
        BundleSwitches.IsMeldraMaps = () => true;
        Assert.Equal(8, AssetManager.LoadMiniMap(3)!.Width);
        // Map 4 has no edition picture, so the plain one is used even with the switch on.
        Assert.Equal(2, AssetManager.LoadMiniMap(4)!.Width);
        Assert.Null(AssetManager.LoadMiniMap(5));
    }

    [Fact]
    public void Entries_with_hostile_names_are_never_loaded()
    {
        using var buffer = new MemoryStream();
        // Disposing the archive writes its directory, so this block must end before the buffer is
        // read. Each entry is closed in turn because a zip being created allows one open entry at
        // a time.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var s = zip.CreateEntry("../../Database/Evil.txt").Open()) s.Write("evil"u8);
            using (var s = zip.CreateEntry("Database\\Evil2.txt").Open()) s.Write("evil"u8);
            using (var s = zip.CreateEntry("Database/Good.txt").Open()) s.Write("good"u8);
        }
        AssetManager.AddAssetBundle("database", new ContentBundle("database", BundleArchive.Open(new MemoryStream(buffer.ToArray()), "database")));

        // The bad entries are left out one by one; the archive still opens and its good entry
        // loads.
        Assert.Equal("good", AssetManager.LoadTextAsset("database", "", "Good"));
        Assert.Equal("", AssetManager.LoadTextAsset("database", "", "Evil"));
        Assert.Equal("", AssetManager.LoadTextAsset("database", "", "Evil2"));
    }

    static SpriteAtlasData SampleAtlas()
    {
        // The bundle is disposed on return, and the tests go on to use the atlas and its sprites
        // after that.
        using var bundle = new ContentBundle("icons", BundleArchive.Open(new MemoryStream(BundleGenerator.IconBundle()), "icons"));
        return bundle.LoadAsset<SpriteAtlasData>("SkillsAtlas")!;
    }
}
