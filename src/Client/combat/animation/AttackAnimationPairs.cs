/*
 * Gives the pair of action numbers belonging to a skill, the first for on foot and the second for
 * riding. Build fills the dictionary when the type is initialised, one Add row for each pair with
 * its skills listed after the two numbers, and TryGet reads it. A skill in no row has no entry, so
 * TryGet answers false for it.
 */
namespace Client.Combat;

/// <summary>The skills whose action is one fixed pair: on foot and riding.</summary>
internal static class AttackAnimationPairs
{
    // Filled once from constants and only read after: it stays with the process.
    static readonly Dictionary<ushort, (int Foot, int Mount)> Pairs = Build();

    /// <summary>
    /// On a miss the pair is left at (0, 0), so the result must be checked before the pair is used.
    /// </summary>
    public static bool TryGet(ushort skill, out (int Foot, int Mount) pair) => Pairs.TryGetValue(skill, out pair);

    static Dictionary<ushort, (int, int)> Build()
    {
        var map = new Dictionary<ushort, (int, int)>();
        void Add(int foot, int mount, params ushort[] skills)
        {
            // Dictionary.Add throws on a key already present, so a skill may stand in one row
            // only; a repeat would fail the type's initialisation and every lookup with it.
            foreach (var skill in skills)
                map.Add(skill, (foot, mount));
        }

        Add(121, 195, 6);
        Add(124, 196, 10);
        Add(122, 197, 12, 65);
        Add(123, 198, 14);
        Add(169, 249, 18);
        Add(93, 251, 19);
        Add(94, 252, 20);
        Add(95, 253, 21);
        Add(96, 254, 22);
        Add(97, 255, 23);
        // Thirteen skills share this pair: 26 and 432 both give 120 on foot and 194 riding. 29 is
        // in no row.
        Add(120, 194, 26, 27, 28, 30, 31, 32, 33, 34, 35, 36, 432, 2026, 2027);
        Add(115, 200, 40);
        Add(98, 201, 41, 55, 731, 732, 2012);
        Add(99, 202, 42);
        Add(113, 203, 43, 723, 1501);
        Add(63, 88, 47, 49);
        Add(111, 207, 48, 740, 1500, 1502, 1503, 2014, 2015, 2016, 2021, 2031);
        Add(72, 85, 56, 2028, 2030);
        Add(100, 209, 60, 61, 66, 78, 238, 737);
        Add(210, 210, 62);
        Add(101, 211, 63);
        Add(116, 192, 64);
        Add(170, 217, 77, 652);
        Add(128, 218, 214);
        Add(126, 219, 215);
        // Skill and action numbers are separate sets: 217 is a skill here, but the riding action
        // of skill 77 above.
        Add(125, 220, 217, 218, 219, 221, 222, 289, 461, 661);
        Add(132, 221, 223, 224, 225, 729, 730);
        Add(143, 222, 230);
        Add(135, 225, 233, 286, 287);
        Add(171, 226, 234, 425, 426, 430, 2008, 2011, 2024);
        Add(142, 227, 236);
        Add(141, 228, 237, 2013);
        Add(404, 405, 245);
        Add(407, 408, 246);
        Add(409, 410, 247);
        Add(172, 258, 260);
        Add(173, 259, 261);
        Add(174, 260, 262);
        Add(175, 229, 263);
        Add(178, 231, 264);
        Add(177, 261, 265);
        Add(179, 234, 270, 739);
        Add(145, 235, 271);
        Add(146, 236, 272);
        Add(150, 237, 273, 2032);
        Add(147, 238, 274);
        Add(153, 262, 275);
        Add(144, 239, 276);
        Add(148, 240, 277);
        Add(151, 263, 278);
        Add(149, 264, 279);
        Add(164, 241, 282);
        Add(165, 242, 283);
        Add(167, 244, 284);
        Add(168, 245, 285);
        Add(182, 270, 292);
        Add(186, 272, 293, 294, 2029);
        Add(191, 273, 295);
        Add(190, 271, 297);
        Add(156, 246, 344);
        Add(157, 247, 495, 642);
        Add(162, 265, 631);
        Add(163, 266, 651);
        Add(152, 248, 700);
        Add(352, 362, 2001);
        Add(353, 363, 2002);
        Add(357, 366, 2003);
        Add(358, 367, 2004);
        Add(360, 369, 2005);
        Add(359, 368, 2006);
        return map;
    }
}
