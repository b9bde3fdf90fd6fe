/*
 * Checks that AppSettings.Load reads an optional JSON file from a folder, that Environment builds
 * its endpoint from the result, and that bad content is refused. xUnit builds the class anew for
 * each case, so a case has its own temporary folder, which Dispose deletes. The private Load
 * writes its text into that folder and then reads it back.
 */
namespace Tavren.Services.Tests;

public sealed class AppSettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavren-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Without_a_file_the_server_is_the_embedded_one() =>
        Assert.True(new Environment(Environment.GetCurrent(), AppSettings.Load(folder.FullName)).IsEmbedded);

    /// <summary>
    /// The IPv6 address ::1 has to come out in brackets, since its colons would otherwise run into
    /// the port.
    /// </summary>
    [Theory]
    [InlineData(EnvironmentType.Development, "https://[::1]:43210")]
    [InlineData(EnvironmentType.Staging, "https://10.0.0.2:43210")]
    [InlineData(EnvironmentType.Production, "https://game.test:43210")]
    public void Each_environment_has_its_own_host(EnvironmentType type, string endpoint)
    {
        var settings = Load("""{ "developmentHost": "::1", "stagingHost": "10.0.0.2", "productionHost": "game.test" }""");

        Assert.Equal(endpoint, new Environment(type, settings).ApiEndpoint);
    }

    /// <summary>
    /// A misspelt key or an explicit null is refused, not passed over in favour of a default.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{ "productionHots": "game.test" }""")]
    [InlineData("""{ "productionHost": "https://game.test" }""")]
    [InlineData("""{ "productionHost": null }""")]
    [InlineData("""{ "site": "file:///bin/sh" }""")]
    [InlineData("""{ "supportMail": "nobody" }""")]
    public void A_wrong_file_is_refused_by_name(string json) =>
        Assert.Contains(AppSettings.FILE_NAME, Assert.Throws<InvalidDataException>(() => Load(json)).Message);

    private AppSettings Load(string json)
    {
        File.WriteAllText(Path.Combine(folder.FullName, AppSettings.FILE_NAME), json);
        return AppSettings.Load(folder.FullName);
    }
}
