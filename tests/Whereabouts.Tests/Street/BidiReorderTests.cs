/*
 * Gives BidiReorder.ToVisual text in reading order and expects it in drawing order from the left.
 * Hebrew letters are reversed, Latin words and numbers such as 24 keep their order, brackets are
 * mirrored, and vowel marks stay behind their own letter.
 */
using Host.Fonts;

namespace Whereabouts.Tests.Street;

public sealed class BidiReorderTests
{
    [Theory]
    [InlineData("Hello", "Hello")]
    [InlineData("Кафе «Берёзка»", "Кафе «Берёзка»")]
    [InlineData("שלום", "םולש")]
    [InlineData("פתוח 24 שעות", "תועש 24 חותפ")]
    [InlineData("רחוב הרצל 12", "12 לצרה בוחר")]
    [InlineData("מחיר: 12.50 ₪", "₪ 12.50 :ריחמ")]
    [InlineData("10% הנחה", "החנה 10%")]
    [InlineData("קפה (כניסה)", "(הסינכ) הפק")]
    [InlineData("קפה Aroma", "Aroma הפק")]
    [InlineData("Shop שלום 3", "Shop 3 םולש")]
    [InlineData("\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD", "\u05DD\u05D5\u05B9\u05DC\u05E9\u05B8\u05C1")]
    public void Right_to_left_text_comes_out_in_visual_order(string logical, string visual) =>
        Assert.Equal(visual, BidiReorder.ToVisual(logical));
}
