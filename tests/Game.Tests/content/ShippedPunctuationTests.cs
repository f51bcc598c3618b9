namespace Game.Tests;

/// Chinese sentences in the shipped texts take the full-width marks the other screens use; an
/// ASCII mark beside a Chinese character stands out as narrower and set low.
public class ShippedPunctuationTests
{
    [Theory]
    [InlineData(',', '，')]
    [InlineData('!', '！')]
    [InlineData('?', '？')]
    [InlineData(';', '；')]
    [InlineData(':', '：')]
    [InlineData('(', '（')]
    [InlineData(')', '）')]
    public void No_ASCII_mark_stands_beside_a_Chinese_character(char ascii, char fullWidth)
    {
        static bool Chinese(char c) => c >= '\u4e00' && c <= '\u9fff';
        bool Beside(string t)
        {
            for (int i = 0; i < t.Length; i++)
                if (t[i] == ascii && ((i > 0 && Chinese(t[i - 1])) || (i + 1 < t.Length && Chinese(t[i + 1])))) return true;
            return false;
        }
        var uses = ShippedTexts.Matching(Beside);
        Assert.True(uses.Count == 0, $"'{ascii}' where the screens use '{fullWidth}':\n" + string.Join("\n", uses));
    }
}
