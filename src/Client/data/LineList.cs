/*
 * Gives indexed and forward access to table rows held either as one shared text with line bounds
 * or as separate line strings, depending on which constructor ran. The indexer creates a row's
 * reader on first access and caches it, and the enumerator goes through the indexer. A second walk
 * therefore meets each row at the position where the first walk left it.
 */
using System.Collections;

namespace Client.Data;

/// <summary>
/// The rows of a <see cref="FileReader"/>. Only the line bounds are kept until a row is asked
/// for; from then on that row's reader, with its read position, is the one handed out.
/// </summary>
internal sealed class LineList : IReadOnlyList<LineReader>
{
    internal static readonly LineList Empty = new([]);

    readonly string? _text;
    /// <summary>
    /// Row i starts at element 2i and ends, exclusive, at 2i + 1, so row 3 uses elements 6 and 7.
    /// The array can be longer than Count * 2, because FileReader sizes it before leaving out
    /// comment and empty lines.
    /// </summary>
    readonly int[]? _bounds;
    readonly List<string>? _lines;
    LineReader?[]? _readers;

    internal LineList(string text, int[] bounds, int count)
    {
        _text = text;
        _bounds = bounds;
        Count = count;
    }

    internal LineList(List<string> lines)
    {
        _lines = lines;
        Count = lines.Count;
    }

    public int Count { get; }

    public LineReader this[int index]
    {
        get
        {
            // The cast to uint turns -1 into 4294967295, so one comparison rejects negative
            // indexes too.
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            _readers ??= new LineReader?[Count];
            return _readers[index] ??= _lines is not null
                ? new LineReader(_lines[index], 0, _lines[index].Length)
                : new LineReader(_text!, _bounds![index * 2], _bounds[index * 2 + 1]);
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<LineReader> IEnumerable<LineReader>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<LineReader>
    {
        readonly LineList _list;
        int _index;

        internal Enumerator(LineList list)
        {
            _list = list;
            _index = -1;
            Current = null!;
        }

        public LineReader Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (++_index >= _list.Count)
                return false;
            Current = _list[_index];
            return true;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
