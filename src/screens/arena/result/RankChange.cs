/*
 * Plays a match's change in rank as one animation. Build creates the panel; AppendTo then sets the
 * starting picture through Show and adds the timed steps to the caller's sequence. Without a
 * change of tier there is a single count. Otherwise a count runs to the edge of the old tier,
 * RankUp or RankDown swaps the emblems, and a last count ends at the new total. The counter's
 * label and the gauge carry the running values from step to step.
 */
using System.Globalization;
using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>The panel that counts a match's points onto the player's rank, and changes the badge when the tier does.</summary>
internal sealed class RankChange : Component
{
    private const float TIER_Y = 108;
    private const float BANNER_Y = -138;

    private Emblem beforeTier = null!;
    private Emblem afterTier = null!;
    private FadeGroup banner = null!;
    private Label bannerText = null!;
    private Label addedPointText = null!;
    private Label rankPointText = null!;
    private Label requiredPointText = null!;
    private Label currentRankPointText = null!;
    private Label requiredTotalRankPointText = null!;
    private Slider requiredPointSlider = null!;

    /// <summary>
    /// The label's text is the only store of the count, so Show must write a number before a tween
    /// reads it back. The setter rounds: a tweened 12.6 shows as 13.
    /// </summary>
    private float Counter
    {
        get => int.Parse(rankPointText.Text, CultureInfo.InvariantCulture);
        set => rankPointText.Text = $"{(int)float.Round(value)}";
    }

    /// <summary>
    /// Both emblems lie on the same spot, so changing tier is a matter of fading one out and the
    /// other in. The banner starts at -168, 30 below the height to which Announce lifts it.
    /// </summary>
    public static SceneObject Build(out RankChange panel)
    {
        panel = new RankChange();
        return Kit.Panel(
            panel,
            Kit.Stack(
                Kit.Stack(
                    Kit.Sunburst(620, Theme.Colors.Skill).At(0, TIER_Y + 40, 0),
                    Emblem.Build(out panel.beforeTier).At(0, TIER_Y, 0).Named("beforeTier"),
                    Emblem.Build(out panel.afterTier).At(0, TIER_Y, 0).Named("afterTier"),
                    Kit.Banner(out panel.bannerText).At(0, BANNER_Y - 30, 0).As(out panel.banner)).At(0, -90, 0)).Flexible(),
            Kit.Well(
                Kit.Row(
                    Kit.Text("ランクポイント", Theme.Text.Caption),
                    Kit.Text(out panel.rankPointText, "", Theme.Text.Number with { Size = 60 }).Aligned(Align.End).Flexible(),
                    Kit.Text(out panel.addedPointText, "", Theme.Text.Number with { Size = 44 })),
                Kit.Gauge(out panel.requiredPointSlider, GaugeKind.Experience),
                Kit.Row(
                    Kit.Text("次のランクまで", Theme.Text.Caption),
                    Kit.Text(out panel.requiredPointText, "", Theme.Text.Strong).Flexible(),
                    Kit.Text(out panel.currentRankPointText, "", Theme.Text.Small),
                    Kit.Text("/", Theme.Text.Caption),
                    Kit.Text(out panel.requiredTotalRankPointText, "", Theme.Text.Small)))).Sized(680, 780);
    }

    public void AppendTo(Sequence performance, ArenaRank before, ArenaRank after)
    {
        Show(before, after);
        // Insert places the fade by time, half a second into the sequence, so it does not hold up
        // the counting.
        performance.Insert(0.5, addedPointText.TweenAlpha(1, 0.5f));
        if (after.Tier() == before.Tier())
        {
            // Going from 120 to 135 points within one tier, the counter and the gauge move
            // straight there in two seconds.
            Count(performance, after.TotalPoint, after.Progress, seconds: 2);
            return;
        }

        if (after.Tier() > before.Tier())
        {
            RankUp(performance, before, after);
        }
        else
        {
            RankDown(performance, before, after);
        }

        // The tier change has left the counter and the gauge at the near edge of the new tier, so
        // only the rest is counted here.
        Count(performance, after.TotalPoint, after.Progress, seconds: 1);
    }

    /// <summary>
    /// Takes effect at once, before the sequence plays. The counter and the gauge start from the
    /// old rank, while the figures below the gauge belong to the new rank from the start.
    /// </summary>
    private void Show(ArenaRank before, ArenaRank after)
    {
        var change = after.TotalPoint - before.TotalPoint;
        beforeTier.Show(before);
        afterTier.Show(after);
        (afterTier.Group.Alpha, banner.Alpha) = (0, 0);
        // A negative number brings its own sign, so only the others get a plus: -15 stays -15, and
        // 0 becomes +0.
        addedPointText.Text = change < 0 ? $"{change}" : $"+{change}";
        // Transparent until the fade in AppendTo.
        addedPointText.Color = (change < 0 ? Theme.Colors.Warning : Theme.Colors.Health).WithAlpha(0);
        (Counter, requiredPointSlider.Value) = (before.TotalPoint, before.Progress);
        (requiredPointText.Text, currentRankPointText.Text) = ($"{after.RequiredPoint}", $"{after.Point()}");
        // Master has no next tier, so a dash stands in for the points.
        requiredTotalRankPointText.Text = after.Tier().IsMaster() ? "―" : $"{after.NextPoint()}";
    }

