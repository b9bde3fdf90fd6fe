namespace Tavren.Battles;

/// <summary>A board that shows one message at a time.</summary>
public sealed class NoticeBoardBehaviour(Image boardImage, Label messageText) : Component
{
    public void Display(string message) => (boardImage.Enabled, messageText.Enabled, messageText.Text) = (true, true, message);

    public void Hide() => boardImage.Enabled = messageText.Enabled = false;
}
