/*
 * Turns a table of skills into JSON documents and adds them to a BundleWriter. AddTo walks Table
 * in order: Root renders each row's root document, and the row's pieces, whose JSON was built when
 * the table was initialised, are written beside it, once per name. Helpers such as Hit and Column
 * fix most of a look's numbers and pair its name with its JSON. Roots refer to pieces by name in
 * plain text, so the compiler checks no link between them. AddEffectPieces and AddBuffs are
 * separate entry points that do not read the table; a caller has to invoke them itself.
 */
using static Sandbox.Content.Models.SkillEffectPieces;

namespace Sandbox.Content.Models;

/// <summary>
/// The sample effects of the skills with effect components of their own: one row per skill with its
/// component, its fields and the pieces it spawns, built from the shared pieces. The pieces of the
/// volt ball and the magic arrows live in bundle "effect"; everything else in "skills".
/// </summary>
public static class SkillEffectLibrary
{
    /// <summary>Skills whose component the content chooses; the ids are the sample's own.</summary>
    public const ushort PhantasmBladeSkill = 264, ConjurerSkill = 700, SigilSkill = 701, RainingArrowSkill = 2023, RangerSkill = 2024,
        ProjectileSkill = 2030, WeaponSkill = 2031;

    /// <summary>The reaper's buff, whose glow and summon the sample carries too.</summary>
    public const ushort ReaperBuff = 306;

    /// <summary>
    /// One row of the table. Component becomes the "type" of the component, while Type becomes a
    /// field named "type" inside it. Fields holds the inside of a JSON object without braces or a
    /// leading comma, and Children the inside of a JSON array; Root supplies what surrounds them.
    /// Facing sets fixDirection and lookAtTarget together. Skill 3 shows the use of Children: its
    /// field "lightning" names "Bolt", which is a child of the root and not a separate piece.
    /// </summary>
    sealed record Effect(ushort Id, string Component, string Type, float Duration, string Fields, (string Name, string Json)[] Pieces,
        bool Facing = false, string Children = "");

    /// <summary>
    /// Pairs a piece's name with its finished JSON. Both parts are strings and are matched to Name
    /// and Json by position alone, so swapping them would still compile. The name given here
    /// becomes the file name and the key for dropping duplicates, while the one passed to the
    /// builder goes into its JSON; rows that call P directly write it twice and must keep the two
    /// equal.
    /// </summary>
    static (string, string) P(string name, string json) => (name, json);

    // Recurring looks: fire, frost, shadow, nature and storm colours.
    const string Fire = "#FFB040", FireEnd = "#C0200000", Shadow = "#9040FF", ShadowEnd = "#20004000", Storm = "#D8F0FF", StormEnd = "#4080FF00",
        Nature = "#80FF90", NatureEnd = "#10602000", Blood = "#FF4050", BloodEnd = "#40000000", Earth = "#C8A070", EarthEnd = "#6A503000";

    /// <summary>
    /// Row values are scaled up before they reach Burst: the defaults of 90 and 0.5 become a count
    /// of 126 and a size of 0.65, and a row that asks for 110 gets 154. The cast drops any fraction
    /// of the count. To match a piece that calls Burst directly, compare the scaled numbers and not
    /// the ones in the row.
    /// </summary>
    static (string, string) Hit(string name, string colour, string end, int count = 90, float size = 0.5f) =>
        P(name, Burst(name, colour, end, (int)(count * 1.4f), 4.5f, 0.8f, size * 1.3f));

    /// <summary>
    /// Only the name and the colours vary, so a change to these numbers alters every piece made
    /// with Flash, from RainFire to PierceFlash. Unlike Hit, it passes its count of 90 unscaled,
    /// and it sets its own cone of 35 and a height of y = 1.
    /// </summary>
    static (string, string) Flash(string name, string colour, string end) =>
        P(name, Burst(name, colour, end, 90, 6f, 0.5f, 0.75f, cone: 35f, y: 1f));

    /// <summary>
    /// seconds is the one number a row can choose: ArcCharge takes 0.8 and SiphonGlow 1.5 in place
    /// of the default 1. The look is not limited to pieces named as glows; SkillEffect_285_1 and
    /// ChainSingle_426 are made here too, so they change along with the hand effects.
    /// </summary>
    static (string, string) HandGlow(string name, string colour, string end, float seconds = 1f) =>
        P(name, Stream(name, colour, end, 120, seconds, 0.5f, 0.5f, 0.34f, radius: 0.12f));

