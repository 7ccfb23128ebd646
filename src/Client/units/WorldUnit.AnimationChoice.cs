/*
 * Picks the action number a unit walks or stands with, and the playback speed of its current
 * action. GetWalkAnimation and GetIdleAnimtion work in layers: a default pose, then the held
 * items, then swimming or flying, then the mount and, for standing, the posture; a later layer
 * overwrites an earlier one, so the order of the steps is the priority. Both read the equipment
 * records, the safe flag and the skeleton flag at the moment of the call. ActionSpeed turns action
 * numbers into speeds, so a new number needs an entry there or it plays at 0.25.
 */
using Client.Core;
using Client.Data;
using Client.World;
using static Client.Data.ItemKind2;

namespace Client.Units;

// Which action a unit stands, walks and flies with, and how fast each action plays: by class, the
// kinds of the items in both hands, the zone, wings, the mount and the player's posture.
public partial class WorldUnit
{
    const int Reaver = CharacterClass.Reaver;

    /// <summary>
    /// Looks at the equipment record, not at a loaded model, so wings hidden by the display setting
    /// still make the unit fly.
    /// </summary>
    public bool IsUsingWing() => _equipmentData.TryGetValue(7, out var wings) && wings.ID != NoItem;

    /// <summary>In a fly zone or wearing wings.</summary>
    public bool IsFlying() => WorldData.IsFlyZone() || IsUsingWing();

    /// <summary>
    /// Overriding this with true keeps the flying pose in the restricted edition's safe areas and
    /// makes the weapon stance apply there too.
    /// </summary>
    public virtual bool IsAlwaysFlying() => false;

    /// <summary>Wings are worn (equipment slot 7).</summary>
    public bool HasWings => IsUsingWing();

    /// <summary>
    /// In these two worlds the held items shape the pose even while the unit is safe.
    /// </summary>
    bool InWorld11Or18 => WorldManager.World is 11 or 18;

    // The flying pose of the choice; in the restricted edition a safe unit outside fly zones flies only when it always does.
    bool Fly(bool safe) =>
        IsFlying() && !(IsEdition && safe && !WorldData.IsFlyZone() && !IsAlwaysFlying());

    /// <summary>
    /// Decides whether the riding actions apply. Unlike Fly it has no exception for units that
    /// always fly.
    /// </summary>
    bool Mounted(bool safe) => IsMount() && !(IsEdition && safe && !WorldData.IsFlyZone());

    static ushort ItemOf(byte group, ushort index) => Item.Get(group, index);

    /// <summary>
    /// Units without the player skeleton have one walk action, 3. For the others the result is
    /// built up in a and replaced step by step until the mount has the last word.
    /// </summary>
    public int GetWalkAnimation()
    {
        if (!_usingPlayerSkeleton)
            return 3;
        bool safe = IsSafe, male = IsMaleOrFemale, fly = Fly(safe);
        int r = GetEquipmentType(0), l = GetEquipmentType(1);
        int a = male ? 28 : 29;
        bool armed = false;
        if (!safe || InWorld11Or18 || WorldData.IsFlyZone())
        {
            // A non-player with the player skeleton keeps the unarmed column even when it is not
            // safe, and so does a safe player in world 11 or 18: a one-handed sword then gives 30
            // instead of 47 or 48.
            armed = IsPlayer && !safe;
            if (fly)
                a = FlyingWalk(safe, r, l);
            else if (WorldData.IsSwimZone() && !safe)
                a = GetEquipmentLevel(5) < 5 ? 39 : 55;
            else
            {
                a = ArmedWalk(a, r, l, armed);
                // A book in slot 1 overrides whatever the item in slot 0 chose, and that slot
                // merely selects between two variants: armed with slot 0 empty gives 387, with
                // slot 0 filled 386.
                if (l == MAGIC_BOOK)
                    a = armed ? (r == 0 ? 387 : 386) : (r == 0 ? 383 : 384);
            }
        }
        if (r == ORB && !(WorldData.IsSwimZone() && !safe))
            a = armed ? 388 : 385;
        // Repeated outside the block above because a safe unit in an ordinary world skips that
        // block. It must also follow the orb line: a safe flyer with an orb gets 385 there and 380
        // here.
        if (fly)
            a = FlyingWalk(safe, r, l);
        // Riding replaces all earlier choices. The orb is tested before safety, so it keeps 403 in
        // a safe area, where other items fall back to 42.
        if (!Mounted(safe))
            return a;
        if (r == ORB) return 403;
        if ((r == 0 && l == 0) || safe) return 42;
        if (l == MAGIC_BOOK) return 402;
        if (r != 0) return l == 0 ? 60 : 62;
        return l == SHIELD ? 61 : 42;
    }

