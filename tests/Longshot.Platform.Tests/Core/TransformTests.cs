/*
 * Pins down the transform conventions: how local poses combine into world poses, how Euler angles
 * convert, and which way the axes point. Each test builds small hierarchies of SceneObjects while
 * the host field is alive, and reads the results straight after setting them, without stepping a
 * frame. Near compares both positions and angles in degrees, and SameRotation compares two
 * quaternions by what they do to the axes.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;

namespace Longshot.Platform.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own host,
    /// and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_parented_rotated_scaled_hierarchy_places_points_and_round_trips()
    {
        var root = new SceneObject("root").Transform;
        root.LocalPosition = new Vector3(1, 2, 3);
        root.LocalEulerAngles = new Vector3(0, 90, 0);
        root.LocalScale = new Vector3(2, 2, 2);
        var mid = new SceneObject("mid", root).Transform;
        mid.LocalPosition = new Vector3(1, 0, 0);
        mid.LocalEulerAngles = new Vector3(30, 0, 0);
        mid.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var leaf = new SceneObject("leaf", mid).Transform;
        leaf.LocalPosition = new Vector3(0, 0, 2);

        // Worked by hand: (1,0,0) doubled by the root's scale is (2,0,0), a yaw of 90 turns that
        // to (0,0,-2), and adding (1,2,3) gives (1,2,1).
        Near(new Vector3(1, 2, 1), mid.Position);
        // The leaf's 2 is halved to 1, pitched by 30 to (0,-0.5,0.87) and moved by mid to
        // (1,-0.5,0.87). The root doubles that to (2,-1,1.73), turns it to (1.73,-1,-2) and moves
        // it to (2.73,1,1).
        Near(new Vector3(1 + MathF.Sqrt(3), 1, 1), leaf.Position);
        Near(new Vector3(30, 90, 0), leaf.EulerAnglesWorld);
        Near(Vector3.Normalize(new Vector3(MathF.Sqrt(3), -1, 0)), leaf.Forward);
        Near(leaf.Position, root.TransformPoint(mid.LocalPosition + Vector3.Transform(leaf.LocalPosition * 0.5f, mid.LocalRotation)));
        Near(leaf.LocalPosition, mid.InverseTransformPoint(leaf.Position));

        var place = new Vector3(5, -1, 2);
        var turn = EulerAngles.ToQuaternion(new Vector3(10, 200, 30));
        // World setters on a nested object must work back through the rotation and scale of both
        // parents for the getters to return the same values.
        leaf.Position = place;
        leaf.Rotation = turn;
        Near(place, leaf.Position);
        SameRotation(turn, leaf.Rotation);

        // The root has no parent, so its local shift of 10 is a world shift and carries the leaf
        // along unturned.
        root.LocalPosition += new Vector3(0, 10, 0);
        Near(place + new Vector3(0, 10, 0), leaf.Position);
        SameRotation(turn, leaf.Rotation);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(3, 0, -2);
        parent.LocalEulerAngles = new Vector3(0, 45, 20);
        parent.LocalScale = new Vector3(2, 2, 2);
        var item = new SceneObject("item").Transform;
        item.LocalPosition = new Vector3(1, 1, 1);
        item.LocalEulerAngles = new Vector3(15, 0, 0);

        item.SetParent(parent);
        Near(new Vector3(1, 1, 1), item.Position);
        Near(new Vector3(15, 0, 0), item.EulerAnglesWorld);
        // To stay at one in the world, the item's local scale has to cancel the parent's scale of
        // 2.
        Near(Vector3.One, item.LossyScale);

        // Read after the reparenting, so this is the pose relative to parent; with keepWorld false
        // the same numbers become the world position.
        var local = item.LocalPosition;
        item.SetParent(null, keepWorld: false);
        Near(local, item.Position);
        Assert.Empty(parent.Children);
        var under = new SceneObject("under", parent).Transform;
        // Hanging a parent below its own child would close a loop, so it is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(under));
    }

    /// <summary>
    /// Pitches stay within 0 to 90 or 270 to 360, because a pitch past the vertical describes the
    /// same rotation as another triple. At exactly 90 and 270 yaw and roll turn about the same
    /// axis, so those cases keep roll at 0 and expect the whole turn back as yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 90, 10)]
    [InlineData(45, 200, 300)]
    [InlineData(80, 359, 5)]
    [InlineData(275, 135, 180)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 120, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(x, y, z), t.LocalEulerAngles);
        Near(new Vector3(x, y, z), EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z))));
    }

    /// <summary>
    /// Whole turns are added or taken away: -30 becomes 330, 400 becomes 40 and 720 becomes 0. Near
    /// measures round the circle, so 359.9999 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(-30, 400, 0, 330, 40, 0)]
    [InlineData(0, -90, -45, 0, 270, 315)]
    [InlineData(360, 720, 359.9999, 0, 0, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(ex, ey, ez), t.LocalEulerAngles);
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 0)]
    [InlineData(1, 0, 0, 0, 90)]
    [InlineData(0, 0, -1, 0, 180)]
    [InlineData(-1, 0, 0, 0, 270)]
    [InlineData(0, -1, 1, 45, 0)]
    [InlineData(0, 1, 1, 315, 0)]
    [InlineData(1, -1, 0, 45, 90)]
    [InlineData(0, -1, 0, 90, 0)]
    public void LookAt_turns_forward_to_the_target_in_the_left_handed_world(float dx, float dy, float dz, float pitch, float yaw)
    {
        var direction = Vector3.Normalize(new Vector3(dx, dy, dz));
        // The parent is turned and moved so that a LookAt which wrote the world rotation into the
        // local one would miss the target.
        var parent = new SceneObject("parent").Transform;
        parent.LocalEulerAngles = new Vector3(20, 70, 10);
        parent.LocalPosition = new Vector3(-4, 1, 6);
        var eye = new SceneObject("eye", parent).Transform;
        eye.LocalPosition = new Vector3(2, 3, 4);

        eye.LookAt(eye.Position + (direction * 5));

        Near(direction, eye.Forward);
        Near(new Vector3(pitch, yaw, 0), eye.EulerAnglesWorld);
        Near(direction, Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0))));
        // A level right axis means no roll, and an up axis that does not point down means not
        // upside down. Looking straight down puts Up.Y at 0, hence the tolerance.
        Assert.Equal(0f, eye.Right.Y, Tolerance);
        Assert.True(eye.Up.Y >= -Tolerance);
    }

    [Fact]
    public void The_axes_are_left_handed_with_positive_yaw_right_and_positive_pitch_down()
    {
        var t = new SceneObject("t").Transform;
        Near(Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitX, t.Right);
        Near(Vector3.UnitY, t.Up);

        t.LocalEulerAngles = new Vector3(0, 10, 0);
        Assert.True(t.Forward.X > 0f);
        t.LocalEulerAngles = new Vector3(10, 0, 0);
        Assert.True(t.Forward.Y < 0f);
        t.LocalEulerAngles = new Vector3(0, 0, 10);
        Assert.True(t.Right.Y > 0f);
    }

    /// <summary>
    /// Values further apart than 1e-4 are compared again as degrees, axis by axis round the circle,
    /// with a wider limit of 1e-2; so 359.995 matches 0, being 0.005 away.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        if (Vector3.Distance(expected, actual) <= Tolerance)
        {
            return;
        }

        var wrapped = new Vector3(Angle(expected.X - actual.X), Angle(expected.Y - actual.Y), Angle(expected.Z - actual.Z));
        Assert.True(wrapped.Length() <= 1e-2f, $"expected {expected}, got {actual}");
    }

    private static float Angle(float difference) => MathF.Abs(EulerAngles.Signed(difference));

    /// <summary>
    /// Two axes settle a rotation completely. Comparing the quaternions' own numbers would fail for
    /// q and -q, which are the same rotation.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual)
    {
        Near(Vector3.Transform(Vector3.UnitZ, expected), Vector3.Transform(Vector3.UnitZ, actual));
        Near(Vector3.Transform(Vector3.UnitY, expected), Vector3.Transform(Vector3.UnitY, actual));
    }
}
