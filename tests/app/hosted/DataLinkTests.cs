/*
 * Moves one player account between machines against a running host. The first machine sets a
 * password, the second links by id and password, and the first learns of it on its next request. A
 * third is then refused, and what the host has stored must stay the same. Host and machines are
 * separate processes, and each step builds on the state that earlier ones left.
 */
using Microsoft.Data.Sqlite;
using Tavren.Server;

namespace Tavren.App.Tests;

public sealed class DataLinkTests : IDisposable
{
    private const string Moved = "データ連携に成功しました。";
    private const string WrongAccount = "IDまたはパスワードが不正です。";
    private const string ElsewhereLogin = "別端末でのログインを検出しました。";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("tavren-link");

    public DataLinkTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The machines trust the host as Linux does.");

    /// <summary>
    /// Runs after the test's using declarations have killed the processes, so none of them still
    /// writes below the root.
    /// </summary>
    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void AnAccountMovesToAnotherMachineByIdAndPasswordAndTheFirstIsToldOfIt()
    {
        using var host = new HostProcess(Folder("host"));
        using var first = new DeviceProcess(Folder("first"), host);
        first.Do("home", "use configButton");
        var id = first.Ask("text playerIdText").Replace(" ", "");
        first.Do("use accountTab dataLinkButton", "type passwordText  open sesame", "type confirmPasswordText  open sesame", "use applyButton");
        Assert.Equal("yes", first.Ask("shows パスワードを設定しました。"));

        using var second = new DeviceProcess(Folder("second"), host);
        second.Do("title", "use menuButton dataLinkButton");
        // The spaces around the id must be ignored, while the one before the password belongs to
        // it: the steps that set it also have two spaces after passwordText, and the third machine
        // is refused for leaving one out.
        Link(second, $" {id} ", " open sesame");
        Assert.Equal("yes", second.Ask($"shows {Moved}"));
        Assert.Equal($"{int.Parse(id)} with code", second.Ask("saved"));
        second.Do("use okButton closeButton layer 同意する", "await UIHomePresenter", "use configButton");
        Assert.Equal(id, second.Ask("text playerIdText").Replace(" ", ""));

        // The first machine's next request meets the server's refusal, which sends it back to its title.
        first.Do("use okButton", "use dataLinkButton", "type passwordText again", "type confirmPasswordText again", "use applyButton");
        Assert.Equal("yes", first.Ask($"shows {ElsewhereLogin}"));

        using var third = new DeviceProcess(Folder("third"), host);
        third.Do("title", "use menuButton dataLinkButton");
        // Taken once the third machine stands at its title, so that anything stored on the way
        // there is not blamed on the refused link.
        var before = Accounts(host);
        Assert.StartsWith($"{int.Parse(id)} ", before);
        Link(third, id, "open sesame");
        Assert.Equal("yes", third.Ask($"shows {WrongAccount}"));
        Assert.Equal("0 without code", third.Ask("saved"));
        Assert.Equal(before, Accounts(host));

        // The account is still the second machine's.
        second.Do("use accountTab dataLinkButton", "type passwordText  open sesame", "type confirmPasswordText  open sesame", "use applyButton");
        Assert.Equal("yes", second.Ask("shows パスワードを設定しました。"));
        first.Quit();
        second.Quit();
        third.Quit();
    }

    private static void Link(DeviceProcess device, string id, string password) =>
        device.Do($"type playerIdText {id}", $"type passwordText {password}", "use applyButton");

    /// <summary>Every account, its codes and its tokens, as the host has stored them.</summary>
    private static string Accounts(HostProcess host)
    {
        var path = new ServerOptions(host.DataFolder, () => DateTimeOffset.Now).DatabasePath;
        // Read-only, since the host is still running on this database; without pooling, disposing
        // closes the file at once, before the root is deleted.
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ConnectionString);
        connection.Open();
        // In SQLite group_concat gives null over no rows, and joining with null gives null, so
        // without ifnull one empty table would blank the whole text.
        using var command = new SqliteCommand(
            """
            SELECT ifnull((SELECT group_concat(id || ' ' || ifnull(arena_point, '') || ' ' || state, ' ') FROM accounts), '')
                || ' | ' || ifnull((SELECT group_concat(hash || ' ' || account_id, ' ') FROM codes), '')
                || ' | ' || ifnull((SELECT group_concat(hash || ' ' || day || ' ' || account_id || ' ' || is_replaced, ' ') FROM tokens), '')
            """,
            connection);
        return $"{command.ExecuteScalar()}";
    }

    private string Folder(string name) => Path.Combine(root.FullName, name);
}