    /// <summary>
    /// Walk action on foot for the item in slot 0; empty is returned unchanged for an unarmed unit
    /// with nothing in that slot. Two-handedness is tested before class, so an armed Reaver gets 49
    /// with a two-handed sword and 41 with a one-handed one.
    /// </summary>
    int ArmedWalk(int empty, int r, int l, bool armed)
    {
        bool two = IsTwoHandWeapon(0);
        ushort id0 = GetEquipmentID(0);
        bool reaver = _baseClass == Reaver;
        switch (r)
        {
            case 0:
                return armed ? 46 : empty;
            case SWORD or FIST or AXE or MACE or SCEPTER or BLADE or SHORT_SWORD:
                if (armed)
                    return two ? 49 : reaver ? 41 : l is 0 or BOOK or SHIELD ? 47 : 48;
                return two ? 31 : reaver ? 41 : 30;
            case SB_SWORD:
                // The listed items count as special when the database also marks the weapon as
                // two-handed.
                bool special = two && (id0 == ItemOf(0, 21) || id0 == ItemOf(0, 23) || id0 == ItemOf(0, 25) || id0 == ItemOf(0, 31));
                if (armed)
                    return special ? 58 : two ? 49 : l == 0 ? 47 : 48;
                return special ? 40 : two ? 31 : 30;
            case SPEAR:
                bool lance = id0 == ItemOf(3, 1) || id0 == ItemOf(3, 2);
                if (armed)
                    return lance || two ? 50 : 47;
                return lance ? 32 : two ? 33 : 30;
            case BOW: return armed ? 51 : 34;
            case CROSSBOW: return armed ? 52 : 35;
            case STICK: return armed ? 54 : 36;
            case MAGIC_GUN: return armed ? 343 : 341;
            case ORB: return armed ? 388 : 385;
            default:
                return armed ? (two ? 50 : 47) : (two ? 33 : 30);
        }
    }

    /// <summary>
    /// Orb comes before the safety test and so keeps its own pose in safe areas; the book, crossbow
    /// and gun poses need an unsafe unit.
    /// </summary>
    static int FlyingWalk(bool safe, int r, int l)
    {
        if (r == ORB) return 380;
        if (safe) return 56;
        if (l == MAGIC_BOOK) return 379;
        if (r == CROSSBOW) return 57;
        if (r == MAGIC_GUN) return 342;
        return 56;
    }

    /// <summary>
    /// The stance when no held item decides it; an unlisted class gets 1.
    /// </summary>
    static int BaseStance(int baseClass) => baseClass switch
    {
        2 => 2,
        3 or 4 or 6 or 10 or 11 => 1,
        5 => 3,
        7 => 5,
        8 or 9 => 6,
        12 => 2,
        _ => 1,
    };

