namespace Client.UI;

/// <summary>Where a skill slot sits.</summary>
internal enum UISpellSlot_Group
{
    None = 0,
    Binded = 1,
    List = 2,
    ActionBind = 3,
    Mobile = 4,
    BindedUI = 5,
    Tree = 6,
}
