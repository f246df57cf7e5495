using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>
/// One frame of a real character's animator, the baked clips included: walking (idle and walk
/// blended by "Vertical", the footstep curve and its events), and seated turning the wheel.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CharacterAnimatorBench
{
    private const float FrameSeconds = 0.016f;
    private Animator _animator = null!;

    [Params("walk", "seated")]
    public string Pose { get; set; } = "walk";

    [GlobalSetup]
    public void Setup()
    {
        var engine = new Engine();
        CharacterResources.Register(engine);
        var model = engine.Resources.Load(ResourcePaths.Character(0))!;
        _animator = model.GetBehaviour<Animator>()!;
        _animator.SetBool(CharacterAnimation.IsMove, Pose == "walk");
        _animator.SetFloat(CharacterAnimation.Vertical, 0.6f);
        _animator.SetFloat(CharacterAnimation.Steering, 0.4f);
        if (Pose == "seated")
        {
            _animator.Play(CharacterAnimation.DrivingState);
        }

        for (var i = 0; i < 100; i++)
        {
            _animator.Evaluate(FrameSeconds);
        }
    }

    [Benchmark]
    public void EvaluateOneFrame() => _animator.Evaluate(FrameSeconds);
}
