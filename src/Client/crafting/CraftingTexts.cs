using Client.Core;
using Client.Data;
using Client.Items;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>
/// How every crafting window writes its price, success rate, reward points and result: the same
/// texts and colours, so the upgrade window and the NPC windows read alike.
/// </summary>
internal static class CraftingTexts
{
    public const ushort Dram = 7183;
    public const int PriceText = 509;
    public const int RateText = 510;
    public const int RateAddedText = 2006;
    public const int RewardPointsText = 2341;
    public const int RewardPointsCapText = 2342;
    public const int SuccessText = 1875;
    public const int FailText = 1876;
    public const int TalismanHelpText = 1944;

    // Palette colours of the game data's colour table.
    public const int ShortPalette = 2;
    public const int SelectPalette = 3;
    public const int GainPalette = 4;
    public const int GreyPalette = 10;

    public const string SuccessClip = "MixSuccess";
    public const string FailClip1 = "MixFail01";
    public const string FailClip2 = "MixFail02";

    public static long OwnedDram() => InventoryManager.Instance.GetCurrencyValueById(Dram);

    public static void ShowPrice(Text label, long price)
    {
        label.SetTextAndClear(TextFormat.Format(TextManager.GetText(PriceText), CurrencyConverter.ConvertToString(price)));
        label.Color = OwnedDram() < price ? DatabaseManager.GetColor(ShortPalette) : Color.White;
    }

    /// <summary>The rate alone, or with what picks and talismans add (the total is not capped).</summary>
    public static void ShowRate(Text label, int baseRate, int added)
    {
        label.SetTextAndClear(added <= 0
            ? TextFormat.Format(TextManager.GetText(RateText), baseRate)
            : TextFormat.Format(TextManager.GetText(RateAddedText), ItemColorType.GetColorString(ItemColorType.EXCELLENT), baseRate + added, baseRate, added));
        label.Color = Color.White;
    }

    public static void ShowRewardPoints(Text label, int points, bool cap)
    {
        if (points <= 0)
        {
            label.SetTextAndClear(string.Empty);
            return;
        }
        label.SetTextAndClear(cap ? TextManager.GetText(RewardPointsCapText) : TextFormat.Format(TextManager.GetText(RewardPointsText), points));
        label.Color = DatabaseManager.GetColor(cap ? ShortPalette : GainPalette);
    }

    /// <summary>The result line of a finished request, with its sound.</summary>
    public static void ShowResult(Text label, bool success)
    {
        if (success)
            AudioManager.PlayClip(new AudioEventData("", "", SuccessClip, true, false, false));
        else
        {
            AudioManager.PlayClip(new AudioEventData("", "", FailClip1, true, false, false));
            AudioManager.PlayClip(new AudioEventData("", "", FailClip2, true, false, false));
        }
        label.SetTextAndClear(TextManager.GetText(success ? SuccessText : FailText));
        label.Color = DatabaseManager.GetColor(success ? GainPalette : ShortPalette);
    }
}
