/*
 * Checks that an asset store turns YAML files into typed records and reports wrong content with
 * its file and line. A test hands names and YAML to Store, which writes them below a temporary
 * folder and opens an AssetStore there; the test then loads by type and key. The nested records
 * act as the schema, so their attributes, constructors and defaults decide what the YAML may say.
 * xUnit builds a new instance for each case, so each has its own folder.
 */
using System.Numerics;

namespace Tavren.Assets.Tests;

public sealed class AssetStoreTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("tavren");

    [Flags]
    public enum Traits
    {
        None = 0,
        Beast = 1,
        Flying = 2,
    }

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void ReadsRecordsTagsShortFormsAndSharedAssets()
    {
        var store = Store(
            ("moves/bite", "!Bite { power: 3 }"),
            ("beasts/bat", """
                name: こうもり
                traits: [Beast, Flying]
                size: 2
                icon: bat_icon
                moves: [bite, !Screech ]
                drops:
                  common: &fang { item: fang, count: 2 }
                  rare: { <<: *fang, count: 5 }
                  short: [wing, 4]
                  bare: dust
                """));

        var bat = store.Load<Beast>("bat");

        Assert.Equal(("こうもり", Traits.Beast | Traits.Flying, new Vector3(2)), (bat.Name, bat.Traits, bat.Size));
        // Reference equality is meant: a move named in a list and the same move loaded directly
        // must be one shared object.
        Assert.Same(store.Load<Move>("bite"), bat.Moves[0]);
        Assert.Equal([new Bite(3), new Screech()], bat.Moves);
        // The four notations are a mapping, a merge whose own count of 5 wins over the anchor's 2,
        // a list read in constructor order, and a bare word that leaves Count at 1.
        Assert.Equal([new Drop("fang", 2), new Drop("fang", 5), new Drop("wing", 4), new Drop("dust")], bat.Drops.Values);
        Assert.Equal([new AssetReference(AssetKinds.Sprite, "bat_icon", new AssetPlace("beasts/bat.yaml", 4))], store.References);
    }

    /// <summary>
    /// Messages are compared by their beginning, so the row with the repeated name can stop after
    /// the line number.
    /// </summary>
    [Theory]
    [InlineData("name: a\ncolour: red", "beasts/bad.yaml:2: unknown field \"colour\"")]
    [InlineData("name: a\nmoves: [!Sting {}]", "beasts/bad.yaml:2: unknown type tag \"!Sting\"")]
    [InlineData("name: a\nmoves: [sting]", "beasts/bad.yaml:2: there is no \"sting\" in moves")]
    [InlineData("name: a\nmoves: [{ power: 1 }]", "beasts/bad.yaml:2: a type tag must say which Move")]
    [InlineData("name: a\nmoves: [!Bite { power: many }]", "beasts/bad.yaml:2: \"many\" is not a Int32")]
    [InlineData("name: a\n\nmoves: [!Bite { power: -1 }]", "beasts/bad.yaml:3: a bite must hurt")]
    [InlineData("name: a\nsize: [1, 2]", "beasts/bad.yaml:2: 3 numbers are needed")]
    [InlineData("name: a\ntraits: Fish", "beasts/bad.yaml:2: \"Fish\" is not a Traits")]
    [InlineData("name: [a]", "beasts/bad.yaml:1: a single String is needed")]
    [InlineData("size: 1", "beasts/bad.yaml:1: a Beast needs the field \"Name\"")]
    [InlineData("name: a\nname: b", "beasts/bad.yaml:2")]
    [InlineData("name: a\nparent: bad", "beasts/bad.yaml: \"bad\" contains itself")]
    [InlineData("", "beasts/bad.yaml: the file must hold exactly one document")]
    public void WrongContentIsReportedWithItsFileAndLine(string yaml, string expected) =>
        Assert.StartsWith(expected, Assert.Throws<AssetException>(() => Store(("beasts/bad", yaml)).Load<Beast>("bad")).Message);

    /// <summary>
    /// Joined to the beasts folder as a path, the second key would reach a file that exists, yet it
    /// must count as unknown.
    /// </summary>
    [Theory]
    [InlineData("wolf")]
    [InlineData("../moves/bite")]
    public void AnUnknownKeyIsNamed(string key) =>
        Assert.Contains($"no asset \"{key}\"", Assert.Throws<AssetException>(
            () => Store(("moves/bite", "name: a"), ("beasts/bat", "name: a")).Load<Beast>(key)).Message);

    /// <summary>
    /// A name needs a folder part, because CreateSubdirectory rejects an empty path; a folder that
    /// already exists is simply reused.
    /// </summary>
    private AssetStore Store(params (string File, string Yaml)[] files)
    {
        foreach (var (file, yaml) in files)
        {
            root.CreateSubdirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(Path.Combine(root.FullName, $"{file}.yaml"), yaml);
        }

        return new AssetStore(root.FullName);
    }

    [Asset("beasts")]
    public sealed record Beast
    {
        public required string Name { get; init; }
        public Traits Traits { get; init; }
        public Vector3 Size { get; init; }
        public Beast? Parent { get; init; }
        public IReadOnlyList<Move> Moves { get; init; } = [];
        public IReadOnlyDictionary<string, Drop> Drops { get; init; } = new Dictionary<string, Drop>();

        [AssetKey(AssetKinds.Sprite)]
        public string? Icon { get; init; }
    }

    public sealed record Drop(string Item, int Count = 1);

    [Asset("moves")]
    public abstract record Move;

    public sealed record Screech : Move;

    public sealed record Bite(int Power) : Move, ISelfChecking
    {
        public IEnumerable<string> Problems() => Power > 0 ? [] : ["a bite must hurt"];
    }
}
