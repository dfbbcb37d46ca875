/// <summary>The cards that all the sign-in screens are made of.</summary>
public static class SignInView
{
    private const int LongestName = 40;

    /// <summary>The scenery behind a sign-in card, with the language switch and the settings within reach.</summary>
    public static Node Screen(string name) => Kit.Place("Places/School/backdrop", Theme.Navy, name).Holding(
        ChangeLanguageButton.Template().AtLeft(40).AtBottom(28),
        Kit.SettingsButton().InCorner());

    /// <summary>Asks whether to sign in, with the buttons "LoginButton" and "SkipButton".</summary>
    public static Node Prompt(string name, string messageKey = "UI_Login_Prompt") => Card(name, 760, "UI_Login_Welcome").Holding(
        Kit.Body("Message", messageKey, 44).Inset(90, top: 220, bottom: 220),
        Kit.SecondaryButton("SkipButton", "UI_Login_Skip", 540).AtBottom(60).AtLeft(80),
        Kit.PrimaryButton("LoginButton", "UI_Login_Button", 540).AtBottom(60).AtRight(80));

    /// <summary>The prompt of a web page's build, which also has a "RegisterButton".</summary>
    public static Node PromptWithRegister(string name)
    {
        var prompt = Prompt(name).Sized(1280, 900);
        prompt["Message"].Inset(90, top: 220, bottom: 360);
        return prompt.Holding(Kit.SecondaryButton("RegisterButton", "UI_Login_Register", 540).AtBottom(210));
    }

    /// <summary>The form's messages of a failed sign-in, of which one shows at a time.</summary>
    public static readonly string[] Errors = ["LoginError", "UnverifiedError", "ConnectionError", "WaitError"];

    // What the form shows in place of its fields while the service's work is done.
    private static readonly string[] Fields = ["UsernameLabel", "Username", "PasswordLabel", "Password"];

    // The wait that the form's "WaitError" tells of, and the time that its "Working" has left; one sign-in form shows at
    // a time.
    private static TimeSpan shownWait;
    private static TimeSpan shownLeft;
    private static float sinceLeftShown;

    /// <summary>
    /// "Username" and "Password", the hidden <see cref="Errors"/>, "CancelButton" and "SubmitButton".
    /// </summary>
    public static Node Form(string name)
    {
        var (user, password) = (new SwitchWithTab(), new SwitchWithTab());
        (user.next, password.next) = (password, user);
        return Card(name, 960, "UI_Login_Button").Holding(
            Kit.Caption("UsernameLabel", "UI_Login_Username").Aligned(TextAlign.Left).At(150, 214, 980, 56),
            Kit.Field("Username", 1000).AtTop(270).With(user),
            Kit.Caption("PasswordLabel", "UI_Login_Password").Aligned(TextAlign.Left).At(150, 400, 980, 56),
            Kit.Field("Password", 1000, password: true).AtTop(456).With(password),
            Error("LoginError", "UI_Login_Failed"),
            Error("UnverifiedError", "UI_Login_Unverified"),
            Error("ConnectionError", "UI_Login_NoService"),
            TellingTheWait(Error("WaitError", "UI_Login_Wait")),
            Working(),
            Kit.SecondaryButton("CancelButton", "UI_Shared_Button_Cancel", 480).AtBottom(60).AtLeft(140),
            Kit.PrimaryButton("SubmitButton", "UI_Login_Button", 480).AtBottom(60).AtRight(140));

        static Node Error(string name, string key) => new Node(name)
        {
            Kit.Picture("Mark", "Icons/wrong").Sized(76, 76).AtLeft(0),
            Kit.Caption("Text", key).Colored(Theme.Rust).Aligned(TextAlign.Left).Inset(left: 100),
        }.At(140, 590, 1000, 150).Hidden();

        static Node TellingTheWait(Node error)
        {
            error["Text"].Filled(text => text.Replace("{TIME}", TimeText(shownWait)));
            return error;
        }

        static Node Working()
        {
            // No word is left alone on the paragraph's last line.
            var text = Kit.Body("Text", "UI_Login_Working", 40).Aligned(TextAlign.Left, VerticalAlign.Top).Inset(bottom: 160);
            text.Get<Label>().Balance = true;
            return WorkingAbove(text);
        }

        static Node WorkingAbove(Node text) => new Node("Working")
        {
            text,
            Kit.Panel("Time", Theme.Sea).Inset().AtBottom(30, 110).Holding(
                Kit.Glyph("Clock", "clock", Theme.Navy).At(26, 17, 76, 76),
                Kit.Caption("Left", "UI_Login_WorkLeft", 44).Colored(Theme.Navy).Aligned(TextAlign.Left)
                    .Filled(text => text.Replace("{TIME}", TimeText(shownLeft))).Inset(8, left: 126, right: 30).Hidden()),
        }.At(140, 220, 1000, 510).Hidden();
    }

    /// <summary>Shows the form's "WaitError", which tells how long the service asked the sign-in to wait.</summary>
    public static void ShowWait(Node form, TimeSpan wait)
    {
        shownWait = wait;
        form["WaitError"].Active = true;
        form["WaitError/Text"].Get<LocalizedText>().Refresh();
    }

    /// <summary>
    /// While the service's work for the sign-in is done, shows the form's "Working" in place of its fields, and the time
    /// left once there is a rate to tell it by, anew each second; then the fields again. The caller calls it each frame.
    /// </summary>
    public static void ShowWork(Node form, SignInWorker? work)
    {
        var working = form["Working"];
        if (working.Active != (work != null))
        {
            working.Active = work != null;
            foreach (string field in Fields)
                form[field].Active = work == null;
            if (work == null)
                return;
            foreach (string error in Errors)
                form[error].Active = false;
            working["Time/Left"].Active = false;
            sinceLeftShown = float.PositiveInfinity;
        }

        if (work == null || (sinceLeftShown += Clock.Delta) < 1 || work.Left is not { } left)
            return;
        (shownLeft, sinceLeftShown) = (left, 0);
        working["Time/Left"].Active = true;
        working["Time/Left"].Get<LocalizedText>().Refresh();
    }

    // Seconds up to a minute and a half, minutes after that; never fewer than two of either, so never "1 seconds".
    private static string TimeText(TimeSpan time)
    {
        int seconds = (int)Math.Clamp(Math.Ceiling(time.TotalSeconds), 2, int.MaxValue - 59);
        return seconds < 90
            ? LanguageManager.Text("UI_Login_Seconds").Replace("{COUNT}", $"{seconds}")
            : LanguageManager.Text("UI_Login_Minutes").Replace("{COUNT}", $"{(seconds + 59) / 60}");
    }

    public static Node Card(string name, float height, string headerKey) => Kit.Card(1280, height, name).Holding(
        Kit.Bunting(1280),
        Kit.Headline("Header", headerKey, 72).Inset(70).AtTop(96, 110));

    /// <summary>A name from the service, made safe to put in a sentence: no markup, and not endless.</summary>
    public static string Harmless(string? name) =>
        string.Concat((name ?? "").Where(letter => letter is not ('<' or '>')).Take(LongestName));
}