    public int GetIdleAnimtion()
    {
        // A value other than -1 forces the idle action and skips every rule below, including mount
        // and posture.
        if (_idleAnimation != -1)
            return _idleAnimation;
        // Next(100) yields 0 to 99, so action 1 comes up 51 times in 100 and action 0 the other
        // 49. Repeated calls can therefore give different answers.
        if (!_usingPlayerSkeleton)
            return Random.Shared.Next(100) < 51 ? 1 : 0;
        bool safe = IsSafe, male = IsMaleOrFemale;
        int r = GetEquipmentType(0), l = GetEquipmentType(1);
        ushort id0 = GetEquipmentID(0);
        int d = r == ORB ? 372 : BaseStance(_baseClass);
        if (!safe || InWorld11Or18 || WorldData.IsFlyZone() || IsAlwaysFlying())
            d = l == MAGIC_BOOK ? 375 : ArmedStance(d, r, l, id0);
        int g = id0 == ItemOf(0, 41) ? 4 : d;
        bool swim = WorldData.IsSwimZone(), wings = IsUsingWing(), flyZone = WorldData.IsFlyZone();
        // Previews, character creation and world 18 keep the standing pose even with wings on.
        if (!IsPreview && !SceneLoader.IsCharacterCreate && WorldManager.World != 18 && (swim || wings || flyZone))
        {
            // A safe unit without wings stands on the ground in a swim zone; in the other cases
            // that get here it floats, unless the edition rule below forbids it.
            bool h = !wings && safe ? !swim : true;
            if (IsEdition && safe && !flyZone)
                h &= IsAlwaysFlying();
            if (h)
            {
                // A safe unit floats with 15 whatever it holds, orb aside. With wings and a bow
                // the result is 15 when safe and 16 when not.
                if (safe && !IsAlwaysFlying())
                    g = r == ORB ? 374 : 15;
                else
                    g = l == MAGIC_BOOK ? 373 : r switch
                    {
                        BOW => 16,
                        CROSSBOW => 17,
                        MAGIC_GUN => 339,
                        ORB => 374,
                        _ => 15,
                    };
            }
        }
        int result = g;
        if (Mounted(safe))
        {
            // The order matters: a Reaver with an item in slot 0 gets 25 before the book is looked
            // at, and a book with slot 0 empty gives 21.
            if (r == ORB) result = 378;
            else if ((r == 0 && l == 0) || safe) result = 21;
            else if (r == 0) result = l == SHIELD ? 23 : 21;
            else if (_baseClass == Reaver) result = 25;
            else if (l == MAGIC_BOOK) result = 377;
            else if (r == MAGIC_GUN) result = 351;
            else result = l == 0 ? 22 : 24;
        }
        // Postures 2 to 5 override standing, flying and riding alike; any other value keeps the
        // result so far.
        return Posture switch
        {
            2 => l == MAGIC_BOOK ? 389 : r == ORB ? 390 : male ? 325 : 327,
            3 => l == MAGIC_BOOK ? 389 : r == ORB ? 390 : male ? 326 : 328,
            4 => male ? 329 : 330,
            5 => l == MAGIC_BOOK ? 391 : r == ORB ? 392 : male ? 331 : 332,
            _ => result,
        };
    }

    int ArmedStance(int d, int r, int l, ushort id0)
    {
        bool two = IsTwoHandWeapon(0);
        bool reaver = _baseClass == Reaver;
        // Ammunition in slot 1 counts as an empty hand, so with slot 0 empty the incoming stance d
        // is kept.
        return r switch
        {
            0 => l is 0 or ARROW or BOLT or QUIVER ? d : reaver ? 19 : 7,
            SWORD or FIST or AXE or MACE or SCEPTER or BLADE or RUNIC_MACE or SHORT_SWORD => two ? 8 : reaver ? 19 : 7,
            SB_SWORD => two ? 18 : 7,
            SPEAR => id0 == ItemOf(3, 1) || id0 == ItemOf(3, 2) ? 9 : two ? 10 : 7,
            BOW => 11,
            CROSSBOW => 12,
            STICK => 13,
            MAGIC_GUN => 340,
            ORB => 376,
            _ => two ? 10 : 7,
        };
    }

    /// <summary>The animator speed of <see cref="CurrentAction"/>.</summary>
    public float GetAnimationSpeed()
    {
        if (!_usingPlayerSkeleton)
            return 0.25f;
        float c, b, a, d;
        if (IsPlayer)
        {
            float s = CurrentAttackSpeed();
            c = s * 0.002f;
            b = s * 0.004f;
            a = s * 0.003f;
            // d stops growing at 1.148, which is 287 × 0.004, while a, b and c rise with attack
            // speed without a limit here. At attack speed 100 a player gets c 0.2, b 0.4, a 0.3
            // and d 0.4, exactly the fixed values of non-players.
            d = s < 288f ? b : 1.148f;
        }
        else
        {
            (c, b, a, d) = (0.2f, 0.4f, 0.3f, 0.4f);
        }
        bool brawler = IsPlayer && _baseClass == CharacterClass.Brawler;
        return ActionSpeed(CurrentAction, brawler, a, b, c, d);
    }

