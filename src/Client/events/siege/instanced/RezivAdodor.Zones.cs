namespace Client.Events.Siege;

// The arena's fixed rings: each trap step is a ring two cells wide, two cells inside the one before.
internal sealed partial class RezivAdodor
{
    /// <summary>Steps that can fall, sides of a ring, and rings the object query knows.</summary>
    public const int TrapSteps = 3, TrapZones = 4, ObjectZones = 4;

    static readonly (int X1, int Y1, int X2, int Y2)[,] TrapRectangles =
    {
        { (23, 75, 44, 76), (43, 77, 44, 108), (23, 107, 42, 108), (23, 77, 24, 106) },
        { (25, 77, 42, 78), (41, 79, 42, 106), (25, 105, 40, 106), (25, 79, 26, 104) },
        { (27, 79, 40, 80), (39, 81, 40, 104), (27, 103, 38, 104), (27, 81, 28, 102) },
    };

    static readonly (int X1, int Y1, int X2, int Y2)[,] ObjectRectangles =
    {
        { (23, 74, 44, 76), (44, 75, 45, 108), (23, 108, 44, 109), (23, 75, 24, 108) },
        { (25, 77, 42, 78), (42, 77, 43, 106), (25, 106, 42, 107), (25, 77, 26, 106) },
        { (27, 79, 40, 80), (40, 79, 41, 104), (27, 104, 40, 105), (27, 79, 28, 104) },
        { (29, 81, 38, 82), (38, 81, 39, 102), (29, 102, 38, 103), (29, 81, 30, 102) },
    };

    static RezivAdodorZone[][] Build((int X1, int Y1, int X2, int Y2)[,] rectangles)
    {
        var zones = new RezivAdodorZone[rectangles.GetLength(0)][];
        for (int ring = 0; ring < zones.Length; ring++)
        {
            zones[ring] = new RezivAdodorZone[rectangles.GetLength(1)];
            for (int side = 0; side < zones[ring].Length; side++)
            {
                var r = rectangles[ring, side];
                zones[ring][side] = new RezivAdodorZone(r.X1, r.Y1, r.X2, r.Y2);
            }
        }
        return zones;
    }
}
