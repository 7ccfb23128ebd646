using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

public partial class ObjectBase
{
    const ushort NamelessWorld = 18;

    public void SetName(string value)
    {
        Name = value ?? string.Empty;
        if (Type is WorldObjectType.Object or WorldObjectType.Misc || Name.Length == 0 || WorldManager.World == NamelessWorld)
        {
            RemoveName();
            return;
        }
        IsName = true;
        if (Name3D is { } plate)
        {
            plate.SetName(Name);
            plate.SetNameColor(GetNameColor());
            SetDisplayName(true);
            return;
        }
        if (_namePool?.Get<Name3D>() is not { } fresh)
            return;
        Name3D = fresh;
        fresh.Transform.SetParent(Transform, keepWorld: false);
        fresh.ToFollow = this;
        fresh.Enabled = true;
        if (ToUnit is { } unit)
        {
            fresh.SetHP(unit.HP);
            SetDisplayHP(Type == WorldObjectType.Creature || SocialHooks.IsPartyMember(ID));
        }
        fresh.SetElementalAttribute(ToUnit?.ElementalAttribute ?? 0);
        fresh._name = Name;
        fresh.UpdateName();
        fresh.SetNameColor(GetNameColor());
        SetDisplayName(true);
        fresh.SetGuild(null, string.Empty);
        SetGuildLine(fresh);
        fresh.SetDialog(string.Empty, Name3D.DIALOG_DURATION);
    }

    /// <summary>A player fills the guild line from its guild; other objects leave it clear.</summary>
    protected virtual void SetGuildLine(Name3D plate)
    {
    }

    public void RemoveName()
    {
        IsName = false;
        if (Name3D is { } plate)
            ReturnPlate(plate);
        Name3D = null;
    }

    // A plate goes back to the pool it came from, cleared of the lines a new owner does not set, so
    // a busy view does not build a plate for every unit that enters; without a pool it is given up.
    void ReturnPlate(Name3D plate)
    {
        if (_namePool is not { } pool || plate.GameObject is not { IsAlive: true } go)
        {
            PoolManager.Despawn(plate.GameObject, 0f);
            return;
        }
        plate.ToFollow = null;
        plate.SetTitle(0, string.Empty);
        plate.SetTeam(Color.White, string.Empty, []);
        pool.Add(go);
    }

    public void SetNameColor(byte useColor, string a, string b)
    {
        (_nameColorA, _nameColorB) = useColor switch
        {
            2 => (a, b),
            1 => (a, a),
            _ => (string.Empty, string.Empty),
        };
    }

    public void UpdateNameColor() => Name3D?.SetNameColor(GetNameColor());

    public void SetDisplayName(bool value) => Name3D?.SetDisplayName(IsShown(value, ViewportManager.NameDisplayStatus));

    public void SetDisplayHP(bool value) => Name3D?.SetDisplayHP(IsShown(value, ViewportManager.HPDisplayStatus));

    /// <summary>Setting 3 shows all, 2 players only, 1 monsters and NPCs only, 0 none; a false request always hides.</summary>
    bool IsShown(bool value, int setting) =>
        value && (setting == 3 || (setting != 0 && !(Type == WorldObjectType.Player && setting != 2)
            && !(Type is WorldObjectType.Creature or WorldObjectType.NPC && setting != 1)));

    public void SetCurrentDialog(string text, int duration)
    {
        if (!string.IsNullOrEmpty(text))
            Name3D?.SetDialog(text, duration);
    }

    public void SetDialogDisplay() => Name3D?.SetDialog(string.Empty, Name3D.DIALOG_DURATION);

    /// <summary>An html colour text ("#RRGGBB" or "RRGGBB"), or white when it is empty or does not read.</summary>
    protected static Color ParseNameColor(string html) =>
        Color.TryParseHex(html, out var color) ? color : Color.White;
}
