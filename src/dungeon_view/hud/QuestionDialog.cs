namespace Tavren.Dungeons;

/// <summary>A dialog that the map keeps of its own, and whose answer is the first of its buttons to be pressed.</summary>
public abstract class QuestionDialog : DialogFrameView
{
    protected async Task<T> Ask<T>(params (Button Button, T Answer)[] choices)
    {
        await UIAnimateUtil.Open(this);
        var answer = await choices.Select(choice => choice.Button.Clicks.Select(_ => choice.Answer)).Merge().FirstAsync(DestroyToken);
        await UIAnimateUtil.Close(this);
        return answer;
    }
}
