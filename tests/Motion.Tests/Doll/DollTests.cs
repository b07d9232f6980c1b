/*
 * Tests a jointed ragdoll: how its parts are recognised, how mass is shared out, how it takes on
 * sampled or manual poses and how it responds to physics. Build makes a three-part chain of hip,
 * spine and head, and Holder attaches the pose templates that the pose tests look up by name.
 * Tests then step the world at a fixed 0.02 s and read transforms, joints or bodies. Many of them
 * index the parts as 0, 1 and 2, relying on FindBodyparts listing them from the hip outwards.
 */
using Tessel.Doll;

namespace Tessel.Tests.Doll;

public class DollTests : WorldTest
{
    private const float Step = 0.02f;

    /// <summary>A hip with a spine jointed to it and a head jointed to the spine, floating without gravity.</summary>
    private static Tessel.Doll.Doll Build(bool kinematicHip = true)
    {
        var root = new SceneObject("Doll");
        var hip = Part(root.Transform, "rig_Hip", Vector3.Zero, null);
        var spine = Part(hip.Transform, "rig_Spine", new Vector3(0f, 0.5f, 0f), hip);
        Part(spine.Transform, "rig_Head", new Vector3(0f, 0.5f, 0f), spine);
        // A kinematic hip gives the chain a fixed anchor; tests that push the whole doll ask for a
        // free one.
        hip.rb!.IsKinematic = kinematicHip;
        var doll = root.AddComponent<Tessel.Doll.Doll>();
        // Has to come after the parts are built, because it collects those that exist at the time.
        doll.FindBodyparts();
        return doll;
    }

