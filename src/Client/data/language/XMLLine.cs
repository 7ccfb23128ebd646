using System.Xml.Linq;

namespace Client.Data;

/// <summary>
/// One entry of a language file: its element, the element's attributes in document order and a read
/// index. Each getter takes <c>value</c>: true parses the element's text, false parses the next attribute
/// (and answers the getter's sentinel once the attributes ran out). Fields follow the syntax of the text
/// tables, and a field that does not parse raises <see cref="FormatException"/>.
/// </summary>
internal sealed class XMLLine
{
    readonly XElement _element;
    readonly List<XAttribute> _attributes;
    int _readIndex;

    public XMLLine(XElement element)
    {
        _element = element;
        _attributes = [.. element.Attributes()];
    }

    public XElement Element => _element;

    public IReadOnlyList<XAttribute> Attributes => _attributes;

    public int ReadIndex => _readIndex;

    /// <summary>True when every attribute has been read.</summary>
    public bool IsEmpty => _readIndex >= _attributes.Count;

    public short GetInt16(bool value) => Next(value, out var s) ? (short)FieldParser.ParseSigned(s, short.MinValue, short.MaxValue) : short.MinValue;

    public int GetInt32(bool value) => Next(value, out var s) ? (int)FieldParser.ParseSigned(s, int.MinValue, int.MaxValue) : int.MinValue;

    public long GetInt64(bool value) => Next(value, out var s) ? FieldParser.ParseSigned(s, long.MinValue, long.MaxValue) : long.MinValue;

    public byte GetUInt8(bool value) => Next(value, out var s) ? (byte)FieldParser.ParseUnsigned(s, byte.MaxValue) : (byte)0;

    public ushort GetUInt16(bool value) => Next(value, out var s) ? (ushort)FieldParser.ParseUnsigned(s, ushort.MaxValue) : (ushort)0;

    public uint GetUInt32(bool value) => Next(value, out var s) ? (uint)FieldParser.ParseUnsigned(s, uint.MaxValue) : 0u;

    public ulong GetUInt64(bool value) => Next(value, out var s) ? FieldParser.ParseUnsigned(s, ulong.MaxValue) : 0UL;

    public float GetFloat(bool value) => Next(value, out var s) ? FieldParser.ParseFloat(s) : float.MinValue;

    public bool GetBool(bool value) => GetUInt8(value) != 0;

    public string GetString(bool value) => Next(value, out var s) ? s : string.Empty;

    /// <summary>A field of exactly one character; the character 0 once the attributes ran out.</summary>
    public char GetInt8(bool value)
    {
        if (!Next(value, out var s)) return '\0';
        if (s.Length != 1) throw new FormatException($"\"{s}\" is not a single character.");
        return s[0];
    }

    /// <summary>An item id from two attributes: group, then index.</summary>
    public ushort ReadItem()
    {
        byte group = GetUInt8(false);
        ushort index = GetUInt16(false);
        return Item.Get(group, index);
    }

    bool Next(bool value, out string text)
    {
        if (value)
        {
            text = _element.Value;
            return true;
        }
        if (IsEmpty)
        {
            text = string.Empty;
            return false;
        }
        text = _attributes[_readIndex++].Value;
        return true;
    }
}
