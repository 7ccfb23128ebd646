using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// What a test driving the real window reads back: when the environment names a file
/// (<see cref="Variable"/>), the shown scene, the open windows, the buttons and text fields with
/// their centres in window pixels, the target, the units in view and the own character are written to it a few times
/// a second (whole, by a rename, so a reader never sees half a file). Field texts are written as
/// they stand, so a test types only made-up names into them; a password field is written as its
/// length.
/// </summary>
internal sealed class StateDump : Component
{
    public const string Variable = "GAME_STATE_DUMP";
    const double Interval = 0.2;

    string _path = "";
    double _next;

    public static void InstallIfAsked(EngineRuntime runtime)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } path)
            return;
        runtime.MakeCurrent();
        var go = new GameObject(nameof(StateDump));
        go.KeepAcrossSceneLoads();
        go.AddComponent<StateDump>()._path = Path.GetFullPath(path);
    }

    protected override void OnUpdate()
    {
        if (Time.RealTime < _next)
            return;
        _next = Time.RealTime + Interval;
        var temp = _path + ".part";
        using (var stream = File.Create(temp))
        using (var json = new Utf8JsonWriter(stream))
            Write(json);
        File.Move(temp, _path, overwrite: true);
    }

    void Write(Utf8JsonWriter json)
    {
        int height = Runtime.Screen.Height;
        var ui = UISystem.For(Runtime);
        json.WriteStartObject();
        json.WriteNumber("frame", Time.FrameCount);
        json.WriteNumber("scene", Runtime.Scenes.ActiveScene?.Id ?? -1);
        json.WriteBoolean("loading", WorldManager.IsLoading);
        json.WriteStartArray("windows");
        foreach (var canvas in ui.Canvases)
            foreach (var window in canvas.GameObject.GetComponentsInChildren<UIWindow>())
                if (window.IsOpen)
                    json.WriteStringValue(window.GameObject.Name);
        json.WriteEndArray();
        json.WriteStartArray("buttons");
        foreach (var canvas in ui.Canvases)
            foreach (var button in canvas.GameObject.GetComponentsInChildren<Button>())
                if (button.Interactable && button.GameObject.GetComponentsInChildren<Text>().FirstOrDefault() is { } label)
                    WriteControl(json, label.Value, button.RectTransform, height);
        json.WriteEndArray();
        json.WriteStartArray("fields");
        foreach (var canvas in ui.Canvases)
            foreach (var field in canvas.GameObject.GetComponentsInChildren<InputField>())
            {
                json.WriteStartObject();
                json.WriteString("name", field.GameObject.Name);
                if (field.ContentType is ContentType.Password or ContentType.Pin)
                    json.WriteNumber("length", field.Text.Length);
                else
                    json.WriteString("text", field.Text);
                json.WriteBoolean("focused", field.IsFocused);
                WriteCentre(json, field.RectTransform, height);
                json.WriteEndObject();
            }
        json.WriteEndArray();
        json.WriteNumber("target", ViewportManager.TargetIndex);
        json.WriteStartArray("units");
        if (CameraManager.Camera is { GameObject.IsAlive: true } camera)
            foreach (var unit in ViewportManager.m_UnitList.Values)
            {
                if (unit.IsMe || !unit.IsLive || !unit.GameObject.ActiveInHierarchy)
                    continue;
                // The middle of a standing figure, where a player clicks.
                var at = camera.WorldToScreenPoint(unit.Transform.Position + new Vector3(0f, 1f, 0f));
                if (at.Z <= 0f)
                    continue;
                json.WriteStartObject();
                json.WriteNumber("id", unit.ID);
                json.WriteString("type", unit.Type.ToString());
                json.WriteString("name", unit.Name);
                json.WriteNumber("x", MathF.Round(at.X, 1));
                json.WriteNumber("y", MathF.Round(at.Y, 1));
                json.WriteBoolean("safe", unit.IsSafe);
                json.WriteEndObject();
            }
        json.WriteEndArray();
        WriteOwn(json);
        json.WriteEndObject();
    }

    // The own character: where it stands on the map, whether it walks, and its middle in the window.
    static void WriteOwn(Utf8JsonWriter json)
    {
        if (ViewportManager.Me is not { } me)
            return;
        json.WriteStartObject("me");
        var p = me.Transform.Position;
        json.WriteNumber("x", MathF.Round(p.X, 2));
        json.WriteNumber("z", MathF.Round(p.Z, 2));
        json.WriteBoolean("moving", me.IsMove);
        if (CameraManager.Camera is { GameObject.IsAlive: true } camera
            && camera.WorldToScreenPoint(p + new Vector3(0f, 1f, 0f)) is { Z: > 0f } at)
        {
            json.WriteNumber("screenX", MathF.Round(at.X, 1));
            json.WriteNumber("screenY", MathF.Round(at.Y, 1));
        }
        json.WriteEndObject();
    }

    static void WriteControl(Utf8JsonWriter json, string text, RectTransform rect, int height)
    {
        json.WriteStartObject();
        json.WriteString("text", text);
        WriteCentre(json, rect, height);
        json.WriteEndObject();
    }

    static void WriteCentre(Utf8JsonWriter json, RectTransform rect, int height)
    {
        var centre = RectTransformUtility.WindowToInterface(rect.WorldRect.Center, height);
        json.WriteNumber("x", MathF.Round(centre.X, 1));
        json.WriteNumber("y", MathF.Round(centre.Y, 1));
    }
}
