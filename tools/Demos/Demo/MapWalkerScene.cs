using System.Numerics;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Demos.Demo;

/// <summary>
/// A sample map with the map authoring tools: the test walker enters world <paramref name="world"/>'s
/// bundle (generated as the Sandbox serves it) at the characters' entry point.
/// </summary>
public sealed class MapWalkerScene(ushort world) : ISceneBuilder
{
    public int SceneId => 130;
    public string SceneName => "MapWalker";

    public void Build(Scene scene, SceneContext context)
    {
        var map = SampleMaps.Find(world);
        var bundle = new ContentBundle(map.Bundle, BundleArchive.Open(new MemoryStream(map.BuildBundle()), map.Bundle));
        var start = world == 0 ? new Vector2(SampleMaps.StartX, SampleMaps.StartZ) : new Vector2(SampleMaps.CampX, SampleMaps.CampZ);
        MapAuthoringScene.Build(scene, context, bundle, start);
    }
}
