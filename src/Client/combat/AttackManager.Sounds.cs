using Client.Core;
using Client.Units;
using static Client.Data.ItemKind2;

namespace Client.Combat;

// The attack action choice and the attack sounds, which come from sound folder "Attack/".
internal static partial class AttackManager
{
    internal const string SoundFolder = "Attack/";

    /// <summary>Plays a sound of the attack folder.</summary>
    [OptionalHook("the audio service is the real player; tests listen in")]
    internal static Action<string> PlaySound { get => S.PlaySound; set => S.PlaySound = value; }

    /// <summary>A uniform draw of 0 to n - 1 for the choices made by chance.</summary>
    [OptionalHook("a fresh random draw is the real one; tests fix the draws")]
    internal static Func<int, int> Pick { get => S.Pick; set => S.Pick = value; }

    static void DefaultPlaySound(string name) => AudioManager.InstanceIfPresent?.Play(SoundFolder, name);

    static int DefaultPick(int n) => Random.Shared.Next(n);

    /// <summary>The swing sound of a weapon kind; laser for the laser sword.</summary>
    public static void PlaySwordSwing(byte equipmentType, bool laser)
    {
        switch (equipmentType)
        {
            case (>= SWORD and <= SPEAR) or STAFF or STICK or BLADE or RUNIC_MACE or SHORT_SWORD:
                PlaySound(laser ? "eSwingGlowBlade" : Pick(2) == 0 ? "Skill_Weapon01" : "Skill_Weapon02");
                break;
            case MAGIC_GUN:
                PlaySound("Gun_Attack_MagicGun");
                break;
        }
    }

    /// <summary>The hit sound of a single-target attack.</summary>
    public static void PlaySingleTargetHit() => PlaySound("MeleeHit" + (1 + Pick(5)));

    /// <summary>The action a unit plays for an attack or a skill; the rage skills also play their sound.</summary>
    public static int GetAttackAnimation(WorldUnit? unit, ushort skill, int data)
    {
        if (unit is null)
            return 63;
        var (action, sound) = AttackAnimation.Choose(AttackAnimation.Facts.Of(unit), skill, data, Pick);
        if (sound is not null)
            PlaySound(sound);
        return action;
    }
}
