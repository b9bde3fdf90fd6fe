using Lumo;

namespace Tavren.UI;

/// <summary>Keeps the stack silent: screens start their own music, which must play on across every change of screens.</summary>
public sealed class Sounder : ISounder
{
    public void PlayDefaultClickSE()
    {
    }

    public void PlayClickSE(string name)
    {
    }

    public void PlayBGM(string name)
    {
    }

    public void StopBGM()
    {
    }
}
