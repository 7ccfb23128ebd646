using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.World;

/// <summary>
/// An authoring scene for one world bundle: its map scene as the game builds it, the test walker
/// standing at <c>start</c> with the camera at eye height, and the hole cutter. The terrain chunks
/// get mesh colliders in place of the height field, so the walker stands on exactly what is drawn
/// and falls through a square that was cut.
/// </summary>
internal static class MapAuthoringScene
{
    public const string Help = "WASD / arrows: walk    mouse: look    click: cut the square under the cross    Esc: free the mouse (click to take it back)";

    public static void Build(Scene scene, SceneContext context, ContentBundle bundle, Vector2 start)
    {
        // The map scene's parts hear the walker's cell as they would the own character's.
        WorldSceneBuilder.BuildMapSetting(scene, context);
        var fog = RenderRegistry.For(scene.Runtime).Fog;
        fog.Enabled = true;
        fog.Start = 35f;
        fog.End = 75f;

        var walker = scene.CreateObject("MapEditorDummy");
        walker.Transform.Position = new Vector3(start.X, 0f, start.Y);
        var controller = walker.AddComponent<CharacterController>();
        var holder = scene.CreateObject("CameraHolder");
        holder.Transform.SetParent(walker.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        holder.Tag = Camera.MainCameraTag;
        var camera = holder.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.1f;
            c.FarClip = 120f;
        });
        var dummy = walker.AddComponent<MapEditorDummy>(d => d.Wire(controller, holder.Transform));
        var cutter = scene.CreateObject("MapEditorHoleMeshProcess").AddComponent<MapEditorHoleMeshProcess>();

        Text status = null!;
        var hud = UIBuilder.Canvas(scene, "MapAuthoringHud", 10);
        hud.Label("Cross", "+", size: 32, align: TextAnchor.MiddleCenter).Anchor(UIAnchor.Center).Size(40, 40).End();
        hud.Label("Help", Help, size: 18, color: new Color(1f, 1f, 1f, 0.85f), align: TextAnchor.LowerLeft)
            .Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(12, 8).Size(1400, 28).End();
        hud.Label("Status", "", size: 18, color: new Color(1f, 1f, 0.8f), align: TextAnchor.UpperLeft)
            .Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(12, -8).Size(900, 56).Out(out status);

        var view = scene.CreateObject("MapAuthoring").AddComponent<MapAuthoringView>(v => v.Wire(dummy, cutter, camera, text => status.Value = text));
        // The map runtime announces itself while its scene is built, below.
        MapEditor.OnLoadMap += view.HandleLoadMap;
        foreach (var path in bundle.GetAllScenePaths())
            ((ISceneBuilder)new MapSceneBuilder(bundle, path)).Build(scene, context);
        MapEditor.OnLoadMap -= view.HandleLoadMap;
    }
}
