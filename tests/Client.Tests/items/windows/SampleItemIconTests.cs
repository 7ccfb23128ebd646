/*
 * Generates the Sandbox's bundles into a temporary folder, loads the item database from them and
 * looks up the icon of each listed item the way the client addresses it: bundle file, then atlas
 * path, then sprite name. Items that fail are gathered and reported together, so one run names all
 * of them. The database sits in static managers, so Dispose has to empty those before another test
 * uses them.
 */
using Client.Core;
using Client.Data;
using Client.Login;
using Engine;
using Engine.Content;
using Sandbox.Content;
using Sandbox.Items;

namespace Client.Tests.Items.Windows;

/// <summary>Every item of the generated tables has the icon the bag's slots ask for, in the bundle and atlas the client names.</summary>
public sealed class SampleItemIconTests : IDisposable
{
    readonly HeadlessHost _host;
    readonly string _folder = Directory.CreateTempSubdirectory("bag-icons").FullName;

    public SampleItemIconTests()
    {
        TestClient.Start();
        _host = HeadlessHost.Create();
    }

    public void Dispose()
    {
        // The bundle and its tables would otherwise stay in the static managers for later tests.
        // The folder goes last, after the bundle opened from it is unloaded.
        AssetManager.UnloadAssetBundle(FileReader.DatabaseBundle, true);
        DatabaseManager.Reset();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Each_item_of_the_database_finds_its_icon_sprite()
    {
        BundleGenerator.Generate(_folder);
        var database = BundleArchive.Open(Path.Combine(_folder, FileReader.DatabaseBundle));
        AssetManager.AddAssetBundle(FileReader.DatabaseBundle, new ContentBundle(FileReader.DatabaseBundle, database));
        DatabaseManager.Load();
        var items = ItemIcons.ItemsOf(database.ReadText(database.FindByPath("Database/Item.txt")!)).ToList();
        Assert.Contains(CharacterItems.Potion, items);
        Assert.Contains(CharacterItems.Broadsword, items);

        var missing = new List<string>();
        foreach (ushort id in items)
        {
            Assert.NotNull(DatabaseManager.GetItemInfo(id));
            var icon = new SpriteLoaderData().FillItem(id);
            var file = Path.Combine(_folder, icon.BundleId);
            // A missing bundle file gives null here instead of an exception. The null carries on
            // into atlas, so the item ends up in the missing list with the names it asked for.
            using var bundle = File.Exists(file) ? BundleArchive.Open(file) : null;
            var atlas = bundle?.FindByPath(icon.Path + icon.Asset + ".atlas.json");
            if (atlas is null || !SpriteAtlasDescription.Parse(bundle!.ReadText(atlas), atlas.Path).Sprites.Any(s => s.Name == icon.SpriteName))
                missing.Add($"{id}: {icon.BundleId} {icon.Path}{icon.Asset} {icon.SpriteName}");
        }
        Assert.Empty(missing);
    }
}
