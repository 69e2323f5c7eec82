/*
 * Looks objects up by type, name, path or tag with linear scans over the registered objects, so
 * cost grows with the scene. Single-result lookups return the first match in registration order
 * and null when there is none. Name and tag lookups see only objects active in the hierarchy,
 * while the type lookups can be told to include inactive ones.
 */
namespace Vantor;

internal sealed partial class SceneGraph
{
    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var go in all)
        {
            // When T is GameObject or a type it derives from, the object itself is the match and
            // its components are not searched.
            if (go is T match)
            {
                if (includeInactive || go.activeInHierarchy)
                    found.Add(match);
                continue;
            }
            if (!includeInactive && !go.activeInHierarchy)
                continue;
            foreach (var component in go.Components)
            {
                // The object's activity was checked above, so only the component's own flag is
                // left to test here.
                if (component is T hit && !component.IsDestroyed && (includeInactive || component.SelfEnabled))
                    found.Add(hit);
            }
        }
        return found.ToArray();
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in all)
        {
            if (!includeInactive && !go.activeInHierarchy)
                continue;
            foreach (var component in go.Components)
            {
                if (component is T hit && !component.IsDestroyed && (includeInactive || component.SelfEnabled))
                    return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// A leading slash limits the first name to root objects: "/Car/Body/Door" looks for a root
    /// "Car" and then "Body/Door" beneath it, while "Car/Body" may start at any depth. An empty
    /// string or one of slashes alone gives null.
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        var candidates = nameOrPath.StartsWith('/') ? roots : all;
        var rest = parts.Length > 1 ? string.Join('/', parts, 1, parts.Length - 1) : null;
        foreach (var go in candidates)
        {
            if (!go.activeInHierarchy || go.name != parts[0])
                continue;
            // If the rest of the path is missing or inactive under this candidate, the search goes
            // on to the next object of the same name.
            var target = rest is null ? go : go.transform.Find(rest)?.gameObject;
            if (target is not null && target.activeInHierarchy)
                return target;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in all)
        {
            if (go.activeInHierarchy && go.CompareTag(tag))
                return go;
        }
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag) =>
        all.Where(go => go.activeInHierarchy && go.CompareTag(tag)).ToArray();
}
