/*
 * Checks that the embedded server handles requests in the order they were posted, even when the
 * caller does not await them, and keeps all continuations on the game's thread. SteppedThread
 * plays that thread: the server's work and the script's continuations land on its stack, and Play
 * runs them until none are left.
 */
namespace Tavren.Server.Tests;

public sealed class ConnectionTests : ServerTest
{
    [Fact]
    public void PostsThatAreNotAwaitedAreServedInOrderAndNeverLeaveTheGamesThread()
    {
        var game = new SteppedThread();
        using var handler = ServerConnection.Embedded(Options, game.Run);
        // Creating the connection alone must not create the save.
        Assert.False(File.Exists(Options.DatabasePath));

        var prizes = game.Play(async () =>
        {
            var player = await new Device(handler).Join(api => api.GetVexaPlayerAccount());
            var questId = (await player.Api.PostDungeonStart(new() { dungeonCode = Floor1, level = 1 })).questId;
            // Neither rising nor falling, so sorting by checkpoint would show. Run latest first,
            // the posts would come out as 3, 2, 4.
            foreach (var checkpoint in new[] { 4, 2, 3 })
            {
                _ = player.Api.PostDungeonTreasure(new() { questId = questId, checkpoint = checkpoint });
            }

            return (await player.Api.PostDungeonEnd(new() { questId = questId, result = 2 })).treasures!;
        });

        Assert.Equal([4, 2, 3], prizes.Select(prize => prize.checkpoint));
    }

    /// <summary>A main thread that never waits, and does the latest of its background jobs first.</summary>
    private sealed class SteppedThread : SynchronizationContext
    {
        private readonly Stack<Action> jobs = [];
        private readonly int threadId = SystemEnvironment.CurrentManagedThreadId;
        /// <summary>
        /// Volatile because another thread may set it while the game's thread reads it.
        /// </summary>
        private volatile bool wasLeft;

        public override void Post(SendOrPostCallback d, object? state)
        {
            if (SystemEnvironment.CurrentManagedThreadId == threadId)
            {
                jobs.Push(() => d(state));
            }
            else
            {
                // A callback from another thread is noted and dropped, not run; Play then fails
                // the test.
                wasLeft = true;
            }
        }

        public Task<ServerReply> Run(Func<ServerReply> work)
        {
            var done = new TaskCompletionSource<ServerReply>();
            // The work waits on the stack like any other job, so it runs on the game's thread
            // inside Play.
            Post(_ => done.SetResult(work()), null);
            return done.Task;
        }

        public T Play<T>(Func<Task<T>> script)
        {
            var outer = Current;
            SetSynchronizationContext(this);
            var playing = script();
            // An empty stack ends the loop without waiting, so a script that depends on another
            // thread is still incomplete at the check below.
            while (jobs.TryPop(out var job))
            {
                job();
            }

            SetSynchronizationContext(outer);
            Assert.True(playing.IsCompleted && !wasLeft, "A continuation went to another thread.");
            // The task is complete by now, so this does not block; it rethrows an exception of the
            // script as it was.
            return playing.GetAwaiter().GetResult();
        }
    }
}
