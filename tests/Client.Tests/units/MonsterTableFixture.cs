/*
 * Packs table texts into an in-memory bundle, registers it and lets a new MonsterManager load from
 * it, while parse failures and sound requests are collected in lists. The bundle registration is
 * global, so Dispose must unload it before another fixture registers its own.
 */
using Client.Core;
using Client.Data;
using Client.Login;
using Client.Units;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.Units;

/// <summary>A registered bundle "database" holding the given monster tables, read by a fresh manager.</summary>
internal sealed class MonsterTableFixture : IDisposable
{
    public List<string> Corrupted { get; } = [];
    public List<(string Path, string File)> Played { get; } = [];
    public MonsterManager Manager { get; } = new();

    public MonsterTableFixture(IReadOnlyDictionary<string, string> tables)
    {
        var writer = new BundleWriter();
        foreach (var (name, text) in tables)
            writer.Add(FileReader.DatabaseFolder + name + ".txt", text);
        var bytes = writer.Build();
        AssetManager.AddAssetBundle(FileReader.DatabaseBundle,
            new ContentBundle(FileReader.DatabaseBundle, BundleArchive.Open(new MemoryStream(bytes), FileReader.DatabaseBundle)));
        FileReader.TextSource = DataBoot.ReadText;
        DatabaseManager.CorruptedFile = (_, file, bundle) => Corrupted.Add(bundle + "/" + file);
        Manager.PlaySound = (path, file) => Played.Add((path, file));
        Manager.Random = new Random(7);
        // Init reads the tables, so it comes last: the bundle, text source and CorruptedFile
        // handler must be in place by then.
        Manager.Init();
    }

    public void Dispose()
    {
        AssetManager.UnloadAssetBundle(FileReader.DatabaseBundle, true);
    }
}
