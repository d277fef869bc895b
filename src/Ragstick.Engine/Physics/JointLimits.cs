namespace Ragstick.Engine.Physics;

/// <summary>Angle limits of a hinge in degrees, relative to the angle the two bodies had when the hinge was made.</summary>
public readonly record struct JointLimits(float Min, float Max);

/// <summary>A hinge motor: target speed in degrees per second and the largest torque it may use (newton-metres).</summary>
public readonly record struct JointMotor(float MotorSpeed, float MaxMotorTorque);
