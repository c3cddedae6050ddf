/*
 * Pins down how a player record is turned into text and back: the exact stored form, the texts
 * that are refused with null, and the repairs made to values out of range.
 */
namespace Lumavex.Game.Tests;

public sealed class RecordTextTests
{
    [Fact]
    public void The_text_keeps_its_stored_form()
    {
        // Names, order and spelling must survive the round trip to the letter. The hearts are 0, 9
        // and fifty-eight times 4, which makes sixty.
        var text = """{"LastLevel":12,"lifeData":{"Stamina":7,"Lifes":[0,9"""
            + string.Concat(Enumerable.Repeat(",4", 58))
            + """],"RestartCount":2,"Stamina5TipsCount":0}"""
            + ""","SigninDays":3,"LasSiginTime":"2030-01-02 03:04:05","EndlessAdCount":1}""";

        Assert.Equal(text, RecordText.Write(RecordText.Read(text)!));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("""{"LastLevel":"9"}""")]
    [InlineData("""{"LastLevel":9,"lifeData":{"Stam""")]
    [InlineData("""{"LastLevel":9,"LasSiginTime":"\ud800"}""")]
    public void Some_texts_are_no_record(string text) => Assert.Null(RecordText.Read(text));

    /// <summary>
    /// Level 0 rises to 1 and 1e12 drops to 60; stamina -3 and a heart of -1 become 0. What is
    /// missing or no number, such as the heart "x", gets its default: stamina 10 or 4 hearts.
    /// </summary>
    [Theory]
    [InlineData("""{"LastLevel":9}""", 9, 10, 4)]
    [InlineData("""{"LastLevel":0,"lifeData":null}""", 1, 10, 4)]
    [InlineData("""{"LastLevel":1e12,"lifeData":{"Stamina":-3,"Lifes":[-1,"x"]}}""", 60, 0, 0)]
    public void A_damaged_record_is_brought_into_range(string text, int level, int stamina, int firstHearts)
    {
        var record = RecordText.Read(text)!;

        Assert.Equal((level, stamina), (record.LastLevel, record.lifeData.Stamina));
        Assert.Equal([firstHearts, .. Enumerable.Repeat(4, 59)], record.lifeData.Lifes);
    }
}
