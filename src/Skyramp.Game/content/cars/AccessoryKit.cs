/*
 * Turns the add-ons listed for a car's model into geometry and hangs the result on its rig. One
 * kit serves one rig: each add-on places its solids by the body's profile, the rig's layout or the
 * wheels, and drops them into a mesh builder shared by finish. Only when the last add-on is in are
 * the builders turned into meshes and added as parts. Z grows towards the nose, so adding to Z
 * moves forward and the tail has the lowest Z.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Builds a model's add-ons out of boxes in ground space and draws them as one mesh per finish,
/// so a car with many add-ons still costs few draw calls.
/// </summary>
internal sealed class AccessoryKit
{
    /// <summary>
    /// Filled on first use, so a finish that no add-on uses gets no mesh and no part.
    /// </summary>
    private readonly Dictionary<TrimPaint, MeshBuilder> _builders = new();
    private readonly CarRig _rig;

    private AccessoryKit(CarRig rig) => _rig = rig;

    private BodyShape Body => _rig.Body;

    /// <summary>
    /// Half width before taper; multiply by a section's Width where the add-on must follow a
    /// narrowed nose or tail.
    /// </summary>
    private float W => _rig.Body.HalfWidth;

    public static void Add(CarRig rig)
    {
        var kit = new AccessoryKit(rig);
        foreach (var accessory in rig.Model.Accessories)
        {
            kit.Build(accessory);
        }

        // Runs after the loop above because several add-ons can share a finish; making parts
        // inside that loop would split one finish over many meshes.
        foreach (var (paint, builder) in kit._builders)
        {
            rig.Part("Accessories " + paint, Vector3.Zero, builder.ToMesh("Accessories " + paint), rig.Materials.Of(paint));
        }
    }

    private MeshBuilder On(TrimPaint paint)
    {
        if (!_builders.TryGetValue(paint, out var builder))
        {
            builder = new MeshBuilder();
            _builders[paint] = builder;
        }

        return builder;
    }

    private void Box(TrimPaint paint, Vector3 center, Vector3 size, float chamfer = 0f, Vector3? euler = null) =>
        Solids.Box(On(paint), center, size, chamfer, euler);

    /// <summary>
    /// There is no default case: a new accessory without a case here is silently not drawn.
    /// </summary>
    private void Build(Accessory accessory)
    {
        switch (accessory)
        {
            case Accessory.LipSpoiler:
                // Sampled 0.12 m ahead of the tail end; the lip stops 0.1 m short of each side, so
                // a half width of 0.9 gives a 1.6 m lip.
                var lip = Body.At(Body.BackZ + 0.12f);
                Box(TrimPaint.Trim, new Vector3(0f, lip.Roof + 0.03f, lip.Z), new Vector3(2f * (W * lip.Width - 0.1f), 0.05f, 0.2f), 0.015f);
                break;
            case Accessory.RearWing:
                RearWing();
                break;
            case Accessory.BullBar:
                BullBar();
                break;
            case Accessory.RoofRack:
                RoofRack();
                break;
            case Accessory.LightBar:
                var bar = RoofMiddle();
                Box(TrimPaint.Trim, bar + new Vector3(0f, 0.04f, 0f), new Vector3(1.1f, 0.05f, 0.22f), 0.01f);
                // The lamps centre at ±0.28 and are 0.5 wide, so they span 0.03 to 0.53 on each
                // side: a 0.06 gap in the middle, and ends inside the 1.1 base.
                Box(TrimPaint.Taillamp, bar + new Vector3(-0.28f, 0.1f, 0f), new Vector3(0.5f, 0.08f, 0.18f), 0.02f);
                Box(TrimPaint.BlueLamp, bar + new Vector3(0.28f, 0.1f, 0f), new Vector3(0.5f, 0.08f, 0.18f), 0.02f);
                break;
            case Accessory.TaxiSign:
                Box(TrimPaint.AmberLamp, RoofMiddle() + new Vector3(0f, 0.08f, 0f), new Vector3(0.55f, 0.15f, 0.2f), 0.03f);
                break;
            case Accessory.RollHoop:
                RollHoop();
                break;
            case Accessory.BonnetScoop:
                var scoopZ = (_rig.Layout.CowlZ + Body.FrontZ) * 0.5f;
                Box(TrimPaint.Trim, new Vector3(0f, Body.At(scoopZ).Belt + 0.05f, scoopZ), new Vector3(0.5f, 0.12f, 0.7f), 0.04f);
                break;
            case Accessory.RoofLamps:
                RoofLamps();
                break;
            case Accessory.SpareWheel:
                var tail = Body.Sections[^1];
                Solids.DiscAlongZ(On(TrimPaint.Rubber), new Vector3(0f, (tail.Belt + tail.Roof) * 0.5f, tail.Z - 0.12f), 0.34f, 0.22f);
                break;
            case Accessory.Splitter:
                var nose = Body.Sections[0];
                Box(TrimPaint.Trim, new Vector3(0f, nose.Bottom - 0.02f, nose.Z + 0.06f), new Vector3(2f * W * nose.Width, 0.03f, 0.3f));
                break;
            case Accessory.SharkFin:
                // Without a greenhouse the index is -1, which the clamp below turns into the nose
                // section, so the fin then starts there.
                var last = Body.Sections.ToList().FindLastIndex(s => s.HasGreenhouse);
                var finFront = Body.Sections[Math.Max(0, last)].Z;
                var finBack = Body.BackZ + 0.3f;
                var deck = Body.At((finFront + finBack) * 0.5f);
                Box(TrimPaint.Body, new Vector3(0f, deck.Roof + 0.12f, (finFront + finBack) * 0.5f), new Vector3(0.03f, 0.25f, MathF.Max(0.3f, finFront - finBack)));
                break;
            case Accessory.Windscreen:
                var cowl = Body.At(_rig.Layout.CowlZ - 0.1f);
                Box(TrimPaint.Glass, new Vector3(0f, cowl.Belt + 0.15f, cowl.Z), new Vector3(1.5f * W, 0.3f, 0.02f), 0f, new Vector3(-30f, 0f, 0f));
                break;
            case Accessory.Chassis:
                Chassis();
                break;
            case Accessory.MudFlaps:
                MudFlaps();
                break;
        }
    }

    /// <summary>The top of the roof halfway along it.</summary>
    private Vector3 RoofMiddle()
    {
        // With no greenhouse the middle falls back to Z = 0, where Roof is simply the height of
        // the deck.
        var roofed = Body.Sections.Where(s => s.HasGreenhouse).ToList();
        var z = roofed.Count == 0 ? 0f : (roofed[0].Z + roofed[^1].Z) * 0.5f;
        return new Vector3(0f, Body.At(z).Roof, z);
    }

    private void RearWing()
    {
        var z = Body.BackZ + 0.25f;
        var mount = Body.At(z);
        var width = 2f * W * mount.Width;
        var top = mount.Roof + 0.28f;
        // Struts 0.28 tall, centred 0.14 up, reach exactly from the deck to the blade. The end
        // plates' outer faces lie at the full width and the blade fits between them: at width 1.8
        // the plates span 0.87 to 0.9 and the blade ends at 0.87.
        foreach (var sign in new[] { -1f, 1f })
        {
            Box(TrimPaint.Trim, new Vector3(sign * 0.45f * W, mount.Roof + 0.14f, z), new Vector3(0.04f, 0.28f, 0.12f));
            Box(TrimPaint.Trim, new Vector3(sign * ((width * 0.5f) - 0.015f), top + 0.03f, z - 0.02f), new Vector3(0.03f, 0.16f, 0.42f));
        }

        Box(TrimPaint.Body, new Vector3(0f, top, z - 0.02f), new Vector3(width - 0.06f, 0.04f, 0.36f), 0f, new Vector3(-8f, 0f, 0f));
    }

    private void BullBar()
    {
        var nose = Body.Sections[0];
        var z = nose.Z + 0.14f;
        foreach (var sign in new[] { -1f, 1f })
        {
            Box(TrimPaint.Chrome, new Vector3(sign * 0.45f * W, (nose.Bottom + nose.Belt) * 0.5f, z), new Vector3(0.06f, nose.Belt - nose.Bottom + 0.1f, 0.06f));
        }

        Box(TrimPaint.Chrome, new Vector3(0f, nose.Belt, z + 0.02f), new Vector3(1.3f * W, 0.06f, 0.06f));
        Box(TrimPaint.Chrome, new Vector3(0f, nose.Bottom + 0.1f, z + 0.02f), new Vector3(1.1f * W, 0.06f, 0.06f));
    }

    private void RoofRack()
    {
        // Needs greenhouse sections spanning more than 0.25 m, since the insets below take that
        // much off the length. The highest roof and the narrowest width are used so that the
        // level, straight rack clears the roof and stays within its sides.
        var roofed = Body.Sections.Where(s => s.HasGreenhouse).ToList();
        var front = roofed[0].Z - 0.1f;
        var back = roofed[^1].Z + 0.15f;
        var y = roofed.Max(s => s.Roof) + 0.07f;
        var half = (W * roofed.Min(s => s.Width)) - Body.Tumblehome - 0.06f;
        foreach (var sign in new[] { -1f, 1f })
        {
            Box(TrimPaint.Trim, new Vector3(sign * half, y, (front + back) * 0.5f), new Vector3(0.05f, 0.05f, front - back));
        }

        for (var k = 0; k < 4; k++)
        {
            // Dividing by 3 puts the first and last of the four bars 0.1 m inside the rack's ends:
            // from 0.5 to -1.1 they lie at 0.4, -0.07, -0.53 and -1.0.
            Box(TrimPaint.Trim, new Vector3(0f, y + 0.04f, front - 0.1f - ((front - back - 0.2f) * k / 3f)), new Vector3(2f * half, 0.03f, 0.05f));
        }
    }

    private void RollHoop()
    {
        var z = _rig.Layout.DoorFrontZ - 0.8f;
        var at = Body.At(z);
        var height = 0.55f;
        foreach (var sign in new[] { -1f, 1f })
        {
            Box(TrimPaint.Chrome, new Vector3(sign * 0.55f * W, at.Belt + (height * 0.5f), z), new Vector3(0.06f, height, 0.06f));
        }

        // The extra 0.06 is one post's thickness, which brings the bar out to the posts' outer
        // faces and closes the corners.
        Box(TrimPaint.Chrome, new Vector3(0f, at.Belt + height, z), new Vector3((1.1f * W) + 0.06f, 0.06f, 0.06f));
    }

    private void RoofLamps()
    {
        // Sections are structs, so finding none yields an all-zero section rather than null; its
        // HasGreenhouse is false, which selects the cowl instead.
        var first = Body.Sections.FirstOrDefault(s => s.HasGreenhouse);
        var mount = first.HasGreenhouse ? first : Body.At(_rig.Layout.CowlZ);
        var y = mount.Roof + 0.1f;
        Box(TrimPaint.Trim, new Vector3(0f, y - 0.05f, mount.Z - 0.05f), new Vector3(1.2f * W, 0.04f, 0.06f));
        for (var k = 0; k < 4; k++)
        {
            // Subtracting 1.5 centres the row: the lamps sit at ±0.15 and ±0.45 of the half width.
            Box(TrimPaint.Headlamp, new Vector3(((k - 1.5f) * 0.3f) * W, y + 0.03f, mount.Z - 0.02f), new Vector3(0.16f, 0.14f, 0.08f), 0.02f);
        }
    }

    private void Chassis()
    {
        var wheels = _rig.Model.Wheels;
        var floor = Body.LowestY;
        // The rails hang just under the floor but never below axle height: with radius 0.5, a
        // floor at 0.9 gives 0.78, and one at 0.55 gives 0.5.
        var railY = MathF.Max(wheels.Radius, floor - 0.12f);
        foreach (var sign in new[] { -1f, 1f })
        {
            Box(TrimPaint.Rubber, new Vector3(sign * 0.4f * W, railY, (wheels.FrontZ + wheels.RearZ) * 0.5f), new Vector3(0.1f, 0.12f, wheels.FrontZ - wheels.RearZ + 0.6f));
        }

        foreach (var z in new[] { wheels.FrontZ, wheels.RearZ })
        {
            // The axle ends at the wheels' inner faces: half track 0.8 and wheel width 0.3 give
            // 1.3.
            Box(TrimPaint.Rubber, new Vector3(0f, wheels.Radius, z), new Vector3(2f * (wheels.HalfTrack - (wheels.Width * 0.5f)), 0.1f, 0.1f));
            // A post fills the gap from axle to floor; the minimum keeps its height positive when
            // the floor is at or below the axle.
            Box(TrimPaint.Rubber, new Vector3(0f, (wheels.Radius + floor) * 0.5f, z), new Vector3(0.12f, MathF.Max(0.05f, floor - wheels.Radius), 0.12f));
        }
    }

    private void MudFlaps()
    {
        var wheels = _rig.Model.Wheels;
        foreach (var z in new[] { wheels.FrontZ, wheels.RearZ })
        {
            foreach (var sign in new[] { -1f, 1f })
            {
                // Hangs 0.1 m behind the tyre and scales with it: radius 0.4 gives a flap from
                // 0.06 to 0.42 above the ground.
                Box(TrimPaint.Rubber, new Vector3(sign * wheels.HalfTrack, wheels.Radius * 0.6f, z - wheels.Radius - 0.1f), new Vector3(wheels.Width + 0.04f, wheels.Radius * 0.9f, 0.02f));
            }
        }
    }
}
