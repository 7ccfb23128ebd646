using Engine;

namespace Client.Units;

/// <summary>
/// A class body model: its five body parts (helm, armour, pants, gloves, boots) switch with the worn
/// items of their slots, each re-bound to the shared skeleton when it shows.
/// </summary>
public sealed class CharacterBody : Component
{
    public const int Parts = 5;

    internal BoneRemap?[] _parts = new BoneRemap?[Parts];
    internal byte _class;
    internal byte _rankUp;
    BoneReference? _boneReference;

    public byte Class => _class;
    public byte RankUp => _rankUp;

    /// <summary>The parts in order: 0 helm, 1 armour, 2 pants, 3 gloves, 4 boots (a missing one is null).</summary>
    public void Wire(BoneRemap?[] parts, byte characterClass, byte rankUp)
    {
        _parts = parts;
        _class = characterClass;
        _rankUp = rankUp;
    }

    public void Init(BoneReference? boneReference)
    {
        _boneReference = boneReference;
        RemapBones();
    }

    public void RemapBones()
    {
        for (int i = 0; i < _parts.Length; i++)
            RemapBones(i);
    }

    public void RemapBones(int part) => GetPart(part)?.RemapBones(_boneReference);

    public BoneRemap? GetPart(int index) => index >= 0 && index < _parts.Length ? _parts[index] : null;

    public void SetState(int part, bool visible)
    {
        if (GetPart(part) is not { } remap)
            return;
        remap.GameObject.SetActive(visible);
        if (visible)
            RemapBones(part);
    }

    /// <summary>Equipment slots 2 to 6 (helm to boots) drive parts 0 to 4; other slots nothing.</summary>
    public void UpdateState(int equipmentSlot, bool visible)
    {
        if (equipmentSlot is >= 2 and <= 6)
            SetState(equipmentSlot - 2, visible);
    }

    public void Hide()
    {
        for (int i = 0; i < _parts.Length; i++)
            GetPart(i)?.GameObject.SetActive(false);
    }
}
