using Jitter2.Collision;

namespace Pelnor.Engine;

/// <summary>
/// Rays, sweeps and overlaps. They see every change made so far, and a simulated body at its true pose. Rays and sweeps
/// skip a collider that they start in. What they answer does not hang on when the changes were taken in: overlaps list
/// the colliders in the order in which they were made, and of two met at the very same distance a cast hits the one
/// made first.
/// </summary>
public static class PhysicsQueries
{
    extension(PhysicsWorld physics)
    {
        public bool Raycast(
            Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.MaxValue,
            QueryFilter filter = default) =>
            physics.Synced().Cast(new Ray(origin, direction.Normalized), radius: 0, maxDistance, filter, out hit);

        /// <summary>Whether something lies between two points.</summary>
        public bool Linecast(Vector3 from, Vector3 to, out RayHit hit, QueryFilter filter = default) =>
            physics.Raycast(from, to - from, out hit, Vector3.Distance(from, to), filter);

        public bool SphereCast(
            Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance,
            QueryFilter filter = default) =>
            physics.Synced().Cast(new Ray(origin, direction.Normalized), radius, maxDistance, filter, out hit);

        /// <summary>Replaces the contents of <paramref name="found"/>, and says whether there are any.</summary>
        public bool OverlapSphere(Vector3 center, float radius, List<Collider> found, QueryFilter filter = default)
        {
            var reach = Bounds.Around(center, new Vector3(2 * radius));
            var pose = new Pose(center, Quaternion.Identity);
            return physics.Synced().Overlap(SupportPrimitives.CreateSphere(radius), pose, reach, filter, found);
        }

        /// <summary>Replaces the contents of <paramref name="found"/>, and says whether there are any.</summary>
        /// <param name="size">The whole lengths of the sides.</param>
        public bool OverlapBox(
            Vector3 center, Vector3 size, Quaternion rotation, List<Collider> found, QueryFilter filter = default)
        {
            var reach = Bounds.Around(Vector3.Zero, size).Transformed(Matrix4x4.Compose(center, rotation, Vector3.One));
            var pose = new Pose(center, rotation);
            return physics.Synced().Overlap(SupportPrimitives.CreateBox(size / 2), pose, reach, filter, found);
        }

        private SpaceQueries Synced()
        {
            physics.Sync();
            return physics.Queries;
        }
    }
}
