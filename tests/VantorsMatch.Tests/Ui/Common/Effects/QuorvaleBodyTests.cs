/*
 * Checks the small motion model for effect pieces, in which force and torque components feed a
 * body on the same object. The body gathers their contributions on fixed steps and moves and turns
 * the transform. Frames of 1/60 s are used throughout, and the expected values count one step for
 * each.
 */
using System.Numerics;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Ui.Common.Effects;

public sealed class QuorvaleBodyTests : IDisposable
{
    private readonly EffectFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void AnImpulseAddsOnceAfterEachEnablingAndASteadyForceEveryFixedStep()
    {
        var piece = _fixture.Scene.CreateGameObject("Piece");
        piece.AddComponent<QuorvaleBodyForce>(f => { f.Impulse = true; f.Force = new Vector3(1f, 0f, 0f); });
        piece.AddComponent<QuorvaleBodyForce>(f => f.Force = new Vector3(0f, -0.5f, 0f));
        var body = piece.AddComponent<QuorvaleBody>(b => b.LocalStartPos = new Vector3(0f, 10f, 0f));

        _fixture.Host.RunFrame(1.0 / 60.0);
        // Forces are added to the velocity as they are, not scaled by the step time. After one
        // step both have counted once; after three the impulse is still 1 while the steady force
        // has reached 3 × -0.5 = -1.5.
        Assert.Equal(new Vector3(1f, -0.5f, 0f), body.Velocity);
        _fixture.Host.RunFrames(2, 1.0 / 60.0);
        Assert.Equal(new Vector3(1f, -1.5f, 0f), body.Velocity);
        Assert.True(piece.Transform.LocalPosition.X > 0f && piece.Transform.LocalPosition.Y < 10f);

        piece.SetActive(false);
        piece.SetActive(true);
        // Enabling puts the piece back at its start position at once, without a frame. The
        // velocity starts over as well: the next step gives (1, -0.5, 0) again instead of adding
        // to the old value.
        Assert.Equal(new Vector3(0f, 10f, 0f), piece.Transform.LocalPosition);
        _fixture.Host.RunFrame(1.0 / 60.0);
        Assert.Equal(new Vector3(1f, -0.5f, 0f), body.Velocity);
    }

    [Fact]
    public void TorquesTurnTheBodyByTheirStepsAndRandomForcesStayInTheirBounds()
    {
        var piece = _fixture.Scene.CreateGameObject("Piece");
        piece.AddComponent<QuorvaleBodyTorque>(t => { t.Impulse = true; t.Torque = new Vector3(0f, 0f, 10f); });
        var random = piece.AddComponent<QuorvaleBodyForce>(f =>
        {
            f.RandomForce = true;
            f.RandomForceMin = new Vector3(-1f, 2f, 0f);
            f.RandomForceMax = new Vector3(1f, 3f, 0f);
        });
        piece.AddComponent<QuorvaleBody>();

        // The first frame's step gathers the turn, each frame after turns by all the turns gathered so far.
        _fixture.Host.RunFrames(2, 1.0 / 60.0);
        var angle = Drawing.HostMathAngle(piece.Transform.LocalRotation);
        _fixture.Host.RunFrame(1.0 / 60.0);

        // The impulse torque is gathered once but keeps turning the piece, 10 degrees in each
        // later frame: 10 after the second and 20 after the third.
        Assert.Equal(10f, angle, 3);
        Assert.Equal(20f, Drawing.HostMathAngle(piece.Transform.LocalRotation), 3);
        // The force is drawn at random, so only its range can be checked.
        Assert.InRange(random.ActualForce.X, -1f, 1f);
        Assert.InRange(random.ActualForce.Y, 2f, 3f);
    }

    private static class Drawing
    {
        public static float HostMathAngle(Quaternion rotation) => Host.Drawing.HostMath.ToEuler(rotation).Z;
    }
}
