/*
 * Makes one random, unhelpful input on the running game and returns a short text naming it, or
 * null when a plain click found nothing to hit. SoakGame calls Make in place of
 * SensiblePlayer.Move on a share of its turns and records the text among its last moves. The
 * choices draw on the caller's Random, so a replayed seed repeats them.
 */
namespace TenWeeks.Playtest;

/// <summary>What a child does that nobody asked for.</summary>
internal static class Mischief
{
    private static readonly string[] Typings = ["w", "Nguyễn", "<b>{MY_NAME}", "   ", "[a|b]", "WWWWWWWWWWWWWWWWWWWWWWWW"];

    public static string? Make(Screenful screen, Random random)
    {
        var game = screen.Game;
        // Rolls 0 to 3 click, and 9 falls to the language switch. Roll 8 takes a glossary link if
        // one is showing and otherwise drags, so the guarded case must stay above the plain one.
        switch (random.Next(10))
        {
            case 0 or 1:
                var spot = Spot(random);
                game.ClickAt(spot);
                return $"stray click at {spot}";
            case 2 or 3:
                return screen.Click(AnyControl(screen, random));
            case 4:
                string? clicked = screen.Click(AnyControl(screen, random));
                // The second press follows 0 to 0.3 seconds later, and happens even if the first
                // click hit nothing.
                game.Run(random.Next(4) * 0.1f).PointerDown().PointerUp();
                return "double click " + clicked;
            case 5:
                var key = Enum.GetValues<Key>()[random.Next(Enum.GetValues<Key>().Length)];
                game.Press(key).Type(Typings[random.Next(Typings.Length)]);
                return $"key {key}";
            case 6:
                return screen.Click(random.Next(2) == 0 ? "HelpButton" : "IssueGuideButton");
            case 7:
                return screen.Click("EnglishBtn", "SpanishBtn", "SettingsButton");
            case 8 when game.LinkPoints().ToList() is { Count: > 0 } links:
                game.ClickAt(links[random.Next(links.Count)]);
                return "glossary link";
            case 8:
                game.Drag(Spot(random), Spot(random));
                return "drag";
            default:
                Play.Speak(random.Next(2) == 0 ? "en" : "es");
                return "language";
        }
    }

    private static Vector2 Spot(Random random) => new(random.Next(Stage.Width), random.Next(Stage.Height));

    private static Node? AnyControl(Screenful screen, Random random) =>
        screen.Controls.Count == 0 ? null : screen.Controls[random.Next(screen.Controls.Count)];
}