    /// <summary>
    /// height is handed to Stream unchanged, as the argument after seconds, where HandGlow passes a
    /// fixed 0.5. DirgeTarget1 keeps the defaults of 6 and 0.8, ConjurerMark asks for 4 over 1
    /// second, and GloomBlast for 5 over 0.6. The narrow cone of 8 and the radius of 0.35 are the
    /// same for all of them.
    /// </summary>
    static (string, string) Column(string name, string colour, string end, float height = 6f, float seconds = 0.8f) =>
        P(name, Stream(name, colour, end, 260, seconds, height, 0.7f, 0.55f, cone: 8f, radius: 0.35f));

    /// <summary>
    /// Passes its arguments straight to Ring and adds only the defaults and the pairing with the
    /// name. shape is a free string, so a misspelt one still compiles; the rows use the default
    /// "Ring", "Blob" for ArrowMark and CometCrack, and "Disc" for MiasmaGround. For dust the rows
    /// pass a start colour such as Earth or Shadow, not one of the End colours.
    /// </summary>
    static (string, string) Mark(string name, string colour, string dust, float size = 3f, float seconds = 1.6f, string shape = "Ring") =>
        P(name, Ring(name, colour, dust, size, seconds, shape));

    /// <summary>
    /// Ids must be unique: the root's path is built from the id, and ComponentOf returns the first
    /// match. Row order is also the order of Skills. Names inside Fields are tied to pieces by
    /// spelling alone, and the piece may be written elsewhere: skills 283 and 284 name MagicArrow
    /// and VoltBall from AddEffectPieces, and ProjectileSkill names the Fireball of
    /// SkillEffectContent. Other rows name no piece in Fields and carry the id in the piece's name
    /// instead, as skill 215 does with SkillEffect_215 and ChainSingle_215.
    /// </summary>
    static readonly Effect[] Table =
    [
        new(24, "Skill_24", "Projectile", 0.8f, """ "angle": 30 """, [], Facing: true),
        new(235, "Skill_235", "Projectile", 0.8f, """ "angle": 40, "delayTime": 0.25 """, [], Facing: true),
        new(51, "Skill_51", "Projectile", 0.6f, "", [], Facing: true),
        new(727, "Skill_727", "Projectile", 0.8f, """ "arrowCount": 5, "positionRange": [0.6, 0.5, 0.6], "delayTime": 0.3 """, [], Facing: true),
        new(RainingArrowSkill, "SkillRainingArrow", "Source", 2.2f, """
             "fire": "RainFire", "floorHit": "ArrowMark", "fireCount": 10, "fireHeight": 1.5, "firePositionRange": [0.4, 0.2, 0.4],
             "fireRotation": [75, 0, 0], "fireRotationRange": [10, 180, 0], "fireDelay": 0.3,
             "fallingCount": 14, "fallingHeight": 9, "fallingPositionRange": [2.2, 0.5, 2.2], "fallingRotation": [-88, 0, 0],
             "fallingRotationRange": [3, 180, 0], "fallingDelay": 0.9
             """,
            [Flash("RainFire", Fire, FireEnd), Mark("ArrowMark", "#FFB04099", Earth, 0.7f, 1.2f, "Blob")]),
        new(214, "Skill_214", "Source", 2.0f, """ "glowingEffect": "SiphonGlow", "orbEffect": "SiphonOrbs", "effect": "SiphonStream" """,
            [HandGlow("SiphonGlow", Nature, NatureEnd, 1.5f), P("SiphonOrbs", Homing("SiphonOrbs", Blood, BloodEnd, 60, 1.2f, 0.28f)),
             P("SiphonStream", Homing("SiphonStream", Nature, NatureEnd, 50, 1.0f, 0.22f))]),
        new(215, "Skill_215", "Source", 1.0f, "", [P("SkillEffect_215", Bolt("SkillEffect_215", Storm, "#70B0FF")), Hit("ChainSingle_215", Storm, StormEnd)]),
        new(223, "Skill_223", "Source", 2.0f, """ "groundEffect": "ExplosionGround", "summon": "ExplosionSummon" """,
            [Mark("ExplosionGround", "#FF803080", Earth), P("ExplosionSummon", Orb("ExplosionSummon", "#FFE0A0", Fire, FireEnd, 0.6f, 1.5f, """{ "type": "SkillExplosion" }""")),
             P("SkillEffect_223_2", Burst("SkillEffect_223_2", Fire, FireEnd, 140, 6f, 0.8f, 0.7f, y: 0.5f))]),
        new(224, "Skill_224", "Source", 1.8f, """
             "groundEffect": "DirgeGround", "effectSource1": "DirgeSource1", "effectSource2": "DirgeSource2",
             "effectTarget1": "DirgeTarget1", "effectTarget2": "DirgeTarget2", "effectTarget3": "DirgeTarget3"
             """,
            [Mark("DirgeGround", "#9040FF90", Shadow), Flash("DirgeSource1", Shadow, ShadowEnd), Flash("DirgeSource2", "#D0A0FF", ShadowEnd),
             Column("DirgeTarget1", Shadow, ShadowEnd), Mark("DirgeTarget2", "#9040FFC0", Shadow, 4f), Hit("DirgeTarget3", "#E0C0FF", ShadowEnd, 120)]),
        new(225, "Skill_225", "Source", 3.0f, """ "groundEffect": "MiasmaGround", "effect1": "MiasmaCloud", "effect2": "MiasmaSwirl" """,
            [Mark("MiasmaGround", "#60FF6070", Nature, 3.5f, 2.5f, "Disc"),
             P("MiasmaCloud", Stream("MiasmaCloud", "#70E070A0", "#20402000", 50, 2.2f, 0.6f, 1.4f, 1.1f, radius: 1.2f, y: 0.4f)),
             P("MiasmaSwirl", Piece("MiasmaSwirl", 2.5f, """{ "type": "SkillMiasma" }""", Emitter("Swirl", new Particles("#A0FF80", NatureEnd, Rate: 60, Life: 0.9f, Speed: 0.3f, Size: 0.5f, Loop: true), 0.5f)))]),
        new(232, "Skill_232", "Source", 1.2f, """ "effect1": "RuinFlash", "effect2": "RuinHit", "effect3": "RuinStrike" """,
            [Flash("RuinFlash", "#FFE080", FireEnd), Hit("RuinHit", "#FFD060", FireEnd, 90, 0.5f),
             P("RuinStrike", Piece("RuinStrike", 0.8f, "", Emitter("Strike", new Particles("#FFF0B0", FireEnd, Rate: 300, Life: 0.25f, Speed: 14f, Size: 0.2f, Cone: 3f, Duration: 0.35f), 1f, -90f)))]),
        new(260, "Skill_260", "Source", 1.2f, """ "punch": "HaloPunch", "explosion": "HaloBurst" """,
            [Flash("HaloPunch", "#FFF4B0", "#FFB00000"), Hit("HaloBurst", "#FFE060", "#FF800000", 100, 0.45f)], Facing: true),
        new(261, "Skill_261", "Source", 1.2f, """ "punch": "BrutePunch", "explosion": "BruteBurst" """,
            [Flash("BrutePunch", "#FFA060", FireEnd), Hit("BruteBurst", Fire, FireEnd, 100, 0.5f)], Facing: true),
        new(262, "Skill_262", "Source", 1.0f, """ "explosion": "LinkBurst" """, [Hit("LinkBurst", Storm, StormEnd, 90)], Facing: true),
        new(263, "Skill_263", "Source", 1.0f, """ "effect": "NightEdge" """,
            [P("NightEdge", Piece("NightEdge", 0.7f, "", Emitter("Edge", new Particles("#6030C0", ShadowEnd, Burst: 80, Life: 0.4f, Speed: 9f, Size: 0.3f, Cone: 50f, Duration: 0.1f), 1f, -90f)))],
            Facing: true),
        new(265, "Skill_265", "Source", 1.0f, """ "punch": "WyrmPunch", "explosion": "WyrmBurst" """, [Hit("WyrmBurst", "#60FFC0", "#00604000", 110, 0.5f)], Facing: true),
        new(270, "Skill_270", "Source", 1.2f, """ "spin": "FirebirdSpin" """,
            [P("FirebirdSpin", Orb("FirebirdSpin", "#FFF0C0", "#FF7020", FireEnd, 0.45f, 1.0f, """{ "type": "SkillFirebirdShotSpin", "fields": { "burst": "FirebirdBurst" } }""")),
             Hit("FirebirdBurst", "#FF9030", FireEnd, 120, 0.5f)], Facing: true),
        new(PhantasmBladeSkill, "SkillPhantasmBlade", "Source", 1.2f, """ "handEffect": "PhantasmBladeGlow" """, [HandGlow("PhantasmBladeGlow", "#80F0FF", "#2060FF00")]),
        new(ConjurerSkill, "Skill_Conjurer", "Source", 1.6f, """ "handEffect": "ConjurerGlow", "targetEffect": "ConjurerMark", "onTarget": true, "targetSound": "ConjurerMark" """,
            [HandGlow("ConjurerGlow", "#C080FF", ShadowEnd), Column("ConjurerMark", "#C080FF", ShadowEnd, 4f, 1f)]),
        new(SigilSkill, "Skill_ConjurerSigil", "Source", 3.0f, """
             "groundEffect": "SigilGround", "summon": "SigilCreature", "explosion": "SigilBurst", "summonCount": 5,
             "startMovementTime": 0.3, "reachTime": 0.7, "summonTime": 0.3, "destroyTime": 0.2
             """,
            [Mark("SigilGround", "#B060FFB0", Shadow, 2.5f, 2.8f), P("SigilCreature", Orb("SigilCreature", "#E0C0FF", Shadow, ShadowEnd, 0.35f, 0f)),
             Hit("SigilBurst", "#D0A0FF", ShadowEnd, 70)]),
        new(42, "Skill_42", "Source", 1.6f, """
             "destroyTime": 1.1, "rotateTime": 0.6, "fallTime": 0.25, "upSpeed": 4, "rotateSpeed": 900, "fallSpeed": 14,
             "moveDistance": 2.5, "fallDistance": -0.4, "position": [0, 1, -1.2], "earthBreak": "FuryBreak", "throwSound": "FuryThrow", "fallSound": "FurySlam"
             """,
            [P("FuryBreak", Piece("FuryBreak", 1.4f, "", Decal("Crack", "Blob", "#3A281880", 3f),
                Emitter("Rocks", new Particles(Earth, EarthEnd, Burst: 70, Life: 0.9f, Speed: 5f, Size: 0.3f, Cone: 40f, Duration: 0.1f, Gravity: 9f), 0.1f)))]),
        new(41, "Skill_41", "Source", 1.2f, """ "sparks": "WhirlSparks", "rotateSpeed": 720, "position": [1.3, 1, 0], "rotation": [0, 90, 0], "destroyTime": 1 """,
            [P("WhirlSparks", Stream("WhirlSparks", "#FFF0C0", "#FF800000", 120, 0.9f, 2f, 0.3f, 0.12f, radius: 1.3f, y: 1f))]),
        new(724, "Skill_724", "Target", 3.0f, """
             "count": 6, "template": "CometMeteor", "translate": [-3, 9, 2], "speed": 11, "radius": 2,
             "explosion": "CometBlast", "crack": "CometCrack", "explosionSound": "CometBlast"
             """,
            [P("CometMeteor", Orb("CometMeteor", "#FFE0A0", "#FF6010", FireEnd, 0.7f, 2.2f)),
             P("CometBlast", Burst("CometBlast", Fire, FireEnd, 220, 8f, 0.9f, 0.8f, y: 0.3f)), Mark("CometCrack", "#2A180CA0", Earth, 4f, 2f, "Blob")]),
        new(282, "Skill_282", "Source", 1.4f, """ "punch": "GhostPunch", "explosion": "GhostBurst" """,
            [P("GhostPunch", Stream("GhostPunch", "#A0E0FF", "#2040FF00", 120, 0.35f, 1f, 0.3f, 0.35f)),
             P("GhostBurst", Stream("GhostBurst", "#C0F0FF", "#4080FF00", 160, 0.9f, 2.5f, 0.4f, 0.4f, y: 0.8f))]),
        new(274, "Skill_274", "Source", 2.6f, """ "effect": "WitchNail", "effectTime": 1, "explosion": "WitchBurst" """,
            [P("WitchNail", Piece("WitchNail", 0.6f, "", Emitter("Nail", new Particles("#E060FF", ShadowEnd, Burst: 40, Life: 0.35f, Speed: 10f, Size: 0.25f, Cone: 12f, Duration: 0.1f), 1.2f, -90f))),
             Hit("WitchBurst", "#FF80FF", ShadowEnd, 110, 0.45f)], Facing: true),
        new(283, "Skill_283", "Source", 1.2f, """ "template": "MagicArrow" """, [], Facing: true),
        new(284, "Skill_284", "Source", 1.2f, """ "template": "VoltBall" """, [], Facing: true),
        new(3, "Skill_3", "Source", 0.9f, """ "lightning": "Bolt" """, [],
            Children: """{ "name": "Bolt", "position": [0, 1.6, 0], "components": [ { "type": "LighteningScript", "fields": { "main": true, "points": 12, "pointsDisplacement": 0.9, "lineScale": 0.16, "framesPerSecond": 20, "startColor": "#F0F8FF", "endColor": "#70A0FF" } } ] }"""),
        new(9, "Skill_9", "Source", 2.5f, """ "count": 4, "head": "WraithHead", "effect": "WraithTrail" """,
            [P("WraithHead", Orb("WraithHead", "#C0FFE0", "#60FFB0", "#00402000", 0.3f, 2f, """{ "type": "SkillWraithSwarmSingle" }""")),
             P("WraithTrail", Stream("WraithTrail", "#60FFB0", "#00402000", 40, 1.5f, 1.5f, 0.8f, 0.3f, radius: 1f, y: 1f))]),
        new(61, "Skill_61", "SourceRoot", 2.0f, """ "head": "FireHead" """, [P("FireHead", Homing("FireHead", Fire, FireEnd, 90, 1.2f, 0.4f, 14f))]),
        new(726, "Skill_726", "SourceRoot", 2.0f, """ "head": "WispHead" """, [P("WispHead", Homing("WispHead", "#A0C8FF", "#2040FF00", 70, 1.2f, 0.3f, 12f))]),
        new(737, "Skill_737", "SourceRoot", 2.0f, """ "head": "ZephyrHead" """, [P("ZephyrHead", Homing("ZephyrHead", "#D0FFF0", "#40FFC000", 70, 1.2f, 0.3f, 12f))]),
        new(65, "Skill_65", "Source", 1.2f, """ "effect": "ArcCharge", "beam": "ArcBeam" """,
            [HandGlow("ArcCharge", Storm, StormEnd, 0.8f),
             P("ArcBeam", Piece("ArcBeam", 1f, "", Emitter("Beam", new Particles(Storm, StormEnd, Rate: 400, Life: 0.35f, Speed: 18f, Size: 0.22f, Cone: 2f, Duration: 0.6f), 1.2f, -90f)))],
            Facing: true),
        new(76, "Skill_76", "Source", 1.0f, "", [Hit("ChainSingle_76", Storm, StormEnd, 80), P("ChainEffect_76", Bolt("ChainEffect_76", "#F0F8FF", "#5090FF"))]),
        new(276, "Skill_276", "Source", 1.0f, """ "effect": "GrimSlash" """,
            [P("GrimSlash", Piece("GrimSlash", 0.7f, "", Emitter("Slash", new Particles(Blood, BloodEnd, Burst: 90, Life: 0.4f, Speed: 8f, Size: 0.3f, Cone: 60f, Duration: 0.1f), 1f, -90f)))],
            Facing: true),
        new(285, "Skill_285", "Source", 2.0f, "",
            [HandGlow("SkillEffect_285_1", Storm, StormEnd, 0.8f),
             P("SkillEffect_285_2", Piece("SkillEffect_285_2", 1.6f, "", Decal("Mark", "Ring", "#80C0FFB0", 4f),
                Emitter("Rain", new Particles(Storm, StormEnd, Rate: 220, Life: 0.6f, Speed: 12f, Size: 0.18f, Cone: 4f, Duration: 1.2f, Radius: 1.8f), 7f, 180f)))]),
        new(294, "Skill_294", "Source", 1.2f, """ "sourceEffect": "PierceFlash", "targetEffect": "PierceHit", "effect": "PierceStroke" """,
            [Flash("PierceFlash", "#FFFFFF", StormEnd), Hit("PierceHit", "#E0F0FF", StormEnd), P("PierceStroke", Homing("PierceStroke", "#FFFFFF", "#80C0FF00", 240, 0.5f, 0.16f, 30f, die: true))],
            Facing: true),
        new(344, "Skill_344", "Source", 1.6f, """ "effect1": "GoreWhirl", "effect2": "GoreStorm" """,
            [P("GoreWhirl", Stream("GoreWhirl", Blood, BloodEnd, 160, 0.8f, 2f, 0.5f, 0.35f, radius: 1.2f, y: 0.8f)),
             P("GoreStorm", Stream("GoreStorm", "#FF6070", BloodEnd, 220, 1f, 4f, 0.6f, 0.4f, cone: 30f, radius: 1.5f))]),
        new(426, "Skill_426", "Source", 1.2f, "",
            [HandGlow("ChainSingle_426", Nature, NatureEnd), Mark("SkillEffect_426_1", "#80FF90A0", Nature, 2f, 1.2f),
             P("ChainEffect_426", Bolt("ChainEffect_426", "#E0FFE0", "#40FF60"))]),
        new(495, "Skill_495", "Source", 2.0f, """ "template": "GraniteCage", "handEffect": "GraniteGlow" """,
            [HandGlow("GraniteGlow", Earth, EarthEnd),
             P("GraniteCage", Piece("GraniteCage", 1.8f, "",
                Mesh("SpikeA", "Cube", "#8A7A66", (0.4f, 1.8f, 0.4f), (0.9f, 0.7f, 0f), (0f, 0f, -15f)),
                Mesh("SpikeB", "Cube", "#7A6A58", (0.4f, 1.6f, 0.4f), (-0.9f, 0.6f, 0.2f), (0f, 0f, 15f)),
                Mesh("SpikeC", "Cube", "#8A7A66", (0.4f, 1.7f, 0.4f), (0f, 0.65f, 0.9f), (15f, 0f, 0f)),
                Mesh("SpikeD", "Cube", "#6E604F", (0.4f, 1.5f, 0.4f), (0.1f, 0.55f, -0.9f), (-15f, 0f, 0f)),
                Emitter("Dust", new Particles(Earth, EarthEnd, Burst: 80, Life: 0.9f, Speed: 2.5f, Size: 0.45f, Cone: 80f, Duration: 0.1f), 0.1f)))]),
        new(631, "Skill_631", "Source", 1.2f, """ "initEffect": "RushDust", "floorEffect": "RushStreak", "targetEffect": "RushHit" """,
            [P("RushDust", Stream("RushDust", Earth, EarthEnd, 90, 0.6f, 1f, 0.6f, 0.45f, cone: 80f)),
             P("RushStreak", Piece("RushStreak", 1f, "", Decal("Streak", "Square", "#D0B08060", 1.2f, 4f))), Hit("RushHit", "#FFF0D0", EarthEnd)],
            Facing: true),
        new(642, "Skill_642", "Source", 1.2f, """ "handEffect": "PhantasmGlow" """, [HandGlow("PhantasmGlow", "#B080FF", ShadowEnd)]),
        new(733, "Skill_733", "Target", 1.6f, """ "blast": "GloomBlast", "explosion": "GloomExplosion" """,
            [Column("GloomBlast", "#5020A0", ShadowEnd, 5f, 0.6f), Hit("GloomExplosion", "#A060FF", ShadowEnd, 160, 0.6f)]),
        new(RangerSkill, "Skill_Ranger", "Source", 1.2f, """ "initTemplate": "RangerMark", "floorTemplate": "RangerFloor" """,
            [HandGlow("RangerMark", "#C0FF60", NatureEnd, 1f), Mark("RangerFloor", "#C0FF60A0", Nature, 1.6f, 1.2f)]),
        new(ProjectileSkill, "Skill_Projectile", "Source", 1.0f, """ "template": "Fireball", "applyRotation": true """, [], Facing: true),
        new(WeaponSkill, "Skill_Weapon", "Source", 1.0f, """ "attach": true, "weaponEffect": "WeaponGlow" """, [HandGlow("WeaponGlow", "#FFE080", FireEnd, 0.9f)]),
    ];

