/*
 * Checks the XML parser's tolerance of malformed text and the assertion helper's way of ending the
 * application. The parser tests flatten a tree through Describe, so one string compares names,
 * attributes, text and nesting at once. The assertion tests run in a HeadlessHost, which records
 * what was logged and whether a quit was requested.
 */
using Check = TesmerKit.Utils.Assert;

public sealed class XmlAndAssertTests
{
    /// <summary>
    /// Closing names are not compared: in the fourth case the mismatched tag closes b, the surplus
    /// one is ignored, and c still lands under a. Single-quoted attributes are dropped, as is text
    /// before a stray angle bracket.
    /// </summary>
    [Theory]
    [InlineData("""<?xml version="1.0"?><!-- note --><a x="1 = 2" y="&amp;"> <b/><c k="v"/>hi</a>""",
        "a[x=1 = 2,y=&](b[]() c[k=v]() hi)")]
    [InlineData("""<a>say "yes" &lt;&nbsp;</a>""", "a[](say yes <\0)")]
    [InlineData("<a>lost > kept<!-- -->, joined</a>", "a[]( kept, joined)")]
    [InlineData("<a x='1'><b></wrong></a></a><c>", "a[](b[]() c[]())")]
    [InlineData("<a>text<", "a[](text)")]
    [InlineData("<", "")]
    public void The_parser_makes_what_it_can_of_any_text(string xml, string tree) =>
        Assert.Equal(tree, Describe(new XMLParser(xml).Parse()));

    [Fact]
    public void A_parser_is_reusable_and_what_is_missing_reads_as_empty()
    {
        var parser = new XMLParser();
        parser.Parse("<old/>");
        var root = parser.Parse("""<a><b id="7"/></a>""")!;
        Assert.Equal("7", root.GetElementByName("b").GetAttributeByName("id").value);
        Assert.Equal("", root.GetElementByName("B").GetAttributeByName("id").value);
        // Text without any element yields the tree of the previous parse, not null.
        Assert.Equal("a[](b[id=7]())", Describe(parser.Parse("no elements")));
    }

    [Fact]
    public void A_failed_check_says_where_it_was_and_ends_the_application()
    {
        using var host = new HeadlessHost(1, null);
        Check.True(true, "fine");
        Assert.False(host.HasQuit);
        Check.True(false, "votes > 0", "Got {0}", -1);
        Assert.Matches(
            @"^Location: XmlAndAssertTests::A_failed_check.*\nCondition: votes > 0\n\nGot -1$",
            Assert.Single(host.Logged).Message);
        Assert.True(host.HasQuit);
    }

    [Fact]
    public void A_logged_error_is_fatal_only_once_checks_are_in_use()
    {
        using var host = new HeadlessHost(1, null);
        // This must precede the first Check call, since errors become fatal only after one.
        Log.Error("early");
        Check.True(true);
        Log.Warning("harmless");
        Assert.False(host.HasQuit);
        Log.Error("late {0}");
        Assert.Single(host.Logged, line => line.Message.Contains("Condition: Failure\n\nUncaught Error: late {0}\nat "));
        Assert.True(host.HasQuit);
    }

    private static string Describe(IXMLNode? node) => node is not XMLElement
        ? node?.value ?? ""
        : $"{node.value}[{string.Join(',', node.Attributes.Select(a => $"{a.name}={a}"))}]"
            + $"({string.Join(' ', node.Children.Select(Describe))})";
}
