/*
 * Checks when a hit on the car's body breaks a part off, on which side, how often, and how repair
 * undoes it. No crash is simulated: a test sets the measured speed by hand and sends a contact
 * through CarRig.Hit. PartsRig supplies three parts a side, and one wall serves both sides because
 * the contact point decides which side was struck. A break leaves a two second wait in
 * WaitUntilNextDestruct, so tests that want several breaks must clear it or step time first.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class BodyHitTests
{
    /// <summary>
    /// The car stands at x = 0 facing +Z, so +X is its right.
    /// </summary>
    private static readonly Vector3 RightSide = new(2f, 1f, 0f);
    private static readonly Vector3 LeftSide = new(-2f, 1f, 0f);

    /// <summary>
    /// The limit lies between 160 and 166 km/h; as three quarters of the top speed, that puts the
    /// top speed between about 213 and 221 km/h. The same 170 km/h that breaks a part going forward
    /// does nothing in reverse.
    /// </summary>
    [Theory]
    [InlineData(160f, false)]
    [InlineData(166f, true)]
    [InlineData(170f, true)]
    [InlineData(-170f, false)]
    public void OnlyAForwardHitAtThreeQuartersOfTheTopSpeedCanBreakAPart(float kmh, bool breaks)
    {
        using var rig = PartsRig(out var right, out _);
        rig.SetMeasuredSpeed(kmh);

        rig.Hit(Wall(rig), RightSide);

        Assert.Equal(breaks, right.Any(p => p.isDestroyed));
        // No frame runs after the hit, so the wait still holds its full 2 s.
        Assert.Equal(breaks ? 2f : 0f, rig.Car.WaitUntilNextDestruct);
    }

    [Fact]
    public void AfterABreakNothingMoreBreaksForTwoSeconds()
    {
        using var rig = PartsRig(out var right, out _);
        var wall = Wall(rig);
        rig.SetMeasuredSpeed(170f);
        rig.Hit(wall, RightSide);

        rig.Seconds(1.9f);
        // The frames just stepped measured the speed anew, so it has to be set again before each
        // hit.
        rig.SetMeasuredSpeed(170f);
        rig.Hit(wall, RightSide);
        Assert.Equal(1, right.Count(p => p.isDestroyed));

        // That makes 2.1 s since the first break, just past the wait.
        rig.Seconds(0.2f);
        rig.SetMeasuredSpeed(170f);
        rig.Hit(wall, RightSide);
        Assert.Equal(2, right.Count(p => p.isDestroyed));
    }

    [Fact]
    public void WithOneSideStrippedHitsOnThatSideBreakNothingElse()
    {
        using var rig = PartsRig(out var right, out var left);
        var wall = Wall(rig);
        foreach (var _ in right)
        {
            // No time passes in this loop, so the wait from the previous break is cleared by hand.
            // With a certain break per hit, three passes strip the three parts.
            rig.Car.WaitUntilNextDestruct = 0f;
            rig.SetMeasuredSpeed(170f);
            rig.Hit(wall, RightSide);
        }

        Assert.All(right, p => Assert.True(p.isDestroyed));
        rig.Car.WaitUntilNextDestruct = 0f;
        // The speed of the loop's last pass still stands, so this hit qualifies and fails only for
        // want of a part on the right; it must not fall through to the left list.
        rig.Hit(wall, RightSide);

        Assert.All(left, p => Assert.False(p.isDestroyed));

        rig.Car.WaitUntilNextDestruct = 0f;
        rig.Hit(wall, LeftSide);
        Assert.Single(left, p => p.isDestroyed);
    }

    [Fact]
    public void AHitBreaksAPartOffOneTimeInFourByDefault()
    {
        using var rig = PartsRig(out var right, out _, oneChanceOn: 2);
        var wall = Wall(rig);
        var broken = 0;
        for (var i = 0; i < 400; i++)
        {
            rig.Car.WaitUntilNextDestruct = 0f;
            rig.SetMeasuredSpeed(200f);
            rig.Hit(wall, RightSide);
            broken += right.Count(p => p.isDestroyed);
            // Repair gives the next hit a full side again and keeps this break from being counted
            // twice.
            rig.Car.ResetAndRepare();
        }

        // One in four of 400 hits is 100. The standard deviation is √(400 × 0.25 × 0.75) ≈ 8.7, so
        // the margin of 25 is nearly three of them.
        Assert.InRange(broken, 75, 125);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ABrokenPartFliesOffOnItsOwnBodyAndRepairPutsItBack(int quality, bool effect)
    {
        // With 0 here a qualifying hit breaks the part for certain, so chance plays no role.
        var part = new DestructableCarPart { OneChanceOn = 0 };
        var car = new CarPhysics { DestructEffect = e => new SceneObject("sparks", e) };
        using var rig = new CarRig(car, dress: o =>
        {
            var door = CarRig.Child(o, "door");
            door.Transform.LocalPosition = new Vector3(0.9f, 0.2f, 0.5f);
            door.AddBehaviour(part);
            car.destructRight.Add(part);
        });
        Config.Quality = quality;
        rig.Settle();
        rig.SetMeasuredSpeed(170f);

        rig.Hit(Wall(rig), RightSide);
        rig.Step(5);

        Assert.Null(part.Transform.Parent);
        Assert.Equal(GameLayers.PlayerCar, part.SceneObject.Layer);
        Assert.Equal(DestructableCarPart.PartMass, part.GetBehaviour<RigidBody>()!.Mass);
        Assert.True(part.GetBehaviour<RigidBody>()!.Velocity.Y > 1f, "the part was not thrown up");
        Assert.Equal(effect, part.Transform.Find("sparks") != null);

        // Repair has to restore the same parent and the exact local pose, and take away the body
        // and collider, or the part would go on moving apart from the car.
        rig.Car.ResetAndRepare();
        rig.Step();

        Assert.False(part.isDestroyed);
        Assert.Same(rig.CarObject.Transform, part.Transform.Parent);
        Assert.Equal(new Vector3(0.9f, 0.2f, 0.5f), part.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, part.Transform.LocalRotation);
        Assert.Null(part.GetBehaviour<RigidBody>());
        Assert.Null(part.GetBehaviour<BoxCollider>());
    }

    [Theory]
    [InlineData(LevelTags.Terrain, 0, new[] { "InputKill" })]
    [InlineData(LevelTags.NoDamage, 0, new string[0])]
    [InlineData(SceneObject.Untagged, GameLayers.Character, new string[0])]
    public void TerrainThrowsTheDriverOutAndHarmlessHitsBreakNothing(string tag, int layer, string[] calls)
    {
        using var rig = PartsRig(out var right, out _);
        // The doubles are registered on demand, so the character must exist before the hit for
        // InputKill to be recorded.
        rig.Managers.Character();
        var other = rig.StaticBox("other", new Vector3(30f, 0f, 0f), Vector3.One, tag: tag, layer: layer).GetBehaviour<Collider>()!;
        // Fast enough to break a part against a plain wall, so only the tag or layer can prevent
        // it.
        rig.SetMeasuredSpeed(200f);

        rig.Hit(other, RightSide);

        Assert.Equal(calls, rig.Managers.Calls);
        Assert.All(right, p => Assert.False(p.isDestroyed));
        Assert.Equal(0f, rig.Car.WaitUntilNextDestruct);
    }

    /// <summary>A car with three parts a side that break on every qualifying hit unless told otherwise.</summary>
    private static CarRig PartsRig(out List<DestructableCarPart> right, out List<DestructableCarPart> left, int oneChanceOn = 0)
    {
        // Made before the rig so that the dress callback can fill its part lists before the
        // controller joins the car object.
        var car = new CarPhysics();
        var rig = new CarRig(car, dress: o =>
        {
            foreach (var (list, x) in new[] { (car.destructRight, 0.9f), (car.destructLeft, -0.9f) })
            {
                for (var i = 0; i < 3; i++)
                {
                    var piece = CarRig.Child(o, "part " + x + " " + i);
                    piece.Transform.LocalPosition = new Vector3(x, 0f, i - 1f);
                    list.Add(piece.AddBehaviour(new DestructableCarPart { OneChanceOn = oneChanceOn }));
                }
            }
        });
        // These are the car's own lists, so tests see each part's state change as hits land.
        right = car.destructRight;
        left = car.destructLeft;
        return rig;
    }

    /// <summary>
    /// Far off to the side, so it takes part only as the other collider of a contact sent by hand.
    /// </summary>
    private static Collider Wall(CarRig rig) =>
        rig.StaticBox("wall", new Vector3(50f, 1f, 0f), Vector3.One).GetBehaviour<Collider>()!;
}
