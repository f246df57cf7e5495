using Skyramp.Game.Content.Characters;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Tests.Content.Characters;

[Collection(SharedState.Name)]
public sealed class ClimbTests
{
    [Theory]
    [MemberData(nameof(CharacterBed.Numbers), MemberType = typeof(CharacterBed))]
    public void ClimbingInRaisesItsEventsOnceSeatedAndClimbingOutOnceStandingCarriedByRootMotion(int number)
    {
        var bed = new CharacterBed(number);
        bed.Run(0.5f);
        var standingHips = bed.Local(B.Hips).Y;

        // A trigger is taken at the next frame's transition check, so a clip starts a frame after it is set.
        bed.Animator.SetTrigger(CharacterAnimation.GetInTrigger);
        var started = bed.Time;
        bed.Run(3f);

        Assert.Equal(CharacterAnimation.DrivingState, bed.Animator.CurrentState);
        Assert.Equal([CharacterAnimation.PlayInteractionAudio, CharacterAnimation.StartInteraction], bed.Events.Heard.Select(e => e.Name));
        Assert.InRange(bed.Events.Heard[1].Time - started, CharacterClips.SeatedAt, CharacterClips.SeatedAt + (2f * CharacterBed.Frame));
        Assert.Equal(SeatedPoses.SeatOffset, bed.Mover.Moved.X, 2);
        Assert.True(bed.Local(B.Hips).Y < standingHips - 0.3f, "the character is not sitting");

        bed.Events.Heard.Clear();
        bed.Animator.SetTrigger(CharacterAnimation.GetOutTrigger);
        started = bed.Time;
        bed.Run(3f);

        Assert.Equal(CharacterAnimation.IdleState, bed.Animator.CurrentState);
        Assert.Equal([CharacterAnimation.PlayInteractionAudio, CharacterAnimation.RetrieveControlToCharacter], bed.Events.Heard.Select(e => e.Name));
        Assert.InRange(bed.Events.Heard[1].Time - started, CharacterClips.StandingAt, CharacterClips.StandingAt + (2f * CharacterBed.Frame));
        // The slide out starts at once, so the crossfade out of the seated pose takes a little of it.
        Assert.InRange(bed.Mover.Moved.X, -0.03f, 0.03f);
        Assert.Equal(standingHips, bed.Local(B.Hips).Y, 1);
    }

    [Fact]
    public void SeatedTheHandsTurnTheWheelWithTheSteering()
    {
        var bed = new CharacterBed(0);
        bed.Animator.Play(CharacterAnimation.DrivingState);
        (float Left, float Right) Hands(float steering)
        {
            bed.Animator.SetFloat(CharacterAnimation.Steering, steering);
            bed.Run(0.1f);
            return (bed.Local(B.LeftHand).Y, bed.Local(B.RightHand).Y);
        }

        var straight = Hands(0f);
        var right = Hands(1f);
        var left = Hands(-1f);

        // Turning right lifts the left hand over the top and drops the right one; left, the other way.
        Assert.True(right.Left > straight.Left + 0.05f && right.Right < straight.Right - 0.05f);
        Assert.True(left.Left < straight.Left - 0.05f && left.Right > straight.Right + 0.05f);
        Assert.Equal(straight.Left, straight.Right, 2);
    }
}
