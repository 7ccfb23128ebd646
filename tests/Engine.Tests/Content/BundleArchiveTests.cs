/*
 * Exercises BundleArchive, the reader for zip-based bundles, with archives that ZipBuilder makes
 * in memory. It covers lookup by name, path and kind, then input that must be refused: bad entry
 * names, duplicates, damaged bytes and false size claims. Bad names and duplicates cost only that
 * entry, which lands in Rejected, whereas a broken structure or an excessive declared size stops
 * the archive from opening. The last tests check the helpers that classify file names and resolve
 * entry paths on disk.
 */
using Engine.Content;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Content;

public class BundleArchiveTests
{
    [Fact]
    public void Entries_are_found_by_name_alone_and_by_path()
    {
        var zip = new ZipBuilder()
            .Add("Database/ItemInfo.txt", "1\t2\n")
            .Add("Icons/Icons.png", ZipBuilder.PngHeader(4, 4))
            .Add("Icons/Icons.atlas.json", "{}")
            .Add("Root.xml", "<a/>")
            .Build();
        using var archive = BundleArchive.Open(new MemoryStream(zip), "test");

        // Find takes the name without folder or extension and ignores case, as FindByPath does for
        // the whole path below. Both return the same entry object.
        var table = archive.Find("iteminfo")!;
        Assert.Equal(("Database/ItemInfo.txt", "Database", "ItemInfo", AssetKind.Text), (table.Path, table.Folder, table.Name, table.Kind));
        Assert.Equal("1\t2\n", archive.ReadText(table));
        Assert.Same(table, archive.FindByPath("database/iteminfo.txt"));
        Assert.Equal("", archive.Find("Root")!.Folder);

        // The atlas and its texture share a name; the kind picks one.
        Assert.Equal(2, archive.FindAll("Icons").Count);
        // AssetKind.Atlas comes from the double extension .atlas.json, which is dropped whole from
        // the name, so this entry is also called Icons.
        Assert.Equal(AssetKind.Atlas, archive.Find("Icons", AssetKind.Atlas)!.Kind);
        Assert.Equal(AssetKind.Texture, archive.Find("Icons", AssetKind.Texture)!.Kind);
        Assert.Null(archive.Find("Icons", AssetKind.Audio));
        Assert.Null(archive.Find("Missing"));
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("Database/../../escape.txt")]
    [InlineData("/etc/passwd.txt")]
    [InlineData("Database\\evil.txt")]
    [InlineData("C:evil.txt")]
    [InlineData("Database//double.txt")]
    [InlineData("./here.txt")]
    [InlineData("bad\u0001name.txt")]
    public void Hostile_entry_names_are_skipped_and_reported(string hostile)
    {
        var zip = new ZipBuilder().Add(hostile, "x").Add("Database/Good.txt", "ok").Build();
        using var archive = BundleArchive.Open(new MemoryStream(zip), "test");

        // One bad name does not cost the rest of the archive: the good entry stays readable.
        Assert.Equal(["Database/Good.txt"], archive.Entries.Select(e => e.Path));
        var rejected = Assert.Single(archive.Rejected);
        // The reported path must not carry the raw control character, since it may end up in a log
        // or on screen.
        Assert.DoesNotContain('\u0001', rejected.Path);
        Assert.NotEmpty(rejected.Reason);
    }

    [Fact]
    public void A_duplicate_path_keeps_the_first_entry()
    {
        var zip = new ZipBuilder().Add("A/T.txt", "first").Add("A/T.txt", "second").Build();
        using var archive = BundleArchive.Open(new MemoryStream(zip), "test");

        // Keeping the first entry makes the result independent of how many copies follow, and the
        // later one is still reported.
        Assert.Equal("first", archive.ReadText(archive.Find("T")!));
        Assert.Equal("duplicate path", Assert.Single(archive.Rejected).Reason);
    }