    /// <summary>Every skill that has a sample effect here, in the order the demo casts them.</summary>
    public static IEnumerable<ushort> Skills => Table.Select(e => e.Id);

    /// <summary>The component a skill's sample effect carries.</summary>
    public static string ComponentOf(ushort skill) => Table.First(e => e.Id == skill).Component;

    /// <summary>
    /// Adds the roots, their pieces and the three reaper documents, then returns the writer it was
    /// given, which lets SkillEffectContent.AddTo go on chaining. The volt ball, the magic arrow
    /// and the buff are not among them, although skills 283 and 284 refer to the first two; those
    /// come from AddEffectPieces and AddBuffs.
    /// </summary>
    public static BundleWriter AddTo(BundleWriter writer)
    {
        // Piece names seen during this call, so rows may share a piece by listing the same name.
        // The first row wins: a later piece of that name is skipped without notice, even if its
        // JSON differs. Names are compared with case. The set is new for each call, so a second
        // writer also gets the full content.
        var added = new HashSet<string>();
        // Each row gives one root followed by its pieces. Skill 215 yields Skill_215.json under
        // Roots, then SkillEffect_215.json and ChainSingle_215.json under Pieces; skill 24 has an
        // empty list and yields its root alone.
        foreach (var effect in Table)
        {
            // The file name repeats the "Skill_" plus id that Root writes as the object's name.
            // The two are composed separately, so a change to the pattern has to be made in both
            // places.
            writer.Add(SkillEffectContent.Roots + $"Skill_{effect.Id}.json", Root(effect));
            foreach (var (name, json) in effect.Pieces)
                if (added.Add(name))
                    writer.Add(SkillEffectContent.Pieces + name + ".json", json);
        }
        // The reaper belongs to a buff and not to a row, so its documents are added after the
        // loop. They bypass the set of names, so a table piece called Reaper, ReaperSpawn or
        // ReaperDespawn would be written to the same path a second time.
        writer.Add(SkillEffectContent.Pieces + "Reaper.json", ReaperFigure());
        // Starts close to the ground at y = 0.2 with a cone of 60. The figure's JSON does not
        // mention this piece or the next, so nothing in these documents would reveal a broken link
        // after a rename.
        writer.Add(SkillEffectContent.Pieces + "ReaperSpawn.json", Burst("ReaperSpawn", "#6040A0", ShadowEnd, 120, 3f, 1f, 0.6f, cone: 60f, y: 0.2f));
        // Centred at y = 1, about the middle of the robe that ReaperFigure places at 0.95. No cone
        // is given, so Burst's default applies, unlike for the spawn.
        writer.Add(SkillEffectContent.Pieces + "ReaperDespawn.json", Burst("ReaperDespawn", "#402060", ShadowEnd, 120, 2f, 1.2f, 0.7f, y: 1f));
        return writer;
    }

