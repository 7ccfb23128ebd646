using System.IO.Compression;

namespace Sandbox.Content;

/// <summary>
/// Writes every model of the generated sample bundles to a folder as plain .glb files
/// (<c>bundle/Folder/Name.glb</c>), so tools that read glTF files (a validator, a viewer) can check them.
/// </summary>
public static class ModelExport
{
    public const string Option = "--export-models";

    /// <summary>Generates the bundles in a scratch folder and copies their .glb entries under <paramref name="folder"/>; answers the count.</summary>
    public static int Run(string folder)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "sandbox-models-" + Guid.NewGuid().ToString("N"));
        int count = 0;
        try
        {
            foreach (var bundle in BundleGenerator.Generate(scratch))
            {
                using var zip = ZipFile.OpenRead(Path.Combine(scratch, bundle.Name));
                foreach (var entry in zip.Entries)
                {
                    if (!entry.FullName.EndsWith(".glb", StringComparison.OrdinalIgnoreCase))
                        continue;
                    var target = Path.GetFullPath(Path.Combine(folder, bundle.Name, entry.FullName));
                    if (!target.StartsWith(Path.GetFullPath(folder), StringComparison.Ordinal))
                        continue;
                    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                    entry.ExtractToFile(target, overwrite: true);
                    count++;
                }
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        return count;
    }
}