    public static TheoryData<byte[]> BrokenArchives()
    {
        // A zip keeps its directory at the end. Cutting the file in half loses the directory, and
        // dropping the last 10 bytes damages the end record that leads to it.
        var good = new ZipBuilder().Add("A/T.txt", new string('x', 2000)).Build();
        return new TheoryData<byte[]>
        {
            Array.Empty<byte>(),
            "this is not a zip file at all"u8.ToArray(),
            good[..(good.Length / 2)],
            good[..^10],
        };
    }

    [Theory]
    [MemberData(nameof(BrokenArchives))]
    public void A_broken_archive_is_a_format_error_not_a_crash(byte[] bytes)
    {
        // Opening from a real path, not a stream, lets the test check that the error names the
        // file.
        using var folder = new TempFolder();
        var path = folder.File("broken.bundle");
        File.WriteAllBytes(path, bytes);

        Assert.Throws<BundleFormatException>(() => BundleArchive.Open(path));
        Assert.False(BundleArchive.TryOpen(path, out var archive, out var error));
        Assert.Null(archive);
        Assert.Contains("broken.bundle", error);
    }

    [Fact]
    public void A_damaged_entry_is_a_format_error_when_read()
    {
        var text = string.Concat(Enumerable.Range(0, 500).Select(i => $"line {i}\n"));
        var zip = new ZipBuilder().Add("A/T.txt", text).Build();
        // Overwrite the middle of the compressed data; the directory at the end stays intact.
        var start = Array.IndexOf(zip, (byte)'T', 30) + 10;
        // The search starts at 30, the size of a zip local header, so it finds the T in the entry
        // name at 32. Ten bytes on is 42, past the seven-byte name. XOR with a non-zero value
        // changes each of the 40 bytes.
        for (int i = start; i < start + 40; i++) zip[i] ^= 0x5A;
        using var archive = BundleArchive.Open(new MemoryStream(zip), "test");

        Assert.Throws<BundleFormatException>(() => archive.ReadBytes(archive.Find("T")!));
    }

    [Fact]
    public void An_entry_that_claims_to_expand_past_the_cap_refuses_the_whole_bundle_before_inflating()
    {
        // The real content is tiny and only the declared size is huge, so a refusal from Open must
        // rest on the directory's claim.
        var zip = new ZipBuilder().Add("Database/Items.txt", "1\tSword\n").Add("Maps/Bomb.bin", new byte[1000])
            .BuildDeclaring(1_200_000_000);
        var error = Assert.Throws<BundleTooLargeException>(() => BundleArchive.Open(new MemoryStream(zip), "bomb"));
        Assert.Contains("expands to 1200000000 bytes", error.Message);
    }

    [Fact]
    public void Entries_that_together_expand_past_the_bundle_cap_refuse_it()
    {
        var builder = new ZipBuilder();
        for (int i = 0; i < 5; i++) builder.Add($"Maps/Part{i}.bin", new byte[10]);
        // Five entries of a quarter each add up to 1.25 times the bundle cap. The check below
        // makes sure that one entry alone stays within its own limit, so only the sum can cause
        // the refusal.
        var declared = (uint)(BundleArchive.MaxExpandedLength / 4);
        Assert.True(declared <= BundleArchive.MaxEntryLength);
        Assert.Throws<BundleTooLargeException>(() => BundleArchive.Open(new MemoryStream(builder.BuildDeclaring(declared)), "many"));
    }

    [Fact]
    public void An_entry_that_inflates_to_more_than_it_declares_never_yields_more_than_declared()
    {
        // The entry really holds 4 MiB but declares 1000 bytes, the reverse of the case above.
        // Opening succeeds because the declared size is harmless.
        var zip = new ZipBuilder().Add("Maps/Bomb.bin", new byte[4 << 20]).BuildDeclaring(1000);
        using var archive = BundleArchive.Open(new MemoryStream(zip), "liar");
        var entry = archive.FindByPath("Maps/Bomb.bin")!;
        Assert.Equal(1000, entry.Length);
        // Either the inflater stops at the declared length or the read refuses the entry: never 4 MiB.
        try
        {
            Assert.Equal(1000, archive.ReadBytes(entry).Length);
        }
        catch (BundleFormatException e)
        {
            Assert.Contains(entry.Path, e.Message);
        }
    }

