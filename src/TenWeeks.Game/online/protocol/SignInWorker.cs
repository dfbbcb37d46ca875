using System.Diagnostics;
using System.Text.Json.Nodes;

/// <summary>
/// The work that the service set a sign-in (<see cref="SignInWork"/>), being done on background threads, so that no frame
/// waits for it. The main thread reads how long is left, and may stop it at once. Both clients of the service use it.
/// </summary>
public sealed class SignInWorker
{
    /// <summary>
    /// How many times one sign-in does work: once, and once more when the service sets new work for the sign-in sent with
    /// it (its task had run out, say), but never on and on.
    /// </summary>
    public const int MostRounds = 2;

    // Until the threads have run this long, their rate says more about starting them than about the machine.
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(0.25);

    private readonly CancellationTokenSource stop = new();
    private readonly Stopwatch spent = Stopwatch.StartNew();
    private readonly Task<ulong[]?> doing;
    private long tries;
    private int found;

    /// <summary>Starts the work at once.</summary>
    public SignInWorker(SignInWork work)
    {
        Work = work;
        doing = Task.Factory.StartNew(
            () => work.Do(stop.Token, progress: Progress),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
    }

    public SignInWork Work { get; }

    /// <summary>Whether the work has ended: done, or stopped.</summary>
    public bool IsDone => doing.IsCompleted;

    /// <summary>
    /// How long the work should still take at the rate seen so far, or null while there is no rate to go by yet. It is an
    /// average: some work ends sooner, some later.
    /// </summary>
    public TimeSpan? Left
    {
        get
        {
            var elapsed = spent.Elapsed;
            var left = Work.Left(Interlocked.Read(ref tries), Volatile.Read(ref found), elapsed);
            return elapsed < Settled || left == TimeSpan.MaxValue ? null : left;
        }
    }

    /// <summary>The work that a refused request was set: only a sign-in asked to wait may be set any.</summary>
    public static SignInWork? SetBy(string error, string answer) =>
        ServiceTransport.StatusOf(error) == ServiceTransport.TooMany ? SignInWork.From(answer) : null;

    /// <summary>The sign-in again, showing the work done; null while it is not done, or when it was stopped.</summary>
    public ServiceCall? Shown(ServiceCall login)
    {
        if (!doing.IsCompletedSuccessfully || doing.Result is not { } numbers)
            return null;
        var arguments = login.Arguments.DeepClone().AsObject();
        SignInWork.Show(arguments, Work.Task, numbers);
        return login with { Arguments = arguments };
    }

    /// <summary>Stops the work; its threads end after the try each is on.</summary>
    public void Stop() => stop.Cancel();

    // From any of the threads, so each figure is written whole and read whole.
    private void Progress(long triesSoFar, int foundSoFar)
    {
        long before = Interlocked.Read(ref tries);
        if (triesSoFar > before)
            Interlocked.CompareExchange(ref tries, triesSoFar, before);
        Volatile.Write(ref found, Math.Max(foundSoFar, Volatile.Read(ref found)));
    }
}
