/*
 * Lists and reads the JSON texts embedded in the client assembly. Names comes from the assembly's
 * manifest, and Read accepts only a name from that list. The master text is kept off the list and
 * has its own entry, ReadMaster; both readers end in ReadResource, which opens the stream anew on
 * each call.
 */
using System.Reflection;

namespace Client.Core;

/// <summary>The edition configurations embedded in the client assembly.</summary>
internal static class EditionResources
{
    const string EditionPrefix = "Client.Editions.";
    const string MasterName = "Client.Editions.master";
    const string Suffix = ".json";

    /// <summary>
    /// Must stay above Names: static initialisers run in text order, and that one reads this field.
    /// </summary>
    static readonly Assembly Assembly = typeof(EditionResources).Assembly;

    /// <summary>
    /// Computed once; Client.Editions.abc.json becomes abc, and ordinal sorting gives the same
    /// order under every culture.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Assembly.GetManifestResourceNames()
        .Where(n => n.StartsWith(EditionPrefix, StringComparison.Ordinal) && n.EndsWith(Suffix, StringComparison.Ordinal))
        .Select(n => n[EditionPrefix.Length..^Suffix.Length])
        .Where(n => n != "master")
        .Order(StringComparer.Ordinal)
        .ToArray();

    public static string Read(string edition)
    {
        // The match is case-sensitive, and "master" is refused here because Names leaves it out.
        if (!Names.Contains(edition))
            throw new KeyNotFoundException($"No edition named '{edition}' is built into the client.");
        return ReadResource(EditionPrefix + edition + Suffix);
    }

    public static string ReadMaster() => ReadResource(MasterName + Suffix);

    static string ReadResource(string name)
    {
        using var stream = Assembly.GetManifestResourceStream(name)
            ?? throw new KeyNotFoundException($"The client has no resource '{name}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
