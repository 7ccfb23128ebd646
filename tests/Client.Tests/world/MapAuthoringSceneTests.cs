/*
 * Plays one scenario through the map-walker scene: the walker lands, walks, looks down, clicks a
 * square out of the terrain and drops through it. The nested builder supplies the sample town's
 * content and start point, and input is injected into a headless host. The steps build on each
 * other: the expected square is computed from the camera pose left by the earlier input, and the
 * last walk needs the heading unchanged.
 */
using System.Numerics;
using Client;
using Client.Core;
using Client.Tests.Core;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.World;

/// <summary>The authoring scene on the sample town, as the executable's map-walker scene builds it.</summary>
public sealed class MapAuthoringSceneTests : IDisposable
{
    readonly StorageFixture _storage = new();

    sealed class Builder(ContentBundle bundle) : ISceneBuilder
    {
        public int SceneId => 130;
        public string SceneName => "MapWalker";
        public void Build(Scene scene, SceneContext context) =>
            MapAuthoringScene.Build(scene, context, bundle, new Vector2(SampleMaps.StartX, SampleMaps.StartZ));
    }

    public MapAuthoringSceneTests()
    {
        TestClient.Start();
    }

    public void Dispose()
    {
        _storage.Dispose();
    }

    [Fact]
    public void The_walker_walks_the_town_cuts_the_square_it_looks_at_and_falls_through_it()
    {
        var map = SampleMaps.Find(0);
        var bundle = new ContentBundle(map.Bundle, BundleArchive.Open(new MemoryStream(map.BuildBundle()), map.Bundle));
        using var host = HeadlessHost.Start(new Builder(bundle));
        var scene = host.Scenes.FindLoadedScene("MapWalker")!;
        // Searches inactive children of each root too and takes the first hit; First throws when
        // no root has the component.
        T Find<T>() where T : class => scene.RootObjects.Select(r => r.GameObject.GetComponentInChildren<T>(true)).First(c => c is not null)!;
        var dummy = Find<MapEditorDummy>();
        var controller = dummy.characterController;

        Assert.True(host.RunUntil(() => controller.IsGrounded));
        Assert.Equal(SampleMaps.TownHeight, controller.Feet.Y, 2);
        // The terrain chunks around the walker are shown and stood on as drawn.
        var chunks = Find<MapEditor>().Chunks.Where(c => c.IsVisible).ToList();
        Assert.Equal(9, chunks.Count);
        Assert.All(chunks, c => Assert.NotNull(c.ParentObject!.GetComponent<MeshCollider>()!.CurrentMesh));

        host.Input.SetKey(KeyCode.W, true);
        // Forward is towards smaller z, so walking three units lowers the position.
        Assert.True(host.RunUntil(() => dummy.Transform.Position.Z < SampleMaps.StartZ - 3f));
        host.Input.SetKey(KeyCode.W, false);
        Assert.True(controller.IsGrounded);

        // Look down 40 degrees (the first frames after taking the mouse are not a look), then click.
        host.Input.SetMousePosition(new Vector2(640, 360));
        host.Step(3);
        // The mouse moves 200 pixels down, at 0.2 degrees a pixel, and not sideways, so the walker
        // keeps its heading.
        host.Input.SetMousePosition(new Vector2(640, 560));
        Assert.True(host.RunUntil(() => dummy.Pitch > 30f));
        var under = Vector3.Transform(-Vector3.UnitZ, dummy.cameraHolder.Rotation);
        var eye = dummy.cameraHolder.Position;
        // Extends the view ray to the flat ground. With the eye 2 above it and a 40 degree pitch,
        // the ray drops 0.643 per unit, so it is 2 / 0.643 = 3.11 long and lands about 2.4 ahead.
        var target = eye + under * ((eye.Y - SampleMaps.TownHeight) / -under.Y);
        // The upper bounds are exclusive, so a target on a border belongs to one chunk.
        var chunk = chunks.First(c => c.CellX <= target.X && target.X < c.CellX + 16 && c.CellZ <= target.Z && target.Z < c.CellZ + 16);
        int triangles = chunk.ChunkMesh!.Mesh!.TriangleCount;
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.Step();
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.Step();
        // One square is two triangles, and the count before the click was kept because the cut
        // changes the mesh.
        Assert.Equal(triangles - 2, chunk.ChunkMesh.Mesh!.TriangleCount);

        // Walk on to the cut square: the ground is gone under the walker.
        host.Input.SetKey(KeyCode.W, true);
        Assert.True(host.RunUntil(() => !controller.IsGrounded));
        host.Input.SetKey(KeyCode.W, false);
        // Floored to cells, the place where the ground is lost must be the square that was aimed
        // at, not merely some hole or edge.
        Assert.Equal((int)MathF.Floor(target.X), (int)MathF.Floor(dummy.Transform.Position.X));
        Assert.Equal((int)MathF.Floor(target.Z), (int)MathF.Floor(dummy.Transform.Position.Z));
        Assert.True(host.RunUntil(() => dummy.Transform.Position.Y < SampleMaps.TownHeight - 3f));
    }
}
