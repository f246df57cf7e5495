/*
 * Checks the character models and the catalogue that describes them. The theory loads one
 * character into a CharacterBed, lets it idle and measures its bones and bounds; the first fact
 * compares the six with one another, and the last theory feeds the catalogue numbers just outside
 * its range. Captured log warnings serve as evidence in two of the tests.
 */
using Skyramp.Game.Content.Characters;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Render;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Tests.Content.Characters;

[Collection(SharedState.Name)]
public sealed class CharacterResourceTests
{
    [Theory]
    [MemberData(nameof(CharacterBed.Numbers), MemberType = typeof(CharacterBed))]
    public void EachCharacterLoadsWithEveryBoneOnceAndStandsOnTheGroundAtItsHeight(int number)
    {
        // Capture starts before the model is loaded, so a warning raised while loading also fails
        // the count at the end.
        using var log = Log.Capture();
        var bed = new CharacterBed(number);
        bed.Run(0.5f);

        Assert.Equal(CharacterAnimation.IdleState, bed.Animator.CurrentState);
        foreach (var bone in B.All)
        {
            // The root bone draws nothing and would be missing from a list of renderers, so it is
            // appended by hand. Inactive objects are included so that a hidden duplicate of a bone
            // is caught too.
            Assert.Single(bed.Model.GetBehavioursInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Transform).Append(bed.Bone(B.Root)).Distinct(), t => t.SceneObject.Name == bone);
        }

        var renderers = bed.Model.GetBehavioursInChildren<MeshRenderer>().ToList();
        Assert.Equal(B.All.Count - 1, renderers.Count);
        var bottom = renderers.Min(r => r.WorldBounds.Min.Y);
        var top = renderers.Max(r => r.WorldBounds.Max.Y);
        var height = CharacterCatalogue.Models[number].Height;
        Assert.InRange(bottom, -0.02f, 0.02f);
        Assert.InRange(top, height * 0.95f, height * 1.06f);
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void TheSixDifferInHeightAndColoursAndTheirSexIsKnown()
    {
        var looks = Enumerable.Range(0, CharacterCatalogue.Count).Select(n =>
        {
            var bed = new CharacterBed(n);
            var chest = bed.Bone(B.Chest).SceneObject.GetBehaviour<MeshRenderer>()!.Mesh!;
            var head = bed.Bone(B.Head).SceneObject.GetBehaviour<MeshRenderer>()!.Mesh!;
            return (Height: bed.World(B.Head).Y, Top: chest.Colors![0], Head: string.Join(",", head.Colors!.Distinct()), Vertices: head.VertexCount);
        }).ToList();

        // Heights are rounded to the centimetre, so two characters must differ visibly and not
        // just by a rounding error.
        Assert.Equal(6, looks.Select(l => MathF.Round(l.Height, 2)).Distinct().Count());
        Assert.Equal(6, looks.Select(l => l.Top).Distinct().Count());
        Assert.Equal(6, looks.Select(l => l.Head).Distinct().Count());
        // Two heads may share a vertex count, as the check above already makes their colours
        // differ.
        Assert.True(looks.Select(l => l.Vertices).Distinct().Count() >= 5, "the hair styles hardly differ");
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, 6).Select(CharacterCatalogue.IsMale));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(6, 5)]
    public void ACharacterNumberOutOfRangeIsClampedWithOneLogLine(int number, int used)
    {
        using var log = Log.Capture();

        Assert.Equal(used, CharacterCatalogue.Clamp(number));
        Assert.Equal(CharacterCatalogue.Models[used].IsMale, CharacterCatalogue.IsMale(number));
        // Clamp and IsMale each clamp the number and each warn once, hence two lines for the two
        // calls.
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }
}
