namespace Client.World;

/// <summary>A world object that reacts when the pointer is pressed on its collider (a unit, a gate, a ground item).</summary>
internal interface IWorldPressHandler
{
    void OnWorldPress();
}
