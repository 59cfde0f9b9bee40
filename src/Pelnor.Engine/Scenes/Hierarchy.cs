/*
 * Finds components and objects through the transform tree. The upward search follows parents from
 * the object itself; `GetInChildren` recurses and stops at the first match, while the other
 * downward searches filter the lazy walk of `Subtree`. Both ways down ask `IsSearched` about each
 * child, so a rejected child hides its whole branch.
 */
namespace Pelnor.Engine;

/// <summary>
/// Searches up and down the tree of objects. Downward searches go depth first and begin with the object.
/// </summary>
public static class Hierarchy
{
    extension(SceneObject self)
    {
        public T? GetInParents<T>() where T : class
        {
            for (var level = self.Transform; level != null; level = level.Parent)
            {
                if (level.Object.TryGet(out T? match))
                    return match;
            }

            return null;
        }

        // The starting object is searched even when inactive; the flag concerns only what lies
        // below it.
        public T? GetInChildren<T>(bool includeInactive = false) where T : class
        {
            if (self.TryGet(out T? own))
                return own;

            foreach (var child in self.Transform.Children)
            {
                if (IsSearched(child.Object, includeInactive)
                    && child.Object.GetInChildren<T>(includeInactive) is { } match)
                {
                    return match;
                }
            }

            return null;
        }

        public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [
            .. self.Subtree(includeInactive).SelectMany(o => o.Components).Where(c => c.Exists()).OfType<T>(),
        ];

        /// <summary>The first object of this name at any depth, active or not.</summary>
        public SceneObject? FindDescendant(string name) =>
            self.Subtree(includeInactive: true).Skip(1).FirstOrDefault(o => o.Name == name);

        /// <summary>This object and everything below it.</summary>
        public IEnumerable<SceneObject> Subtree(bool includeInactive = false)
        {
            var pending = new Stack<SceneObject>([self]);
            while (pending.TryPop(out var next))
            {
                yield return next;
                // Pushed last to first, since the stack pops the latest: with children A and B, B
                // goes in first, and A comes out with its whole branch before B. This runs when
                // the caller asks for the next object, so it sees children added meanwhile.
                for (int i = next.Transform.ChildCount - 1; i >= 0; i--)
                {
                    var child = next.Transform.Children[i].Object;
                    if (IsSearched(child, includeInactive))
                        pending.Push(child);
                }
            }
        }
    }

    private static bool IsSearched(SceneObject child, bool includeInactive) =>
        child.Exists() && (includeInactive || child.Active);
}
