using Skyramp.Game.Core;

namespace Skyramp.Game.OnFoot;

// The stick and the hand-over of control, as the input router and the camera call them.
public sealed partial class Character
{
    public void InputPadY(float y) => inputAxeY = y;

    /// <summary>The sideways stick through the turn response, its sign kept (0 counts as right).</summary>
    public void InputPadX(float x)
    {
        var response = Config.MyControlSetting?.TURN_ATTENUATION.Evaluate(MathF.Abs(x)) ?? MathF.Abs(x);
        inputAxeX = response * (x < 0f ? -1f : 1f);
    }

    public float GetInputPadX() => inputAxeX;

    public void InputReset()
    {
        inputAxeX = 0f;
        inputAxeY = 0f;
    }

    public void StopCharacter()
    {
        directionMagnitude = 0f;
        isMove = false;
    }

    /// <summary>On: the body collides and the character, its look-at and its interaction run. Off: all stop and the model idles.</summary>
    public void InputChangeControl(bool isActive)
    {
        var collider = BodyCollider;
        if (isActive)
        {
            SetCollider(collider, true);
            SetRunning(true);
            return;
        }

        SetCollider(collider, false);
        InputReset();
        SetRunning(false);
        StopCharacter();
        SetAnimatorVariables();
    }

    /// <summary>False leaves the car (or stops walking to it); true walks to the nearest car while the pad has control.</summary>
    public void InputInteraction(bool go)
    {
        if (!go)
        {
            InterruptInteraction();
        }
        else if (canControl)
        {
            StartGoToInteraction();
        }
    }

    /// <summary>The screens' form: 0 gets out, anything else gets in.</summary>
    public void InputInteraction(int interaction) => InputInteraction(interaction != 0);

    public void StartGoToInteraction() => interaction?.StartGoToInteraction();

    public void InterruptInteraction() => interaction?.InterruptInteraction();

    private Platform.Physics.Collider? BodyCollider => GetBehaviour<Platform.Physics.Collider>();

    private static void SetCollider(Platform.Physics.Collider? collider, bool on)
    {
        if (collider != null)
        {
            collider.Enabled = on;
        }
    }

    private void SetRunning(bool on)
    {
        if (ik != null)
        {
            ik.Enabled = on;
        }

        if (interaction != null)
        {
            interaction.Enabled = on;
        }

        Enabled = on;
    }
}
