/*
 * Feeds the car's steering input into the animator's steering parameter each frame, damped over
 * speedSteerLerp, only while the car has the controls.
 */
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;

namespace Skyramp.Game.OnFoot;

public sealed partial class CharacterSteer
{
    protected override void OnFrame()
    {
        if (Config.PlayerControl != Config.PlayerControlEnum.Car || animator == null || Config.MyPlayer is not { } car)
        {
            return;
        }

        animator.SetFloat(CharacterAnimation.Steering, car.InputGetSteer(), speedSteerLerp, Clock.DeltaTime);
    }
}
