namespace Pelnor.Engine;

/// <summary>Tweens of a transform, which is also their target for kills.</summary>
public static class TransformTweens
{
    private const string Place = nameof(Transform.Position);
    private const string Turn = nameof(Transform.Rotation);

    extension(Transform self)
    {
        public Tween TweenPosition(Vector3 end, float seconds) =>
            Tweens.To(self, Place, () => self.Position, value => self.Position = value, end, seconds);

        public Tween TweenLocalPosition(Vector3 end, float seconds) =>
            Tweens.To(self, Place, () => self.LocalPosition, value => self.LocalPosition = value, end, seconds);

        /// <summary>Moves the world x alone.</summary>
        public Tween TweenX(float end, float seconds) =>
            Tweens.To(
                self, "X", () => self.Position.X, x => self.Position = self.Position with { X = x }, end, seconds);

        /// <summary>Moves the world z alone.</summary>
        public Tween TweenZ(float end, float seconds) =>
            Tweens.To(
                self, "Z", () => self.Position.Z, z => self.Position = self.Position with { Z = z }, end, seconds);

        /// <summary>
        /// Moves the local position in one arc that rises <paramref name="height"/> above the straight line.
        /// </summary>
        public Tween TweenLocalJump(Vector3 end, float height, float seconds) =>
            Tweens.To(
                self, Place, () => self.LocalPosition, value => self.LocalPosition = value, end, seconds,
                (from, to, t) => Vector3.Lerp(from, to, t) + Vector3.Up * (4 * height * t * (1 - t)))
            .WithEase(Ease.Linear);

        /// <summary>Turns the shorter way.</summary>
        public Tween TweenRotation(Quaternion end, float seconds) =>
            Tweens.To(self, Turn, () => self.Rotation, value => self.Rotation = value, end, seconds, Quaternion.Slerp);

        /// <summary>
        /// Turns about the vertical to face a world point; one straight above or below changes nothing.
        /// </summary>
        public Tween TweenYawTowards(Vector3 point, float seconds)
        {
            var direction = (point - self.Position).OnPlane(Vector3.Up).Normalized;
            var end = direction == Vector3.Zero ? self.Rotation : Quaternion.LookRotation(direction);
            return self.TweenRotation(end, seconds);
        }

        public Tween TweenScale(Vector3 end, float seconds) =>
            Tweens.To(
                self, nameof(Transform.Scale), () => self.LocalScale, value => self.LocalScale = value, end, seconds);

        public Tween TweenScale(float end, float seconds) => self.TweenScale(new Vector3(end), seconds);
    }
}
