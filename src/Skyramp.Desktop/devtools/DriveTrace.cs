using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Desktop.Devtools;

/// <summary>
/// A developer's check that a run repeats: one car down the Drive road with only the throttle held,
/// through the glass and over the kicker, without a window. Prints the car's pose and motion after
/// every step (round-trip numbers, so equal text is equal bits), then one summary line with a digest
/// of the whole trace. A fresh in-memory save, so nothing on disk changes the run. Every car in turn
/// prints only the summary lines: one process shows whether each car repeats.
/// </summary>
internal static class DriveTrace
{
    public const float StepSeconds = 0.02f;

    /// <summary>Twelve seconds: every car is well past the kicker by then.</summary>
    public const int Steps = 600;

    public static int Run(int car, TextWriter output)
    {
        output.WriteLine(Drive(car, output));
        return 0;
    }

    public static int RunAll(TextWriter output)
    {
        for (var car = 0; car <= StartUp.LastCarNumber; car++)
        {
            output.WriteLine(Drive(car, steps: null));
        }

        return 0;
    }

    /// <summary>Drives one car from a fresh start, writing each step to <paramref name="steps"/> if given; returns the summary line.</summary>
    private static string Drive(int car, TextWriter? steps)
    {
        GameState.ResetAll();
        PrefsStore.Current = PrefsStore.InMemory();
        PlatformInput.Reset();
        var engine = new Engine();
        GameSession.Begin(engine);
        SessionCar.Number = car;
        engine.ReadInput = () =>
        {
            PlatformInput.Raw.SetKey(Key.W, true);
            PlatformInput.BeginFrame();
        };
        engine.Scenes.Load(DriveScene.Name);

        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var line = new StringBuilder();
        var topSpeed = 0f;
        for (var step = 1; step <= Steps; step++)
        {
            engine.Tick(StepSeconds);
            var body = Config.MyPlayer!.thisRigidbody!;
            line.Clear().Append(step.ToString(CultureInfo.InvariantCulture));
            Append(line, body.Position);
            Append(line, body.Rotation);
            Append(line, body.Velocity);
            Append(line, body.AngularVelocity);
            steps?.WriteLine(line);
            digest.AppendData(Encoding.UTF8.GetBytes(line.Append('\n').ToString()));
            topSpeed = MathF.Max(topSpeed, KilometresPerHour(body.Velocity));
        }

        var end = Config.MyPlayer!.thisRigidbody!;
        var up = Vector3.Transform(Vector3.UnitY, end.Rotation);
        var summary = string.Create(
            CultureInfo.InvariantCulture,
            $"car {car}: {Steps} steps, digest {Convert.ToHexStringLower(digest.GetHashAndReset())}, z {end.Position.Z:0.0} m, {KilometresPerHour(end.Velocity):0.0} km/h, top {topSpeed:0.0} km/h, up.y {up.Y:0.00}");
        PhysicsWorld.Of(engine).Dispose();
        return summary;
    }

    private static float KilometresPerHour(Vector3 velocity) => velocity.Length() * 3.6f;

    private static void Append(StringBuilder line, Vector3 v) =>
        line.Append(CultureInfo.InvariantCulture, $" {v.X} {v.Y} {v.Z}");

    private static void Append(StringBuilder line, Quaternion q) =>
        line.Append(CultureInfo.InvariantCulture, $" {q.X} {q.Y} {q.Z} {q.W}");
}
