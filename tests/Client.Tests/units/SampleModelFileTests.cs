/*
 * Parses the .glb files in the generated bundles with SharpGLTF instead of the client's own
 * loader, and checks two rules of the format on them. A bundle is a zip archive, so the test walks
 * from bundle to entry, to mesh primitive, to vertex.
 */
using System.IO.Compression;
using Sandbox.Content.Models;
using SharpGLTF.Schema2;

namespace Client.Tests.Units;

/// <summary>The sample models as files other tools read: what the Khronos validator checks, kept without it.</summary>
public class SampleModelFileTests
{
    [Fact]
    public void Every_sample_model_names_its_scene_and_leaves_unweighted_joint_slots_at_zero()
    {
        int models = 0;
        foreach (var (bundle, content) in UnitContent.Bundles())
        {
            using var zip = new ZipArchive(new MemoryStream(content), ZipArchiveMode.Read);
            foreach (var entry in zip.Entries.Where(e => e.FullName.EndsWith(".glb", StringComparison.Ordinal)))
            {
                // Copied to memory because ParseGLB takes the whole file as an array.
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                var root = ModelRoot.ParseGLB(copy.ToArray());
                models++;
                Assert.True(root.DefaultScene is not null, $"{bundle}/{entry.FullName} names no default scene");
                foreach (var prim in root.LogicalMeshes.SelectMany(m => m.Primitives))
                {
                    // A primitive without joints is not skinned and has no slots to check.
                    if (prim.GetVertexAccessor("JOINTS_0") is not { } ja)
                        continue;
                    var joints = ja.AsVector4Array();
                    var weights = prim.GetVertexAccessor("WEIGHTS_0")!.AsVector4Array();
                    // A vertex has four joint slots; one with weight 0 must name joint 0, so
                    // weights (1, 0, 0, 0) allow joints (7, 0, 0, 0) but not (7, 3, 0, 0).
                    for (int v = 0; v < joints.Count; v++)
                        for (int k = 0; k < 4; k++)
                            if (weights[v][k] == 0f)
                                Assert.True(joints[v][k] == 0f, $"{bundle}/{entry.FullName}: vertex {v} slot {k} names joint {joints[v][k]} without weight");
                }
            }
        }
        // Keeps the test from passing when the loops found no model.
        Assert.True(models > 0);
    }
}
