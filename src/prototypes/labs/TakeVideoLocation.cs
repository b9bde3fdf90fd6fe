namespace Tavren.Prototypes;

/// <summary>
/// Plays a figure's motions one after another, each between idles, for as long as the scene is open: a set for recording a video of
/// them, at a time scale and a facing that can be changed meanwhile.
/// </summary>
public sealed class TakeVideoLocation : Component
{
    public Animator model = null!;
    public PlayMode playMode;
    public ReactiveProperty<float> modelAngleY = new(90);
    public ReactiveProperty<float> timeScale = new(1);
    public float idleDuration = 2;
    public float loopDuration = 3;

    /// <summary>Which set of motions is played.</summary>
    public enum PlayMode
    {
        Battle,
        Dungeon,
    }

    /// <summary>The motion being played, for the scene's caption.</summary>
    public ReactiveProperty<string> Playing { get; } = new("");

    protected override void OnStarted()
    {
        timeScale.Subscribe(scale => Time.Scale = scale).AddTo(this);
        modelAngleY.Subscribe(angle => model.Transform.EulerAngles = model.Transform.EulerAngles with { Y = angle }).AddTo(this);
        Loop(DestroyToken).Detach();
    }

    protected override void OnDestroyed() => Time.Scale = 1;

    private async Task Loop(CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            var motions = Motions.By(playMode);
            await Play(motions.Idle, idleDuration, cancellation);
            foreach (var playing in motions.Playings)
            {
                await Play(playing.Name, playing.IsLoop ? loopDuration : model.Graph[playing.Name].Clip!.Duration, cancellation);
                if (!playing.IsContinues)
                {
                    await Play(motions.Idle, idleDuration, cancellation);
                }
            }

            await Wait.NextFrame(cancellation);
        }
    }

    private Task Play(string state, float seconds, CancellationToken cancellation)
    {
        model.Play(state);
        Playing.Value = state;
        return Wait.Seconds(seconds, cancellation);
    }

    /// <summary>One motion of a set.</summary>
    /// <param name="IsContinues">Goes straight on to the next motion instead of back to idle.</param>
    /// <param name="IsLoop">A looping state, held for the loop duration instead of its clip's length.</param>
    public sealed record PlaySettings(string Name, bool IsContinues = false, bool IsLoop = false);

    /// <summary>An idle and the motions played from it, in order.</summary>
    public sealed record Motions(string Idle, PlaySettings[] Playings)
    {
        public static readonly Motions Battle = new(
            "Idle",
            [
                new("DamageTaken"), new("Down", IsContinues: true), new("Knockout", IsLoop: true), new("Back"), new("Forward"), new("Attack"),
                new("Skill1"), new("Skill2"), new("Skill3"), new("Skill0"),
            ]);

        public static readonly Motions Dungeon = new("DungeonIdle", [new("Run", IsLoop: true)]);

        public static Motions By(PlayMode playMode) => playMode switch
        {
            PlayMode.Battle => Battle,
            PlayMode.Dungeon => Dungeon,
            _ => throw new ArgumentOutOfRangeException(nameof(playMode)),
        };
    }
}