    /// <summary>
    /// Body and joint are added before the Bodypart, whose Reset then picks them up. The parent
    /// must be built first, since the joint connects to its rb. A null connection leaves the part
    /// without a joint.
    /// </summary>
    private static Bodypart Part(Transform parent, string name, Vector3 localPosition, Bodypart? connected, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent);
        // Set after parenting, so the offset is relative to the parent: the head ends up 1 above
        // the hip, not 0.5.
        o.Transform.LocalPosition = localPosition;
        o.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = mass;
        if (connected is not null)
        {
            o.AddComponent<ConfigurableJoint>().ConnectedBody = connected.rb;
        }
        var part = o.AddComponent<Bodypart>();
        part.Reset();
        return part;
    }

    private static PoseHolder Holder(Tessel.Doll.Doll doll, params PoseTemplate[] templates)
    {
        var holder = ConfigAsset.Create<PoseHolder>(h =>
        {
            // The doll is its own prefab, so poses are sampled on copies of it.
            h.prefab = doll.SceneObject;
            h.templates = [.. templates];
        });
        doll.poseHolder = holder;
        return holder;
    }

    /// <summary>A pose sampled from a clip that bends the spine by the given angle about z.</summary>
    private static PoseTemplate Bend(string name, float degrees) => new()
    {
        name = name,
        clip = new AnimationClip(name, 1f).SetEulerRotation("rig_Hip/rig_Spine", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, degrees))),
        time = 1f,
    };

    [Fact]
    public void TablesGiveSidesTypesAndShares()
    {
        Assert.Equal(PartSide.Left, BodypartUtils.Side(PartName.LeftHand));
        Assert.Equal(PartSide.Right, BodypartUtils.Side(PartName.RightShoulder));
        Assert.Equal(PartSide.None, BodypartUtils.Side(PartName.Hip));
        Assert.Equal(PartType.Legs, BodypartUtils.Type(PartName.RightFoot));
        Assert.Equal(PartType.Head, BodypartUtils.Type(PartName.Neck));
        Assert.Equal(PartType.None, BodypartUtils.Type(PartName.None));
        Assert.Equal(5.18f, BodypartUtils.Masses.Values.Sum(), 4);
        Assert.Equal(1f, BodypartUtils.GetNormalizedMasses().Values.Sum(), 4);
        // Each share is the table value divided by the table's sum of 5.18, and the hip's value is
        // 1.
        Assert.Equal(1f / 5.18f, BodypartUtils.GetNormalizedMasses()[PartName.Hip], 5);
    }

    /// <summary>
    /// The closest part name wins, so Hips still matches Hip and a rig prefix does not get in the
    /// way. A bare underscore leaves nothing to compare and ends up as Hip, not None.
    /// </summary>
    [Theory]
    [InlineData("mixamorig_LeftForeArm", PartName.LeftForeArm)]
    [InlineData("Hips", PartName.Hip)]
    [InlineData("rig_RightUpLeg", PartName.RightUpLeg)]
    [InlineData("_", PartName.Hip)]
    [InlineData("a_b_Head", PartName.Head)]
    public void PartsAreNamedByTheNearestPartName(string objectName, PartName expected)
    {
        var part = new SceneObject(objectName).AddComponent<Bodypart>();
        part.TryMatchPart();
        Assert.Equal(expected, part.partName);
    }

    [Fact]
    public void MassIsSharedOutByTheTable()
    {
        var root = new SceneObject("Doll");
        var bodies = new Dictionary<PartName, Rigidbody>();
        foreach (var name in Enum.GetValues<PartName>().Where(static n => n != PartName.None))
        {
            // The masses add up to 51.8, ten times the table's sum, so each part should end at ten
            // times its table value.
            var part = Part(root.Transform, "rig_" + name, Vector3.Zero, null, mass: 51.8f / 20f);
            bodies[name] = part.rb!;
        }
        var doll = root.AddComponent<Tessel.Doll.Doll>();
        doll.FindBodyparts();
        Assert.Equal(20, doll.bodyparts.Count);
        Assert.Equal(PartName.Hip, doll.hip!.partName);
        doll.DistributeMass();
        Assert.Equal(10f, bodies[PartName.Hip].Mass, 3);
        Assert.Equal(5f, bodies[PartName.Spine1].Mass, 3);
        Assert.Equal(0.2f, bodies[PartName.LeftHand].Mass, 3);

        var pair = new SceneObject("Pair");
        var hip = Part(pair.Transform, "x_Hip", Vector3.Zero, null, mass: 3f);
        var head = Part(pair.Transform, "x_Head", Vector3.Zero, null, mass: 1f);
        var small = pair.AddComponent<Tessel.Doll.Doll>();
        small.FindBodyparts();
        small.DistributeMass();
        // Shares are taken among the parts present: hip and head weigh 1 and 0.25 in the table, so
        // of the total 4 the hip gets 4 / 1.25 = 3.2 and the head 0.8.
        Assert.Equal(3.2f, hip.rb!.Mass, 4);
        Assert.Equal(0.8f, head.rb!.Mass, 4);
    }

    [Fact]
    public void MassScalesAndCarriedMassFollowTheChain()
    {
        var doll = Build();
        var (hip, spine, head) = (doll.bodyparts[0], doll.bodyparts[1], doll.bodyparts[2]);
        hip.rb!.Mass = 10f;
        spine.rb!.Mass = 5f;
        head.rb!.Mass = 1f;
        doll.CorrectMassScales();
        // The scale is the part's own mass over that of the body it is joined to: 5 / 10 for the
        // spine and 1 / 5 for the head.
        Assert.Equal(0.5f, spine.joint!.ConnectedMassScale, 5);
        Assert.Equal(0.2f, head.joint!.ConnectedMassScale, 5);
        Assert.Equal(1f, spine.joint.MassScale);
        // The first flag counts the part itself, the second those further down the chain: 10 + 5 +
        // 1 = 16, then 6 without the hip, then the spine's 5 alone.
        Assert.Equal(16f, hip.CalculateMass(true, true), 4);
        Assert.Equal(6f, hip.CalculateMass(false, true), 4);
        Assert.Equal(5f, spine.CalculateMass(true, false), 4);
    }

    [Fact]
    public void FollowingASampledPoseBendsTheJointsThereOnce()
    {
        var doll = Build();
        // The clip reaches its full angle at 1 s, which is also the sampling time, so the pose
        // holds the whole 45 degrees.
        Holder(doll, Bend("bend", 45f));
        World.Step(2, Step);
        var spine = doll.bodyparts[1];
        var pose = doll.FollowPose("bend");
        Assert.NotNull(pose);
        Assert.Same(pose, doll.followingPose);
        Assert.Equal(100f, spine.joint!.SlerpDrive.PositionSpring);
        // The joint drive pulls the spine over by physics, so it gets three seconds to settle and
        // a few degrees of tolerance.
        World.Step(150, Step);
        var bent = Quaternion.Angle(spine.Transform.LocalRotation, Quaternion.Euler(0f, 0f, 45f));
        Assert.True(bent < 4f, $"the spine is {bent} degrees off the pose");

        // The same pose again applies nothing: a drive changed since stays.
        doll.Loosen();
        Assert.Same(pose, doll.FollowPose("bend"));
        // Loosen set this weak spring. Applying the pose again would have put it back to 100.
        Assert.Equal(0.25f, spine.joint.SlerpDrive.PositionSpring);
        Assert.Null(doll.FollowPose("missing"));
    }

    [Fact]
    public void ManualPosesWinOnlyWhenFollowing()
    {
        var doll = Build();
        var holder = Holder(doll, Bend("wave", 30f));
        // Shares its name with the template but turns about y where the template turns about z, so
        // the resulting angle tells which one was used.
        var manual = ConfigAsset.Create<ManualPose>(m => m.pose = new Pose
        {
            name = "wave",
            isManual = true,
            parts = [new PosePart { part = PartName.Spine, localRot = Quaternion.Euler(0f, 20f, 0f) }],
        });
        // An asset with no pose filled in stands first, and the search has to get past it to the
        // matching one.
        holder.manuals = [ConfigAsset.Create<ManualPose>(), manual];
        Assert.Same(manual.pose, doll.FollowPose("wave"));
        // Following only sets the joint's target, so this holds without stepping physics.
        Assert.True(Quaternion.Angle(doll.bodyparts[1].joint!.TargetRotation, Quaternion.Euler(0f, 20f, 0f)) < 0.01f);

        // SetToPose takes the sampled pose even though a manual one has the same name, and it
        // turns the transforms at once.
        var set = doll.SetToPose("wave");
        Assert.False(set!.isManual);
        Assert.Equal(30f, doll.bodyparts[1].Transform.LocalEulerAngles.z, 2);
    }

    [Fact]
    public void AMaskLeavesPartsOutAndSampledPosesAreKept()
    {
        var doll = Build();
        var masked = Bend("masked", 30f);
        // Only the spine is masked out. The head has no entry of its own and stays in, although it
        // hangs below the spine.
        masked.mask = new PoseMask { entries = [new("rig_Hip/rig_Spine", false), new("rig_Hip", true)] };
        var holder = Holder(doll, masked, Bend("full", 30f));
        // Samples both templates up front, one copy of the doll for each, which is where the two
        // leftovers below come from.
        holder.PreSetupPoses();
        var pose = holder.GetPose("masked", false)!;
        Assert.Equal([PartName.Hip, PartName.Head], pose.parts.Select(static p => p.part));
        Assert.Equal([PartName.Hip, PartName.Spine, PartName.Head], holder.GetPose("full", true)!.parts.Select(static p => p.part));
        // Looking up by name or by template gives the same instance, so the pose is stored and not
        // sampled again.
        Assert.Same(pose, holder.GetPose(masked));

        // The sampling copies wait, switched off, for the end of the frame.
        var copies = Scenes.Active.RootObjects.Where(o => o != doll.SceneObject).ToList();
        Assert.Equal(2, copies.Count);
        Assert.All(copies, static c => Assert.True(c.IsDestroyPending && !c.ActiveSelf));
        World.Step(1, Step);
        Assert.All(copies, static c => Assert.True(c.IsDestroyed));
        Assert.Equal("Doll", Assert.Single(SceneObjectsNamed("Doll")).Name);
    }

    [Fact]
    public void TweeningToAPoseGetsThereOverItsDuration()
    {
        var doll = Build();
        Holder(doll, Bend("lean", 60f));
        var spine = doll.bodyparts[1];
        // Keeps physics from moving the spine while the tween writes its rotation.
        spine.rb!.IsKinematic = true;
        doll.TweenToPose("lean", 0.5f);
        World.Step(5, Step);
        var halfway = spine.Transform.LocalEulerAngles.z;
        // After 0.1 s of 0.5 the tween must be under way but not finished; the wide range leaves
        // the easing open.
        Assert.InRange(halfway, 1f, 59f);
        // Brings the total to 0.6 s, just past the duration.
        World.Step(25, Step);
        Assert.Equal(60f, spine.Transform.LocalEulerAngles.z, 1);
        Assert.Null(doll.TweenToPose("missing", 1f));
    }

    [Fact]
    public void TheWholeDollTakesPushesAndStops()
    {
        var doll = Build(kinematicHip: false);
        doll.Solidify(true);
        Assert.All(doll.bodyparts, static p => Assert.True(p.rb!.IsKinematic));
        // Releasing makes the parts dynamic again; kinematic ones would ignore the pushes that
        // follow.
        doll.Solidify(false);
        World.Step(1, Step);
        // A velocity change ignores mass and adds 2 to each part. The check asks for more than 1
        // to leave room for joints and damping.
        doll.AddForce(new Vector3(0f, 0f, 2f), ForceMode.VelocityChange);
        World.Step(1, Step);
        Assert.All(doll.bodyparts, static p => Assert.True(p.rb!.Velocity.z > 1f));
        // The push acts at the head's position, about 1 above the hip, so it turns the hip as well
        // as moving it.
        doll.AddForce(new Vector3(1f, 0f, 0f), ForceMode.Impulse, doll.bodyparts[2].Transform.Position);
        World.Step(1, Step);
        Assert.True(doll.bodyparts[0].rb!.AngularVelocity.Length > 0.01f, "a push off the centre turns the part");
        doll.ClearVelocity();
        // No step runs in between, so the velocities must be zero as soon as the call returns.
        Assert.All(doll.bodyparts, static p => Assert.True(p.rb!.Velocity.IsZero && p.rb.AngularVelocity.IsZero));
        doll.SetVelocity(Vector3.Up);
        Assert.All(doll.bodyparts, static p => Assert.Equal(Vector3.Up, p.rb!.Velocity));
    }

    [Fact]
    public void ALimpDollHangsFromItsHipWithoutComingApart()
    {
        var doll = Build();
        // The hip is skipped because it is the kinematic anchor the others hang from.
        foreach (var part in doll.bodyparts.Skip(1))
        {
            part.rb!.UseGravity = true;
        }
        doll.Loosen();
        // A sideways kick tips the chain over; standing straight up, it could stay balanced on the
        // hip.
        doll.bodyparts[2].rb!.Velocity = new Vector3(2f, 0f, 1f);
        World.Step(150, Step);
        for (var i = 1; i < 3; i++)
        {
            var gap = Vector3.Distance(doll.bodyparts[i].Transform.Position, doll.bodyparts[i - 1].Transform.Position);
            // The parts were built 0.5 apart, so each joint may give by at most 0.05 after three
            // seconds of swinging.
            Assert.InRange(gap, 0.45f, 0.55f);
        }
        // Each part turns about its own joint, so the head swings round the spine and hangs below it.
        Assert.True(doll.bodyparts[2].Transform.Position.y < 0.2f, $"the head hangs at {doll.bodyparts[2].Transform.Position}");
        // The pull of the swinging parts must not move the kinematic hip, so exact equality holds.
        Assert.Equal(Vector3.Zero, doll.bodyparts[0].Transform.Position);
    }

    /// <summary>
    /// Looks only at the scene's root objects, which is where the sampling copies appear; a nested
    /// object of that name is not found.
    /// </summary>
    private static IEnumerable<SceneObject> SceneObjectsNamed(string name)
        => Scenes.Active.RootObjects.Where(o => o.Name == name);
}
