using System.Xml;
using System.Xml.Linq;

namespace Client.Data;

/// <summary>
/// Turns one language file into entries: every element below the root is one entry, in document order.
/// A missing or empty text gives no entries; XML that does not parse raises <see cref="XmlException"/>.
/// </summary>
internal sealed class XMLParser
{
    // Language files are plain documents; a document type (and with it entity expansion) has no place
    // in downloaded data.
    static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    public readonly XDocument? xDocument;
    public readonly List<XElement> Items = [];
    public readonly List<XMLLine> Lines = [];

    /// <summary>Reads text asset <paramref name="file"/> from the base data bundle (<paramref name="init"/>)
    /// or from the current language's bundle.</summary>
    public XMLParser(string file, bool init) : this(LanguageManager.LoadSource(file, init)) { }

    XMLParser(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        using (var reader = XmlReader.Create(new StringReader(text), Settings))
            xDocument = XDocument.Load(reader);
        if (xDocument.Root is null) return;
        foreach (var entry in xDocument.Root.Elements())
        {
            Items.Add(entry);
            Lines.Add(new XMLLine(entry));
        }
    }

    /// <summary>Parses a text the caller already holds.</summary>
    public static XMLParser FromText(string? text) => new(text);
}
