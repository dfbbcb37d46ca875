namespace TenWeeks.Playtest;

/// <summary>What a player does between launch and the title menu.</summary>
public static class TitleSteps
{
    /// <summary>Taps the splash away and waits for the menu.</summary>
    public static Driver ToMenu(this Driver game)
    {
        game.WaitUntil(() => game.IsShown("QuorvelSplash") || game.IsShown("Title/Menu"), "the splash");
        if (game.IsShown("QuorvelSplash"))
            game.WaitUntilGone("Wipe").ClickAt(new Vector2(1024, 700));
        return game.WaitUntil(() => game.CanClick("NewGameButton"), "the title menu");
    }

    /// <summary>From a sign-in prompt: opens the form, and fills it in and sends it by keyboard.</summary>
    public static Driver SignIn(this Driver game, string user, string password = TestService.Password) =>
        game.Click("Prompt/LoginButton").FillInSignIn(user, password);

    public static Driver FillInSignIn(this Driver game, string user, string password) => game
        .Click("Form/Username").Press(Key.A, KeyModifiers.Command).Type(user)
        .Press(Key.Tab).Press(Key.A, KeyModifiers.Command).Type(password)
        .Press(Key.Return);
}
