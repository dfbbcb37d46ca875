/*
 * Checks how a Label wraps and shrinks text to its box, which points of a wrapped link it reports
 * as hit, and which tags Markup.Strip removes. Place puts each label on a new node with a size 40
 * font, and the wrapping test derives its box widths from that font's own measurements.
 */
namespace TenWeeks.Engine.Tests;

public sealed class LabelTests : EngineTest
{
    private const string Words = "ten weeks to November";

    [Theory]
    [InlineData(1f, 60, true, 1, 1)]
    [InlineData(0.7f, 120, true, 2, 2)]
    [InlineData(0.9f, 60, true, 0.8f, 0.9f)]
    [InlineData(0.3f, 60, false, 1.6f, 4)]
    public void Text_wraps_then_shrinks_and_says_when_it_still_spills(
        float share, float height, bool fits, float least, float most)
    {
        // One letter in a huge box gives the height of a full-size line. Dividing by it turns a
        // text height into a count of lines: 2 is two full lines, 0.8 to 0.9 one shrunken line.
        float line = Place("x", 1000, 1000).TextArea.Height;
        var label = Place(Words, Reading.Measure(Words, 40) * share, height);
        Assert.Equal(fits, label.Fits);
        Assert.InRange(label.TextArea.Height / line, least, most);
    }

    [Fact]
    public void A_link_is_hit_on_each_line_that_it_wraps_over_and_nowhere_else()
    {
        var label = Place("The <link=\"college\"><color=#1B4FA8>Electoral College</color></link> votes", 320, 200);
        Assert.Null(label.LinkAt(new(20, 25)));
        Assert.Equal("college", label.LinkAt(new(150, 25)));
        // The link's second word wraps to the start of line two, so the same x of 20 misses at y
        // 25 and hits at y 75.
        Assert.Equal("college", label.LinkAt(new(20, 75)));
        Assert.Null(label.LinkAt(new(200, 75)));
    }

    [Theory]
    [InlineData("<b>a</b><color=#FF0000>b</color><link=\"x\">c</link>", "abc")]
    [InlineData("1 < 2 <b>and</b> 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<i>a</color><color=#nope>b<", "<i>a<color=#nope>b<")]
    public void Only_known_tags_are_taken_out(string text, string plain) => Assert.Equal(plain, Markup.Strip(text));

    private static Label Place(string text, float width, float height) => new Node("Label").At(0, 0, width, height)
        .Attach(new Label(Reading, 40) { Text = text, Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top });
}
