namespace Skyramp.Game.Autopilot;

/// <summary>
/// When the autopilot is stuck (barely any progress along the line for a while) or stopped facing
/// away from it, it backs up with the steering reversed for a short while, which swings the nose
/// towards the line, then drives on.
/// </summary>
public sealed class Recovery
{
    /// <summary>Less progress than this along the line over <see cref="StuckSeconds"/> is being stuck, m.</summary>
    public const float StuckProgress = 1.5f;

    public const float StuckSeconds = 2f;

    /// <summary>Longest back-up; it ends sooner once the nose points near the line again.</summary>
    public const float ReverseSeconds = 1.6f;

    /// <summary>A target further round than this (degrees from the nose) at a crawl is facing away.</summary>
    public const float FacingAwayDegrees = 110f;

    /// <summary>The back-up ends early once the target is within this of the nose, degrees.</summary>
    public const float FacingAgainDegrees = 30f;

    public const float CrawlSpeed = 3f;

    /// <summary>After a back-up it drives forward at least this long before backing up again.</summary>
    public const float ForwardSeconds = 1f;

    private double _markTime;
    private float _markPlace;
    private double _reverseUntil = double.NegativeInfinity;

    /// <summary>Backing up now.</summary>
    public bool Reversing { get; private set; }

    /// <summary>How many back-ups so far.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets the progress so far (a new start, a respawn).</summary>
    public void Restart(double time, float place)
    {
        _markTime = time;
        _markPlace = place;
        Reversing = false;
    }

    /// <summary>One look per frame; whether the car should back up this frame.</summary>
    /// <param name="bearing">The target's bearing from the nose, degrees.</param>
    public bool Update(double time, float place, float speed, float bearing)
    {
        if (Reversing)
        {
            if (time >= _reverseUntil || MathF.Abs(bearing) < FacingAgainDegrees)
            {
                Restart(time, place);
            }

            return Reversing;
        }

        var facingAway = time - _markTime >= ForwardSeconds && MathF.Abs(bearing) > FacingAwayDegrees && MathF.Abs(speed) < CrawlSpeed;
        var stuck = time - _markTime >= StuckSeconds && place - _markPlace < StuckProgress;
        if (facingAway || stuck)
        {
            Reversing = true;
            Count++;
            _reverseUntil = time + ReverseSeconds;
        }
        else if (time - _markTime >= StuckSeconds)
        {
            _markTime = time;
            _markPlace = place;
        }

        return Reversing;
    }
}
