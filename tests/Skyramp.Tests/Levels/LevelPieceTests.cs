/*
 * Adds a set of hand-written pieces to the first GT level, builds it, and probes the result. Build
 * edits the level's JSON and passes it through the validator, so the pieces must be legal as well
 * as buildable. The tests then cast rays down onto the slopes or look objects up by name with
 * Volume. Expected positions follow from the coordinates in Build, so changing a piece there means
 * changing the numbers in the tests.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Levels;

/// <summary>
/// One of each piece laid on the first level's opening straight (which runs along +Z from the
/// origin at 300 m): each is built where its file puts it, turned its way, with what makes it work.
/// </summary>
[Collection(SharedState.Name)]
public class LevelPieceTests
{
    /// <summary>
    /// The height of the road surface in metres, matching the 300 written into the pieces in Build.
    /// </summary>
    private const float Road = 300f;

    /// <summary>
    /// A ramp's "at" is its foot: from z 60 it climbs 2 m over 10 m, so 1 m in, at 61, it is 0.2 m
    /// high and at 69 it is 1.8 m. A landing's "at" is also its foot, but at the far end: it falls
    /// from z 80 to 90, giving 1.8 m at 81 and 0.2 m at 89.
    /// </summary>
    [Theory]
    [InlineData("ramp, near its foot", 61f, 0.2f)]
    [InlineData("ramp, near its lip", 69f, 1.8f)]
    [InlineData("landing, near its high edge", 81f, 1.8f)]
    [InlineData("landing, near its foot", 89f, 0.2f)]
    [InlineData("road between them", 75f, 0f)]
    public void RampsClimbAlongTheirHeadingAndLandingsFallAlongIt(string where, float z, float height)
    {
        using var rig = Build();

        Assert.True(rig.World.Raycast(new Vector3(0f, Road + 10f, z), -Vector3.UnitY, out var hit, 20f), where);
        Assert.Equal(Road + height, hit.Point.Y, 0.05f);
    }

    [Fact]
    public void VolumesAreTaggedPlacedAndTurnedAsTheFileSays()
    {
        using var rig = Build();

        var pad = Volume(rig, "Speed pad");
        Assert.Equal(LevelTags.Speed, pad.Tag);
        // A volume's "at" is the middle of its base, so its centre lies half its height up: 2.5 /
        // 2 = 1.25 m above the road.
        Assert.Equal(new Vector3(0f, Road + 1.25f, 120f), pad.Transform.Position);
        Assert.Equal(30f, pad.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(new Vector3(8f, 2.5f, 10f), pad.GetBehaviour<BoxCollider>()!.Size);
        Assert.True(pad.GetBehaviour<BoxCollider>()!.IsTrigger);
        Assert.Equal(LevelTags.DontAllege, Volume(rig, "No airborne assist").Tag);
        // Searched by position rather than by name, since the level has a dead zone of its own.
        // The centre is 250 + 5 / 2 = 252.5.
        Assert.Contains(rig.Loaded.Root.GetBehavioursInChildren<BoxCollider>(), c => c.Tag == LevelTags.DeadZone && c.Transform.Position == new Vector3(0f, 252.5f, 0f));

        var shot = Volume(rig, "Camera shot").GetBehaviour<DecrocheCam>()!;
        Assert.Equal(LevelTags.DecrocheCam, shot.SceneObject.Tag);
        Assert.Equal((new Vector3(20f, 310f, 170f), 15f, 3f, true), (shot.StartPosition, shot.DecrocheSpeed, shot.DecrocheTime, shot.SlowMotion));
    }

    [Fact]
    public void WaterGlassAndPlatformsCarryWhatMakesThemWork()
    {
        using var rig = Build();

        var water = Volume(rig, "Water");
        Assert.NotNull(water.GetBehaviour<WaterTop>());
        // Water is placed by its surface, not its base, so the centre lies half the depth below:
        // 100 - 5 / 2 = 97.5.
        Assert.Equal(new Vector3(200f, 97.5f, 200f), water.Transform.Position);
        var glass = Volume(rig, GlassPane.Name);
        Assert.NotNull(glass.GetBehaviour<BreakableGlass>());
        Assert.Equal(new Vector3(0f, Road + 2.5f, 200f), glass.Transform.Position);
        var deck = Volume(rig, ShuttleDeck.Name);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), deck.GetBehaviour<Shuttle>()!.Travel);
        Assert.True(deck.GetBehaviour<RigidBody>()!.IsKinematic);
    }

    /// <summary>
    /// Looks only at direct children of the level's root, and Single throws when a name is missing
    /// or occurs twice, so the base level must not hold a piece of the same name.
    /// </summary>
    private static SceneObject Volume(LevelRig rig, string name) =>
        rig.Loaded.Root.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == name);

    private static LevelRig Build()
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(LevelCatalogue.GtDirectory, LevelRig.GtFiles.First())))!;
        var pieces = level["pieces"]!.AsArray();
        foreach (var piece in new[]
        {
            """{ "type": "ramp", "at": [0, 300, 60], "size": [10, 2, 10] }""",
            """{ "type": "landing", "at": [0, 300, 90], "size": [10, 2, 10] }""",
            """{ "type": "speedPad", "at": [0, 300, 120], "size": [8, 2.5, 10], "yaw": 30 }""",
            """{ "type": "dontAllege", "at": [0, 300, 140], "size": [12, 20, 30] }""",
            """{ "type": "decrocheCam", "at": [0, 300, 170], "size": [12, 8, 6], "shot": { "start": [20, 310, 170], "speed": 15, "seconds": 3, "slowMotion": true } }""",
            """{ "type": "deadZone", "at": [0, 250, 0], "size": [50, 5, 50] }""",
            """{ "type": "water", "at": [200, 100, 200], "size": [40, 5, 40] }""",
            """{ "type": "glass", "at": [0, 300, 200], "size": [12, 5, 0.2] }""",
            """{ "type": "platform", "at": [0, 300, 230], "size": [8, 0.1, 12], "travel": [1.5, 0, 0], "periodSeconds": 8 }""",
        })
        {
            pieces.Add(JsonNode.Parse(piece));
        }

        // Validated like a file from disk; if a piece is refused, the assertion prints the
        // validator's problems instead of failing later in the build.
        var (valid, problems) = ValidLevel.FromJson("pieces.json", level.ToJsonString());
        Assert.True(valid != null, string.Join("\n", problems));
        return new LevelRig(valid!);
    }
}
