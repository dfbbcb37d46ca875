/*
 * Drives a TextField through queued keys, text and clicks, then reads back its text, label and
 * caret. The constructor builds a masked field of 200 by 80 and clicks its middle to give it the
 * focus, so each test can type at once. Type plays a script whose steps are split by bars, one
 * frame per step.
 */
namespace TenWeeks.Engine.Tests;

public sealed class TextFieldTests : EngineTest
{
    private readonly Label label = new(Reading, 40);
    private readonly Node caret = new("Caret");
    private readonly TextField field;

    public TextFieldTests()
    {
        var selection = new Node("Selection");
        field = new TextField(label, caret, selection) { CharacterLimit = 12 };
        var box = new Node("Field") { selection, new Node("Text").With(label), caret };
        Scenes.Add(box.At(0, 0, 200, 80).With(new Mask()).With(field));
        Click(100, 40);
    }

    /// <summary>
    /// The limit of 12 counts UTF-16 units: after 11 letters the emoji needs two, so it is refused
    /// whole, then l fits and m does not.
    /// </summary>
    [Theory]
    [InlineData("Peña|Left|Backspace|n", "Pena")]
    [InlineData("Jose\u0301|Backspace", "Jos")]
    [InlineData("a😀b|Home|Right|Delete", "ab")]
    [InlineData("ab|Delete|Home|Backspace", "ab")]
    [InlineData("abcd|Shift+Left|Shift+Left|x", "abx")]
    [InlineData("ab|Command+A|Command+X|Command+V|Command+V", "abab")]
    [InlineData("a\tb\r\nc", "abc")]
    [InlineData("abcdefghijk😀|lm", "abcdefghijkl")]
    public void Typing_and_keys_edit_whole_letters(string script, string expected)
    {
        Type(script);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_click_places_the_caret_and_a_filter_leaves_it_there()
    {
        field.OnValueChanged = text => field.Text = text.Replace("!", "");
        Type("abcd");
        // Two units past the width of "ab" puts the caret at index 2. The filter then removes the
        // "!" typed there, and x must still land at 2; a caret left at 3 would give "abcxd".
        Click(Reading.Measure("ab", 40) + 2, 40);
        Type("!|x");
        Assert.Equal("abxcd", field.Text);
    }

    [Fact]
    public void A_long_password_is_masked_keeps_the_caret_in_view_and_cannot_be_copied()
    {
        field.IsPassword = true;
        field.Node.At(0, 0, 100, 80);
        Type("secretsecret|Command+A|Command+C");
        Assert.Equal(("••••••••••••", ""), (label.Text, Host.Clipboard));
        Assert.InRange(caret.StageRect.Right, 90, 100.1f);
    }

    [Fact]
    public void A_field_that_is_covered_or_left_takes_no_keys()
    {
        var scrim = Scenes.Add(new Node("Scrim").With(new Image { RaycastTarget = true }));
        // The a is lost under the scrim, b arrives without a new click once the scrim is off, and
        // c is lost because the click outside took the focus away.
        Type("a");
        scrim.Active = false;
        Type("b");
        Click(900, 900);
        Type("c");
        Assert.Equal("b", field.Text);
    }

    private void Type(string script)
    {
        foreach (string step in script.Split('|'))
        {
            // A step is tried as modifier and key, then as a key name, and last as plain text.
            // Names are matched by case, so "x" is typed while "X" would press a key.
            if (step.Split('+') is [var modifier, var name])
                Input.QueueKey(Enum.Parse<Key>(name), Enum.Parse<KeyModifiers>(modifier));
            else if (Enum.TryParse(step, out Key key))
                Input.QueueKey(key);
            else
                Input.QueueText(step);
            Host.Step();
        }
    }
}
