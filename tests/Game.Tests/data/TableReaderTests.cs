/*
 * Pins down how TableReader.ReadArray turns JSON text into records of a plain class. Row offers
 * one int, one float and one string field, and the tests feed in small texts and check either the
 * rows or the FormatException. Layout, key order and unknown keys are treated leniently, while
 * value types and JSON syntax are strict.
 */
namespace Game.Tests.Data;

public class TableReaderTests
{
    // Filled by the reader through reflection only.
#pragma warning disable CS0649
    sealed class Row
    {
        public int Id;
        public float Speed;
        public string Text;
    }
#pragma warning restore CS0649

    [Theory]
    [InlineData(" \n[ {\"Id\" : 7 , \"Speed\" : 1.5 , \"Text\" : \"妖\" } ]\r\n", 7, 1.5f, "妖")]
    [InlineData("[{\"Text\":\"a\",\"Speed\":-2,\"Id\":-3}]", -3, -2f, "a")]
    [InlineData("[{\"Id\":1,\"Id\":2}]", 2, 0f, null)]
    [InlineData("[{\"Id\":1,\"Text\":null}]", 1, 0f, null)]
    [InlineData("[{\"Id\":0,\"Speed\":2.5e1}]", 0, 25f, null)]
    [InlineData("[{\"Id\":1,\"Extra\":{\"a\":[1,{\"b\":null},\"x\\\"]\"],\"c\":true},\"Other\":false}]", 1, 0f, null)]
    [InlineData("[{\"Text\":\"a\\\"b\\\\c\\/d\\n\\t\\u4E2D\\uD83D\\uDE00\"}]", 0, 0f, "a\"b\\c/d\n\t中😀")]
    [InlineData("[{\"Te\\u0078t\":\"escaped key\"}]", 0, 0f, "escaped key")]
    [InlineData("[{}]", 0, 0f, null)]
    public void Reads_flat_records(string json, int id, float speed, string text)
    {
        var rows = TableReader.ReadArray<Row>(json);
        var row = Assert.Single(rows);
        Assert.Equal((id, speed, text), (row.Id, row.Speed, row.Text));
    }

    [Fact]
    public void A_null_row_stays_null_and_rows_keep_their_order()
    {
        var rows = TableReader.ReadArray<Row>("[{\"Id\":1},null,{\"Id\":3}]");
        // r?.Id gives null for a null row, which keeps it apart from a row whose Id is 0.
        Assert.Equal(new int?[] { 1, null, 3 }, rows.Select(r => r?.Id));
        Assert.Empty(TableReader.ReadArray<Row>(" [ ] "));
    }

    /// <summary>
    /// Numbers are not converted: 1.0 and a quoted 7 are refused for an int, and 99999999999 is
    /// past the int limit of 2147483647. 1e99 is valid JSON but too large for a float. Half a
    /// surrogate pair is refused in a value and in a key alike.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"Id\":1}", "not a JSON array")]
    [InlineData("null", "not a JSON array")]
    [InlineData("[{\"Id\":1}", "not valid JSON")]
    [InlineData("[{\"Id\":1}] x", "not valid JSON")]
    [InlineData("[{\"Id\":1},]", "not valid JSON")]
    [InlineData("[1]", "not a record")]
    [InlineData("[{\"Id\":\"7\"}]", "Id is not a whole number")]
    [InlineData("[{\"Id\":1.0}]", "Id is not a whole number")]
    [InlineData("[{\"Id\":99999999999}]", "Id is not a whole number")]
    [InlineData("[{\"Id\":01}]", "not valid JSON")]
    [InlineData("[{\"Speed\":\"fast\"}]", "Speed is not a number")]
    [InlineData("[{\"Speed\":1e99}]", "Speed is not a number")]
    [InlineData("[{\"Text\":5}]", "Text is not a text")]
    [InlineData("[{\"Text\":\"open}]", "not valid JSON")]
    [InlineData("[{\"Text\":\"tab\there\"}]", "not valid JSON")]
    [InlineData("[{Id:1}]", "not valid JSON")]
    [InlineData("[{\"Other\":tru}]", "not valid JSON")]
    [InlineData("[{\"Text\":\"a\\uD800\"}]", "row 1: Text holds a broken character escape")]
    [InlineData("[{\"\\uDC00\":1}]", "row 1: a key holds a broken character escape")]
    public void Rejects_what_is_not_a_table_of_these_records(string json, string reason)
    {
        var e = Assert.Throws<FormatException>(() => TableReader.ReadArray<Row>(json));
        Assert.Contains(reason, e.Message);
        // Each input above is a single line of text, so the reported line is 1 throughout.
        Assert.Contains("line 1", e.Message);
    }

    [Fact]
    public void An_error_names_the_row_and_line()
    {
        var e = Assert.Throws<FormatException>(() => TableReader.ReadArray<Row>("[\n{\"Id\":1},\n{\"Id\":2},\n{\"Id\":\"x\"}\n]"));
        Assert.Equal("row 3: Id is not a whole number (line 4)", e.Message);
    }

    [Fact]
    public void Deep_nesting_in_an_unknown_key_is_refused()
    {
        // The brackets balance, so the text is well formed and only its depth gives a reason to
        // refuse it.
        var json = "[{\"Other\":" + new string('[', 100) + new string(']', 100) + "}]";
        Assert.Contains("not valid JSON", Assert.Throws<FormatException>(() => TableReader.ReadArray<Row>(json)).Message);
    }
}
