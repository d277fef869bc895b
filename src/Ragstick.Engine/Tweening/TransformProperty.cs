namespace Ragstick.Engine.Tweening;

/// <summary>The transform value a <see cref="TransformTween"/> drives.</summary>
internal enum TransformProperty { LocalPosition, Position, LocalScale }