    /// <summary>The pieces that live in bundle "effect": the volt ball and the magic arrow.</summary>
    public static BundleWriter AddEffectPieces(BundleWriter writer) => writer
        .Add(SkillEffectContent.Pieces + "VoltBall.json", Piece("VoltBall", 1.2f,
            """{ "type": "EffectForward", "fields": { "speed": 9 } }, { "type": "SkillEffect_284", "fields": { "particles": ["Sparks"], "duration": [0.5] } }""",
            Mesh("Core", "Sphere", "#E0F4FF", (0.45f, 0.45f, 0.45f)), Emitter("Sparks", new Particles(Storm, StormEnd, Rate: 120, Life: 0.5f, Speed: 1.5f, Size: 0.2f, Loop: true)),
            Trail(Storm, StormEnd, 0.4f, 0.3f)))
        .Add(SkillEffectContent.Pieces + "MagicArrow.json", Piece("MagicArrow", 0.9f, """{ "type": "EffectForward", "fields": { "speed": 16 } }""",
            Mesh("Bolt", "Capsule", "#F0C0FF", (0.14f, 0.45f, 0.14f), (0f, 1.2f, 0f), (90f, 0f, 0f)),
            Emitter("Glow", new Particles("#D080FF", ShadowEnd, Rate: 80, Life: 0.3f, Speed: 0.2f, Size: 0.25f, Loop: true), 1.2f),
            """{ "name": "Tail", "position": [0, 1.2, 0], "components": [ { "type": "TrailRenderer", "fields": { "time": 0.25, "minVertexDistance": 0.05, "startWidth": 0.2, "endWidth": 0, "startColor": "#E0A0FF", "endColor": "#6020FF00" } } ] }"""));

