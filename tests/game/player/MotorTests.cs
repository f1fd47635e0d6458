/*
 * Checks the motors that turn calls such as Walk, Swim and Turn into movement, and the snap that
 * puts an animal on near ground. One motor sets the velocity of a rigid body; the others move a
 * CharacterController by a frame's distance at each call. Animal supplies the Stats that the
 * motors read, apart from HomePetMotor, which is given speeds of its own. The tests call the
 * motors directly and read back velocity, position or heading.
 */
namespace Savannah.Game.Tests;

public sealed class MotorTests
{
    [Fact]
    public void TheBodyMotorMultipliesItsSpeedsAndLeavesFallingAlone() => Isolated.Run(_ =>
    {
        SceneObject animal = Animal();
        // The 9s on x and z must be overwritten by every move, while the -4 on y, the fall, must
        // stay.
        RigidBody body = animal.Add<RigidBody>(each => each.Velocity = new Vector3(9, -4, 9));
        AnimalMotorRb motor = animal.Add<AnimalMotorRb>();
        // RunSpeed acts as a factor here: running is 4 x 1.5 = 6 and a boosted swim 2 x 1.5 = 3.
        foreach ((Action move, float speed) in new (Action, float)[]
        {
            (motor.Walk, 4), (motor.WalkBack, -4), (motor.Run, 6), (motor.StopMoveImmediately, 0),
            (() => motor.Swim(false), 2), (() => motor.Swim(true), 3), (() => motor.SwimBack(true), -3),
        })
        {
            move();
            Assert.Equal(new Vector3(0, -4, speed), body.Velocity);
        }

        // A second's worth of steps, as short as in slow motion.
        Time.PhysicsStep = 0.01f;
        for (int step = 0; step < 100; step++)
            motor.Turn(1, isBoosted: true);
        Assert.Equal(75, animal.Transform.EulerAngles.Y, 0.01f);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ControllerMotorsIgnoreTheBoostAndFollowTheSensitivity(bool falls) => Isolated.Run(world =>
    {
        SceneObject animal = Animal();
        animal.Add<CharacterController>();
        AbstractMotor motor = falls ? animal.Add<AnimalMotor>() : animal.Add<AnimalMotorNoGravity>();
        world.Step();
        motor.Run();
        motor.Swim(isBoosted: true);
        // Here RunSpeed is a speed in itself. The run adds 1.5 and the swim 2, together 3.5 for
        // one frame; a boost that counted would give more.
        Assert.Equal(3.5f * TestWorld.FrameLength, animal.Transform.Position.Z, 1e-4f);
        Assert.Equal(falls, animal.Transform.Position.Y < 0);

        RpgData.TurnSensitivity = 0.8f;
        motor.Turn(1, isBoosted: true);
        // Turn speed 2 times sensitivity 0.8 is 1.6 degrees for the call, again without the boost.
        Assert.Equal(1.6f, animal.Transform.EulerAngles.Y, 0.01f);

        // A change made while the motor is switched off reaches it only with the next change.
        motor.Enabled = false;
        RpgData.TurnSensitivity = 0.2f;
        motor.Enabled = true;
        motor.Turn(1, isBoosted: false);
        // The second turn adds another 1.6. Had the motor picked up 0.2 on being switched on, the
        // sum would be 2.0.
        Assert.Equal(3.2f, animal.Transform.EulerAngles.Y, 0.01f);
    });

    // A walker at home goes along its heading at its own speeds, and neither swims nor turns.
    [Fact]
    public void TheHomeWalkersLegsGoAtTheirOwnSpeedsAndNeitherSwimNorTurn() => Isolated.Run(world =>
    {
        SceneObject animal = Animal();
        animal.Add<CharacterController>();
        // 0.7 and 2 differ from the 4 and 1.5 in the Stats, so a motor that read those would be
        // noticed.
        HomePetMotor motor = animal.Add<HomePetMotor>(legs => (legs.WalkSpeed, legs.RunSpeed) = (0.7f, 2));
        world.Step();
        foreach ((Action move, float speed) in new (Action, float)[]
        {
            (motor.Walk, 0.7f), (motor.WalkBack, -0.7f), (motor.Run, 2), (() => motor.Swim(true), 0),
            (() => motor.SwimBack(true), 0), (() => motor.Turn(1, isBoosted: true), 0),
        })
        {
            // The position is taken anew for each move, as the animal isn't put back in between.
            float start = animal.Transform.Position.Z;
            move();
            Assert.Equal(speed * TestWorld.FrameLength, animal.Transform.Position.Z - start, 1e-4f);
        }

        Assert.Equal(0, animal.Transform.EulerAngles.Y, 0.01f);
    });

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.5f, 1.5f)]
    public void GroundSnapReachesOnlyNearGround(float height, float expected) => Isolated.Run(world =>
    {
        new SceneObject("Ground")
            .Add<TerrainCollider>(ground => ground.Field = HeightField.Generate(20, 2, (_, _) => 0));
        SceneObject animal = Animal();
        // Flat ground lies at 0. From 1 the animal is set down on it, from 1.5 it stays where it
        // is; no motor is added that could make it fall.
        animal.Transform.Position = new Vector3(0, height, 0);
        animal.Add<CharacterController>(controller => controller.Center = Vector3.Up);
        animal.Add<GroundSnap>();
        world.Step(2);
        Assert.Equal(expected, animal.Transform.Position.Y, 0.05f);
    });

    /// <summary>
    /// RunSpeed is small because the motors read it in two ways, as a factor on the walk and swim
    /// speeds or as a speed. Changing a number here shifts the expected values of several tests.
    /// </summary>
    private static SceneObject Animal() => new SceneObject("Animal")
        .Add<Stats>(stats => (stats.WalkSpeed, stats.RunSpeed, stats.SwimSpeed, stats.TurnSpeed) = (4, 1.5f, 2, 2))
        .SceneObject;
}
