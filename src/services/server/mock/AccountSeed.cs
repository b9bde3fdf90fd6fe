using Tavren.Assets;

namespace Tavren.Services;

/// <summary>The accounts that a new player starts from. Each call makes a new copy, which has no id and no code yet.</summary>
public static class AccountSeed
{
    private const string FOLDER = "accounts";

    public static PlayerApiData Normal() => Copy("ApiMock/GetPlayerAccount");

    public static PlayerApiData Exhibition() => Copy("ApiMock/GetVexaPlayerAccount");

    private static PlayerApiData Copy(string key) => JsonUtil.Clone(AssetStore.Shipped.Load<PlayerApiData>(FOLDER, key));
}