    /// <summary>The reaper buff's dark aura, fitted to its unit, with embers on the arms.</summary>
    public static BundleWriter AddBuffs(BundleWriter writer) => writer
        .Add($"EffectBuff/Buff_{ReaperBuff}.json", $$"""
            { "name": "Buff_{{ReaperBuff}}",
              "components": [ { "type": "BuffTemplate", "fields": { "type": "ColliderBounds", "boundScale": [0.8, 1, 0.8], "particles": ["Aura"], "armParticle": "ReaperEmbers", "clip": "ReaperBuff" } } ],
              "children": [ {{Emitter("Aura", new Particles("#503080", "#10002000", Rate: 30, Life: 1.2f, Speed: 0.6f, Size: 0.5f, EndSize: 0.1f, Cone: 20f, Loop: true, Radius: 1f), 0.8f)}} ] }
            """)
        .Add("EffectBuff/ReaperEmbers.json", Stream("ReaperEmbers", "#A060FF", ShadowEnd, 12, 600f, 0.2f, 0.5f, 0.1f));

    /// <summary>
    /// Builds the document of one skill: a component with the common fields followed by the row's
    /// own, then an EffectLifetime without fields. Skill 24 comes out with type "Projectile",
    /// duration 0.8, fixDirection and lookAtTarget true, and angle 30. A row must not repeat one of
    /// the four common names in Fields, as the object would then hold the key twice. Facing decides
    /// the direction flags here, so a "Source" skill such as 260 can have them true, whereas
    /// SkillEffectContent.Root derives its flag from the type.
    /// </summary>
    static string Root(Effect e)
    {
        // Inserted as it stands between the array's brackets. The empty default gives an empty
        // array, which is valid JSON; a row with several children would have to write the commas
        // between them itself.
        var children = e.Children;
        // The rows' literals carry blanks at both ends, and some span several lines. Trimming lets
        // the length test below treat blank text like empty text, so the comma before the extra
        // fields is written only when fields follow; a comma with nothing after it would make the
        // JSON invalid.
        string fields = e.Fields.Trim();
        // Doubled braces insert values and single ones are literal JSON; the blanks between
        // closing braces keep the two kinds apart. The flags are spelled out as "true" and "false"
        // because a bool inserted directly would print as True or False, which JSON does not
        // accept.
        return $$"""
            { "name": "Skill_{{e.Id}}",
              "components": [
                { "type": "{{e.Component}}", "fields": { "type": "{{e.Type}}", "duration": {{F(e.Duration)}}, "fixDirection": {{(e.Facing ? "true" : "false")}}, "lookAtTarget": {{(e.Facing ? "true" : "false")}}{{(fields.Length > 0 ? ", " + fields : "")}} } },
                { "type": "EffectLifetime" }
              ],
              "children": [ {{children}} ] }
            """;
    }

