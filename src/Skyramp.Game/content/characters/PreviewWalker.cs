using System.Numerics;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Characters;

/// <summary>Walks a character model at full walk on its own root motion, back to its start after a few metres.</summary>
internal sealed class PreviewWalker : Behaviour, IRootMotionReceiver
{
    private const float Distance = 6f;

    private Vector3 _start;
    private Animator? _animator;

    public void OnRootMotion(Vector3 deltaPosition, Quaternion deltaRotation)
    {
        Transform.Position += deltaPosition;
        if ((Transform.Position - _start).Length() > Distance)
        {
            Transform.Position = _start;
        }
    }

    protected override void OnStart()
    {
        _start = Transform.Position;
        _animator = SceneObject.GetBehaviour<Animator>();
    }

    protected override void OnFrame()
    {
        _animator?.SetBool(CharacterAnimation.IsMove, true);
        _animator?.SetFloat(CharacterAnimation.Vertical, CharacterAnimation.FullWalk);
    }
}