    float CurrentAttackSpeed()
    {
        // The local player's speed comes from the character data, that of other units from their
        // own field.
        if (!IsMe)
            return AttackSpeed;
        // The learned skill's own speed bonus joins here once the skill store holds learned skills.
        return CharacterManager.Instance.AttackSpeed;
    }

    /// <summary>
    /// Walking and other fixed actions have a constant speed, some slower for a brawler; the rest
    /// add an offset to one of the four attack-speed terms. Action 121 at attack speed 100 gives
    /// 0.2 + 0.3 = 0.5.
    /// </summary>
    internal static float ActionSpeed(int action, bool brawler, float a, float b, float c, float d) => action switch
    {
        (>= 28 and <= 33) or 35 or 36 or 38 or 341 or (>= 383 and <= 385) => brawler ? 0.32f : 0.33f,
        34 => brawler ? 0.32f : 0.4f,
        37 => brawler ? 0.32f : 0.43f,
        (>= 46 and <= 52) or (>= 55 and <= 57) or 342 or 343 or 379 or 380 => brawler ? 0.28f : 0.34f,
        53 => brawler ? 0.28f : 0.76f,
        54 => brawler ? 0.28f : 0.36f,
        (>= 42 and <= 45) or 163 or 266 or 400 or 401 => 0.45f,
        (>= 59 and <= 62) or 402 or 403 => 0.71f,
        63 or 64 or 83 => d + 0.6f,
        (>= 65 and <= 77) or 82 or (>= 84 and <= 89) or 92 or (>= 344 and <= 349) => d + 0.25f,
        90 or 91 => d + 0.3f,
        (>= 78 and <= 81) or 93 or 94 or 96 or (>= 102 and <= 105) or 107 or 112 or (>= 204 and <= 206) or 208
            or 251 or 252 or 254 or 256 => b + 0.3f,
        95 or 253 => b + 0.27f,
        97 or 98 or 201 or 255 => b + 0.24f,
        100 or 108 or 132 or 209 or 212 or 221 => b + 0.2f,
        106 or 257 => b + 0.4f,
        113 or 120 or 125 or 194 or 203 or 220 or 352 or 353 or 362 or 363 or 397 or (>= 404 and <= 410) => b + 0.25f,
        141 or 228 => b + 0.55f,
        114 or 124 or 196 or 199 => c + 0.5f,
        (>= 116 and <= 119) or 167 or 192 or 193 or 244 or (>= 393 and <= 396) or (>= 411 and <= 414) => c + 0.29f,
        121 or 149 or 165 or 166 or 168 or 175 or 176 or 178 or 195 or (>= 229 and <= 231) or 242 or 243 or 245 or 264 => c + 0.3f,
        122 or 127 or (>= 172 and <= 174) or 177 or (>= 183 and <= 186) or 197 or (>= 258 and <= 261) or 271 or 272 => c + 0.4f,
        123 or 164 or 198 or 241 => c + 0.6f,
        126 or 128 or 218 or 219 => c + 0.25f,
        (>= 129 and <= 131) or (>= 267 and <= 269) => c + 0.231f,
        142 or 227 => c + 0.69f,
        143 or 222 => c + 0.35f,
        144 or 239 => c + 0.13f,
        145 or 147 or 235 or 238 => c + 0.16f,
        148 or 240 => c + 0.2f,
        182 or 270 => c + 0.43f,
        >= 187 and <= 189 => c + 0.8f,
        190 or 191 or 273 or 274 => c + 0.1f,
        360 or 369 => c + 0.15f,
        (>= 354 and <= 359) or (>= 364 and <= 368) => a + 0.25f,
        361 or 370 => a + 0.26f,
        99 or 202 => 0.38f,
        101 or 109 or 211 or 250 => 0.28f,
        111 or 207 => 0.34f,
        115 or 133 or 134 or 200 or 210 or 223 or 224 or 322 => 0.3f,
        135 or 225 => 0.2f,
        146 or 236 => 0.5f,
        (>= 150 and <= 153) or 180 or 181 or 232 or 233 or 237 or 248 or 262 or 263 => 0.35f,
        162 or 265 => 0.7f,
        171 or 226 => 0.33f,
        179 or 234 => 0.74f,
        323 => 0.4f,
        _ => 0.25f,
    };
}
