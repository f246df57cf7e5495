/*
 * Setup builds a bone hierarchy under one model, gives it a two-state graph over generated clips,
 * and sets the parameters that keep blending and crossfading active at once. The benchmark then
 * only advances that animator by a fixed step. Mover and Footsteps sit on the same object to
 * receive the root motion and events it produces.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>
/// One frame of a character-sized animator: 20 bones, idle and walk blended by "Vertical", the
/// whole state crossfading into a seated pose, a footstep curve, events and root motion.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AnimatorBench
{
    private const int Bones = 20;
    private Animator _animator = null!;

    [GlobalSetup]
    public void Setup()
    {
        var engine = new Engine();
        var model = new SceneObject("Model", engine);
        var parent = model.Transform;
        for (var i = 0; i < Bones; i++)
        {
            var bone = new SceneObject("Bone" + i, engine).Transform;
            // Five chains of four, like a spine and four limbs.
            bone.SetParent(i % 4 == 0 ? model.Transform : parent, keepWorldPose: false);
            // The same offset that Clip keys for every bone but the first, so the animation turns
            // those bones without shifting them.
            bone.LocalPosition = new Vector3(0f, 0.25f, 0f);
            parent = bone;
        }

        var graph = new AnimatorGraph().Float("Vertical").Bool("Seated");
        graph.State(AnimatorState.Of("Move", new BlendTree("Vertical").Add(0f, Clip("idle", 2f, 3f)).Add(1f, Clip("walk", 1f, 35f))))
            .To(new AnimatorTransition("Sit", 1e6f, TransitionCondition.If("Seated")));
        graph.State(AnimatorState.Of("Sit", Clip("sit", 1.5f, 60f)));
        _animator = model.AddBehaviour(new Animator { Graph = graph, RootBone = "Bone0" });
        model.AddBehaviour<Mover>();
        model.AddBehaviour<Footsteps>();
        // Lies between the tree's thresholds 0 and 1, so idle and walk both have to be sampled.
        _animator.SetFloat("Vertical", 0.6f);
        _animator.SetBool("Seated", true);
        // Takes the transition before measuring starts.
        for (var i = 0; i < 10; i++)
        {
            _animator.Evaluate(0.016f);
        }
    }

    [Benchmark]
    public void EvaluateOneFrame() => _animator.Evaluate(0.016f);

    // Every bone keyed in position and rotation at five times, the root moving forward.
    private static AnimationClip Clip(string name, float length, float swing)
    {
        var clip = new AnimationClip(name, length, loop: true)
            .Event(length * 0.25f, "Step")
            .Curve("FootstepCurve", new FloatCurve((0f, 1f), (length * 0.5f, -1f), (length, 1f)));
        for (var b = 0; b < Bones; b++)
        {
            var keys = new BoneKey[5];
            for (var k = 0; k < keys.Length; k++)
            {
                // Spreads the keys evenly from zero to the full length: a clip of length 1 gets 0,
                // 0.25, 0.5, 0.75 and 1.
                var time = length * k / (keys.Length - 1);
                var forward = b == 0 ? new Vector3(0f, 0f, time) : new Vector3(0f, 0.25f, 0f);
                // Adding the bone index shifts the phase, so neighbouring bones hold different
                // rotations at the same time.
                keys[k] = new BoneKey(time, forward, Rotations.Euler(MathF.Sin(k + b) * swing, 0f, 0f));
            }

            clip.Track(BoneTrack.Poses("Bone" + b, keys));
        }

        return clip;
    }

    private sealed class Mover : Behaviour, IRootMotionReceiver
    {
        /// <summary>
        /// Applies the position only, so the model moves but does not turn.
        /// </summary>
        public void OnRootMotion(Vector3 deltaPosition, Quaternion deltaRotation) => Transform.Position += deltaPosition;
    }

    private sealed class Footsteps : Behaviour, IAnimationEventListener
    {
        public int Steps { get; private set; }

        public void OnAnimationEvent(string name) => Steps++;
    }
}
