using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.Tests.Login.Reconnect;

/// <summary>Steps of a road test in the world: the way in, and clicks on interface elements and on the screen.</summary>
internal static class WorldRoadSteps
{
    /// <summary>Logs in through the road, plays the first sample character and closes the news: the world as a player first sees it.</summary>
    public static LoginRoad Play()
    {
        var characters = Characters.CharacterRoad.Start();
        var road = characters.Road;
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        return road;
    }

    /// <summary>Where an element's centre is on the screen now (window pixels, top-left origin).</summary>
    public static Vector2 CentreOf(this LoginRoad road, Component element)
    {
        UISystem.For(road.Host.Runtime).Refresh();
        var r = element.GameObject.GetComponent<RectTransform>()!.WorldRect;
        return new Vector2(r.X + r.Width / 2, road.Host.Runtime.Screen.Height - (r.Y + r.Height / 2));
    }

    public static void ClickAt(this LoginRoad road, Vector2 at, MouseButton button = MouseButton.Left)
    {
        road.Host.Input.SetMousePosition(at);
        road.Host.Step();
        road.Host.Input.SetMouseButton(button, true);
        road.Host.Step();
        road.Host.Input.SetMouseButton(button, false);
        road.Host.Step();
    }

    public static void ClickOn(this LoginRoad road, Component element, MouseButton button = MouseButton.Left) =>
        road.ClickAt(road.CentreOf(element), button);
}
