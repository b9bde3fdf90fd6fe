using Tavren.Services;

namespace Tavren.UI;

/// <summary>Starts the multi-step flows that a button sets off.</summary>
public static class FlowHelper
{
    /// <summary>Lets a flow run on unawaited. A failed server call ends it without a crash report: the player has had its dialog.</summary>
    public static void Detach(this Task flow) => Follow(flow).Forget();

    private static async Task Follow(Task flow)
    {
        try
        {
            await flow;
        }
        catch (ApiException failure)
        {
            Log.Info($"A failed server call ended a flow: {failure.GetType().Name}");
        }
    }
}