    /// <summary>
    /// The start is read through the getter instead of being passed in, so each count goes on from
    /// where the step before it left the counter.
    /// </summary>
    private void Count(Sequence performance, int points, float progress, float seconds) => performance
        .Append(Tween.To(this, () => Counter, value => Counter = value, points, seconds))
        .Join(requiredPointSlider.TweenValue(progress, seconds));

    /// <summary>
    /// The words and values change in a callback, at their turn in the sequence; set directly, they
    /// would replace the starting values before the first count had run.
    /// </summary>
    private void Announce(Sequence performance, string words, int points, float progress) => performance
        .AppendCallback(() => (bannerText.Text, Counter, requiredPointSlider.Value) = (words, points, progress))
        .Append(banner.TweenAlpha(1, 0.5f))
        .Join(banner.Transform.TweenLocalY(BANNER_Y, 0.5f));

    /// <summary>
    /// Suppose one tier ends at 199 and the next starts at 200. From 180 to 210, the counter runs
    /// to 199 while the gauge fills, jumps to 200 with the gauge empty, and AppendTo then counts on
    /// to 210.
    /// </summary>
    private void RankUp(Sequence performance, ArenaRank before, ArenaRank after)
    {
        // Raised and enlarged right away, which does not show because Show has made this emblem
        // transparent. The sequence later drops it by 60 and shrinks it to its normal size.
        var arriving = afterTier.Group.Object.At(0, TIER_Y + 60, 0).Scaled(1.8f).Transform;
        Count(performance, before.GetToTotalPoint(), progress: 1, seconds: 1);
        Announce(performance, "ランクアップ！", after.GetFromTotalPoint(), progress: 0);
        performance
            .Append(beforeTier.Group.TweenAlpha(0, 0.5f)).Join(banner.TweenAlpha(0, 0.5f))
            .Append(afterTier.Group.TweenAlpha(1, 0.5f)).Join(arriving.TweenLocalY(TIER_Y, 0.5f)).Join(arriving.TweenScale(1, 0.5f))
            .AppendCallback(() => GameController.Instance.SoundManager.Play(SE.LegendaryTreasureTaken))
            .Append(afterTier.Flash.TweenAlpha(1, 0.8f))
            .Append(afterTier.Flash.TweenAlpha(0, 0.2f));
    }

    /// <summary>
    /// Mirrors RankUp. With the same tiers, from 205 to 190, the counter runs down to 200 while the
    /// gauge empties, jumps to 199 with the gauge full, and AppendTo then counts down to 190.
    /// </summary>
    private void RankDown(Sequence performance, ArenaRank before, ArenaRank after)
    {
        var arriving = afterTier.Group.Object.Scaled(0.6f).Transform;
        bannerText.Style = bannerText.Style with { FillTop = Theme.Colors.Text, FillBottom = Theme.Colors.Muted };
        // Here the old emblem flashes before it fades, in place of the new one after it arrives.
        // Alpha 0 keeps the recoloured glow unseen until its tween.
        beforeTier.Flash.Color = Theme.Colors.Skill.WithAlpha(0);
        Count(performance, before.GetFromTotalPoint(), progress: 0, seconds: 1);
        Announce(performance, "ランクダウン", after.GetToTotalPoint(), progress: 1);
        performance
            .Append(beforeTier.Flash.TweenAlpha(1, 1))
            .Append(beforeTier.Group.TweenAlpha(0, 0.5f)).Join(banner.TweenAlpha(0, 0.5f))
            .Append(afterTier.Group.TweenAlpha(1, 0.5f)).Join(arriving.TweenScale(1, 0.5f));
    }

    /// <summary>A tier's badge over its name plate.</summary>
    private sealed class Emblem
    {
        /// <summary>
        /// Wraps the whole stack, so fading it takes the badge, glow and name plate together.
        /// </summary>
        public FadeGroup Group = null!;
        /// <summary>
        /// Has an alpha of its own within the group, so the glow can flash while the badge stays as
        /// it is.
        /// </summary>
        public Image Flash = null!;

        private Image badge = null!;
        private Image namePlate = null!;

        public static SceneObject Build(out Emblem emblem)
        {
            emblem = new Emblem();
            return Kit.Stack(
                Kit.Icon(out emblem.badge, size: 340).At(0, 50, 0),
                Kit.Icon(out emblem.Flash, "kit/glow", 640).Tinted(Theme.Colors.Gold.WithAlpha(0)).Glowing().At(0, 50, 0),
                Kit.Icon(out emblem.namePlate).Sized(375, 100).At(0, -148, 0)).As(out emblem.Group);
        }

        public void Show(ArenaRank rank) => (badge.Sprite, namePlate.Sprite) = (Sprite.At(rank.BadgeImage()), Sprite.At(rank.NameImage()));
    }
}
