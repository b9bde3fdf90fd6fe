/*
 * Checks the helpers around the controller: the debug log, the openers for site, store and mail,
 * and the version comparison. The log is kept apart from the controller, which publishes it
 * through a property on the thread it was started on. What the openers do is read from the
 * addresses and dialogs that the memory platform collects.
 */
using System.Collections.Concurrent;

namespace Tavren.Services.Tests;

public sealed class UtilityTests : ServicesTest
{
    [Fact]
    public void The_debug_log_keeps_the_last_fifteen_lines_with_their_times()
    {
        for (var line = 1; line <= 16; line++)
        {
            DebugUtil.Log($"{line}");
        }

        Assert.Equal(Enumerable.Range(2, 15).Select(line => $"12:00:00 {line}"), Controller.DebugLogProperty.CurrentValue.Split('\n'));
    }

    [Fact]
    public void Lines_logged_by_workers_are_published_on_the_main_thread()
    {
        var outer = SynchronizationContext.Current;
        var mainThread = new QueueContext();
        // Has to be in place before Restart, because the new controller publishes through the
        // context that is current when it starts. The outer context is put back straight after, so
        // the test itself does not run on the queue.
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Restart();
        SynchronizationContext.SetSynchronizationContext(outer);
        List<Thread> workers = [.. Enumerable.Range(0, 4).Select(_ => new Thread(LogMany))];

        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());

        // The workers have finished, yet nothing shows until the queued actions run. Of their 2000
        // lines the last 15 are then published.
        Assert.Equal("", Controller.DebugLogProperty.CurrentValue);
        mainThread.RunPosted();
        Assert.Equal(Enumerable.Repeat("12:00:00 work", 15), Controller.DebugLogProperty.CurrentValue.Split('\n'));

        static void LogMany() => Enumerable.Repeat("work", 500).ToList().ForEach(DebugUtil.Log);
    }

    [Fact]
    public void The_debug_log_needs_neither_controller_nor_platform()
    {
        Dispose();
        DebugUtil.Log("early");

        Assert.EndsWith(" early", DebugUtil.Text);
    }

    [Fact]
    public void Without_their_addresses_the_site_the_store_and_the_mail_say_so()
    {
        SiteOpener.Open("/terms/");
        StoreOpener.OpenStore();
        MailInquiryUtil.OpenMailer();

        // With no address set, each of the three calls shows one notice that is not an error and
        // opens nothing.
        Assert.Empty(Memory.Opened);
        Assert.Equal(3, Memory.Dialogs.Count(dialog => !dialog.IsError && dialog.Message.Contains("設定されていません")));
    }

    [Fact]
    public void With_their_addresses_they_open()
    {
        Restart(platform => platform with { Settings = new() { Site = "https://site.test/", SupportMail = "help@site.test" } });
        // Saved after the restart and before the mail is composed, which shows the id padded to
        // nine digits in groups of three: 12345 becomes 000 012 345.
        PlayerManager.SavePlayerId(12345);

        SiteOpener.Open("/terms/");
        MailInquiryUtil.OpenMailer();

        Assert.Equal("https://site.test/terms/", Memory.Opened[0]);
        Assert.StartsWith("mailto:help@site.test?subject=%5BTavren%5D&body=%0A%0A----%E4%BB%A5", Memory.Opened[1]);
        Assert.EndsWith(
            $"\n\nPlayer ID: 000 012 345\nDevice   : No model\nOS       : No system\nApp Ver. : {Application.Version}\n",
            Uri.UnescapeDataString(Memory.Opened[1]));
    }

    /// <summary>
    /// Parts compare as numbers from the left, so 1.10.0 is newer than 1.9.0 because 10 exceeds 9.
    /// In 1.2.0 against 1.1.5 the second part settles it and the 5 is not reached. A fourth part
    /// does not make a version newer, nor does a missing one.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.4.2", false)]
    [InlineData("1.4.2", "1.4.3", true)]
    [InlineData("1.9.0", "1.10.0", true)]
    [InlineData("1.2.0", "1.1.5", false)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.4.2", "1.4.2.7", false)]
    [InlineData("1.4.2", null, false)]
    public void The_first_part_of_a_version_that_differs_decides(string own, string? server, bool isNewer) =>
        Assert.Equal(isNewer, Application.IsNewer(server, than: own));

    private sealed class QueueContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<Action> posted = [];

        /// <summary>
        /// Several workers post at once, hence the concurrent queue.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue(() => d(state));

        /// <summary>
        /// Runs a snapshot on the calling thread and leaves the queue filled, so a second call
        /// would repeat the same actions.
        /// </summary>
        public void RunPosted() => posted.ToList().ForEach(action => action());
    }
}
