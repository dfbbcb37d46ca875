/*
 * Sends requests over HTTP to a running service, as the game or a script would, and checks the
 * answers and the rows left in the database. Signed turns a ServiceCall into a signed body, Post
 * sends a body and hands back whatever is answered, and Call does both and insists on 200;
 * Connect, SignIn and StartSavedGame are built from these. The service and the signing share one
 * clock that moves only when a test sets it, so allowances refill and sessions expire just when a
 * test says so. A few tests use PaidChecks, WrongPasswords or Database directly, without HTTP.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using TenWeeks.Service;

public sealed class ServiceTests : IDisposable
{
    private readonly MovableClock clock = new();
    /// <summary>
    /// One for the whole test, whichever session signs, so a save or a set of statistics signed
    /// later also carries a later time stamp.
    /// </summary>
    private readonly WriteClock writes = new();
    private readonly TestService service;
    private readonly HttpClient http = new();

    // Light work, so that a computer can pay for a password check in moments.
    public ServiceTests() => service = new TestService(clock: clock, work: (8, 4));

    public void Dispose()
    {
        http.Dispose();
        service.Dispose();
    }

    [Fact]
    public async Task Nobody_can_list_resume_or_write_a_game_of_another_user_or_domain()
    {
        var (ada, psid) = await StartSavedGame();
        string ben = await SignIn("ben");
        string nobody = await Connect();
        ServiceCall[] calls =
        [
            ServiceCall.ResumeGame(1, "1.0"),
            ServiceCall.SaveState(psid, "stolen", 1),
            ServiceCall.SaveStats(psid, []),
            ServiceCall.CompleteGame(psid, 1, DateTime.UtcNow, withStats: true),
        ];

        // Ben is signed in and gets 404, the same answer as for a game that does not exist, so he
        // learns nothing from it. A session without a user gets 401.
        foreach (var call in calls.Append(ServiceCall.ListSaves(1)))
        {
            Assert.Equal(HttpStatusCode.NotFound, (await Post(call.Method, Signed(call, ben))).Status);
            Assert.Equal(HttpStatusCode.Unauthorized, (await Post(call.Method, Signed(call, nobody))).Status);
        }

        // Here the owner herself asks, but in another domain: her game is not found there, and the
        // listing is empty instead of refused.
        foreach (var call in calls)
            Assert.Equal(HttpStatusCode.NotFound, (await Post(call.Method, Signed(call, ada, domain: "qlpr-core"))).Status);
        Assert.Equal("[]", (await Post("tracking.listSaves", Signed(ServiceCall.ListSaves(1), ada, domain: "qlpr-core"))).Text);

        // A domain that the game does not name is none, so that an account cannot keep as much again in each of its own.
        foreach (var call in calls.Append(ServiceCall.StartGame("1.0")))
            Assert.Equal(HttpStatusCode.NotFound, (await Post(call.Method, Signed(call, ada, domain: "made up"))).Status);
        // After all the refused writes, the game still holds the state that StartSavedGame gave
        // it.
        Assert.Equal("first", (string?)(await Call(calls[0], ada))["state"]!["data"]!["data"]);
    }

    [Fact]
    public async Task Forged_malformed_and_oversized_requests_get_a_4xx_and_change_nothing()
    {
        var (ada, psid) = await StartSavedGame();
        var save = ServiceCall.SaveState(psid, "second", 1);
        string good = Signed(save, ada);
        // First come bodies that are no complete request: empty, a zero character, an array, an
        // object without members, and JSON without its last brace. Then come a dead session, a
        // wrong key, a time stamp two days old and a hash made for another method. The last four
        // alter the good body: a number for the text, half a surrogate pair, two million
        // characters, and a format that is no number.
        string[] bodies =
        [
            "", "\0", "[]", "{}", good[..^1],
            Signed(save, "no such session"),
            Signed(save, ada, key: new string('f', 32)),
            Signed(save, ada, clockError: TimeSpan.FromDays(-2)),
            Signed(save with { Method = "tracking.heartbeat" }, ada),
            good.Replace("\"second\"", "2"),
            good.Replace("second", "\\ud800"),
            good.Replace("second", new string('x', 2 << 20)),
            good.Replace("\"format\":\"1\"", "\"format\":\"1 OR 1\""),
        ];
        // The client now waits for the service's go-ahead before it sends a body, so the oversized
        // one can be refused without the connection breaking in the middle of the upload.
        http.DefaultRequestHeaders.ExpectContinue = true;
        long? nonces = service.Database.Number("SELECT count(*) FROM nonces");

        foreach (string body in bodies)
            Assert.InRange((int)(await Post(save.Method, body)).Status, 400, 499);
        // Only that of the good request, which its altered copies share: one for a dead session is not kept.
        Assert.Equal(nonces + 1, service.Database.Number("SELECT count(*) FROM nonces"));

        await Call(ServiceCall.RegisterStats([("Won", "enum")]), ada);
        // "Won" is registered and 99 is not. The request must fail as a whole: the zero rows
        // counted below show that its valid half was not written either.
        var halfGood = ServiceCall.SaveStats(psid, [new("Won", "1", "Yes"), new("Unknown", "99", "No")]);
        Assert.Equal(HttpStatusCode.NotFound, (await Post(halfGood.Method, Signed(halfGood, ada))).Status);
        Assert.Equal(0, service.Database.Number("SELECT count(*) FROM stat_values"));
        Assert.Equal(["first"], service.Database.Query("SELECT state FROM games", row => row.GetString(0)));
    }

    [Fact]
    public async Task A_session_id_dies_at_login_and_at_logout_and_no_secret_is_stored_as_it_is()
    {
        string before = await Connect();
        // The capitals show that names match whatever their case. Login answers with a new session
        // id and ends the one it was called with.
        string after = (string)(await Call(ServiceCall.Login("ADA", TestService.Password), before))["sessid"]!;
        var stored =
            service.Database.Query("SELECT id_hash FROM sessions UNION SELECT password_hash FROM users", row => row.GetString(0));
        Assert.DoesNotContain(stored, text => text.Contains(after) || text.Contains(TestService.Password));

        await Call(ServiceCall.Logout(), after);
        // The first id died at login and the second at logout. Each request is signed correctly,
        // so the 401 is due to the session alone.
        foreach (string dead in (string[])[before, after])
            Assert.Equal(HttpStatusCode.Unauthorized, (await Post("user.logout", Signed(ServiceCall.Logout(), dead))).Status);
    }

    [Fact]
    public async Task A_new_game_hides_the_old_one_unless_another_device_goes_on_saving_it()
    {
        var (ada, psid) = await StartSavedGame();

        await Call(ServiceCall.StartGame("1.0"), ada);
        Assert.Empty((await Call(ServiceCall.ListSaves(1), ada)).AsArray());

        // The play id from before still works. Saving with it brings the old game back into the
        // list, which then has one entry.
        await Call(ServiceCall.SaveState(psid, "second", 1), ada);
        Assert.Single((await Call(ServiceCall.ListSaves(1), ada)).AsArray());
    }

    [Fact]
    public async Task A_signed_request_is_taken_once_even_with_another_body_a_day_later_or_by_a_restarted_service()
    {
        var (ada, psid) = await StartSavedGame();
        // The hash covers time, domain, nonce and method, but neither the session nor the
        // arguments. The copies with another game or session therefore still carry a valid hash
        // and have to be caught by their used nonce, while those with another nonce or time stamp
        // no longer match the hash.
        string captured = Signed(ServiceCall.SaveState(psid, "second", 1), ada);
        Assert.Equal(HttpStatusCode.OK, (await Post("tracking.saveState", captured)).Status);
        string ben = await SignIn("ben");
        // A second service on the same folder, with port 0 for any free port. It shares no memory
        // with the first, so it can know the used nonce only from the file.
        using var file = new Database(service.Folder, clock);
        using var restarted =
            ServiceHost.Build(["--urls=http://127.0.0.1:0", "--Logging:LogLevel:Default=None"], TestService.Key, file);
        await restarted.StartAsync();

        (string Case, string Body, string Url)[] copies =
        [
            ("as it was", captured, service.Url),
            ("with another game in it", captured.Replace("second", "rolled back"), service.Url),
            ("in another session", captured.Replace(ada, ben), service.Url),
            ("with another nonce", Replace(captured, "nonce", "zzzzzz"), service.Url),
            ("with another time stamp", Replace(captured, "domain_time_stamp", $"{clock.GetUtcNow().ToUnixTimeSeconds() + 1}"),
                service.Url),
            ("to a service started again on the same file", captured, restarted.Urls.Single()),
        ];
        // The copies arrive 23 hours after the first sending, so whatever refuses them must last
        // that long.
        clock.Ahead = TimeSpan.FromHours(23);
        foreach (var (name, body, url) in copies)
        {
            // Posts without the helper, since the last copy goes to the other service's address.
            using var answer = await http.PostAsync($"{url}/services/rest/service_tracking/saveState", new StringContent(body));
            Assert.True(answer.StatusCode == HttpStatusCode.Unauthorized, $"A copy {name} was answered {answer.StatusCode}.");
        }

        Assert.Equal(["second"], service.Database.Query("SELECT state FROM games", row => row.GetString(0)));
        await restarted.StopAsync();

        static string Replace(string body, string member, string value)
        {
            var json = JsonNode.Parse(body)!;
            json[member] = value;
            return json.ToJsonString();
        }
    }

    [Fact]
    public async Task A_score_is_written_once()
    {
        var (ada, psid) = await StartSavedGame();
        await Call(ServiceCall.CompleteGame(psid, 3200, DateTime.UtcNow, withStats: true), ada);

        // Signed afresh with its own nonce, so the conflict comes from the finished game and not
        // from the check for repeated requests.
        var again = ServiceCall.CompleteGame(psid, 5380, DateTime.UtcNow, withStats: true);
        Assert.Equal(HttpStatusCode.Conflict, (await Post(again.Method, Signed(again, ada))).Status);
        Assert.Equal([3200.0], service.Database.Query("SELECT score FROM games", row => row.GetDouble(0)));
    }

    [Fact]
    public async Task An_unused_connection_runs_out_in_minutes_and_a_sign_in_lasts()
    {
        string[] unused = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Connect()));
        var (ada, _) = await StartSavedGame();

        // Eleven minutes outlast a connection that nobody signed in to, but not a sign-in.
        clock.Ahead = TimeSpan.FromMinutes(11);
        string late = await Connect();
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("user.logout", Signed(ServiceCall.Logout(), unused[0]))).Status);
        Assert.Single((await Call(ServiceCall.ListSaves(1), ada)).AsArray());
        // Of 22 connections made so far, the twenty unused ones have been cleared away; ada's
        // session and the late one remain.
        Assert.Equal(2, service.Database.Number("SELECT count(*) FROM sessions"));

        // A player may take longer than that over the password, and is not told it was wrong.
        string ben = (string)(await Call(ServiceCall.Login("ben", TestService.Password), unused[1]))["sessid"]!;
        await Call(ServiceCall.Logout(), ben);
        await Call(ServiceCall.Logout(), late);
    }

    [Fact]
    public async Task A_loop_of_connects_keeps_nobody_out_and_holds_no_more_than_its_share_of_sessions()
    {
        string first = await Connect();
        string ada = await SignIn("ada");
        // Fifty more connections than one address may hold, made at once. All are answered with
        // 200, and the count below shows that older ones were dropped to make room.
        var loop = await Task.WhenAll(
            Enumerable.Range(0, Sessions.UnsignedPerAddress + 50).Select(_ => Post("system.connect", "\0")));

        Assert.All(loop, answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
        Assert.Equal(Sessions.UnsignedPerAddress, service.Database.Number("SELECT count(*) FROM sessions WHERE uid IS NULL"));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("user.logout", Signed(ServiceCall.Logout(), first))).Status);

        // The oldest sessions went, which takes nothing from a sign-in: it takes any session id.
        await Call(ServiceCall.ListSaves(1), ada);
        await Call(ServiceCall.Login("ben", TestService.Password), first);

        // Nor can one account pile up signed-in sessions: the one used longest ago goes.
        var sessions = new List<string>();
        for (int i = 0; i < Sessions.SignedInPerAccount + 5; i++)
            sessions.Add(await SignIn("ada"));
        // Ada's first session and the SignedInPerAccount + 5 from the loop are six too many. The
        // first, unused during the loop, must be among those dropped, and the newest must still
        // work.
        Assert.Equal(Sessions.SignedInPerAccount, service.Database.Number("SELECT count(*) FROM sessions WHERE uid = 1"));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("user.logout", Signed(ServiceCall.Logout(), ada))).Status);
        await Call(ServiceCall.ListSaves(1), sessions[^1]);
    }

    [Fact]
    public async Task Wrong_passwords_slow_the_game_they_come_from_and_never_its_owner()
    {
        string owner = await Connect();
        string guesser = await Connect();
        var guess = ServiceCall.Login("Ada", "guess");
        var right = ServiceCall.Login("ada", TestService.Password);
        var waits = await TenWrongPasswords(guesser);
        // The first three wrong passwords cost no wait. One wait then comes before each of the
        // fourth to the tenth, which makes seven.
        Assert.Equal(7, waits.Count);
        Assert.Equal(waits.Order(), waits);
        // The waits must grow steeply and not just steadily: the seventh is at least sixteen times
        // the first.
        Assert.True(waits[^1] >= 16 * waits[0]);

        // The guesser's game is held a quarter of an hour, the right password included; another game at the same
        // school address is not.
        var locked = await Post(right.Method, Signed(right, guesser));
        Assert.Equal(HttpStatusCode.TooManyRequests, locked.Status);
        Assert.Equal(TimeSpan.FromMinutes(15), locked.RetryAfter);
        await SignIn("ada");

        // Ids that were never given out count as one game. One that was, and whose session a loop of connects dropped,
        // is still its own.
        await TenWrongPasswords("made up");
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Post(right.Method, Signed(right, "made up too"))).Status);
        // Enough new connections to push the owner's unused session out of the store, which the
        // 401 below confirms. The login after it must still work with that id and must not be
        // counted with the made-up ones.
        await Task.WhenAll(Enumerable.Range(0, Sessions.UnsignedPerAddress).Select(_ => Connect()));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post("user.logout", Signed(ServiceCall.Logout(), owner))).Status);
        await Call(right, owner);

        clock.Ahead += TimeSpan.FromHours(1);
        await Call(right, guesser);

        // The waits that a game is told of on its way to ten wrong passwords, each waited out.
        async Task<List<TimeSpan>> TenWrongPasswords(string game)
        {
            var told = new List<TimeSpan>();
            // The loop counts only wrong passwords. A guess answered with a wait is not a failure:
            // the clock moves on by exactly the time told, and the guess is sent again.
            for (int failures = 0; failures < 10;)
            {
                var answer = await Post(guess.Method, Signed(guess, game));
                if (answer.Status == HttpStatusCode.Unauthorized)
                {
                    failures++;
                    continue;
                }

                Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status);
                // A wait may come only after three failures, and the loop ends at ten.
                Assert.InRange(failures, 3, 9);
                told.Add(answer.RetryAfter!.Value);
                clock.Ahead += answer.RetryAfter!.Value;
            }

            return told;
        }
    }

    [Fact]
    public async Task A_script_that_connects_for_each_guess_meets_the_accounts_allowance_and_never_the_owners_computer()
    {
        // The token that a successful login gives to this computer. Shown again later, it marks
        // the computer as known to the account.
        var home = (await Call(ServiceCall.Login("ada", TestService.Password), await Connect()))["device"]!.ToString();
        long? nonces = service.Database.Number("SELECT count(*) FROM nonces");
        int checkedPasswords = 0;
        (HttpStatusCode Status, string Text, TimeSpan? RetryAfter) answer;
        // Each guess comes on a connection of its own, so the allowance of a single game is not
        // what stops it. The loop ends at the first answer other than 401.
        while ((answer = await Post("user.login", Signed(ServiceCall.Login("ADA", "guess"), await Connect()))).Status
            == HttpStatusCode.Unauthorized)
        {
            checkedPasswords++;
        }

        // The account's allowance, and then the address's turn.
        Assert.Equal(WrongPasswords.Burst + 1, checkedPasswords);
        Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status);
        // The wait told is no longer than it takes for one try to come back.
        Assert.InRange(answer.RetryAfter!.Value, TimeSpan.FromSeconds(1), WrongPasswords.Refill);
        // Neither the guesses that were checked nor the one refused left a nonce in the file, so a
        // loop of logins does not make it grow.
        Assert.Equal(nonces, service.Database.Number("SELECT count(*) FROM nonces"));

        // The computer where the owner signed in before goes on at once, a typo included, and keeps its token.
        var typo = ServiceCall.Login("ada", "typo", home);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(typo.Method, Signed(typo, await Connect()))).Status);
        var again = await Call(ServiceCall.Login("ada", TestService.Password, home), await Connect());
        Assert.Equal(home, again["device"]!.ToString());

        // A token of another account, or one made up, is no way round: a new computer here waits for a try, and is told how
        // long. One at another address has that address's turn.
        string ben = (await Call(ServiceCall.Login("ben", TestService.Password), await Connect()))["device"]!.ToString();
        // No token, another account's token and an invented one are treated alike: even the right
        // password has to wait.
        foreach (string? device in (string?[])[null, ben, "made up"])
        {
            var call = ServiceCall.Login("ada", TestService.Password, device);
            var waited = await Post(call.Method, Signed(call, await Connect()));
            Assert.Equal(HttpStatusCode.TooManyRequests, waited.Status);
        }

        clock.Ahead += WrongPasswords.Refill;
        var fresh = await Call(ServiceCall.Login("ada", TestService.Password), await Connect());
        // One refill has given back one try, which the owner used without a token. This computer
        // therefore counts as new and gets a token of its own.
        Assert.NotEqual(home, fresh["device"]!.ToString());

        // The known computer has an allowance of its own, of which the typo took one, and the wait gave some back.
        int left = Math.Min(WrongPasswords.DeviceBurst, WrongPasswords.DeviceBurst - 1 + (int)(WrongPasswords.Refill / WrongPasswords.DeviceRefill));
        for (int i = 0; i < left; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await Post(typo.Method, Signed(typo, await Connect()))).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Post(typo.Method, Signed(typo, await Connect()))).Status);
    }

    [Fact]
    public async Task A_new_computer_at_the_scripts_own_address_pays_for_a_check_with_work_and_the_script_pays_for_each()
    {
        var guess = ServiceCall.Login("ada", "guess");
        // Uses up what the account and the address allow. WorkFor depends on this, because the
        // work is handed out with a refusal.
        while ((await Post(guess.Method, Signed(guess, await Connect()))).Status == HttpStatusCode.Unauthorized)
        {
        }

        // The owner's new computer is refused like the script, and set work; with it done, its check comes at once. The
        // script's own work buys it one check each time, however it sends it.
        var owner = await WorkFor("ada", TestService.Password);
        var script = await WorkFor("ada", "guess");

        // Sent eight times at once, the same work still buys one check.
        var paidGuess = Paid(guess, script);
        var sessions = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Connect()));
        var answers = await Task.WhenAll(sessions.Select(session => Post(guess.Method, Signed(paidGuess, session))));
        Assert.Equal(1, answers.Count(answer => answer.Status == HttpStatusCode.Unauthorized));
        Assert.Equal(7, answers.Count(answer => answer.Status == HttpStatusCode.TooManyRequests));
        // The owner's work was set before the script spent its own, and it still buys a check:
        // paying for one does not use up the other.
        var signedIn = await Call(Paid(ServiceCall.Login("ada", TestService.Password), owner), await Connect());
        Assert.Equal("ada", signedIn["user"]!["name"]!.ToString());

        // Tries to sign in, takes the task from the text of the refusal and solves it. It asserts
        // the 429, so it can be used only once the free tries are gone.
        async Task<(SignInWork Work, ulong[] Numbers)> WorkFor(string name, string password)
        {
            var call = ServiceCall.Login(name, password);
            var answer = await Post(call.Method, Signed(call, await Connect()));
            Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status);
            var work = SignInWork.From(answer.Text)!;
            return (work, work.Do(CancellationToken.None, threads: 2)!);
        }

        static ServiceCall Paid(ServiceCall call, (SignInWork Work, ulong[] Numbers) paid)
        {
            // A record's "with" copies the reference to the arguments, not the arguments
            // themselves. Without the deep clone, Show would write the proof into the call that
            // the copy came from.
            var copy = call with { Arguments = (System.Text.Json.Nodes.JsonObject)call.Arguments.DeepClone() };
            SignInWork.Show(copy.Arguments, paid.Work.Task, paid.Numbers);
            return copy;
        }
    }

    [Fact]
    public void Work_buys_a_check_only_for_its_name_and_address_while_it_lasts_once_and_done_in_full()
    {
        var checks = new PaidChecks(clock, 8, 4);
        string good = Shown(checks.Set("Ada", "school"));
        // The name matches whatever its case, as it does at login.
        Assert.NotNull(checks.Check(good, "ADA", "school"));
        string used = Shown(checks.Set("ada", "school"));
        // Check weighs the work and Spend uses it up, so this task has to turn up among the
        // refused ones below.
        checks.Spend(checks.Check(used, "ada", "school")!);
        string late = Shown(checks.Set("ada", "school"));
        // After 14 minutes a task still holds. One minute more, at the end of the test, makes it
        // 15 and the same task is refused.
        clock.Ahead += TimeSpan.FromMinutes(14);
        Assert.NotNull(checks.Check(late, "ada", "school"));

        // Each of these once; and a task weighed with a number that misses, not again with its numbers put right.
        var mended = checks.Set("ada", "school");
        // Kept because the last two cases use the same task, first with one of its numbers swapped
        // for a miss and then with these correct ones. In the case with a number twice, the
        // numbers n0 to n3 become n1, n1, n2, n3: still four, and each good by itself.
        var numbers = Numbers(mended);
        (string Case, string Shown, string Name, string Address)[] refused =
        [
            ("for another name", good, "ben", "school"),
            ("from another address", good, "ada", "home"),
            ("used", used, "ada", "school"),
            ("with a number twice", Shown(checks.Set("ada", "school"), numbers => numbers.Skip(1).Prepend(numbers[1])), "ada",
                "school"),
            ("with too few numbers", Shown(checks.Set("ada", "school"), numbers => numbers.Skip(1)), "ada", "school"),
            ("with less work asked", good.Replace(".8.4.", ".1.4.", StringComparison.Ordinal), "ada", "school"),
            ("made up", "w1.9999999999.1.1.00.00:1", "ada", "school"),
            ("with a number that misses", Shown(mended, _ => numbers.Skip(1).Prepend(Miss(mended))), "ada", "school"),
            ("put right after that", Shown(mended, _ => numbers), "ada", "school"),
        ];
        // The order of the table matters: the miss has to be weighed before the corrected numbers,
        // since that is what makes the task worthless.
        Assert.All(refused, shown => Assert.True(checks.Check(shown.Shown, shown.Name, shown.Address) == null, shown.Case));

        clock.Ahead += TimeSpan.FromMinutes(1);
        Assert.Null(checks.Check(late, "ada", "school"));

        static ulong[] Numbers((string Task, int Bits, int Count) set) =>
            new SignInWork(set.Task, set.Bits, set.Count).Do(CancellationToken.None, threads: 2)!;

        // Solves the task and writes it as the client shows it: the task, a colon, and the numbers
        // with commas between them. The optional change works on the solved numbers, to spoil them
        // in one particular way.
        static string Shown((string Task, int Bits, int Count) set, Func<ulong[], IEnumerable<ulong>>? change = null)
        {
            var numbers = Numbers(set);
            return $"{set.Task}:{string.Join(',', change?.Invoke(numbers) ?? numbers)}";
        }

        // The lowest number that does not meet the task. It has to be searched for, since any
        // number may happen to meet it.
        static ulong Miss((string Task, int Bits, int Count) set) => Enumerable.Range(0, 1000).Select(number => (ulong)number)
            .First(number => !new SignInWork(set.Task, set.Bits, set.Count).Meets(number));
    }

    [Fact]
    public void Made_up_names_in_their_thousands_push_out_one_another_and_never_an_account_that_waits()
    {
        var wrong = new WrongPasswords(clock);
        // Runs Burst + 1 times: the account's allowance, and then the turn of the address. Each
        // try names another game, so that the limit on a single game plays no part.
        for (int game = 0; game <= WrongPasswords.Burst; game++)
            wrong.Reserve("ada", "school", $"game {game}");
        // Far more names than are worth remembering, all from one game. Ada's record must outlive
        // them, or the flood would give her guesser new tries.
        for (int name = 0; name < 120_000; name++)
            wrong.Reserve($"nobody {name}", "school", "script");

        Assert.Equal(HttpStatusCode.TooManyRequests, Assert.Throws<Refusal>(() => wrong.Reserve("ada", "school", "new")).Status);
        // Another address still has one turn of its own for this account, and the next line shows
        // that it has just one.
        wrong.Reserve("ada", "home", "new");
        Assert.Equal(HttpStatusCode.TooManyRequests, Assert.Throws<Refusal>(() => wrong.Reserve("ada", "home", "again")).Status);
    }

    [Fact]
    public async Task Guesses_sent_together_are_checked_no_faster_than_one_after_another()
    {
        string guesser = await Connect();
        var guess = ServiceCall.Login("ada", "guess");
        var answers = await Task.WhenAll(Enumerable.Range(0, 100).Select(_ => Post(guess.Method, Signed(guess, guesser))));

        // The same three free tries as for guesses sent one by one. A service that counted a
        // failure only after checking the password would let more of the hundred through.
        Assert.Equal(3, answers.Count(answer => answer.Status == HttpStatusCode.Unauthorized));
        Assert.Equal(97, answers.Count(answer => answer.Status == HttpStatusCode.TooManyRequests));

        // While the game waits, its guesses are refused before anything is written.
        long? nonces = service.Database.Number("SELECT count(*) FROM nonces");
        for (int i = 0; i < 10; i++)
            Assert.Equal(HttpStatusCode.TooManyRequests, (await Post(guess.Method, Signed(guess, guesser))).Status);
        Assert.Equal(nonces, service.Database.Number("SELECT count(*) FROM nonces"));
    }

    [Fact]
    public async Task A_loop_of_signed_requests_meets_its_own_allowance_and_nobody_elses()
    {
        string ada = await SignIn("ada");
        string ben = await SignIn("ben");
        string nobody = await Connect();
        var beat = ServiceCall.Heartbeat(-1, DateTime.UtcNow);
        long? nonces = service.Database.Number("SELECT count(*) FROM nonces");

        // Ten more than a signed-in session may send at once. The clock stands still, so nothing
        // is given back during the loop and the numbers below are exact.
        var loop = await Task.WhenAll(
            Enumerable.Range(0, ServiceHost.SignedInBurst + 10).Select(_ => Post(beat.Method, Signed(beat, ada))));
        Assert.Equal(ServiceHost.SignedInBurst, loop.Count(answer => answer.Status == HttpStatusCode.OK));
        Assert.All(loop.Where(answer => answer.Status != HttpStatusCode.OK), answer =>
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status);
            Assert.Equal(TimeSpan.FromSeconds(1), answer.RetryAfter);
        });
        // Only the accepted requests stored a nonce; the ten refused ones wrote nothing.
        Assert.Equal(nonces + ServiceHost.SignedInBurst, service.Database.Number("SELECT count(*) FROM nonces"));
        await Call(beat, ben);

        // Sessions that nobody has signed in to get a few between them, however many there are; a sign-in is not one.
        for (int i = 0; i < ServiceHost.UnsignedBurst; i++)
            await Call(beat, i % 2 == 0 ? nobody : await Connect());
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Post(beat.Method, Signed(beat, await Connect()))).Status);
        await Call(ServiceCall.Login("ben", TestService.Password), nobody);

        // One second gives back exactly one request: the first call below passes and the second is
        // refused.
        clock.Ahead += TimeSpan.FromSeconds(1);
        await Call(beat, ada);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Post(beat.Method, Signed(beat, ada))).Status);
    }

    [Fact]
    public async Task A_save_or_statistics_that_arrive_late_overwrite_nothing_newer()
    {
        var (ada, psid) = await StartSavedGame();
        await Call(ServiceCall.RegisterStats([("Current Week", "count")]), ada);
        // Signed before the two calls below but sent after them, so both carry older time stamps
        // than what is stored by then.
        string lateSave = Signed(ServiceCall.SaveState(psid, "week 2", 1), ada);
        string lateStats = Signed(ServiceCall.SaveStats(psid, [new("Current Week", "1", "2")]), ada);
        await Call(ServiceCall.SaveState(psid, "week 3", 1), ada);
        await Call(ServiceCall.SaveStats(psid, [new("Current Week", "1", "3")]), ada);

        Assert.Equal(HttpStatusCode.Conflict, (await Post("tracking.saveState", lateSave)).Status);
        Assert.Equal(HttpStatusCode.Conflict, (await Post("tracking.saveStats", lateStats)).Status);
        Assert.Equal(["week 3"], service.Database.Query("SELECT state FROM games", row => row.GetString(0)));
        // Values are stored as JSON text, which is why the quotation marks are part of the
        // expected value.
        Assert.Equal(["\"3\""], service.Database.Query("SELECT value FROM stat_values", row => row.GetString(0)));

        // Another computer resumes the game and saves it; this one's next save, however new, is then a stale copy.
        int resumed = (int)(await Call(ServiceCall.ResumeGame(1, "1.0"), await SignIn("ada")))["psid"]!;
        string elsewhere = await SignIn("ada");
        // Saves from yet another session with the play id that the resume gave, so it is the play,
        // not the session, that makes this copy the current one.
        await Call(ServiceCall.SaveState(resumed, "week 4", 1), elsewhere);
        var stale = ServiceCall.SaveState(psid, "week 3, again", 1);
        Assert.Equal(HttpStatusCode.Conflict, (await Post(stale.Method, Signed(stale, ada))).Status);
        Assert.Equal(["week 4"], service.Database.Query("SELECT state FROM games", row => row.GetString(0)));
    }

    [Fact]
    public async Task What_one_account_may_store_is_bounded_and_each_refusal_is_a_4xx_that_keeps_nothing()
    {
        var (ada, psid) = await StartSavedGame();
        var many = Enumerable.Range(0, TrackingMethods.MostStats + 1).Select(i => ($"stat {i}", "count")).ToList();
        // Registers 60 of the names. The request for many[55..] below repeats five of them and
        // would bring the total to MostStats + 1, so it must be refused and add none.
        var ids = (await Call(ServiceCall.RegisterStats(many[..60]), ada)).AsObject();
        // The quotation marks count as well, so this value is two characters over the limit.
        string big = "\"" + new string('x', TrackingMethods.LargestValue) + "\"";
        // The limit on saves counts bytes: the euro sign takes three in UTF-8, so a third of the
        // limit plus one sign is too much, though it is few characters. The scores refused are a
        // huge one, one far below zero, one with a fraction, and 5390, where 5380 is accepted
        // further down.
        ServiceCall[] refused =
        [
            ServiceCall.SaveState(psid, new string('x', TrackingMethods.LargestSave + 1), 1),
            ServiceCall.SaveState(psid, new string('€', (TrackingMethods.LargestSave / 3) + 1), 1),
            ServiceCall.RegisterStats(many),
            ServiceCall.RegisterStats(many[55..]),
            ServiceCall.SaveStats(psid, Enumerable.Repeat(new StatQueue.Entry("", "1", "1"), TrackingMethods.MostStats + 1)),
            ServiceCall.SaveStats(psid, [new("", "1", JsonNode.Parse(big))]),
            ServiceCall.CompleteGame(psid, float.MaxValue, DateTime.UtcNow, withStats: true),
            ServiceCall.CompleteGame(psid, -99999, DateTime.UtcNow, withStats: true),
            ServiceCall.CompleteGame(psid, 3200.5f, DateTime.UtcNow, withStats: true),
            ServiceCall.CompleteGame(psid, 5390, DateTime.UtcNow, withStats: true),
        ];
        foreach (var call in refused)
            Assert.InRange((int)(await Post(call.Method, Signed(call, ada))).Status, 400, 499);
        Assert.Equal(60, service.Database.Number("SELECT count(*) FROM stats"));
        Assert.Equal(0, service.Database.Number("SELECT count(*) FROM stat_values"));
        Assert.Equal(["first"], service.Database.Query("SELECT state FROM games", row => row.GetString(0)));

        // Names made up by one account never keep the game's own from registering for another.
        await Call(ServiceCall.RegisterStats(many[..TrackingMethods.MostStats]), ada);
        var own = await Call(ServiceCall.RegisterStats(WebManager.STATS), await SignIn("ben"));
        Assert.Equal(WebManager.STATS.Count, own.AsObject().Count);
        // The game and the service each have their own list of statistics. A name added to one and
        // not to the other fails here.
        Assert.Equal(WebManager.STATS.Select(stat => stat.Name).Order(), TrackingMethods.GameStats.Order());

        // An account's statistics together: so many games' worth of the longest values fit, and one more does not.
        string longest = "\"" + new string('x', TrackingMethods.LargestValue - 2) + "\"";
        var full = ids.Select(id => new StatQueue.Entry(id.Key, id.Value!.ToString(), JsonNode.Parse(longest))).ToList();
        // One game's share is all 60 statistics at full length. The division rounds down to the
        // number of whole shares that fit, and the loop runs once more than that, so its last save
        // must get 413.
        int fitting = TrackingMethods.LargestStatsOfAccount / (full.Count * TrackingMethods.LargestValue);
        for (int game = 0; game <= fitting; game++)
        {
            int played = game == 0 ? psid : (int)(await Call(ServiceCall.StartGame("1.0"), ada))["psid"]!;
            var answer = await Post("tracking.saveStats", Signed(ServiceCall.SaveStats(played, full), ada));
            Assert.Equal(game < fitting ? HttpStatusCode.OK : HttpStatusCode.RequestEntityTooLarge, answer.Status);
        }

        // The saves of an account's games together, counted in bytes as stored.
        string largest = new('€', TrackingMethods.LargestSave / 3);
        // The same count for saves, in bytes: each sign takes three. The loop again goes one game
        // past what fits, and only the last save may be refused.
        int fit = TrackingMethods.LargestStoredOfAccount / (largest.Length * 3);
        var saved = new List<HttpStatusCode>();
        for (int game = 0; game <= fit; game++)
        {
            string ben = await SignIn("ben");
            int played = (int)(await Call(ServiceCall.StartGame("1.0"), ben))["psid"]!;
            saved.Add((await Post("tracking.saveState", Signed(ServiceCall.SaveState(played, largest, 1), ben))).Status);
        }

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, saved[^1]);
        Assert.All(saved[..^1], status => Assert.Equal(HttpStatusCode.OK, status));
        // Plays refer to games, so they have to go first. User 1 is ada, whose games stay.
        service.Database.Execute("DELETE FROM plays WHERE gsid IN (SELECT gsid FROM games WHERE uid <> 1)");
        service.Database.Execute("DELETE FROM games WHERE uid <> 1");

        // A score the game can reach is written; games beyond the most an account keeps drop the oldest that is over.
        await Call(ServiceCall.CompleteGame(psid, 5380, DateTime.UtcNow, withStats: true), ada);
        // Ada starts as many games as she may keep, on top of those she has, which is sure to pass
        // the limit. Game 1, just completed, must go, and its statistics with it.
        for (int game = 0; game < TrackingMethods.MostGames; game++)
            await Call(ServiceCall.StartGame("1.0"), ada);
        Assert.Equal(TrackingMethods.MostGames, service.Database.Number("SELECT count(*) FROM games"));
        Assert.Equal(0, service.Database.Number("SELECT count(*) FROM games WHERE gsid = 1"));
        Assert.Equal(0, service.Database.Number("SELECT count(*) FROM stat_values WHERE gsid = 1"));
    }

    [Fact]
    public void A_file_of_the_first_version_gains_the_new_columns_and_keeps_its_rows()
    {
        string folder = Directory.CreateTempSubdirectory("tenweeks-old-service-").FullName;
        try
        {
            // Without pooling the file is closed as soon as the connection is disposed, so that
            // Database can open it and the folder can be deleted.
            using (var old = new SqliteConnection($"Data Source={Path.Combine(folder, "service.db")};Pooling=False"))
            {
                old.Open();
                using var command = old.CreateCommand();
                // These tables lack games.saved_by, plays.state_stamp, plays.stats_stamp and
                // sessions.address, which the queries below name. The inserted rows show whether
                // the data survives when the columns are added.
                command.CommandText = """
                    CREATE TABLE users (uid INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                        password_hash TEXT NOT NULL, verified INTEGER NOT NULL);
                    CREATE TABLE sessions (id_hash TEXT PRIMARY KEY, uid INTEGER REFERENCES users, expires INTEGER NOT NULL);
                    CREATE TABLE games (gsid INTEGER PRIMARY KEY, uid INTEGER NOT NULL REFERENCES users, domain TEXT NOT NULL,
                        state TEXT, format INTEGER, modified INTEGER, score REAL, abandoned INTEGER NOT NULL DEFAULT 0);
                    CREATE TABLE plays (psid INTEGER PRIMARY KEY, gsid INTEGER NOT NULL REFERENCES games,
                        version TEXT NOT NULL, seen INTEGER NOT NULL);
                    INSERT INTO users VALUES (1, 'ada', 'x', 1);
                    INSERT INTO games (uid, domain, state) VALUES (1, 'qlpr', 'kept');
                    INSERT INTO plays VALUES (7, 1, '1.0', 0);
                    """;
                command.ExecuteNonQuery();
            }

            // The second opening finds the columns already there and must not try to add them
            // again.
            for (int opening = 0; opening < 2; opening++)
            {
                using var database = new Database(folder);
                Assert.Equal(["kept"], database.Query("SELECT state FROM games WHERE saved_by IS NULL", row => row.GetString(0)));
                Assert.Equal(1, database.Number("SELECT count(*) FROM plays WHERE state_stamp IS NULL AND stats_stamp IS NULL"));
                // The table has no rows, so zero is certain; the point is that the query would
                // throw if the column were missing.
                Assert.Equal(0, database.Number("SELECT count(*) FROM sessions WHERE address IS NULL"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Each_refusal_is_logged_once_with_its_reason_and_address_and_no_secret()
    {
        var (ada, psid) = await StartSavedGame();
        string save = Signed(ServiceCall.SaveState(psid, "second", 1), ada);
        // The real password is part of the wrong one, and further down it is typed in place of the
        // name. The search at the end would find it in the log in either case.
        var login = ServiceCall.Login("ada", "wrong " + TestService.Password);
        var complete = ServiceCall.CompleteGame(psid, 1, DateTime.UtcNow, withStats: true);
        (string Method, string Body)[] requests =
        [
            ("tracking.saveState", save),
            ("tracking.saveState", save),
            ("user.logout", Signed(ServiceCall.Logout(), ada, key: new string('f', 32))),
            ("tracking.listSaves", Signed(ServiceCall.ListSaves(1), "none")),
            .. Enumerable.Range(0, 4).Select(_ => ("user.login", Signed(login, "none"))),
            ("user.login", Signed(ServiceCall.Login(TestService.Password, "typed into the wrong field"), "none")),
            ("tracking.completeGame", Signed(complete, ada)),
            ("tracking.completeGame", Signed(complete, ada)),
            ("tracking.deleteEverything", Signed(complete, ada)),
        ];

        int refused = 0;
        // Twelve posts and the GET after them make thirteen requests. The first save and the first
        // completion succeed, which leaves the eleven refusals expected below.
        foreach (var (method, body) in requests)
            refused += (int)(await Post(method, body)).Status >= 400 ? 1 : 0;
        using (var got = await http.GetAsync($"{service.Url}/services/rest/service_tracking/saveState"))
            refused += (int)got.StatusCode >= 400 ? 1 : 0;

        var lines = service.Log.ToList();
        Assert.Equal(11, refused);
        Assert.Equal(refused, lines.Count(line => line.StartsWith("Refused ") && line.Contains(" from 127.0.0.1 with 4")));
        string[] reasons =
        [
            "seen before", "signature", "session is unknown", "Wrong user name or password. Account: ada.",
            "Too many wrong passwords for this account from this game. Account: ada.", "completed",
            "Refused a path that is no method from 127.0.0.1 with 404",
            "Refused tracking.saveState (GET) from 127.0.0.1 with 405",
        ];
        Assert.All(reasons, reason => Assert.Contains(lines, line => line.Contains(reason)));

        // Bodies that do not start with a brace, such as the zero character sent to connect, are
        // not JSON objects and hold no secrets to collect.
        var sent = service.Requests.Select(request => request.Body).Where(body => body.StartsWith('{'))
            .Select(body => JsonNode.Parse(body));
        string[] secretMembers = ["hash", "nonce", "sessid", "password"];
        // Shorter texts, such as the session id "none", are left out because they could turn up in
        // a log line by chance. Nonces have exactly six characters and stay in.
        var secrets = sent.SelectMany(json => secretMembers.Select(name => (string?)json![name])).OfType<string>()
            .Where(secret => secret.Length >= 6).Append(TestService.Key).Append(TestService.Password).ToHashSet();
        Assert.All(lines, line => Assert.DoesNotContain(secrets, line.Contains));
    }

    [Fact]
    public async Task A_scripts_refusals_are_summed_up_and_still_name_the_account_aimed_at()
    {
        // Half the guesses aim at ada and half at a new name each time, so the log has to keep her
        // account visible among 150 names used once.
        for (int i = 0; i < 300; i++)
        {
            var guess = ServiceCall.Login(i % 2 == 0 ? "ada" : $"nobody{i}", "guess");
            await Post(guess.Method, Signed(guess, "made up"));
        }

        // A minute later one more refusal arrives, the 301st. By then the log must also account
        // for those that were not written out in full.
        clock.Ahead += TimeSpan.FromMinutes(1);
        await Post("user.login", Signed(ServiceCall.Login("ben", "guess"), await Connect()));

        var lines = service.Log.ToList();
        // The upper limit is four groups of RefusalNotes.InFull full lines with one summary each,
        // and one line more.
        Assert.InRange(lines.Count, 3, 4 * (RefusalNotes.InFull + 1) + 1);
        Assert.Contains(lines, line => line.Contains("more times") && line.EndsWith("Account: ada."));
        // A summary counts for the number it states and any other line for one. The sum of 301
        // shows that no refusal was lost or counted twice.
        Assert.Equal(301, lines.Sum(line =>
            System.Text.RegularExpressions.Regex.Match(line, ", (\\d+) more times") is { Success: true } summed
                ? int.Parse(summed.Groups[1].Value)
                : 1));
    }

    /// <summary>
    /// Signs a call as the game would; the optional arguments let a test get the domain, the key or
    /// the time wrong, one at a time. Each use draws a new nonce, so signing the same call twice
    /// gives two different requests, while posting the same text twice is a repeat.
    /// </summary>
    private string Signed(
        ServiceCall call, string sessid, string domain = "qlpr", string key = TestService.Key, TimeSpan clockError = default)
    {
        // Works on a clone, because tests sign the same call many times and the members added
        // below would otherwise end up in its arguments.
        var body = call.Arguments.DeepClone();
        // As the game does, saves and statistics are signed a second apart at least.
        var now = clock.GetUtcNow().UtcDateTime;
        string time = RequestSigner.Timestamp((WriteClock.Orders(call.Method) ? writes.Next(now) : now) + clockError);
        string nonce = RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz0123456789", 6);
        body["hash"] = RequestSigner.Hash(key, time, domain, nonce, call.Method);
        (body["domain_name"], body["domain_time_stamp"], body["nonce"], body["sessid"]) = (domain, time, nonce, sessid);
        return body.ToJsonString();
    }

    /// <summary>
    /// Turns a method such as "tracking.saveState" into the path service_tracking/saveState. It
    /// accepts any status, so refusals can be examined; RetryAfter is null if the answer gives no
    /// such delay.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Text, TimeSpan? RetryAfter)> Post(string method, string body)
    {
        using var answer =
            await http.PostAsync($"{service.Url}/services/rest/service_{method.Replace('.', '/')}", new StringContent(body));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync(), answer.Headers.RetryAfter?.Delta);
    }

    /// <summary>
    /// For steps that have to work: anything but 200 fails the test here, where the cause is, and
    /// not at some later check.
    /// </summary>
    private async Task<JsonNode> Call(ServiceCall call, string sessid)
    {
        var (status, text, _) = await Post(call.Method, Signed(call, sessid));
        Assert.Equal(HttpStatusCode.OK, status);
        return JsonNode.Parse(text)!;
    }

    /// <summary>
    /// Connecting needs no signature; its body is a single zero character. It is the one way here
    /// to get a session id that the service has given out.
    /// </summary>
    private async Task<string> Connect() => (string)JsonNode.Parse((await Post("system.connect", "\0")).Text)!["sessid"]!;

    /// <summary>
    /// Connects anew on each use, so signing in the same user twice gives two sessions side by
    /// side.
    /// </summary>
    private async Task<string> SignIn(string user) =>
        (string)(await Call(ServiceCall.Login(user, TestService.Password), await Connect()))["sessid"]!;

    /// <summary>
    /// Used first on a fresh database, this makes ada user 1 and her game number 1, which is what
    /// the literal 1 in ResumeGame, ListSaves and the SQL relies on. The psid names this run of the
    /// game, not the game itself.
    /// </summary>
    private async Task<(string Session, int Psid)> StartSavedGame()
    {
        string ada = await SignIn("ada");
        int psid = (int)(await Call(ServiceCall.StartGame("1.0"), ada))["psid"]!;
        await Call(ServiceCall.SaveState(psid, "first", 1), ada);
        return (ada, psid);
    }
}

/// <summary>A clock that stands still until a test moves it on, so that no wait depends on how fast a test runs.</summary>
public sealed class MovableClock : TimeProvider
{
    /// <summary>
    /// Starts at the real time, so time stamps look current, and is read once, so that the clock
    /// does not run by itself.
    /// </summary>
    private readonly DateTimeOffset start = DateTimeOffset.UtcNow;

    /// <summary>
    /// Measured from the start and not from the last value: setting it replaces earlier moves, so
    /// tests that move on in steps add to it.
    /// </summary>
    public TimeSpan Ahead { get; set; }

    public override DateTimeOffset GetUtcNow() => start + Ahead;
}