    [Fact]
    public void An_entry_that_claims_far_more_than_it_holds_costs_only_what_inflates()
    {
        var zip = new ZipBuilder().Add("Maps/Claim.bin", new byte[100]).BuildDeclaring((uint)BundleArchive.MaxEntryLength);
        using var archive = BundleArchive.Open(new MemoryStream(zip), "claim");
        var entry = archive.FindByPath("Maps/Claim.bin")!;
        // The counter covers the current thread only, so this measurement relies on ReadBytes
        // doing its work synchronously here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<BundleFormatException>(() => archive.ReadBytes(entry));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Contains(entry.Path, error.Message);
        // The 4 MiB limit leaves room for buffers and the exception, but not for an array sized by
        // the claim.
        Assert.True(allocated < 4 << 20, $"a failed read of a {BundleArchive.MaxEntryLength}-byte claim allocated {allocated} bytes");
    }

    [Fact]
    public void Entries_larger_than_the_first_buffer_read_whole()
    {
        var data = new byte[300_000];
        // The pattern gives values from 0 to 15 that change along the data, for example i = 100:
        // 700 % 251 = 198, and 198 / 16 = 12. A lost, repeated or shifted block would therefore
        // show in the comparison.
        for (int i = 0; i < data.Length; i++) data[i] = (byte)(i * 7 % 251 / 16);
        using var archive = BundleArchive.Open(new MemoryStream(new ZipBuilder().Add("Maps/Big.bin", data).Build()), "big");
        Assert.Equal(data, archive.ReadBytes(archive.FindByPath("Maps/Big.bin")!));
    }

    [Fact]
    public void A_missing_file_is_a_format_error()
    {
        // Callers need to catch just one exception type, whether the file is absent or unreadable
        // as a bundle.
        Assert.Throws<BundleFormatException>(() => BundleArchive.Open("/nonexistent/folder/x.bundle"));
    }

    /// <summary>
    /// The double extensions must be tried before plain .json, or an atlas would be taken for a
    /// template. Case is ignored, and a name that is nothing but an extension keeps its full text
    /// and counts as binary.
    /// </summary>
    [Theory]
    [InlineData("Icons.atlas.json", "Icons", AssetKind.Atlas)]
    [InlineData("World3.scene.json", "World3", AssetKind.Scene)]
    [InlineData("Knight.json", "Knight", AssetKind.Template)]
    [InlineData("Texts.XML", "Texts", AssetKind.Text)]
    [InlineData("Hit.ogg", "Hit", AssetKind.Audio)]
    [InlineData("Hit.wav", "Hit", AssetKind.Audio)]
    [InlineData("Sword.glb", "Sword", AssetKind.Model)]
    [InlineData("Data.bytes", "Data", AssetKind.Binary)]
    [InlineData("NoExtension", "NoExtension", AssetKind.Binary)]
    [InlineData(".json", ".json", AssetKind.Binary)]
    public void Extensions_tell_the_kind(string file, string name, AssetKind kind)
    {
        var (n, _, k) = AssetKinds.Classify(file);
        Assert.Equal((name, kind), (n, k));
    }

    [Theory]
    [InlineData("Database/T.txt", true)]
    [InlineData("../T.txt", false)]
    [InlineData("a/../../T.txt", false)]
    public void Resolving_an_entry_path_never_leaves_its_folder(string entry, bool allowed)
    {
        using var folder = new TempFolder();
        // The separator is part of the expected prefix, so a sibling folder whose name merely
        // begins with the same text would not pass.
        if (allowed)
            Assert.StartsWith(folder.Path + Path.DirectorySeparatorChar, BundleEntryPaths.Resolve(folder.Path, entry));
        else
            Assert.Throws<BundleFormatException>(() => BundleEntryPaths.Resolve(folder.Path, entry));
    }
}
