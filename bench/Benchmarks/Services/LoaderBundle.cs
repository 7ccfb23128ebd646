/*
 * Builds a one-entry zip in memory and opens it as the effect bundle, so the loader benchmarks can
 * request "Effect/" and "Orb" without files on disk.
 */
using System.IO.Compression;
using System.Text;
using Client.Core;
using Engine.Content;

namespace Benchmarks.Services;

/// <summary>An effect bundle with one small template: a sphere with a child.</summary>
internal static class LoaderBundle
{
    public static ContentBundle Effect()
    {
        using var memory = new MemoryStream();
        // Disposing the archive writes the zip's directory, so the bytes are copied only after
        // this block ends.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = zip.CreateEntry("Effect/Orb.json").Open();
            entry.Write(Encoding.UTF8.GetBytes(
                """{ "name": "Orb", "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere" } } ], "children": [ { "name": "Halo" } ] }"""));
        }
        return new ContentBundle(AssetBundleID.EFFECT, BundleArchive.Open(new MemoryStream(memory.ToArray()), AssetBundleID.EFFECT));
    }
}
