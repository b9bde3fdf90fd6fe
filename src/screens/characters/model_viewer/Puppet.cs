using Tavren.Battles;
using Tavren.Engine.Figures;
using Tavren.Masters;
using Tavren.VisualEffects;

namespace Tavren.Characters;

/// <summary>A character's model to be looked at closely: its name, its motions, the parts that switch and the faces that it holds.</summary>
public sealed class Puppet : Component
{
    private const int FACES = 8;

    public string modelName = "";
    public IReadOnlyList<AnimatorState> clips = [];
    public IReadOnlyList<SwitchableParts> parts = [];
    public ITextureScrollable? eyeScroll;
    public ITextureScrollable? mouthScroll;

    private Animator animator = null!;

    /// <summary>The battle body that the model also is, through which its motions show their skills' effects.</summary>
    public CombatUnitBody Body { get; private set; } = null!;

    public Figure Figure => Body.Figure;

    /// <summary>
    /// A model of a character as the viewer shows it: seen close, with every motion of its figure, and a body in a field of its own,
    /// where it stands alone and nothing can reach it, so that its skills' effects play on it as in a battle.
    /// </summary>
    public static Template For(CharacterMaster master) => new($"Puppet/{master.Body}", () =>
    {
        var figure = Figure.Create(master.Body, Detail.Close);
        var clips = figure.Model.AllMotions().States;
        var animator = new Animator(new AnimatorGraph([.. clips], []));
        var unit = new BattleMatch(
            Seed: 0,
            TurnLimit: 1,
            BlueOwner: null,
            [new BattleMember(Formation.FrontCenter, new CharacterData(UnownedLookup.Instance) { Master = master, Rank = CharacterRank.D }, EngageContext.Plain)],
            RedOwner: null,
            []).ToBattlefield().AllUnits().Single();
        var height = figure.Bone("VFXAnchor")!.Transform.LocalPosition.Y * 2;
        return figure.Object.With(
            animator,
            new EffectDirector(),
            new VisualEffectPlayer(),
            new CombatUnitBody(unit, figure, new DefaultBattleAnimator(animator), height),
            new Puppet
            {
                modelName = master.CharacterName,
                clips = clips,
                parts = [.. figure.Switches.Select(part => new SwitchableParts(part))],
                eyeScroll = figure.Model.HasFace ? new FaceScroll(index => figure.HeldEyes = (Eyes)index) : null,
                mouthScroll = figure.Model.HasFace ? new FaceScroll(index => figure.HeldMouth = (Mouth)index) : null,
            });
    });

    public IEnumerable<string> MotionNames() => clips.Select(clip => clip.Name);

    /// <summary>Leaves whatever it is doing for the motion, from its start.</summary>
    public void PlayMotion(string name) => animator.Play(name);

    protected override void OnCreated()
    {
        animator = Object.Require<Animator>();
        Body = Object.Require<CombatUnitBody>();

        // It stands for nobody in a battle, so it shows no health.
        Body.Freeze();
    }

    /// <summary>Holds one of the eight eyes or mouths of a face.</summary>
    private sealed class FaceScroll(Action<int> hold) : ITextureScrollable
    {
        public void ScrollTo(int index)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, FACES);
            hold(index);
        }
    }
}
