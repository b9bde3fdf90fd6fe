using Tavren.Engine;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>Keeps a label at the server's date and time, as its own clock reads them, at which the missions turn.</summary>
public sealed class ServerTime(Label serverTimeText) : Component
{
    private long shownSecond;

    protected override void Update()
    {
        var now = GameController.Instance.ServerNow.DateTime;
        if (now.Ticks / TimeSpan.TicksPerSecond is var second && second != shownSecond)
        {
            (shownSecond, serverTimeText.Text) = (second, $"{now:yyyy/MM/dd HH:mm:ss}");
        }
    }
}
