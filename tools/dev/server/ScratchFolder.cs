/*
 * Gives a measurement its own temporary directory, the options that run a server in it, and a way
 * to query the resulting database with plain SQL. Options and Read agree on the database because
 * both go through the same ServerOptions path. The owner must dispose each folder, copies
 * included, since that is what deletes it.
 */
using Microsoft.Data.Sqlite;
using Tavren.Server;

namespace Tavren.Dev.Server;

/// <summary>A data folder that lasts as long as a measurement, and a view of its database from outside the server.</summary>
internal sealed class ScratchFolder : IDisposable
{
    /// <summary>
    /// Null until the first Read, which opens it; later reads reuse it.
    /// </summary>
    private SqliteConnection? connection;

    public string Path { get; } = Directory.CreateTempSubdirectory("tavren-server-").FullName;

    public ServerOptions Options(int seed, Func<DateTimeOffset>? clock = null) =>
        new(Path, clock ?? (() => DateTimeOffset.Now)) { Random = StandardRandom.Create(seed) };

    public ScratchFolder Copy()
    {
        var copy = new ScratchFolder();
        foreach (var file in new DirectoryInfo(Path).EnumerateFiles())
        {
            // Takes the files at the top level only; subfolders are not copied.
            file.CopyTo(System.IO.Path.Combine(copy.Path, file.Name));
        }

        return copy;
    }

    /// <summary>Every value that the statements return, as one text.</summary>
    public string Read(string sql, int parameter = 0)
    {
        // Without pooling, disposing the connection really closes the file, so that Dispose can
        // then delete the folder.
        connection ??= new(new SqliteConnectionStringBuilder { DataSource = Options(0).DatabasePath, Pooling = false }.ConnectionString);
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.Parameters.AddWithValue("$1", parameter);
        using var reader = command.ExecuteReader();
        List<object> values = [];
        do
        {
            while (reader.Read())
            {
                values.AddRange(Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue));
            }
        }
        while (reader.NextResult());

        // Rows and result sets run together: rows (1, a) and (2, b) give "1|a|2|b".
        return string.Join('|', values);
    }

    public void Dispose()
    {
        connection?.Dispose();
        Directory.Delete(Path, recursive: true);
    }
}
