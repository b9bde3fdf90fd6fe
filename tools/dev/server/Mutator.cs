/*
 * Makes one spoilt copy of a request at each call, and sends nothing itself; MutationSoak hands
 * the copies to the server. Mutate keeps recent genuine requests so that it can mix their tokens,
 * paths and bodies into the present one. Otherwise it damages the body as raw text, or has
 * MutateJson replace a single value inside it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tavren.Server;

namespace Tavren.Dev.Server;

/// <summary>Spoils genuine requests, a little or a lot. Among the numbers that it tries are the ids of another account.</summary>
internal sealed class Mutator(int seed, IReadOnlyList<int> foreignIds)
{
    /// <summary>
    /// These are pieces of JSON text, not values, so the strings bring their own quotes. Some test
    /// limits: 2147483648 is one more than an int can hold.
    /// </summary>
    private static readonly string[] oddValues =
    [
        "null", "true", "0", "-1", "1", "9", "2147483647", "-2147483648", "2147483648", "1e400", "0.5", "[]", "[null]", "[[]]",
        "{}", "[{}]", "\"\"", "\"'; DROP TABLE accounts; --\"", "\"\\u0000\"", "\"\\ud800\"",
        "120005", "170091", "171999", "180009", "190001",
    ];

    private readonly Random random = new(seed);
    private readonly List<ServerRequest> seen = [];

    public ServerRequest Mutate(ServerRequest genuine)
    {
        const int Remembered = 200;
        seen.Add(genuine);
        // Keeps the latest 200. The present request is already among them, so the list is never
        // empty, and the earlier request drawn below may be the present one.
        seen.RemoveRange(0, int.Max(0, seen.Count - Remembered));
        var (earlier, body) = (Any(seen), genuine.Body);
        var cut = random.Next(body.Length + 1);
        // The padded body has one character more than the byte limit, so it is too long in any
        // encoding. The noise may be half of a surrogate pair, since the range includes 0xD800 to
        // 0xDFFF.
        var (oversized, noise) = (body.PadRight(ServerRequest.MaxBodyBytes + 1), $"{(char)random.Next(0xE000)}");
        // Cases 0 to 4 get 1 draw in 24 each. The other 19 change a JSON value, except that 1 in
        // 20 of them, and any body that is not an object, get the noise character inserted.
        return random.Next(24) switch
        {
            0 => genuine with { Token = Any(["", "' OR 1=1 --", genuine.Token + "0", earlier.Token]) },
            1 => genuine with { Method = Any(["GET", "POST", "DELETE"]), Path = Any([genuine.Path, genuine.Path + "/", earlier.Path]) },
            2 => genuine with { Body = earlier.Body },
            3 => earlier with { Token = genuine.Token },
            4 => genuine with { Body = Any([body[..cut], Any(oddValues), new('[', 5000), oversized]) },
            _ when !body.StartsWith('{') || random.Next(20) == 0 => genuine with { Body = body.Insert(cut, noise) },
            _ => genuine with { Body = MutateJson(body) },
        };
    }

    /// <summary>
    /// The root itself is left out, so each result has a parent in which it can be replaced. JSON
    /// nulls appear as null references, which OfType drops.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        (node switch { JsonObject fields => fields.Select(field => field.Value), JsonArray items => items, _ => [] })
            .OfType<JsonNode>()
            .SelectMany(child => Descendants(child).Prepend(child));

    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private string MutateJson(string body)
    {
        const string Hole = "HOLE";
        var root = JsonNode.Parse(body)!;
        var victim = Any([.. Descendants(root)]);
        var text = victim.ToJsonString();
        // A number becomes a foreign id, a near neighbour, a multiple or an odd value. The sums
        // are done as long, so 2147483647 + 3 gives 2147483650 and does not wrap. Another kind of
        // value inside an array may be doubled.
        var replacement = (victim.GetValueKind(), random.Next(4)) switch
        {
            (JsonValueKind.Number, 0) => $"{Any(foreignIds)}",
            (JsonValueKind.Number, 1) => $"{victim.GetValue<int>() + (long)random.Next(-3, 4)}",
            (JsonValueKind.Number, 2) => $"{(long)victim.GetValue<int>() * Any([-1, 2, 1000])}",
            (_, 0) when victim.Parent is JsonArray => $"{text},{text}",
            _ => Any(oddValues),
        };

        // Spliced in as text, since some of the odd values are not valid JSON.
        victim.ReplaceWith(Hole);
        // The quotes around the marker are replaced with it. Doubling "a" in ["a"] goes through
        // ["HOLE"] to ["a","a"].
        return root.ToJsonString().Replace($"\"{Hole}\"", replacement);
    }
}
