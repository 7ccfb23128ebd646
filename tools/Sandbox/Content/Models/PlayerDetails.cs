using static Sandbox.Content.Models.ClipShapes;
using static Sandbox.Content.Models.PlayerSample;

namespace Sandbox.Content.Models;

/// <summary>
/// The shapes that make a class part more than a mannequin's: a belt, a caster's high collar and
/// bell sleeves, a fighter's breastplate and knee guards, the cuffs of gloves and boots. Each takes its
/// part's own texture and bones (the figures face -Z).
/// </summary>
internal static class PlayerDetails
{
    static readonly (char Side, float X)[] Sides = [('L', -1f), ('R', 1f)];

    public static void Torso(ShapeBuilder s, ClassLook look, Func<string, int> bone, float slim)
    {
        s.Tube(bone(Spine), V(0, 1.0f), V(0, 1.055f), 0.152f * slim, 0.152f * slim, 14, 1, flatten: 0.76f);
        if (look.Robe)
        {
            s.Tube(bone(Spine1), V(0, 1.43f), V(0, 1.6f), 0.175f * slim, 0.08f * slim, 14, 2, bone(Neck));
            foreach (var (c, x) in Sides)
                s.Tube(bone(Side(c, "Forearm")), V(0.2f * x, 1.16f), V(0.2f * x, 0.99f), 0.05f * slim, 0.085f * slim, 10, 2);
        }
        else if (look.Plate)
            s.Ellipsoid(bone(Spine1), V(0, 1.33f, -0.085f * slim), V(0.15f, 0.14f, 0.075f) * slim);
    }

    public static void Legs(ShapeBuilder s, ClassLook look, Func<string, int> bone)
    {
        if (!look.Plate)
            return;
        foreach (var (c, x) in Sides)
            s.Ellipsoid(bone(Side(c, "Calf")), V(0.1f * x, 0.5f, -0.045f), V(0.05f, 0.055f, 0.035f), 10, 6);
    }

    public static void Gloves(ShapeBuilder s, Func<string, int> bone)
    {
        foreach (var (c, x) in Sides)
            s.Tube(bone(Side(c, "Forearm")), V(0.2f * x, 1.05f), V(0.2f * x, 0.99f), 0.058f, 0.052f, 10, 1);
    }

    public static void Boots(ShapeBuilder s, Func<string, int> bone, float slim)
    {
        foreach (var (c, x) in Sides)
            s.Tube(bone(Side(c, "Calf")), V(0.1f * x, 0.35f), V(0.1f * x, 0.29f), 0.072f * slim, 0.068f * slim, 10, 1);
    }
}
