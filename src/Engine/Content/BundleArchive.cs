using System.IO.Compression;
using System.Text;

namespace Engine.Content;

/// <summary>
/// A content bundle file: a zip archive of Folder/Name.ext entries. Entries are indexed by their full
/// path and by their asset name alone (case-insensitively, as assets are looked up by name); unsafe
/// entry names are skipped and listed in <see cref="Rejected"/>. Nothing is ever extracted to disk.
/// The sizes in the directory are capped per entry and per bundle, so a small file that claims to
/// expand to gigabytes is refused whole (<see cref="BundleTooLargeException"/>) before anything is
/// inflated, and each read checks the real length against the directory's.
/// Reads are serialised, so the archive may be read from a loading thread.
/// </summary>
public sealed class BundleArchive : IDisposable
{
    /// <summary>The largest expanded entry: far above any texture, model or sound of the game, far
    /// below what would exhaust the memory it is read into.</summary>
    public const long MaxEntryLength = 256L * 1024 * 1024;

    /// <summary>The largest expanded size of all entries of one bundle together.</summary>
    public const long MaxExpandedLength = 1024L * 1024 * 1024;

    readonly ZipArchive _zip;
    readonly Dictionary<string, BundleEntry> _byPath = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, List<BundleEntry>> _byName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, List<BundleEntry>> _byStem = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<BundleEntry, ZipArchiveEntry> _zipEntries = new(ReferenceEqualityComparer.Instance);
    readonly List<BundleEntry> _entries = [];
    readonly List<RejectedEntry> _rejected = [];
    readonly object _gate = new();
    bool _disposed;

    BundleArchive(ZipArchive zip, string source)
    {
        _zip = zip;
        Source = source;
        long expanded = 0;
        foreach (var entry in zip.Entries)
        {
            if (entry.Length > MaxEntryLength)
                throw new BundleTooLargeException($"Bundle {source} refused: entry {BundleEntryPaths.Printable(entry.FullName)} expands to {entry.Length} bytes, more than {MaxEntryLength}");
            expanded += entry.Length;
            if (expanded > MaxExpandedLength)
                throw new BundleTooLargeException($"Bundle {source} refused: its entries expand to more than {MaxExpandedLength} bytes");
            Index(entry);
        }
    }

    /// <summary>Where the archive came from (a file path or a caller's label), for messages.</summary>
    public string Source { get; }

    public IReadOnlyList<BundleEntry> Entries => _entries;

    public IReadOnlyList<RejectedEntry> Rejected => _rejected;

    /// <summary>Opens a bundle file; throws <see cref="BundleFormatException"/> when it is not a
    /// readable zip archive.</summary>
    public static BundleArchive Open(string path)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BundleFormatException($"Bundle {path} could not be opened: {e.Message}", e);
        }
        return Open(stream, path, leaveOpen: false);
    }

    public static BundleArchive Open(Stream stream, string source, bool leaveOpen = false)
    {
        try
        {
            var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen, Encoding.UTF8);
            try
            {
                return new BundleArchive(zip, source);
            }
            catch
            {
                zip.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or NotSupportedException)
        {
            if (!leaveOpen) stream.Dispose();
            throw new BundleFormatException($"Bundle {source} is not a readable archive: {e.Message}", e);
        }
    }

    public static bool TryOpen(string path, out BundleArchive? archive, out string error)
    {
        try
        {
            archive = Open(path);
            error = "";
            return true;
        }
        catch (BundleFormatException e)
        {
            archive = null;
            error = e.Message;
            return false;
        }
    }

    public BundleEntry? FindByPath(string path) => _byPath.GetValueOrDefault(path);

    /// <summary>The first entry of that asset name, preferring the given kinds in their order.</summary>
    public BundleEntry? Find(string name, params ReadOnlySpan<AssetKind> kinds)
    {
        return _byName.TryGetValue(name, out var list) ? Pick(list, kinds) : null;
    }

    public IReadOnlyList<BundleEntry> FindAll(string name) => _byName.TryGetValue(name, out var list) ? list : [];

    /// <summary>The first entry at Folder/Name (a path without extension), preferring the given kinds.</summary>
    public BundleEntry? FindByStem(string pathWithoutExtension, params ReadOnlySpan<AssetKind> kinds) =>
        _byStem.TryGetValue(pathWithoutExtension, out var list) ? Pick(list, kinds) : null;

    static BundleEntry? Pick(List<BundleEntry> list, ReadOnlySpan<AssetKind> kinds)
    {
        if (kinds.Length == 0) return list[0];
        foreach (var kind in kinds)
            foreach (var entry in list)
                if (entry.Kind == kind) return entry;
        return null;
    }

    public byte[] ReadBytes(BundleEntry entry)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (!_zipEntries.TryGetValue(entry, out var zipEntry))
                throw new ArgumentException("The entry is not from this archive", nameof(entry));
            try
            {
                using var stream = zipEntry.Open();
                return ReadAnnounced(stream, entry.Length, zipEntry.CompressedLength);
            }
            catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
            {
                throw new BundleFormatException($"Entry {entry.Path} of bundle {Source} is damaged: {e.Message}", e);
            }
        }
    }

    // The buffer grows with what actually inflates, up to the length the directory announces: a
    // directory that claims a large entry costs nothing until its bytes are really there. It starts at
    // the entry's compressed size (bounded by the file itself), which a stored entry fills at once.
    static byte[] ReadAnnounced(Stream stream, long announced, long compressed)
    {
        var buffer = new byte[Math.Min(announced, Math.Max(InitialReadLength, compressed))];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled == announced)
                {
                    // More data than the directory announced means a damaged or crafted entry.
                    if (stream.ReadByte() >= 0) throw new InvalidDataException("entry longer than announced");
                    return buffer;
                }
                Array.Resize(ref buffer, (int)Math.Min(announced, (long)buffer.Length * 2));
            }
            int read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
                throw new InvalidDataException($"entry shorter than announced ({filled} of {announced} bytes)");
            filled += read;
        }
    }

    const int InitialReadLength = 64 * 1024;

    /// <summary>The entry as UTF-8 text (a byte-order mark is dropped).</summary>
    public string ReadText(BundleEntry entry) => DecodeText(ReadBytes(entry));

    public static string DecodeText(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3) : Encoding.UTF8.GetString(bytes);

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _zip.Dispose();
        }
    }

    void Index(ZipArchiveEntry zipEntry)
    {
        var path = zipEntry.FullName;
        // Folder records carry no data.
        if (path.EndsWith('/') && zipEntry.Length == 0) return;
        if (!BundleEntryPaths.IsSafe(path, out var reason))
        {
            _rejected.Add(new RejectedEntry(BundleEntryPaths.Printable(path), reason));
            return;
        }
        if (_byPath.ContainsKey(path))
        {
            _rejected.Add(new RejectedEntry(path, "duplicate path"));
            return;
        }
        var slash = path.LastIndexOf('/');
        var folder = slash < 0 ? "" : path[..slash];
        var (name, extension, kind) = AssetKinds.Classify(path[(slash + 1)..]);
        var entry = new BundleEntry(path, folder, name, extension, kind, zipEntry.Length);
        _entries.Add(entry);
        _byPath[path] = entry;
        _zipEntries[entry] = zipEntry;
        Add(_byName, name, entry);
        Add(_byStem, folder.Length == 0 ? name : folder + "/" + name, entry);
    }

    static void Add(Dictionary<string, List<BundleEntry>> index, string key, BundleEntry entry)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = [];
        list.Add(entry);
    }
}
