namespace Skyramp.Platform.Vehicle;

/// <summary>
/// The automatic gearbox: shifts up and down by the rpm the car's ground speed gives in each gear
/// (so wheelspin does not shift it), with no drive during the short shift. Arcade reverse: holding
/// the brake at a standstill engages reverse, where the brake drives and the gas brakes; gas at a
/// standstill goes back to first.
/// </summary>
internal sealed class Gearbox
{
    public const int Reverse = -1;

    /// <summary>Below this forward speed (m/s) the car counts as standing.</summary>
    private const float StandstillSpeed = 1f;

    private const float ReverseHoldSeconds = 0.2f;
    private const float PedalPressed = 0.1f;

    /// <summary>A downshift waits until the lower gear is this far below the upshift point, so it cannot shift straight back.</summary>
    private const float DownshiftMargin = 0.9f;

    private readonly VehicleTuning _tuning;
    private float _shiftLeft;
    private int _target;
    private float _reverseHeld;

    public Gearbox(VehicleTuning tuning) => _tuning = tuning;

    /// <summary>−1 reverse, 1 … the number of forward gears.</summary>
    public int Gear { get; private set; } = 1;

    public bool Shifting => _shiftLeft > 0f;

    /// <summary>Gear and final drive together; negative in reverse.</summary>
    public float TotalRatio => RatioOf(Gear) * _tuning.FinalDrive;

    /// <summary>Chooses forward or reverse from the pedals and returns what drives and what brakes.</summary>
    public (float Throttle, float Brake) ReadPedals(float gas, float brake, float forwardSpeed, float dt)
    {
        if (Gear == Reverse)
        {
            if (gas > PedalPressed && forwardSpeed > -StandstillSpeed)
            {
                Engage(1);
            }
        }
        else if (brake > PedalPressed && gas < PedalPressed && forwardSpeed < StandstillSpeed)
        {
            _reverseHeld += dt;
            if (_reverseHeld >= ReverseHoldSeconds)
            {
                Engage(Reverse);
            }
        }
        else
        {
            _reverseHeld = 0f;
        }

        return Gear == Reverse ? (brake, gas) : (gas, brake);
    }

    /// <summary>Finishes a shift under way, or starts one when the rpm at this speed calls for it.</summary>
    /// <param name="rpmPerRatio">Engine rpm per unit of gear ratio at the car's ground speed.</param>
    public void Update(float rpmPerRatio, float dt)
    {
        if (_shiftLeft > 0f)
        {
            _shiftLeft -= dt;
            if (_shiftLeft <= 0f)
            {
                Gear = _target;
            }

            return;
        }

        if (Gear == Reverse)
        {
            return;
        }

        var top = _tuning.GearRatios.Count;
        if (Gear < top && rpmPerRatio * RatioOf(Gear) > _tuning.ShiftUpRpm)
        {
            BeginShift(Gear + 1);
        }
        else if (Gear > 1 && rpmPerRatio * RatioOf(Gear) < _tuning.ShiftDownRpm
            && rpmPerRatio * RatioOf(Gear - 1) < _tuning.ShiftUpRpm * DownshiftMargin)
        {
            BeginShift(Gear - 1);
        }
    }

    private float RatioOf(int gear) => gear == Reverse
        ? -_tuning.ReverseRatio
        : _tuning.GearRatios.Count == 0 ? 1f : _tuning.GearRatios[Math.Clamp(gear, 1, _tuning.GearRatios.Count) - 1];

    private void BeginShift(int gear)
    {
        _target = gear;
        _shiftLeft = _tuning.ShiftDelaySeconds;
        if (_shiftLeft <= 0f)
        {
            Gear = gear;
        }
    }

    private void Engage(int gear)
    {
        Gear = gear;
        _shiftLeft = 0f;
        _reverseHeld = 0f;
    }
}
