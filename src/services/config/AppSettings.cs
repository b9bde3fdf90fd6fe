using System.Net.Mail;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavren.Services;

/// <summary>The addresses in <c>settings.json</c>. Each is empty unless whoever runs the game sets it.</summary>
public sealed record AppSettings
{
    public const string FILE_NAME = "settings.json";

    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public string DevelopmentHost { get; init; } = "";

    public string StagingHost { get; init; } = "";

    public string ProductionHost { get; init; } = "";

    /// <summary>The game's web site, which is also where a new version is to be had.</summary>
    public string Site { get; init; } = "";

    public string SupportMail { get; init; } = "";

    /// <summary>
    /// Reads the file in a data folder, if it is there. A wrong file throws <see cref="InvalidDataException"/>: ignoring it would put
    /// the player on another server without a word.
    /// </summary>
    public static AppSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FILE_NAME);
        if (!File.Exists(path))
        {
            return new();
        }

        try
        {
            var settings = JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path), options)
                ?? throw new JsonException("It holds no object.");
            return settings.Problem() is { } problem ? throw new InvalidDataException($"{path}: {problem}") : settings;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    private string? Problem()
    {
        string[] hosts = [DevelopmentHost, StagingHost, ProductionHost];
        if (Array.Find(hosts, host => host != "" && Uri.CheckHostName(host) == UriHostNameType.Unknown) is { } wrong)
        {
            return $"\"{wrong}\" must be a bare host name, without scheme or port.";
        }

        if (Site != "" && !(Uri.TryCreate(Site, UriKind.Absolute, out var site) && site.Scheme == Uri.UriSchemeHttps))
        {
            return $"\"{Site}\" must be an https address.";
        }

        return SupportMail == "" || MailAddress.TryCreate(SupportMail, out _) ? null : $"\"{SupportMail}\" must be a mail address.";
    }
}
