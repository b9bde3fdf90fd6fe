/*
 * Plays motions on a small doll written as YAML and checks where its bones end up. The first two
 * tests go through Playing, which builds the figure inside a running headless game and starts a
 * motion that the test then advances by hand. The last two need no game: they drive a Rig straight
 * from the skeleton, calling Trail frame after frame so that the lagging tail can settle before
 * Skin is read.
 */
using System.Numerics;
using R3;
using Tavren.Engine.Figures;

namespace Tavren.Engine.Tests.Figures;

public sealed class MotionTests : IDisposable
{
    /// <summary>
    /// L_ForeArm is not listed, so it has to come from the mirrored right arm, and it must hang
    /// under the renamed L_Arm1. Wing? names a bone the doll lacks, and Sway must play all the
    /// same.
    /// </summary>
    private readonly ArtFolder art = new(("doll", """
        bones:
          Root: {}
          Chest: {parent: Root, at: [0, 1, 0]}
          R_Arm: {parent: Chest, at: [0.2, 1, 0], mirror: true}
          R_ForeArm: {parent: R_Arm, at: [0.2, 0.7, 0], mirror: true}
          R_Wrist: {parent: R_ForeArm, at: [0.2, 0.4, 0], mirror: true}
          R_Hand: {parent: R_Wrist, mirror: true}
          L_Arm: {called: L_Arm1}
          Tail: {parent: Chest, at: [0, 1, -0.1], lag: 0.6}
        poses:
          stance: {set: {Chest: [20, 30, 0], R_Hand: {reach: [0.3, 0.9, 0.3], aim: [90, 0, 0]}}}
        motions:
          Sway: {keys: [{at: 0, pose: stance}, {at: 1, add: {Chest: [10, -50, 0], R_Hand: {reach: [0, 0.1, 0]}, Wing?: [1, 0, 0]}}]}
          Drop: {keys: [{at: 0, pose: stance}, {at: 1, set: {Chest: [0, 0, 0], R_Arm: [0, 0, 90]}}]}
          Spin:
            events: {0.25: Early}
            keys: [{at: 0}, {at: 1, ease: linear, event: [Hit, End], eyes: hurt, set: {Root: {yaw: 360}}}]
        """));

    [Theory]
    [InlineData("Sway", 0, 0.3f, 0.9f, 0.3f)]
    [InlineData("Sway", 1, 0.3f, 1, 0.3f)]
    [InlineData("Drop", 1, 0.8f, 1, 0)]
    public void A_hand_stays_where_it_reaches_until_its_arm_is_given_angles(string motion, float time, float x, float y, float z)
    {
        using var game = new HeadlessGame(assets: art.Assets);
        var (doll, animator) = Playing(motion);

        animator.Advance(time);

        // Sway adds 0.1 to the reach height, 0.9 to 1, while the chest turns under the arm. In
        // Drop the arm hangs 0.6 below the shoulder at (0.2, 1, 0), so 90 degrees about Z puts the
        // hand at 0.2 + 0.6 = 0.8.
        var hand = doll.Object.Find("Root/Chest/R_Arm/R_ForeArm/R_Wrist/R_Hand")!.Transform;
        Assert.Equal(0, Vector3.Distance(new(x, y, z), hand.Position), 1e-3f);
        Assert.Equal(1, hand.Up.Z, 1e-3f);
        Assert.NotNull(doll.Object.Find("Root/Chest/L_Arm1/L_ForeArm"));
    }

    [Fact]
    public void A_motion_makes_a_full_turn_and_reports_its_events_and_expression()
    {
        using var game = new HeadlessGame(assets: art.Assets);
        var (doll, animator) = Playing("Spin");
        using var events = animator.Events.ToLiveList();

        animator.Advance(0.4f);
        // Linear easing gives 0.4 * 360 = 144 degrees. Blending the end rotations instead would
        // show no turn, since 0 and 360 degrees are the same orientation.
        Assert.Equal((144, Eyes.Open), (float.Round(doll.Bone("Root")!.Transform.EulerAngles.Y), doll.Eyes));

        animator.Advance(5);
        Assert.Equal(["Early", "Hit", "End"], events);
        Assert.Equal(Eyes.Hurt, doll.Eyes);
    }

    [Theory]
    [InlineData(1, 1 / 60f)]
    [InlineData(-1, 1 / 60f)]
    [InlineData(1, 2)]
    public void A_lagging_bone_trails_behind_a_run_and_then_settles(float mirror, float frameSeconds)
    {
        var skeleton = art["doll"].Skeleton;
        var (rig, tail) = (new Rig(skeleton), skeleton.Find("Tail")!.Value);
        float TipAhead(Func<int, float> x)
        {
            var toWorld = Matrix4x4.Identity;
            for (var frame = 0; frame < 120; frame++)
            {
                toWorld = Matrix4x4.CreateScale(mirror, 1, 1) * Matrix4x4.CreateTranslation(x(frame), 0, 0);
                rig.Trail(toWorld, frameSeconds, seconds: 0);
            }

            // Skin moves the tip from its rest place into the pose and toWorld then places the
            // body, so a negative result means the tip is behind it.
            return Vector3.Transform(skeleton.Bones[tail].Tip, rig.Skin([], 0)[tail] * toWorld).X - toWorld.Translation.X;
        }

        Assert.InRange(TipAhead(frame => frame * 3 * frameSeconds), -0.2f, -0.08f);
        // The same rig goes on from the run, so this must come second.
        Assert.InRange(TipAhead(_ => 0), -0.02f, 0.02f);
    }

    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.5f)]
    public void Hair_of_a_body_lying_down_rests_on_the_floor_instead_of_hanging_through_it(float chestHeight)
    {
        var skeleton = art["doll"].Skeleton;
        var (rig, chest, tail) = (new Rig(skeleton), skeleton.Find("Chest")!.Value, skeleton.Find("Tail")!.Value);
        rig.Joints[chest] = rig.Joints[chest] with { Position = new(0, chestHeight, 0) };
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Trail(Matrix4x4.Identity, 1 / 60f, seconds: 0);
        }

        var tip = Vector3.Transform(skeleton.Bones[tail].Tip, rig.Skin([], 0)[tail]);
        var length = Vector3.Distance(skeleton.Bones[tail].Tip, skeleton.Bones[tail].At);
        // A tail longer than the chest is high makes the bound 0.06, which means lying on the
        // floor.
        Assert.InRange(tip.Y, 0, float.Max(chestHeight - length, 0) + 0.06f);
        Assert.Equal(length, Vector3.Distance(tip, new(0, chestHeight, -0.1f)), 0.02f);
    }

    public void Dispose() => art.Dispose();

    private static (Figure Doll, Animator Animator) Playing(string motion)
    {
        var doll = Figure.Create("doll");
        var animator = doll.Object.Add(new Animator(doll.Model.AllMotions()));
        animator.Play(motion);
        return (doll, animator);
    }
}
