namespace Client.Units;

/// <summary>The stats and detailed stats lists (sections 0 and 1).</summary>
internal sealed class UIDetailedStats : UIStatListPage
{
    protected override (int First, int Second) Sections => (0, 1);
}
