using static Tavren.Dungeons.DungeonTutorialProgress;

namespace Tavren.Dungeons;

/// <summary>The steps of the tutorial floor's guide, in order.</summary>
public enum DungeonTutorialProgress
{
    WaitingCheckpointBattleEnd,
    GuideBattleEnded,
    GuideReturnToBase,
    GuideReturnToBaseAttention,
    ReturnToBaseSelecting,
    ReturnToBaseSelected,
}

/// <summary>After the first battle of the tutorial floor, the guide talks the player into going home.</summary>
public sealed class DungeonTutorial : Component
{
    private readonly ReactiveProperty<DungeonTutorialProgress> progress = new(WaitingCheckpointBattleEnd);
    private GuideSpeech guide = null!;
    private SceneObject returnToBaseSelectingOverlay = null!;
    private Button returnToBaseSelectingButton = null!;
    private long shownAt;

    /// <param name="retreatButton">The button that the last step points at.</param>
    public static SceneObject Build(RectLayout retreatButton)
    {
        var tutorial = new DungeonTutorial();
        Kit.Spotlight(out var spotlight).With(
                Kit.Stack().Stretched().Pressable(out tutorial.returnToBaseSelectingButton),
                Kit.Stack(Kit.Icon(Icons.Pointer, 84).With(new ArrowAnimation())).Sized(84, 84).Anchored(Anchor.Top, 0, 96))
            .As(out tutorial.returnToBaseSelectingOverlay);
        spotlight.FitTarget = retreatButton;
        return Kit.Stack(tutorial, GuideSpeech.Build(out tutorial.guide), spotlight).Stretched();
    }

    public void NotifyCheckpointBattleEnded() => progress.Value = GuideBattleEnded;

    public Task WaitReturnToBaseSelected() => progress.FirstAsync(step => step == ReturnToBaseSelected, DestroyToken);

    protected override void OnCreated()
    {
        progress.Subscribe(Show).AddTo(this);
        // A second click of the frame in which a line appeared is not one that read it.
        guide.guideButton.Clicks.Where(_ => Time.FrameCount > shownAt).Subscribe(_ => progress.Value++).AddTo(this);
        returnToBaseSelectingButton.Clicks.Subscribe(_ => progress.Value = ReturnToBaseSelected).AddTo(this);
    }

    private void Show(DungeonTutorialProgress step)
    {
        shownAt = Time.FrameCount;
        returnToBaseSelectingOverlay.IsActive = step >= ReturnToBaseSelecting;
        guide.Say(step switch
        {
            GuideBattleEnded => "ほほう！　お見事です、団長さん。宝箱まで手に入りましたね。",
            GuideReturnToBase => "わたしがご案内できるのは、ここまでです。\nいったん街へ帰りましょう。",
            GuideReturnToBaseAttention => "ひとつだけ、ご注意を。\nダンジョンの中で全滅すると、集めた宝箱はすべて失われます。\n危ないと思ったら、早めに帰るのがお得ですよ。",
            _ => null,
        });
    }
}