    // A hooded figure with a scythe, standing a little behind the point it follows so it never hides its unit;
    // the second blade is its own mesh so it can be shown and hidden.
    static string ReaperFigure() => $$"""
        { "name": "Reaper",
          "components": [ { "type": "SkillReaper", "fields": { "weapon": "Body/Blade2", "maxDistance": 3, "teleportDistance": 10, "despawnTime": 2 } } ],
          "children": [
            { "name": "Body", "position": [0.5, 0, -1.4],
              "children": [
                {{Mesh("Robe", "Capsule", "#2A1C38", (0.55f, 0.95f, 0.55f), (0f, 0.95f, 0f))}},
                {{Mesh("Hood", "Sphere", "#140E1C", (0.42f, 0.46f, 0.42f), (0f, 1.95f, 0f))}},
                {{Mesh("Eyes", "Cube", "#E0A0FF", (0.2f, 0.05f, 0.05f), (0f, 1.97f, -0.2f))}},
                {{Mesh("Shaft", "Cube", "#5A4632", (0.06f, 2.3f, 0.06f), (0.45f, 1.15f, -0.2f))}},
                {{Mesh("Blade", "Cube", "#D8E0F0", (0.9f, 0.12f, 0.03f), (0.05f, 2.25f, -0.2f), (0f, 0f, -12f))}},
                {{Mesh("Blade2", "Cube", "#D0A0FF", (0.7f, 0.1f, 0.03f), (-0.45f, 1.1f, -0.3f), (0f, 0f, 20f))}},
                {{Emitter("Mist", new Particles("#503070", "#10002000", Rate: 25, Life: 1.2f, Speed: 0.3f, Size: 0.6f, EndSize: 0.2f, Cone: 40f, Loop: true, Radius: 0.3f), 0.2f)}}
              ] }
          ] }
        """;
}
