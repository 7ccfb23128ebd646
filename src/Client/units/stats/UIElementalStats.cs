namespace Client.Units;

/// <summary>The elemental lists (sections 2 and 3).</summary>
internal sealed class UIElementalStats : UIStatListPage
{
    protected override (int First, int Second) Sections => (2, 3);
}
